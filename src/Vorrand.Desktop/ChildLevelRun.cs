using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Vorrand.Desktop;

/// <summary>
/// Plays one curve job in a child process of this very program (headless, the bot at the stick, a data folder
/// of its own), so that runs in parallel share nothing, and reads the outcome from the child's run report.
/// </summary>
public static class ChildLevelRun
{
    private const string AppName = "Vorrand.Desktop";

    /// <summary>Longest wall time one child may take before it is stopped and counted as failed.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(10);

    /// <summary>Plays the job with scratch files under <paramref name="scratch"/>.</summary>
    public static CurveRun Play(CurveJob job, string scratch)
    {
        string name = string.Create(CultureInfo.InvariantCulture, $"{job.Level}-{job.Seed}");
        string report = Path.Combine(scratch, name + ".json");
        string data = Path.Combine(scratch, name);
        var start = StartInfo();
        foreach (string argument in new[]
        {
            "--headless", "--autoplay", "--bot-slips", "0",
            "--level", job.Level.ToString(CultureInfo.InvariantCulture),
            "--seed", job.Seed.ToString(CultureInfo.InvariantCulture),
            "--bot-skill", job.Skill == Vorrand.Gameplay.BotSkill.Casual ? "casual" : "expert",
            "--report", report, "--data-dir", data,
        })
            start.ArgumentList.Add(argument);
        if (job.OpenClock is { } clock)
        {
            start.ArgumentList.Add("--level-time");
            start.ArgumentList.Add(clock.ToString(CultureInfo.InvariantCulture));
        }

        using var child = Process.Start(start);
        if (child is null)
            return new CurveRun(job.Level, job.Seed, CurveRun.Failed, 0, 0);
        // Read both pipes to the end, or a chatty child would block on a full one.
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(Limit))
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
        Task.WaitAll(output, errors);
        return child.ExitCode == DesktopApp.ExitOk ? Read(job, report) : new CurveRun(job.Level, job.Seed, CurveRun.Failed, 0, 0);
    }

    // The level's result from the child's report; a report without one means the level never ended.
    private static CurveRun Read(CurveJob job, string report)
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(report));
            foreach (var level in json.RootElement.GetProperty("levels").EnumerateArray())
            {
                if (level.GetProperty("kind").GetString() != "normal" || level.GetProperty("level").GetInt32() != job.Level)
                    continue;
                return new CurveRun(job.Level, job.Seed, level.GetProperty("outcome").GetString() ?? CurveRun.Failed,
                    level.GetProperty("timeLeft").GetInt32(), level.GetProperty("revives").GetInt32());
            }
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            // Counted as failed below.
        }
        return new CurveRun(job.Level, job.Seed, CurveRun.Failed, 0, 0);
    }

    // This program again: its own launcher when that is what runs, else the .NET host with its assembly.
    private static ProcessStartInfo StartInfo()
    {
        string? self = Environment.ProcessPath;
        bool launcher = self is not null && Path.GetFileNameWithoutExtension(self) == AppName;
        var start = new ProcessStartInfo(launcher ? self! : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (!launcher)
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, AppName + ".dll"));
        // The child's logs stay plain text.
        start.Environment["NO_COLOR"] = "1";
        return start;
    }
}
