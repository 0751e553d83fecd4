using Vorrand.Desktop;
using Xunit;

namespace Vorrand.Tests.Desktop;

public class CommandLineParserTests
{
    private static string[] Split(string commandLine) =>
        commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public static TheoryData<string, LaunchOptions> GoodCommandLines => new()
    {
        { "", new LaunchOptions() },
        { "--headless --frames 600", new LaunchOptions { Headless = true, Frames = 600 } },
        { "--headless --seconds 12.5 --frames 10", new LaunchOptions { Headless = true, Seconds = 12.5, Frames = 10 } },
        { "--seconds 1e2", new LaunchOptions { Seconds = 100 } },
        { "--level 12 --autoplay --seed -7", new LaunchOptions { Level = 12, Autoplay = true, Seed = -7 } },
        { "--level bonus:3 --headless", new LaunchOptions { BonusLevel = 3, Headless = true } },
        { "--size 1080x1920", new LaunchOptions { Width = 1080, Height = 1920 } },
        { "--size 800X600", new LaunchOptions { Width = 800, Height = 600 } },
        { "--frames=30 --data-dir=some/dir", new LaunchOptions { Frames = 30, DataDir = "some/dir" } },
        { "--scene sandbox/physics --test-mode --no-ads", new LaunchOptions { Scene = "sandbox/physics", TestMode = true, NoAds = true } },
        { "--report out/r.json --screenshot last.png", new LaunchOptions { Report = "out/r.json", Screenshot = "last.png" } },
        { "--remote-config rc.json", new LaunchOptions { RemoteConfig = "rc.json" } },
        { "--screenshot r.png --screenshot-on revive --bot-slips 1", new LaunchOptions { Screenshot = "r.png", ScreenshotOn = Vorrand.Screens.MenuType.Revive, BotSlips = 1f } },
        { "--remote-config https://example.test/rc.json", new LaunchOptions { RemoteConfig = "https://example.test/rc.json" } },
        { "--headless --clock sim:2027-01-04T09:00Z", new LaunchOptions { Headless = true, SimulatedClockStart = new DateTimeOffset(2027, 1, 4, 9, 0, 0, TimeSpan.Zero) } },
        // An instant with an offset of its own is the same moment in UTC.
        { "--headless --clock=sim:2027-01-04T10:30+01:30", new LaunchOptions { Headless = true, SimulatedClockStart = new DateTimeOffset(2027, 1, 4, 9, 0, 0, TimeSpan.Zero) } },
        { "--quality low --update-feed feed.json", new LaunchOptions { Quality = Vorrand.DeviceServices.GameQualityManager.DeviceTier.Low, UpdateFeed = "feed.json" } },
        { "--quality ultra --update-feed http://127.0.0.1:8080/feed", new LaunchOptions { Quality = Vorrand.DeviceServices.GameQualityManager.DeviceTier.Ultra, UpdateFeed = "http://127.0.0.1:8080/feed" } },
        { "--help", new LaunchOptions { Command = LaunchCommand.Help } },
        // --help wins over anything after it, even nonsense.
        { "--headless -h --frobnicate", new LaunchOptions { Command = LaunchCommand.Help } },
        { "bake-levels recipes Content/Levels", new LaunchOptions { Command = LaunchCommand.BakeLevels, BakeRecipes = "recipes", BakeOut = "Content/Levels" } },
        { "--headless --consent decline --analytics-url http://127.0.0.1:9/c", new LaunchOptions { Headless = true, Consent = Vorrand.Ads.ConsentStatus.Declined, AnalyticsUrl = "http://127.0.0.1:9/c" } },
        { "--consent=agree", new LaunchOptions { Consent = Vorrand.Ads.ConsentStatus.Agreed } },
        { "analytics-summary", new LaunchOptions { Command = LaunchCommand.AnalyticsSummary } },
        { "analytics-summary some/dir", new LaunchOptions { Command = LaunchCommand.AnalyticsSummary, DataDir = "some/dir" } },
        { "--level 8 --autoplay --bot-skill casual", new LaunchOptions { Level = 8, Autoplay = true, BotSkill = Vorrand.Gameplay.BotSkill.Casual } },
        { "--bot-skill=expert", new LaunchOptions { BotSkill = Vorrand.Gameplay.BotSkill.Expert } },
        { "curve", new LaunchOptions { Command = LaunchCommand.Curve } },
        { "curve --bot-skill expert --levels 1-54 --parallel 8 --runs 2 --seed 5 --report c.csv",
            new LaunchOptions { Command = LaunchCommand.Curve, BotSkill = Vorrand.Gameplay.BotSkill.Expert, CurveFirstLevel = 1, CurveLastLevel = 54, Parallel = 8, Runs = 2, Seed = 5, Report = "c.csv" } },
        { "curve --levels 7", new LaunchOptions { Command = LaunchCommand.Curve, CurveFirstLevel = 7, CurveLastLevel = 7 } },
        { "curve --levels all", new LaunchOptions { Command = LaunchCommand.Curve } },
        { "curve --open-clock 900", new LaunchOptions { Command = LaunchCommand.Curve, OpenClock = 900 } },
        { "--level 30 --autoplay --level-time 600", new LaunchOptions { Level = 30, Autoplay = true, LevelTime = 600 } },
    };

