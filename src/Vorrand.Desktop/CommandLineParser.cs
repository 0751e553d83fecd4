using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using Vorrand.Engine.Storage;

namespace Vorrand.Desktop;

/// <summary>Turns the command line into <see cref="LaunchOptions"/> or one clear error line.</summary>
public static class CommandLineParser
{
    /// <summary>Frames a headless run takes when neither --frames nor --seconds is given (10 s of game time).</summary>
    public const int DefaultHeadlessFrames = 600;

    /// <summary>Smallest window side --size accepts.</summary>
    public const int MinWindowSide = 120;

    /// <summary>Largest window side --size accepts.</summary>
    public const int MaxWindowSide = 8192;

    /// <summary>Longest --seconds accepted (about 11.5 days), so the frame count stays an int.</summary>
    public const double MaxSeconds = 1_000_000;

    public const string BakeLevelsCommand = "bake-levels";

    public const string AnalyticsSummaryCommand = "analytics-summary";

    public const string CurveCommand = "curve";

    /// <summary>Most child processes the curve runs at once.</summary>
    public const int MaxParallel = 64;

    /// <summary>Most runs per level the curve takes.</summary>
    public const int MaxRuns = 100;

    /// <summary>Longest countdown curve --open-clock gives a level.</summary>
    public const int MaxOpenClock = 3600;

    private const int HelpWidth = 120;

    private static readonly Option<string> DataDir = Text("--data-dir", "DIR", "saves, logs and analytics go here (default: the user data folder + Vorrand)");
    private static readonly Option<(int? Level, int? Bonus)?> Level = Value("--level", "N", "open level N directly in the game scene (N >= 1); bonus:N opens bonus level N in the bonus scene", ParseLevel);
    private static readonly Option<bool> Headless = Flag("--headless", "no window; fixed 60 Hz frames as fast as possible");
    private static readonly Option<bool> Autoplay = Flag("--autoplay", "the built-in bot plays");
    private static readonly Option<int?> Frames = Value("--frames", "N", $"stop after N frames, N >= 1 (headless default: {DefaultHeadlessFrames} if --seconds is not given)", ParseFrames);
    private static readonly Option<double?> Seconds = Value("--seconds", "S", "stop after S seconds of game time (whichever of --frames/--seconds comes first)", ParseSeconds);
    private static readonly Option<string> Screenshot = Value("--screenshot", "FILE", "write a PNG of the last frame (window mode only)", v => WritableFile("--screenshot", v));
    private static readonly Option<Vorrand.Screens.MenuType?> ScreenshotOn = Value("--screenshot-on", "SCREEN", "with --screenshot: take it once the named screen (like Revive) has shown for 3.5 s, then end",
        v => ParseScreen(v, "--screenshot-on", "Revive or LevelComplete"));
    private static readonly Option<Vorrand.Screens.MenuType?> Open = Value("--open", "SCREEN", "once the home screen is ready, open the named screen (like Setting or Stats) as its button would",
        v => ParseScreen(v, "--open", "Setting or Stats"));
    private static readonly Option<int?> LevelTime = Value("--level-time", "SECONDS", $"every normal level's countdown, 1..{MaxOpenClock}, instead of its own (to measure how long a level takes)", v => Bounded("--level-time", v, MaxOpenClock));
    private static readonly Option<float?> BotSlips = Value("--bot-slips", "P", "chance per attempt that the bot lets a level slip, 0..1 (default: 0.3 in a session, 0 with --level)", ParseSlips);
    private static readonly Option<Vorrand.Gameplay.BotSkill?> BotSkill = Value("--bot-skill", "casual|expert", "how well the bot plays: expert (default) wins, casual steers late and loose as a player does", ParseSkill);
    private static readonly Option<(int Width, int Height)?> Size = Value("--size", "WxH", $"window size (default {LaunchOptions.DefaultWidth}x{LaunchOptions.DefaultHeight}; each side {MinWindowSide}..{MaxWindowSide})", ParseSize);
    private static readonly Option<DateTimeOffset?> Clock = Value("--clock", "sim[:INSTANT]", "headless: the wall clock follows game time from INSTANT (like 2027-01-04T09:00Z; default now)", ParseClock);
    private static readonly Option<int?> Seed = Value("--seed", "N", "fixed random seed", ParseSeed);
    private static readonly Option<string> Report = Value("--report", "FILE", "write a JSON run report at exit", v => WritableFile("--report", v));
    private static readonly Option<string> Scene = Text("--scene", "NAME", "open a scene by name (sandbox/physics, sandbox/render, sandbox/ui, sandbox/objects, sandbox/sound, or a game scene)");
    private static readonly Option<string> RemoteConfig = Value("--remote-config", "FILE|URL", "where remote configuration comes from (default: remote-config.json in the data folder)", ParseRemoteConfig);
    private static readonly Option<bool> TestMode = Flag("--test-mode", "the game's test mode (testing panel, frame counter, shorter timers)");
    private static readonly Option<bool> NoAds = Flag("--no-ads", "no ads this session");
    private static readonly Option<Vorrand.Ads.ConsentStatus?> Consent = Value("--consent", "agree|decline", "answers the consent screen for unattended runs", ParseConsent);
    private static readonly Option<string> AnalyticsUrl = Value("--analytics-url", "URL", "upload analytics events to this http(s) collector (after consent, never in test mode)", ParseAnalyticsUrl);
    private static readonly Option<Vorrand.DeviceServices.GameQualityManager.DeviceTier?> Quality = Value("--quality", "low|medium|high|ultra", "draw at this quality tier instead of the one the device gets", ParseQuality);
    private static readonly Option<string> UpdateFeed = Value("--update-feed", "FILE|URL", "where the update check reads the newest version (default: the remote value)", ParseUpdateFeed);

