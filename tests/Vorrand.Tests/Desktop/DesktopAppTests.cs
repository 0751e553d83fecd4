using Vorrand.Desktop;
using Vorrand.Engine.Platform;
using Xunit;

namespace Vorrand.Tests.Desktop;

public sealed class DesktopAppTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vorrand-app-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _stdout = new();
    private readonly StringWriter _stderr = new();

    public DesktopAppTests() => Log.Reset();

    public void Dispose()
    {
        Log.Reset();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    private int Run(params string[] args) => DesktopApp.Run(args, _stdout, _stderr);

    private string[] ErrorLines => _stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Theory]
    [InlineData("--frobnicate", 2, "vorrand: unknown option '--frobnicate' (try --help)")]
    [InlineData("--frames 0 --headless", 2, "vorrand: --frames needs a whole number of at least 1, got '0' (try --help)")]
    [InlineData("bake-levels no-such-recipes out", 1, "vorrand: recipe folder 'no-such-recipes' does not exist")]
    [InlineData("--headless --scene nowhere", 2, "vorrand: unknown scene 'nowhere' (known: ")]
    [InlineData("--headless --report /dev/null", 2, "vorrand: --report needs a file to write: '/dev/null' is a device, not a file (try --help)")]
    [InlineData("--headless --report .", 2, "vorrand: --report needs a file to write: '.' is a directory, not a file (try --help)")]
    [InlineData("--screenshot /dev/null", 2, "vorrand: --screenshot needs a file to write: '/dev/null' is a device, not a file (try --help)")]
    [InlineData("--level 100000", 2, "vorrand: --level needs a whole number from 1 to 99999, got '100000' (try --help)")]
    public void Refusals_print_one_line_to_stderr_and_nothing_to_stdout(string commandLine, int exitCode, string line)
    {
        int code = Run(commandLine.Split(' '));

        Assert.Equal(exitCode, code);
        Assert.StartsWith(line, Assert.Single(ErrorLines));
        Assert.Empty(_stdout.ToString());
    }

    [Fact]
    public void Help_prints_usage_and_exits_zero()
    {
        Assert.Equal(0, Run("--help"));
        Assert.Equal(CommandLineParser.Usage, _stdout.ToString());
        Assert.Empty(_stderr.ToString());
    }

    [Fact]
    public void A_run_answered_on_the_command_line_keeps_its_events_and_the_summary_counts_them()
    {
        string data = Path.Combine(_folder, "data");
        Assert.Equal(0, Run("--headless", "--frames", "600", "--consent", "agree", "--data-dir", data));
        Assert.True(File.Exists(Path.Combine(data, "analytics", "events.jsonl")));

        Assert.Equal(0, Run("analytics-summary", data));
        string summary = _stdout.ToString();
        Assert.Matches(@"SessionCount\s+1 / 0", summary);
        Assert.Matches(@"Day_0\s+1 / 1", summary);

        Assert.Equal(1, Run("analytics-summary", Path.Combine(_folder, "nowhere")));
        Assert.Contains("does not exist", _stderr.ToString());
    }

    [Theory]
    [InlineData("--frames", "45", 45, "frames", 0.75)]
    [InlineData("--seconds", "0.5", 30, "seconds", 0.5)]
    public void A_headless_run_writes_its_report_and_log(string limit, string value, int frames, string reason, double gameSeconds)
    {
        string report = Path.Combine(_folder, "out", "r.json");
        string data = Path.Combine(_folder, "data");

        int code = Run("--headless", limit, value, "--seed", "7", "--report", report, "--data-dir", data);

        Assert.Equal(0, code);
        var written = RunReportWriter.FromJson(File.ReadAllText(report));
        Assert.NotNull(written);
        Assert.Equal(reason, written.exitReason);
        Assert.Equal(frames, written.frames);
        Assert.Equal(gameSeconds, written.gameSeconds);
        Assert.Equal(0, written.errors);
        Assert.True(written.frameMs.p50 <= written.frameMs.p99 && written.frameMs.p99 <= written.frameMs.max);
        var stages = written.stageMs!;
        foreach (var stage in new[] { stages.input, stages.scripts, stages.physics, stages.ui, stages.draw })
            Assert.True(stage.p50 <= stage.p99, $"{stage}");
        Assert.True(stages.scripts.p99 > 0, "the scripts of the loading scene took no time");
        // A run too short to win anything books no grant, and still tells each feature's state.
        Assert.Empty(written.grants!);
        Assert.Equal(written.lives, written.features!["lives"].stage);
        Assert.Equal(["bonusLevel", "buzzingTreasure", "consent", "dailyReward", "freeLoot", "grandHunt", "levelChest", "lives", "seasonPass", "skins", "specialEvent", "spinWheel", "starChest", "starContest"], written.features.Keys);
        // A fresh player owns the free skin only and wears it.
        Assert.Equal((1, false), (written.features["skins"].stage, written.features["skins"].joined));
        // Nobody answered the privacy screen in this run: nothing stored, no analytics.
        Assert.Equal((0, false), (written.features["consent"].stage, written.features["consent"].joined));
        Assert.False(File.Exists(Path.Combine(data, "analytics", "events.jsonl")));
        Assert.Contains("run ended (", File.ReadAllText(Path.Combine(data, DesktopApp.LogFileName)));
    }

    [Fact]
    public void A_second_run_keeps_the_previous_log()
    {
        string data = Path.Combine(_folder, "data");
        Run("--headless", "--frames", "1", "--data-dir", data);
        File.AppendAllText(Path.Combine(data, DesktopApp.LogFileName), "marker of the first run\n");

        Run("--headless", "--frames", "1", "--data-dir", data);

        Assert.Contains("marker of the first run", File.ReadAllText(Path.Combine(data, DesktopApp.PreviousLogFileName)));
        Assert.DoesNotContain("marker of the first run", File.ReadAllText(Path.Combine(data, DesktopApp.LogFileName)));
    }

    [Fact]
    public void Test_mode_is_switched_on_for_its_run_only()
    {
        Run("--headless", "--frames", "1", "--test-mode", "--no-ads", "--data-dir", Path.Combine(_folder, "data"));

        Assert.Contains("[info] --test-mode: the testing panel (T or a three-finger touch) and the frame counter are on", ErrorLines);
        Assert.DoesNotContain(ErrorLines, l => l.StartsWith("[warning]", StringComparison.Ordinal));
        Assert.False(Vorrand.Flow.GameOptions.TestMode);
    }

    [Fact]
    public void A_report_that_cannot_be_written_fails_the_run()
    {
        // A file where the report's folder should be: the path looks fine until the write.
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "taken"), "");
        string report = Path.Combine(_folder, "taken", "r.json");

        int code = Run("--headless", "--frames", "1", "--report", report, "--data-dir", Path.Combine(_folder, "data"));

        Assert.Equal(1, code);
        Assert.Contains(ErrorLines, l => l.StartsWith("[error] could not write the report", StringComparison.Ordinal));
    }
}
