using System.Diagnostics;
using System.Text.Json.Nodes;
using Vorrand.Desktop;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Time;
using GameEvents = Vorrand.Foundation.EventHandler;

namespace Vorrand.Tests.Desktop;

/// <summary>A seeded headless level run plays the same way every time: the same report, the same bites in the same frames.</summary>
public sealed class RepeatableRunTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vorrand-repeat-" + Guid.NewGuid().ToString("N"));

    public RepeatableRunTests() => Log.Reset();

    public void Dispose()
    {
        Log.Reset();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_level_played_twice_on_one_seed_eats_the_same_objects_in_the_same_frames()
    {
        var (firstReport, firstEaten) = PlayHere(4, "first");
        var (secondReport, secondEaten) = PlayHere(4, "second");

        Assert.Equal(firstReport, secondReport);
        Assert.Equal(firstEaten, secondEaten);
        // The trace holds at least every target the report counts, so an empty trace cannot pass for a repeat.
        var played = Assert.Single(JsonNode.Parse(firstReport)!["levels"]!.AsArray());
        Assert.Equal("won", played!["outcome"]!.GetValue<string>());
        Assert.InRange(firstEaten.Count, Math.Max(1, played["eaten"]!.GetValue<int>()), int.MaxValue);
    }

    // Each process hashes with a seed of its own; the physics' contact order followed it until seeded runs pinned it.
    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    public void Separate_processes_on_one_seed_write_the_same_report(int level)
    {
        string first = PlayInItsOwnProcess(level, "first");
        string second = PlayInItsOwnProcess(level, "second");

        Assert.Equal(first, second);
    }

    private (string Report, List<string> Eaten) PlayHere(int level, string name)
    {
        var eaten = new List<string>();
        Action<string, int> bite = (typeId, _) => eaten.Add($"{GameTime.FrameCount} {typeId}");
        GameEvents.OnCollectibleCollected += bite;
        try
        {
            string report = Path.Combine(_folder, name + ".json");
            int code = DesktopApp.Run([.. Arguments(level, name)], new StringWriter(), new StringWriter());
            Assert.Equal(0, code);
            return (Comparable(report), eaten);
        }
        finally
        {
            GameEvents.OnCollectibleCollected -= bite;
        }
    }

    private string PlayInItsOwnProcess(int level, string name)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Vorrand.Desktop.dll"));
        foreach (string argument in Arguments(level, name))
            start.ArgumentList.Add(argument);
        using var game = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
        var output = game.StandardOutput.ReadToEndAsync();
        string errors = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), "the run did not end");
        _ = output.Result;
        Assert.True(game.ExitCode == 0, errors);
        return Comparable(Path.Combine(_folder, name + ".json"));
    }

    private IEnumerable<string> Arguments(int level, string name) =>
        ["--level", level.ToString(), "--headless", "--autoplay", "--seed", "7",
         "--report", Path.Combine(_folder, name + ".json"), "--data-dir", Path.Combine(_folder, name)];

    // The report without what the machine's speed decides: frame and stage times, and allocation.
    private static string Comparable(string report)
    {
        var root = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        root.Remove("frameMs");
        root.Remove("allocatedBytesPerFrame");
        root.Remove("stageMs");
        root["frameTrace"]!.AsObject().Remove("ms");
        return root.ToJsonString();
    }
}