    private static readonly Option<Vorrand.Gameplay.BotSkill?> CurveSkill = Value("--bot-skill", "casual|expert", "the bot that plays the levels (default: casual)", ParseSkill);
    private static readonly Option<(int First, int Last)?> CurveLevels = Value("--levels", "A-B|N|all", "the levels to play (default: every shipped level)", ParseLevels);
    private static readonly Option<int?> CurveParallel = Value("--parallel", "N", $"levels played at once, 1..{MaxParallel} (default: the processor count)", v => Bounded("--parallel", v, MaxParallel));
    private static readonly Option<int?> CurveRuns = Value("--runs", "N", $"runs per level, each with its own seed, 1..{MaxRuns} (default: 3)", v => Bounded("--runs", v, MaxRuns));
    private static readonly Option<int?> CurveSeed = Value("--seed", "N", "seed of each level's first run; the next runs take the following seeds (default: 1)", ParseSeed);
    private static readonly Option<int?> CurveOpenClock = Value("--open-clock", "SECONDS", $"give every level this countdown instead of its own, 1..{MaxOpenClock}, to measure how long it takes (default: off)", v => Bounded("--open-clock", v, MaxOpenClock));
    private static readonly Option<string> CurveReport = Value("--report", "FILE", "also write the table: FILE.csv as CSV, any other name as JSON", v => WritableFile("--report", v));

    private static readonly Argument<string> BakeRecipes = new("RECIPES") { Description = "the recipe folder" };
    private static readonly Argument<string> BakeOut = new("OUT") { Description = "where the level assets go" };
    private static readonly Argument<string?> SummaryDir = new("DIR") { Description = "the data folder (default: the user data folder + Vorrand)", Arity = ArgumentArity.ZeroOrOne };

    private static readonly RootCommand Root = BuildRoot();

    // Response files and directives would turn an "@name" or "[name]" argument into something else; we take neither.
    private static readonly ParserConfiguration Configuration = new() { ResponseFileTokenReplacer = null };

    /// <summary>The usage text, as the parser's help prints it.</summary>
    public static string Usage { get; } = BuildUsage();

    /// <summary>Every screen name --open and --screenshot-on accept, in the order the game numbers them.</summary>
    public static string ScreenNames { get; } =
        string.Join(", ", Enum.GetValues<Vorrand.Screens.MenuType>().Where(t => t != Vorrand.Screens.MenuType.None).Distinct());