    [Theory]
    [MemberData(nameof(GoodCommandLines))]
    public void Good_command_lines_give_the_expected_options(string commandLine, LaunchOptions expected)
    {
        var result = CommandLineParser.Parse(Split(commandLine));

        Assert.True(result.Succeeded, result.Error);
        Assert.Equal(expected, result.Options);
    }

    [Theory]
    [InlineData("--frobnicate", "vorrand: unknown option '--frobnicate' (try --help)")]
    [InlineData("--frobnicate=3", "vorrand: unknown option '--frobnicate' (try --help)")]
    [InlineData("-x", "vorrand: unknown option '-x' (try --help)")]
    // A near miss gets the parser's suggestion on the same line.
    [InlineData("--frame 3", "vorrand: unknown option '--frame' (did you mean --frames?) (try --help)")]
    [InlineData("--headles", "vorrand: unknown option '--headles' (did you mean --headless?) (try --help)")]
    [InlineData("--headless true", "vorrand: unexpected argument 'true' (try --help)")]
    [InlineData("@args.rsp", "vorrand: unexpected argument '@args.rsp' (try --help)")]
    [InlineData("--frames", "vorrand: option '--frames' needs a value (N) (try --help)")]
    [InlineData("--data-dir --headless", "vorrand: option '--data-dir' needs a value (DIR) (try --help)")]
    [InlineData("--frames=", "vorrand: option '--frames' needs a value (N) (try --help)")]
    [InlineData("--frames 0", "vorrand: --frames needs a whole number of at least 1, got '0' (try --help)")]
    [InlineData("--frames -5", "vorrand: --frames needs a whole number of at least 1, got '-5' (try --help)")]
    [InlineData("--frames 2.5", "vorrand: --frames needs a whole number of at least 1, got '2.5' (try --help)")]
    [InlineData("--frames 99999999999", "vorrand: --frames needs a whole number of at least 1, got '99999999999' (try --help)")]
    [InlineData("--level five", "vorrand: --level needs a whole number from 1 to 99999, got 'five' (try --help)")]
    [InlineData("--level 0", "vorrand: --level needs a whole number from 1 to 99999, got '0' (try --help)")]
    [InlineData("--level bonus:0", "vorrand: --level bonus:N needs a bonus level from 1 to 10, got 'bonus:0' (try --help)")]
    [InlineData("--level bonus:11", "vorrand: --level bonus:N needs a bonus level from 1 to 10, got 'bonus:11' (try --help)")]
    [InlineData("--level bonus:", "vorrand: --level bonus:N needs a bonus level from 1 to 10, got 'bonus:' (try --help)")]
    [InlineData("--seed 1.5", "vorrand: --seed needs a whole number, got '1.5' (try --help)")]
    [InlineData("--headless --headless", "vorrand: option '--headless' is given more than once (try --help)")]
    [InlineData("--frames 1 --frames=2", "vorrand: option '--frames' is given more than once (try --help)")]
    [InlineData("--headless=yes", "vorrand: option '--headless' takes no value (try --help)")]
    [InlineData("play", "vorrand: unexpected argument 'play' (try --help)")]
    [InlineData("--headless bake-levels a b", "vorrand: unexpected argument 'bake-levels' (try --help)")]
    [InlineData("bake-levels recipes", "vorrand: bake-levels needs RECIPES and OUT (try --help)")]
    [InlineData("bake-levels a b c", "vorrand: unexpected argument 'c' (try --help)")]
    [InlineData("bake-levels a b --frames 3", "vorrand: option '--frames' does not apply to bake-levels (try --help)")]
    [InlineData("--headless --screenshot a.png", "vorrand: --screenshot needs a window; it cannot be used with --headless (try --help)")]
    [InlineData("--screenshot-on Revive", "vorrand: --screenshot-on needs --screenshot FILE (try --help)")]
    [InlineData("--bot-slips 1.5", "vorrand: --bot-slips needs a chance from 0 to 1 (like 0.3), got '1.5' (try --help)")]
    [InlineData("--bot-slips NaN", "vorrand: --bot-slips needs a chance from 0 to 1 (like 0.3), got 'NaN' (try --help)")]
    [InlineData("--headless --clock real", "vorrand: --clock needs sim or sim:INSTANT (like sim:2027-01-04T09:00Z), got 'real' (try --help)")]
    [InlineData("--headless --clock sim:yesterday", "vorrand: --clock needs sim or sim:INSTANT (like sim:2027-01-04T09:00Z), got 'sim:yesterday' (try --help)")]
    [InlineData("--clock sim", "vorrand: --clock sim needs --headless (try --help)")]
    [InlineData("--remote-config ftp://host/rc.json", "vorrand: --remote-config needs a file or an http(s) URL, got 'ftp://host/rc.json' (try --help)")]
    [InlineData("--consent maybe", "vorrand: --consent needs agree or decline, got 'maybe' (try --help)")]
    [InlineData("--analytics-url collector.json", "vorrand: --analytics-url needs an http(s) URL, got 'collector.json' (try --help)")]
    [InlineData("--quality best", "vorrand: --quality needs low, medium, high or ultra, got 'best' (try --help)")]
    [InlineData("--quality 2", "vorrand: --quality needs low, medium, high or ultra, got '2' (try --help)")]
    [InlineData("--quality Low", "vorrand: --quality needs low, medium, high or ultra, got 'Low' (try --help)")]
    [InlineData("--bot-skill pro", "vorrand: --bot-skill needs casual or expert, got 'pro' (try --help)")]
    [InlineData("--bot-skill Casual", "vorrand: --bot-skill needs casual or expert, got 'Casual' (try --help)")]
    [InlineData("--bot-skill", "vorrand: option '--bot-skill' needs a value (casual|expert) (try --help)")]
    [InlineData("curve --levels 9-3", "vorrand: --levels needs A-B (like 1-54), one level N, or all, got '9-3' (try --help)")]
    [InlineData("curve --levels 0-3", "vorrand: --levels needs A-B (like 1-54), one level N, or all, got '0-3' (try --help)")]
    [InlineData("curve --levels 1-", "vorrand: --levels needs A-B (like 1-54), one level N, or all, got '1-' (try --help)")]
    [InlineData("curve --parallel 0", "vorrand: --parallel needs a whole number from 1 to 64, got '0' (try --help)")]
    [InlineData("curve --runs 101", "vorrand: --runs needs a whole number from 1 to 100, got '101' (try --help)")]
    [InlineData("curve --open-clock 0", "vorrand: --open-clock needs a whole number from 1 to 3600, got '0' (try --help)")]
    [InlineData("--level-time 3601", "vorrand: --level-time needs a whole number from 1 to 3600, got '3601' (try --help)")]
    [InlineData("curve --frames 3", "vorrand: option '--frames' does not apply to curve (try --help)")]
    [InlineData("curve --runs 1 --runs 2", "vorrand: option '--runs' is given more than once (try --help)")]
    [InlineData("--headless curve", "vorrand: unexpected argument 'curve' (try --help)")]
    [InlineData("--update-feed file:///etc/feed", "vorrand: --update-feed needs a file or an http(s) URL, got 'file:///etc/feed' (try --help)")]
    public void Bad_command_lines_give_one_exact_error_line(string commandLine, string expected)
    {
        var result = CommandLineParser.Parse(Split(commandLine));

        Assert.False(result.Succeeded);
        Assert.Equal(expected, result.Error);
    }

