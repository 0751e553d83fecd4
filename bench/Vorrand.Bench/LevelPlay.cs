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
/// The bot plays a shipped level headless (the largest, unless told) once unmeasured, then again: time from
/// asking for the level to its first playable frame, then frame time and allocations while it plays.
/// </summary>
public static class LevelPlay
{
    public const int DefaultFrames = 3600;

    // The warm-up level plays this long: every gameplay path has run and tiered up before anything counts.
    public const int WarmUpFrames = 600;

    public static int Run(int? level, int frames, TextWriter output)
    {
        int number = level ?? Largest(out _);
        // One unmeasured level first: what a player meets after the first level, not the JIT's first pass.
        var warmUp = Play(number, WarmUpFrames, measure: false);
        using var sampler = AllocSampler.FromEnvironment();
        var run = Play(number, frames, measure: true);
        sampler?.Report(output);

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level-play: level {number} ({run.Objects} objects), first playable frame after {run.StartMs:0} ms ({run.StartFrames} frames; {warmUp.StartMs:0} ms in the warm-up level); {run.Played} frames played ({run.Outcome}), frame ms p50 {run.Stats.P50:0.000} p99 {run.Stats.P99:0.000} max {run.Stats.Max:0.000}, allocated {run.BytesPerFrame:0} B/frame"));
        output.WriteLine($"level-play: level {number}, stages ms: {run.Stages.Summary()}");
        return 0;
    }

    private static Result Play(int number, int frames, bool measure)
    {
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

        var stats = new FrameTimeStats(frames);
        var stages = new FrameStageStats(frames);
        host.Loop.StageStats = stages;
        long allocatedBefore = GC.GetTotalAllocatedBytes(precise: measure);
        int played = 0;
        for (; played < frames && !Application.QuitRequested; played++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step();
            stats.Add((Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency);
        }
        long allocated = GC.GetTotalAllocatedBytes(precise: measure) - allocatedBefore;
        string outcome = LevelJournal.Levels.Count > 0 ? LevelJournal.Levels[0].Outcome : "still playing";
        return new Result(objects, startMs, startFrames, played, outcome, stats, stages, allocated / (double)Math.Max(1, played));
    }

    private sealed record Result(int Objects, double StartMs, int StartFrames, int Played, string Outcome,
        FrameTimeStats Stats, FrameStageStats Stages, double BytesPerFrame);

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
