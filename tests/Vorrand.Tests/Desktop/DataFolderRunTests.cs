using System.Diagnostics;
using Vorrand.Desktop;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Storage;
using Vorrand.Tests.Support;
using Xunit;

namespace Vorrand.Tests.Desktop;

/// <summary>Whole runs of the game against a data folder that is shared, full or out of reach, and a stderr that is gone.</summary>
public sealed class DataFolderRunTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vorrand-folder-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _stdout = new();
    private readonly StringWriter _stderr = new();

    public DataFolderRunTests() => Log.Reset();

    public void Dispose()
    {
        Log.Reset();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    private string Data => Path.Combine(_folder, "data");

    private string ReportPath => Path.Combine(_folder, "r.json");

    [Fact]
    public void A_second_copy_on_the_same_data_folder_refuses_with_one_line_and_the_first_keeps_its_log()
    {
        using var first = StartGame($"--headless --frames 10000000 --data-dir {Data}");
        try
        {
            WaitForLine(first, "headless run; data folder");

            int code = DesktopApp.Run(["--headless", "--frames", "5", "--data-dir", Data], _stdout, _stderr);

            Assert.Equal(DesktopApp.ExitFailed, code);
            string line = Assert.Single(_stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("vorrand: another copy of the game is already running on the data folder", line);
            Assert.False(File.Exists(Path.Combine(Data, DesktopApp.PreviousLogFileName)), "the second copy turned over the first one's log");
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            first.WaitForExit(10_000);
        }

        // A killed copy holds nothing: the next run starts.
        Assert.Equal(DesktopApp.ExitOk, DesktopApp.Run(["--headless", "--frames", "5", "--data-dir", Data], _stdout, new StringWriter()));
    }

    [SmallDiskFact]
    public void A_run_on_a_full_disk_plays_on_and_its_report_says_the_save_was_lost()
    {
        using var disk = SmallDisk.Mount(1024);
        Assert.Equal(DesktopApp.ExitOk, DesktopApp.Run(["--headless", "--frames", "30", "--data-dir", disk.Path, "--report", ReportPath], _stdout, _stderr));
        Assert.False(Report().saveLost);
        disk.Fill();

        int code = DesktopApp.Run(["--headless", "--frames", "300", "--data-dir", disk.Path, "--report", ReportPath], _stdout, _stderr);

        Assert.Equal(DesktopApp.ExitOk, code);
        var report = Report();
        Assert.Equal(300, report.frames);
        Assert.True(report.saveLost);
        Assert.Empty(Directory.GetFiles(disk.Path, "*.damaged-*"));
    }

    [Theory]
    [InlineData("closed")]
    [InlineData("full")]
    public void A_run_whose_stderr_is_closed_or_on_a_full_disk_still_finishes(string stderr)
    {
        if (stderr == "full" && SmallDisk.Unavailable is not null)
            return; // the closed case still runs; the full one needs a small disk (see SmallDisk)
        using var disk = stderr == "full" ? SmallDisk.Mount(64) : null;
        string redirect = disk is null ? "2>&-" : $"2>'{Path.Combine(disk.Path, "stderr")}'";
        disk?.Fill();

        using var game = StartGame($"--headless --frames 240 --data-dir {Data} --report {ReportPath}", redirect);
        Assert.True(game.WaitForExit(60_000), "the run did not end");

        Assert.Equal(DesktopApp.ExitOk, game.ExitCode);
        Assert.Equal(240, Report().frames);
    }

    private RunReport Report() => RunReportWriter.FromJson(File.ReadAllText(ReportPath)) ?? throw new InvalidOperationException("no report");

    // The real executable, as a player's machine runs it; with a redirect its stderr goes where the shell says.
    private static Process StartGame(string arguments, string? redirect = null)
    {
        string app = Path.Combine(AppContext.BaseDirectory, "Vorrand.Desktop.dll");
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo("/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = redirect is null, UseShellExecute = false };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add($"exec '{dotnet}' '{app}' {arguments} {redirect}");
        return Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
    }

    private static void WaitForLine(Process game, string fragment)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(60))
        {
            var read = game.StandardError.ReadLineAsync();
            if (!read.Wait(TimeSpan.FromSeconds(60)) || read.Result is not { } line)
                break;
            if (line.Contains(fragment, StringComparison.Ordinal))
            {
                // Keep draining so the game never blocks on a full pipe.
                _ = Task.Run(() => game.StandardError.ReadToEnd());
                _ = Task.Run(() => game.StandardOutput.ReadToEnd());
                return;
            }
        }
        throw new TimeoutException($"the game never said \"{fragment}\"");
    }
}
