namespace Vorrand.Desktop;

/// <summary>Everything the command line can ask for; null means "not given".</summary>
public sealed record LaunchOptions
{
    /// <summary>The window size used when --size is not given.</summary>
    public const int DefaultWidth = 720;

    /// <summary>The window size used when --size is not given.</summary>
    public const int DefaultHeight = 1280;

    public LaunchCommand Command { get; init; } = LaunchCommand.Run;

    /// <summary>--data-dir: saves, logs and analytics go here.</summary>
    public string? DataDir { get; init; }

    /// <summary>--level: open this level directly in the game scene.</summary>
    public int? Level { get; init; }

    /// <summary>--level bonus:N: open bonus level N directly in the bonus scene.</summary>
    public int? BonusLevel { get; init; }

    /// <summary>The run opens one level (normal or bonus) directly and skips the start-up sequence.</summary>
    public bool OpensLevel => Level is not null || BonusLevel is not null;

    /// <summary>--headless: no window, fixed 60 Hz frames as fast as possible.</summary>
    public bool Headless { get; init; }

    /// <summary>--autoplay: the built-in bot plays.</summary>
    public bool Autoplay { get; init; }

    /// <summary>--frames: stop after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>--seconds: stop after this much game time.</summary>
    public double? Seconds { get; init; }

    /// <summary>--screenshot: PNG of the last frame (window mode).</summary>
    public string? Screenshot { get; init; }

    /// <summary>--screenshot-on: the screen whose showing ends the run with the screenshot.</summary>
    public Vorrand.Screens.MenuType? ScreenshotOn { get; init; }

    /// <summary>--open: a screen opened once the home screen is ready.</summary>
    public Vorrand.Screens.MenuType? Open { get; init; }

    /// <summary>--bot-slips: chance per attempt that the bot lets a level slip; null takes the run's default.</summary>
    public float? BotSlips { get; init; }

    /// <summary>--level-time: the countdown of every normal level instead of its own; null for their own.</summary>
    public int? LevelTime { get; init; }

    /// <summary>--bot-skill: how well the bot plays; null for the default (expert, or casual for the curve).</summary>
    public Vorrand.Gameplay.BotSkill? BotSkill { get; init; }

    /// <summary>curve --levels: the first level to play; null for every shipped level.</summary>
    public int? CurveFirstLevel { get; init; }

    /// <summary>curve --levels: the last level to play; null for every shipped level.</summary>
    public int? CurveLastLevel { get; init; }

    /// <summary>curve --open-clock: the countdown every level gets instead of its own; null for the levels' own.</summary>
    public int? OpenClock { get; init; }

    /// <summary>curve --parallel: levels played at once.</summary>
    public int? Parallel { get; init; }

    /// <summary>curve --runs: runs per level.</summary>
    public int? Runs { get; init; }

    /// <summary>--size, width part.</summary>
    public int Width { get; init; } = DefaultWidth;

    /// <summary>--size, height part.</summary>
    public int Height { get; init; } = DefaultHeight;

    /// <summary>--clock sim[:INSTANT]: the headless run's wall clock follows game time from this instant.</summary>
    public DateTimeOffset? SimulatedClockStart { get; init; }

    /// <summary>--seed: fixed random seed.</summary>
    public int? Seed { get; init; }

    /// <summary>--report: JSON run report written at exit.</summary>
    public string? Report { get; init; }

    /// <summary>--scene: open a scene by name.</summary>
    public string? Scene { get; init; }

    /// <summary>--remote-config: a file path or an http(s) URL; null means remote-config.json in the data folder.</summary>
    public string? RemoteConfig { get; init; }

    /// <summary>--test-mode: testing panel, frame counter, shorter timers.</summary>
    public bool TestMode { get; init; }

    /// <summary>--no-ads: no ads this session.</summary>
    public bool NoAds { get; init; }

    /// <summary>--consent: the answer to the consent screen, given ahead for an unattended run.</summary>
    public Vorrand.Ads.ConsentStatus? Consent { get; init; }

    /// <summary>--analytics-url: the collector analytics batches are posted to.</summary>
    public string? AnalyticsUrl { get; init; }
    /// <summary>--quality: the quality tier, instead of the one the device facts give.</summary>
    public Vorrand.DeviceServices.GameQualityManager.DeviceTier? Quality { get; init; }

    /// <summary>--update-feed: a file path or an http(s) URL of the update feed; null leaves it to the remote value.</summary>
    public string? UpdateFeed { get; init; }

    /// <summary>bake-levels RECIPES: the recipe folder.</summary>
    public string? BakeRecipes { get; init; }

    /// <summary>bake-levels OUT: where the level assets go.</summary>
    public string? BakeOut { get; init; }
}
