using System.Text.Json;
using Vorrand.Desktop;
using Vorrand.Gameplay;
using Xunit;

namespace Vorrand.Tests.Desktop;

public class CurveCommandTests
{
    [Fact]
    public void Two_short_levels_played_in_child_processes_give_one_line_each_and_the_report()
    {
        string report = Path.Combine(Path.GetTempPath(), $"vorrand-curve-{Guid.NewGuid():N}.json");
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        try
        {
            int code = DesktopApp.Run(["curve", "--bot-skill", "expert", "--levels", "1-2", "--runs", "1", "--parallel", "2", "--report", report], stdout, stderr);

            Assert.True(code == DesktopApp.ExitOk, stderr.ToString());
            var rows = JsonSerializer.Deserialize<List<CurveRow>>(File.ReadAllText(report))!;
            Assert.Equal([1, 2], rows.Select(r => r.level));
            foreach (var row in rows)
            {
                var run = Assert.Single(row.runs);
                Assert.Equal("won", run.outcome);
                Assert.Equal(0, row.losses);
                Assert.Equal("Easy", row.kind);
                Assert.InRange(run.timeLeft, 1, row.seconds);
                Assert.Equal(Math.Round((double)run.timeLeft / row.seconds, 3), row.share);
                Assert.Contains($"{row.level,5}  Easy   {row.seconds,4} s", stdout.ToString());
            }
            Assert.Contains("lost: none", stdout.ToString());
        }
        finally
        {
            File.Delete(report);
        }
    }

    [Fact]
    public void A_run_saved_by_a_revive_counts_as_a_loss_and_a_failed_child_fails_the_command()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var options = new LaunchOptions { Command = LaunchCommand.Curve, CurveFirstLevel = 3, CurveLastLevel = 4, Runs = 2, Seed = 7 };
        var seen = new System.Collections.Concurrent.ConcurrentBag<CurveJob>();

        int code = CurveCommand.Run(options, stdout, stderr, job =>
        {
            seen.Add(job);
            return (job.Level, job.Seed) switch
            {
                (3, 7) => new CurveRun(3, 7, "won", 40, 0),
                (3, _) => new CurveRun(3, job.Seed, "won", 30, 1),
                (4, 7) => new CurveRun(4, 7, "lost", 0, 2),
                _ => new CurveRun(4, job.Seed, CurveRun.Failed, 0, 0),
            };
        });

        Assert.Equal(DesktopApp.ExitFailed, code);
        Assert.All(seen, j => Assert.Equal(BotSkill.Casual, j.Skill));
        Assert.Equal([(3, 7), (3, 8), (4, 7), (4, 8)], seen.Select(j => (j.Level, j.Seed)).Order());
        string table = stdout.ToString();
        // Level 3: one clean win with 40 s left and one revived win, which leaves nothing of the level's own clock.
        Assert.Matches(@"\n    3  \w+ +\d+ s +20\.0 s +\d+%    1/2", table);
        Assert.Matches(@"\n    4  \w+ +\d+ s +0\.0 s +0%    2/2", table);
        Assert.Contains("lost: 3 run(s), on level(s) 3, 4", table);
        Assert.Contains("1 run(s) gave no result", stderr.ToString());
    }

    [Fact]
    public void An_open_clock_reaches_every_run_and_the_pace_is_what_the_clean_runs_took()
    {
        var stdout = new StringWriter();
        var options = new LaunchOptions { Command = LaunchCommand.Curve, CurveFirstLevel = 5, CurveLastLevel = 5, Runs = 3, OpenClock = 900 };
        var seen = new System.Collections.Concurrent.ConcurrentBag<CurveJob>();

        int code = CurveCommand.Run(options, stdout, TextWriter.Null, job =>
        {
            seen.Add(job);
            return job.Seed switch
            {
                1 => new CurveRun(5, 1, "won", 800, 0),
                2 => new CurveRun(5, 2, "won", 780, 0),
                _ => new CurveRun(5, 3, "lost", 850, 1),
            };
        });

        Assert.Equal(DesktopApp.ExitOk, code);
        Assert.All(seen, j => Assert.Equal(900, j.OpenClock));
        // The bombed run says nothing of the pace: (100 + 120) / 2.
        Assert.Matches(@"\n    5  \w+ +900 s +526\.7 s +5[89]%    1/3 +110\.0 s", stdout.ToString());
    }

    [Fact]
    public void Levels_past_the_shipped_ones_are_refused()
    {
        var stderr = new StringWriter();
        int code = CurveCommand.Run(new LaunchOptions { Command = LaunchCommand.Curve, CurveFirstLevel = 1, CurveLastLevel = 99_999 }, TextWriter.Null, stderr,
            _ => throw new InvalidOperationException("nothing should be played"));

        Assert.Equal(DesktopApp.ExitUsage, code);
        Assert.Contains("level 99999 is not shipped", stderr.ToString());
    }
}
