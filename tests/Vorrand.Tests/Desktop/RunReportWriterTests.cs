using System.Text.Json;
using Vorrand.Desktop;
using Xunit;

namespace Vorrand.Tests.Desktop;

public sealed class RunReportWriterTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vorrand-report-" + Guid.NewGuid().ToString("N"));

    private static RunReport Sample() => new(
        exitReason: RunReport.ExitFrames,
        frames: 3600,
        gameSeconds: 60.0,
        frameMs: new FrameMsReport(1.2, 3.4, 9.0),
        allocatedBytesPerFrame: 310,
        levels: [new LevelResult(5, "normal", "won", 3, 41, 57, 0)],
        currentLevel: 6,
        coins: 180,
        lives: 4,
        errors: 0,
        frameTrace: new FrameTraceReport(0, [16.7, 120.5], [1]),
        stageMs: new StageMsReport(new(0.01, 0.02), new(0.8, 2.5), new(0.3, 0.9), new(0.05, 0.1), new(0.2, 4.0)));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    private static string[] Names(JsonElement element) => [.. element.EnumerateObject().Select(p => p.Name)];

    [Fact]
    public void Json_uses_exactly_the_member_names_tools_read()
    {
        using var json = JsonDocument.Parse(RunReportWriter.ToJson(Sample()));
        var root = json.RootElement;

        Assert.Equal(
            ["exitReason", "frames", "gameSeconds", "frameMs", "allocatedBytesPerFrame", "levels", "currentLevel", "coins", "lives", "errors", "saveLost", "frameTrace", "grants", "features", "stageMs"],
            Names(root));
        Assert.Equal(["input", "scripts", "physics", "ui", "draw"], Names(root.GetProperty("stageMs")));
        Assert.Equal(["p50", "p99"], Names(root.GetProperty("stageMs").GetProperty("draw")));
        Assert.Equal(2.5, root.GetProperty("stageMs").GetProperty("scripts").GetProperty("p99").GetDouble());
        Assert.Equal(["p50", "p99", "max"], Names(root.GetProperty("frameMs")));
        Assert.Equal(["firstFrame", "ms", "playableFrames"], Names(root.GetProperty("frameTrace")));
        Assert.Equal(120.5, root.GetProperty("frameTrace").GetProperty("ms")[1].GetDouble());
        Assert.Equal(
            ["level", "kind", "outcome", "stars", "timeLeft", "eaten", "revives"],
            Names(root.GetProperty("levels")[0]));
        Assert.Equal("frames", root.GetProperty("exitReason").GetString());
        Assert.Equal(3600, root.GetProperty("frames").GetInt32());
        Assert.Equal(3.4, root.GetProperty("frameMs").GetProperty("p99").GetDouble());
    }

    [Fact]
    public void Write_creates_the_folder_replaces_an_old_report_and_leaves_no_temp_file()
    {
        string path = Path.Combine(_folder, "nested", "r.json");
        RunReportWriter.Write(path, Sample() with { frames = 1 });

        RunReportWriter.Write(path, Sample());

        var read = RunReportWriter.FromJson(File.ReadAllText(path));
        Assert.NotNull(read);
        Assert.Equal(3600, read.frames);
        Assert.Equal(Sample().levels, read.levels);
        Assert.Equal(["r.json"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Fact]
    public void A_failed_write_throws_and_cleans_up_its_temp_file()
    {
        // A folder where the report should go makes the final rename fail.
        string path = Path.Combine(_folder, "r.json");
        Directory.CreateDirectory(path);

        Assert.ThrowsAny<IOException>(() => RunReportWriter.Write(path, Sample()));
        Assert.Empty(Directory.GetFiles(_folder));
    }

    [Fact]
    public void A_report_never_replaces_a_device()
    {
        Directory.CreateDirectory(_folder);
        string device = Vorrand.Tests.Storage.SpecialFiles.Device(Path.Combine(_folder, "null"));

        var refused = Assert.ThrowsAny<IOException>(() => RunReportWriter.Write(device, Sample()));

        Assert.Contains("is a device", refused.Message);
        Assert.Contains("is a device", Vorrand.Engine.Storage.RegularFile.Refusal(device));
    }
}
