using System.Diagnostics;
using System.Globalization;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Storage;
using Vorrand.Flow;
using Vorrand.Foundation;
using Vorrand.Gameplay;
using Vorrand.Levels;
using Vorrand.Scenes;
using Vorrand.Scenes.Game;

namespace Vorrand.Bench;

/// <summary>
/// The bot plays a shipped level headless (the largest, unless told): time from asking for the level to its
/// first playable frame, then frame time and allocations while it plays.
/// </summary>
public static class LevelPlay
{
    public const int DefaultFrames = 3600;

    public static int Run(int? level, int frames, TextWriter output)
    {
        int number = level ?? Largest(out _);
        Prefs.Store = new MemoryPreferenceStore();
        using var host = new HeadlessHost(new HostSettings { Seed = 1, Store = new MemoryPreferenceStore() });
        SceneCatalog.RegisterAll();
        LevelJournal.Clear();
        GameOptions.Reset();
        GameOptions.Autoplay = true;
        GameOptions.FinishAfterLevel = true;
        GameData.CurrentLevel = number;

        var clock = Stopwatch.StartNew();
        SceneManager.LoadSceneAsync(GameScene.BuildIndex);
        int startFrames = 0;
        while (GameplayManager.Instance is not { allObjectSpawn: true } && startFrames < 600)
        {
            host.Step();
            startFrames++;
        }
        double startMs = clock.Elapsed.TotalMilliseconds;
        int objects = GameplayManager.Instance?.totalCollectibleTagItems.Count ?? 0;

        using var sampler = AllocSampler.FromEnvironment();
        var stats = new FrameTimeStats(frames);
        long allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        int played = 0;
        for (; played < frames && !Application.QuitRequested; played++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step();
            stats.Add((Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency);
        }
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;
        sampler?.Report(output);
        string outcome = LevelJournal.Levels.Count > 0 ? LevelJournal.Levels[0].Outcome : "still playing";

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level-play: level {number} ({objects} objects), first playable frame after {startMs:0} ms ({startFrames} frames); {played} frames played ({outcome}), frame ms p50 {stats.P50:0.000} p99 {stats.P99:0.000} max {stats.Max:0.000}, allocated {allocated / (double)Math.Max(1, played):0} B/frame"));
        return 0;
    }

    /// <summary>The shipped normal level with the most objects.</summary>
    public static int Largest(out int objects)
    {
        int best = 1;
        objects = 0;
        for (int n = 1; n <= 60; n++)
        {
            var asset = LevelCollectiblesData.Load(LevelCollectiblesData.LevelPath, n);
            int count = asset?.Entries.Sum(e => e.Count) ?? 0;
            if (count > objects)
            {
                objects = count;
                best = n;
            }
        }
        return best;
    }
}
