using System.Diagnostics;
using System.Globalization;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Raylib;

namespace Vorrand.Bench.Render;

/// <summary>
/// Frame time of the real renderer: the game's 720×1280 window, each frame drawn through the frame loop's render
/// hook into the window's virtual screen and presented as the game does, for several object counts.
/// </summary>
public static class RenderFrames
{
    public static readonly int[] DefaultCounts = [300, 600, 1200];

    private const int Width = 720;
    private const int Height = 1280;
    private const int WarmUpFrames = 90;

    public static int Run(int frames, IReadOnlyList<int> counts, string? screenshotFolder, TextWriter output, string? showcasePath = null)
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine("render-frames: no display; run it under xvfb-run -s \"-screen 0 720x1280x24\"");
            return 3;
        }

        using var window = OpenWindow();
        using var renderer = new RaylibRenderer();
        renderer.Load();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"render-frames: {Width}x{Height}, {frames} frames per count after {WarmUpFrames} warm-up, LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "unset"}"));
        if (showcasePath != null)
            Showcase(showcasePath, window, renderer, output);
        foreach (int count in counts)
            RunCount(count, frames, window, renderer, screenshotFolder, output);
        return 0;
    }

    /// <summary>The game's window at the bench's size: no vsync, so frames are not paced, and no sound device.</summary>
    internal static RaylibWindow OpenWindow() =>
        RaylibWindow.Open(new WindowSettings { Width = Width, Height = Height, Title = "Vorrand render bench", VSync = false, Audio = false });

    private static void RunCount(int count, int frames, RaylibWindow window, RaylibRenderer renderer, string? screenshotFolder, TextWriter output)
    {
        using var host = new HeadlessHost(new HostSettings { Seed = 7 });
        RenderBenchScene.Build(count);
        double sceneMs = 0;
        window.DrawThrough(host.Loop, (w, h) =>
        {
            long start = Stopwatch.GetTimestamp();
            renderer.DrawScene(w, h);
            sceneMs = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
        });
        for (int i = 0; i < WarmUpFrames; i++)
            host.Step();

        var stats = new FrameTimeStats(frames);
        var sceneStats = new FrameTimeStats(frames);
        var stages = new FrameStageStats(frames);
        host.Loop.StageStats = stages;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        long instances = 0, near = 0, vertices = 0;
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step();
            stats.Add((Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency);
            sceneStats.Add(sceneMs);
            instances += renderer.LastInstanceCount;
            near += renderer.LastNearInstanceCount;
            vertices += renderer.LastVertexCount;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        host.Loop.StageStats = null;

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"render-frames: {count} objects, {instances / frames} instances ({near / frames} near), {vertices / frames / 1000}k vertices, {renderer.LastDrawCalls} draws: frame ms p50 {stats.P50:0.00} p99 {stats.P99:0.00} (scene draw p50 {sceneStats.P50:0.00}), allocated {allocated / (double)frames:0.#} B/frame"));
        output.WriteLine($"render-frames: {count} objects, stages ms: {stages.Summary()}");

        if (screenshotFolder != null)
            Screenshot(window, Path.Combine(screenshotFolder, $"render-{count}.png"), output);
    }

    private static void Showcase(string path, RaylibWindow window, RaylibRenderer renderer, TextWriter output)
    {
        using var host = new HeadlessHost(new HostSettings { Seed = 11 });
        RenderShowcase.Build();
        window.DrawThrough(host.Loop, renderer.DrawScene);
        // Long enough for the sparks to rise, short enough to catch them in the air.
        host.RunFrames(24);
        Screenshot(window, path, output);
    }

    internal static void Screenshot(RaylibWindow window, string path, TextWriter output)
    {
        path = Path.GetFullPath(path);
        if (window.SaveScreenshot(path))
            output.WriteLine($"render-frames: screenshot {path}");
    }
}