    /// <summary>Parses <paramref name="args"/>; never throws for bad input.</summary>
    public static ParseResult Parse(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var result = Root.Parse(args, Configuration);
        if (result.Action is HelpAction)
            return ParseResult.Success(new LaunchOptions { Command = LaunchCommand.Help });

        var command = result.CommandResult.Command;
        bool bake = command.Name == BakeLevelsCommand;
        if (FirstProblem(args, result, command == Root ? null : command) is { } problem)
            return Fail(problem);

        if (command.Name == CurveCommand)
        {
            var levels = result.GetValue(CurveLevels) is { First: > 0 } range ? range : ((int First, int Last)?)null;
            return ParseResult.Success(new LaunchOptions
            {
                Command = LaunchCommand.Curve,
                BotSkill = result.GetValue(CurveSkill),
                CurveFirstLevel = levels?.First,
                CurveLastLevel = levels?.Last,
                Parallel = result.GetValue(CurveParallel),
                Runs = result.GetValue(CurveRuns),
                Seed = result.GetValue(CurveSeed),
                OpenClock = result.GetValue(CurveOpenClock),
                Report = result.GetValue(CurveReport),
            });
        }

        if (result.CommandResult.Command.Name == AnalyticsSummaryCommand)
            return ParseResult.Success(new LaunchOptions { Command = LaunchCommand.AnalyticsSummary, DataDir = result.GetValue(SummaryDir) });

        if (bake)
        {
            return ParseResult.Success(new LaunchOptions
            {
                Command = LaunchCommand.BakeLevels,
                BakeRecipes = result.GetValue(BakeRecipes),
                BakeOut = result.GetValue(BakeOut),
            });
        }

        var size = result.GetValue(Size);
        var options = new LaunchOptions
        {
            DataDir = result.GetValue(DataDir),
            Level = result.GetValue(Level)?.Level,
            BonusLevel = result.GetValue(Level)?.Bonus,
            Headless = result.GetValue(Headless),
            Autoplay = result.GetValue(Autoplay),
            Frames = result.GetValue(Frames),
            Seconds = result.GetValue(Seconds),
            Screenshot = result.GetValue(Screenshot),
            ScreenshotOn = result.GetValue(ScreenshotOn),
            Open = result.GetValue(Open),
            BotSlips = result.GetValue(BotSlips),
            LevelTime = result.GetValue(LevelTime),
            BotSkill = result.GetValue(BotSkill),
            Width = size?.Width ?? LaunchOptions.DefaultWidth,
            Height = size?.Height ?? LaunchOptions.DefaultHeight,
            SimulatedClockStart = result.GetValue(Clock),
            Seed = result.GetValue(Seed),
            Report = result.GetValue(Report),
            Scene = result.GetValue(Scene),
            RemoteConfig = result.GetValue(RemoteConfig),
            TestMode = result.GetValue(TestMode),
            NoAds = result.GetValue(NoAds),
            Consent = result.GetValue(Consent),
            AnalyticsUrl = result.GetValue(AnalyticsUrl),
            Quality = result.GetValue(Quality),
            UpdateFeed = result.GetValue(UpdateFeed),
        };

        if (options.Headless && options.Screenshot is not null)
            return Fail("--screenshot needs a window; it cannot be used with --headless");
        if (options.SimulatedClockStart is not null && !options.Headless)
            return Fail("--clock sim needs --headless");
        if (options.ScreenshotOn is not null && options.Screenshot is null)
            return Fail("--screenshot-on needs --screenshot FILE");

        return ParseResult.Success(options);
    }

    // The library reports every problem it finds; the player gets the one that explains the rest.
    private static string? FirstProblem(string[] args, System.CommandLine.ParseResult result, Command? sub)
    {
        // bake-levels and curve are commands of their own, not something to tack onto a run.
        if (sub is not null && args[0] != sub.Name)
            return $"unexpected argument '{sub.Name}'";
        bool inSub = sub is not null;

        // "--headless=yes" reaches the library as a flag and a stray "yes"; say what was really wrong.
        foreach (string arg in args)
        {
            int equals = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2
                && FindOption(arg[..equals]) is { Arity.MaximumNumberOfValues: 0 } flag && !inSub)
                return $"option '{flag.Name}' takes no value";
        }

