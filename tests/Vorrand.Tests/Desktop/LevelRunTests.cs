using System.Text.Json;
using Vorrand.Desktop;
using Vorrand.Engine.Platform;

namespace Vorrand.Tests.Desktop;

/// <summary>The bot plays shipped levels headless from the command line, as CI and designers do.</summary>
public sealed class LevelRunTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vorrand-level-" + Guid.NewGuid().ToString("N"));

    public LevelRunTests() => Log.Reset();

    public void Dispose()
    {
        Log.Reset();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_bot_wins_an_early_level_and_the_report_says_so(int level)
    {
        string report = Path.Combine(_folder, "r.json");
        int code = DesktopApp.Run(
            ["--level", level.ToString(), "--headless", "--autoplay", "--seed", "1", "--report", report, "--data-dir", Path.Combine(_folder, "data")],
            new StringWriter(), new StringWriter());

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        Assert.Equal("finished", root.GetProperty("exitReason").GetString());
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        var played = Assert.Single(root.GetProperty("levels").EnumerateArray());
        Assert.Equal(level, played.GetProperty("level").GetInt32());
        Assert.Equal("won", played.GetProperty("outcome").GetString());
        Assert.InRange(played.GetProperty("stars").GetInt32(), 1, 3);
        Assert.Equal(level + 1, root.GetProperty("currentLevel").GetInt32());
    }
}
