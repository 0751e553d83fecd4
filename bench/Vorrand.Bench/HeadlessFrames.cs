using System.Diagnostics;
using System.Globalization;
using Vorrand.Engine.Hosting;

namespace Vorrand.Bench;

/// <summary>Frame time and allocations of the headless host running an empty scene.</summary>
public static class HeadlessFrames
{
    public const int DefaultFrames = 3600;

    // Enough frames for the JIT to settle before anything is measured.
    private const int WarmUpFrames = 120;

    public static int Run(int frames, TextWriter output)
    {
        using var host = new HeadlessHost(new HostSettings { Seed = 1 });
        for (int i = 0; i < WarmUpFrames; i++)
            host.Step();

        var stats = new FrameTimeStats(frames);
        var stages = new FrameStageStats(frames);
        host.Loop.StageStats = stages;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step();
            stats.Add((Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"headless-frames: {frames} frames (after {WarmUpFrames} warm-up), frame ms p50 {stats.P50:0.0000} p99 {stats.P99:0.0000} max {stats.Max:0.0000}, allocated {allocated / (double)frames:0.#} B/frame"));
        output.WriteLine($"headless-frames: stages ms: {stages.Summary()}");
        return 0;
    }
}