    [Theory]
    [InlineData("--screenshot a.png --screenshot-on Nowhere", "vorrand: --screenshot-on needs a screen name like Revive or LevelComplete, got 'Nowhere'; known: ")]
    [InlineData("--screenshot a.png --screenshot-on 3", "vorrand: --screenshot-on needs a screen name like Revive or LevelComplete, got '3'; known: ")]
    [InlineData("--open None", "vorrand: --open needs a screen name like Setting or Stats, got 'None'; known: ")]
    public void A_wrong_screen_name_lists_the_valid_ones(string commandLine, string start)
    {
        var result = CommandLineParser.Parse(Split(commandLine));

        Assert.False(result.Succeeded);
        Assert.StartsWith(start, result.Error);
        Assert.EndsWith(" (try --help)", result.Error);
        string[] known = result.Error![start.Length..^" (try --help)".Length].Split(", ");
        Assert.Contains("Revive", known);
        Assert.Contains("LevelComplete", known);
        Assert.Contains("Setting", known);
        Assert.DoesNotContain("None", known);
        // Every listed name is one the option takes.
        foreach (string name in known)
            Assert.True(CommandLineParser.Parse(["--open", name]).Succeeded, name);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-1")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("1e400")]
    [InlineData("2000000")]
    [InlineData("1,5")] // invariant culture: a comma is not a decimal point
    [InlineData("ten")]
    public void Seconds_must_be_a_positive_finite_invariant_number(string value)
    {
        var result = CommandLineParser.Parse(["--seconds", value]);

        Assert.False(result.Succeeded);
        Assert.StartsWith($"vorrand: --seconds needs a number of seconds above 0", result.Error);
        Assert.EndsWith($"got '{value}' (try --help)", result.Error);
    }

    [Theory]
    [InlineData("720")]
    [InlineData("720x")]
    [InlineData("x1280")]
    [InlineData("720x1280x3")]
    [InlineData("-720x1280")]
    [InlineData("720 x1280")]
    [InlineData("0x0")]
    [InlineData("119x1280")]
    [InlineData("720x8193")]
    [InlineData("100000x100000")]
    public void Size_must_be_WxH_within_bounds(string value)
    {
        var result = CommandLineParser.Parse(["--size", value]);

        Assert.False(result.Succeeded);
        Assert.Equal($"vorrand: --size needs WxH with each side 120..8192 (like 720x1280), got '{value}' (try --help)", result.Error);
    }

    [Fact]
    public void Size_bounds_themselves_are_accepted()
    {
        var result = CommandLineParser.Parse(["--size", "120x8192"]);

        Assert.True(result.Succeeded, result.Error);
        Assert.Equal((120, 8192), (result.Options.Width, result.Options.Height));
    }

    [Fact]
    public void Usage_lists_every_option_on_its_own_line()
    {
        string[] lines = CommandLineParser.Usage.Split('\n');
        string[] options =
        [
            "-h, --help", "--data-dir <DIR>", "--level <N>", "--headless", "--autoplay", "--frames <N>", "--seconds <S>",
            "--screenshot <FILE>", "--size <WxH>", "--seed <N>", "--report <FILE>", "--scene <NAME>",
            "--remote-config <FILE|URL>", "--test-mode", "--no-ads", "--quality <low|medium|high|ultra>", "--update-feed <FILE|URL>", "bake-levels <RECIPES> <OUT>",
        ];

        foreach (string option in options)
            Assert.Single(lines, l => l.TrimStart().StartsWith(option + " ", StringComparison.Ordinal));
        Assert.Contains("Exit codes: 0 done, 1 run failed, 2 bad command line.", CommandLineParser.Usage);
    }
    [Fact]
    public void The_readme_option_table_and_the_help_name_the_same_options()
    {
        static string Option(string left) => left.Split(' ')[0];
        // The help writes "-h, --help"; the table names the long form.
        static string LongForm(string line) => Option(line.Trim().Replace("-h, ", "", StringComparison.Ordinal));
        string[] readme =
        [
            .. File.ReadAllLines(Path.Combine(Vorrand.Tests.Support.RepoFolder.Root, "README.md"))
                .SkipWhile(l => l != "## Command line")
                .Where(l => l.StartsWith("| `", StringComparison.Ordinal))
                .Select(l => Option(l[3..l.IndexOf('`', 3)])),
        ];
        string[] help =
        [
            .. CommandLineParser.Usage.Split('\n')
                .Where(l => l.StartsWith("  -", StringComparison.Ordinal) || l.StartsWith("  " + CommandLineParser.BakeLevelsCommand, StringComparison.Ordinal)
                    || l.StartsWith("  " + CommandLineParser.AnalyticsSummaryCommand, StringComparison.Ordinal)
                    || l.StartsWith("  " + CommandLineParser.CurveCommand + " ", StringComparison.Ordinal))
                .Select(LongForm),
        ];

        Assert.Equal(help.Order(StringComparer.Ordinal), readme.Order(StringComparer.Ordinal));
    }
}