        if (result.UnmatchedTokens.Count > 0)
        {
            string token = result.UnmatchedTokens[0];
            if (token.Length < 2 || token[0] != '-')
                return $"unexpected argument '{token}'";
            int equals = token.IndexOf('=');
            string name = token.StartsWith("--", StringComparison.Ordinal) && equals > 2 ? token[..equals] : token;
            if (sub is not null && FindOption(name) is not null)
                return $"option '{name}' does not apply to {sub.Name}";
            return $"unknown option '{name}'{Suggestion(result, token)}";
        }

        foreach (var option in (sub ?? Root).Options)
        {
            if (result.GetResult(option) is { IdentifierTokenCount: > 1 })
                return $"option '{option.Name}' is given more than once";
        }

        foreach (var error in result.Errors)
        {
            switch (error.SymbolResult)
            {
                case OptionResult { Tokens.Count: 0 } missing:
                    return $"option '{missing.Option.Name}' needs a value ({missing.Option.HelpName})";
                case ArgumentResult { Argument: var argument } when argument == BakeRecipes || argument == BakeOut:
                    return $"{BakeLevelsCommand} needs RECIPES and OUT";
            }
            return error.Message;
        }
        return null;
    }

    private static Option? FindOption(string name)
    {
        foreach (var option in Root.Options)
        {
            if (option.Name == name || option.Aliases.Contains(name))
                return option;
        }
        return null;
    }

    // The parser's own typo corrections, folded into our one line: " (did you mean --frames?)".
    private static string Suggestion(System.CommandLine.ParseResult result, string token)
    {
        if (result.Action is not ParseErrorAction errorAction)
            return "";
        errorAction.ShowHelp = false;
        errorAction.ShowTypoCorrections = true;
        var output = new StringWriter();
        result.Invoke(new InvocationConfiguration { Output = output, Error = output, EnableDefaultExceptionHandler = false });

        var suggestions = new List<string>();
        bool inBlock = false;
        foreach (string line in output.ToString().Split('\n'))
        {
            string trimmed = line.Trim();
            if (trimmed.StartsWith($"'{token}'", StringComparison.Ordinal))
                inBlock = true;
            else if (inBlock && trimmed.StartsWith('-') && FindOption(trimmed) is not null)
            {
                // A one-letter guess ("-x", did you mean -h?) helps nobody; the long names do.
                if (trimmed.StartsWith("--", StringComparison.Ordinal))
                    suggestions.Add(trimmed);
            }
            else if (inBlock)
                break;
        }
        return suggestions.Count == 0 ? "" : $" (did you mean {string.Join(" or ", suggestions)}?)";
    }

    private static RootCommand BuildRoot()
    {
        var root = new RootCommand("Steer the hole, swallow the level before the clock runs out.\nExit codes: 0 done, 1 run failed, 2 bad command line.")
        {
            HelpName = "vorrand",
        };
        // No --version, no directives: the options below are the whole command line.
        root.Options.Clear();
        root.Directives.Clear();
        var help = new HelpOption("--help", "-h");
        // The same help on any terminal and in a pipe, not wrapped at the console's width.
        if (help.Action is HelpAction helpAction)
            helpAction.MaxWidth = HelpWidth;
        root.Options.Add(help);
        Option[] options =
        [
            DataDir, Level, Headless, Autoplay, Frames, Seconds, Screenshot, ScreenshotOn, Open, BotSlips, LevelTime, BotSkill,
            Size, Clock, Seed, Report, Scene, RemoteConfig, TestMode, NoAds, Consent, AnalyticsUrl, Quality, UpdateFeed,
        ];
        foreach (var option in options)
            root.Options.Add(option);

        var bake = new Command(BakeLevelsCommand, "bake level recipes into level assets and exit") { BakeRecipes, BakeOut };
        root.Subcommands.Add(bake);
        var summary = new Command(AnalyticsSummaryCommand, "print the analytics events kept in the data folder, per name and per day, and exit") { SummaryDir };
        root.Subcommands.Add(summary);
        summary.SetAction(_ => { });
        var curve = new Command(CurveCommand, "play each level headless with the bot, in parallel processes, print the clock it left and exit")
        {
            CurveSkill, CurveLevels, CurveParallel, CurveRuns, CurveSeed, CurveOpenClock, CurveReport,
        };
        curve.SetAction(_ => { });
        root.Subcommands.Add(curve);
        // A run needs no action of its own; DesktopApp does the work once the options are known.
        root.SetAction(_ => { });
        bake.SetAction(_ => { });
        return root;
    }

    private static string BuildUsage()
    {
        var output = new StringWriter { NewLine = "\n" };
        Root.Parse(["--help"], Configuration).Invoke(new InvocationConfiguration { Output = output, EnableDefaultExceptionHandler = false });
        return output.ToString();
    }

    private static Option<bool> Flag(string name, string help) =>
        new(name) { Description = help, Arity = ArgumentArity.Zero };

    private static Option<string> Text(string name, string value, string help) =>
        Value<string>(name, value, help, v => (v, null));

    // One value per option; the check returns the value or the one line that says what was wrong with it.
    private static Option<T> Value<T>(string name, string value, string help, Func<string, (T? Value, string? Error)> check)
    {
        var option = new Option<T>(name) { Description = help, HelpName = value, Arity = ArgumentArity.ExactlyOne };
        option.CustomParser = result =>
        {
            if (result.Tokens.Count != 1)
                return default;
            string text = result.Tokens[0].Value;
            // An empty value, or the next option taken for one, means the value was left out.
            if (text.Length == 0 || text.StartsWith("--", StringComparison.Ordinal))
            {
                result.AddError($"option '{name}' needs a value ({value})");
                return default;
            }
            var (parsed, error) = check(text);
            if (error is not null)
                result.AddError(error);
            return parsed;
        };
        return option;
    }

    private static (string?, string?) WritableFile(string name, string v) =>
        RegularFile.Refusal(v) is { } refusal ? (null, $"{name} needs a file to write: {refusal}") : (v, null);

    private static (Vorrand.Screens.MenuType?, string?) ParseScreen(string v, string name, string like) =>
        Enum.TryParse<Vorrand.Screens.MenuType>(v, ignoreCase: true, out var screen) && !int.TryParse(v, out _) && screen != Vorrand.Screens.MenuType.None
            ? (screen, null)
            : (null, $"{name} needs a screen name like {like}, got '{v}'; known: {ScreenNames}");

    private static (float?, string?) ParseSlips(string v) =>
        float.TryParse(v, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float slips) && slips >= 0f && slips <= 1f
            ? (slips, null)
            : (null, $"--bot-slips needs a chance from 0 to 1 (like 0.3), got '{v}'");

    private static (Vorrand.Gameplay.BotSkill?, string?) ParseSkill(string v) => v switch
    {
        "casual" => (Vorrand.Gameplay.BotSkill.Casual, null),
        "expert" => (Vorrand.Gameplay.BotSkill.Expert, null),
        _ => (null, $"--bot-skill needs casual or expert, got '{v}'"),
    };

    private static ((int, int)?, string?) ParseLevels(string v)
    {
        // Every shipped level; the curve knows how many there are, the command line does not.
        if (v == "all")
            return ((0, 0), null);
        int dash = v.IndexOf('-', 1);
        string first = dash < 0 ? v : v[..dash], last = dash < 0 ? v : v[(dash + 1)..];
        return TryPositiveInt(first, out int a) && TryPositiveInt(last, out int b) && a <= b && b <= Vorrand.Flow.GameManager.MaxLevel
            ? ((a, b), null)
            : (null, $"--levels needs A-B (like 1-54), one level N, or all, got '{v}'");
    }

    private static (int?, string?) Bounded(string name, string v, int most) =>
        TryPositiveInt(v, out int n) && n <= most ? (n, null) : (null, $"{name} needs a whole number from 1 to {most}, got '{v}'");

    private const string BonusPrefix = "bonus:";

    private static ((int?, int?)?, string?) ParseLevel(string v)
    {
        if (v.StartsWith(BonusPrefix, StringComparison.Ordinal))
        {
            int last = Vorrand.Scenes.Bonus.BonusScene.BonusLevels[^1];
            return TryPositiveInt(v[BonusPrefix.Length..], out int bonus) && bonus <= last
                ? ((null, bonus), null)
                : (null, $"--level bonus:N needs a bonus level from 1 to {last}, got '{v}'");
        }
        return TryPositiveInt(v, out int level) && level <= Vorrand.Flow.GameManager.MaxLevel
            ? ((level, null), null)
            : (null, $"--level needs a whole number from 1 to {Vorrand.Flow.GameManager.MaxLevel}, got '{v}'");
    }

    private static (int?, string?) ParseFrames(string v) =>
        TryPositiveInt(v, out int frames) ? (frames, null) : (null, $"--frames needs a whole number of at least 1, got '{v}'");

    private static (double?, string?) ParseSeconds(string v) =>
        double.TryParse(v, NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out double seconds)
            && double.IsFinite(seconds) && seconds > 0 && seconds <= MaxSeconds
            ? (seconds, null)
            : (null, $"--seconds needs a number of seconds above 0 and at most {MaxSeconds.ToString(CultureInfo.InvariantCulture)} (like 12.5), got '{v}'");

    private static (int?, string?) ParseSeed(string v) =>
        int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed) ? (seed, null) : (null, $"--seed needs a whole number, got '{v}'");

    private static ((int, int)?, string?) ParseSize(string v) =>
        TryParseSize(v, out int width, out int height)
            ? ((width, height), null)
            : (null, $"--size needs WxH with each side {MinWindowSide}..{MaxWindowSide} (like {LaunchOptions.DefaultWidth}x{LaunchOptions.DefaultHeight}), got '{v}'");

    private static (DateTimeOffset?, string?) ParseClock(string v) =>
        TryParseClock(v, out var start) ? (start, null) : (null, $"--clock needs sim or sim:INSTANT (like sim:2027-01-04T09:00Z), got '{v}'");

    // Anything with a scheme must be a web address we can fetch; everything else is a file path.
    private static (string?, string?) ParseRemoteConfig(string v) =>
        v.Contains("://", StringComparison.Ordinal)
            && !(Uri.TryCreate(v, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            ? (null, $"--remote-config needs a file or an http(s) URL, got '{v}'")
            : (v, null);

    private static (Vorrand.Ads.ConsentStatus?, string?) ParseConsent(string v) => v switch
    {
        "agree" => (Vorrand.Ads.ConsentStatus.Agreed, null),
        "decline" => (Vorrand.Ads.ConsentStatus.Declined, null),
        _ => (null, $"--consent needs agree or decline, got '{v}'"),
    };

    private static (string?, string?) ParseAnalyticsUrl(string v) =>
        Vorrand.Analytics.CollectorAddress.TryParse(v, out _)
            ? (v, null)
            : (null, $"--analytics-url needs an http(s) URL, got '{v}'");
    private static (Vorrand.DeviceServices.GameQualityManager.DeviceTier?, string?) ParseQuality(string v) =>
        Vorrand.DeviceServices.GameQualityManager.TryParseTier(v, out var tier)
            ? (tier, null)
            : (null, $"--quality needs low, medium, high or ultra, got '{v}'");

    private static (string?, string?) ParseUpdateFeed(string v) =>
        v.Contains("://", StringComparison.Ordinal)
            && !(Uri.TryCreate(v, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            ? (null, $"--update-feed needs a file or an http(s) URL, got '{v}'")
            : (v, null);

    private static bool TryPositiveInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= 1;

    // "sim" starts at the real now; "sim:INSTANT" at an ISO 8601 instant, UTC unless it names its offset.
    private static bool TryParseClock(string text, out DateTimeOffset start)
    {
        start = default;
        if (text == "sim")
        {
            start = Vorrand.Engine.Time.WallClock.Source.GetUtcNow();
            return true;
        }
        return text.StartsWith("sim:", StringComparison.Ordinal)
            && DateTimeOffset.TryParse(text.AsSpan(4), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out start);
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        int x = text.IndexOfAny(['x', 'X']);
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinWindowSide and <= MaxWindowSide
            && height is >= MinWindowSide and <= MaxWindowSide;
    }

    private static ParseResult Fail(string message) => ParseResult.Failure($"vorrand: {message} (try --help)");
}
