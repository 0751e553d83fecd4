using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Raylib;
using Vorrand.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Vorrand.Bench.Render;

/// <summary>
/// Frame time of the real renderer: a 720×1280 window, the scene drawn into a render texture and
/// letterboxed into the window as the game host does, for several object counts.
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

        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(Width, Height, "Vorrand render bench");
        Rl.SetTargetFPS(0);
        var target = Rl.LoadRenderTexture(Width, Height);
        using var renderer = new RaylibRenderer();
        renderer.Load();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"render-frames: {Width}x{Height}, {frames} frames per count after {WarmUpFrames} warm-up, LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "unset"}"));
        try
        {
            if (showcasePath != null)
                Showcase(showcasePath, renderer, target, output);
            foreach (int count in counts)
                RunCount(count, frames, renderer, target, screenshotFolder, output);
        }
        finally
        {
            Rl.UnloadRenderTexture(target);
            renderer.Dispose();
            Rl.CloseWindow();
        }
        return 0;
    }

    private static void RunCount(int count, int frames, RaylibRenderer renderer, RenderTexture2D target, string? screenshotFolder, TextWriter output)
    {
        using var host = new HeadlessHost(new HostSettings { Seed = 7 });
        RenderBenchScene.Build(count);
        host.Loop.Render = () => DrawFrame(renderer, target);
        for (int i = 0; i < WarmUpFrames; i++)
            host.Step();

        var stats = new FrameTimeStats(frames);
        var renderStats = new FrameTimeStats(frames);
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        long instances = 0, near = 0, vertices = 0;
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step();
            stats.Add((Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency);
            renderStats.Add(LastDrawMs);
            instances += renderer.LastInstanceCount;
            near += renderer.LastNearInstanceCount;
            vertices += renderer.LastVertexCount;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"render-frames: {count} objects, {instances / frames} instances ({near / frames} near), {vertices / frames / 1000}k vertices, {renderer.LastDrawCalls} draws: frame ms p50 {stats.P50:0.00} p99 {stats.P99:0.00} (scene draw p50 {renderStats.P50:0.00}), allocated {allocated / (double)frames:0.#} B/frame"));

        if (screenshotFolder != null)
            Screenshot(target, Path.Combine(screenshotFolder, $"render-{count}.png"), output);
    }

    private static void Showcase(string path, RaylibRenderer renderer, RenderTexture2D target, TextWriter output)
    {
        using var host = new HeadlessHost(new HostSettings { Seed = 11 });
        RenderShowcase.Build();
        host.Loop.Render = () => DrawFrame(renderer, target);
        // Long enough for the sparks to rise, short enough to catch them in the air.
        host.RunFrames(24);
        Screenshot(target, path, output);
    }

    internal static void Screenshot(RenderTexture2D target, string path, TextWriter output)
    {
        path = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var image = Rl.LoadImageFromTexture(target.Texture);
        Rl.ImageFlipVertical(ref image);
        Rl.ExportImage(image, path);
        Rl.UnloadImage(image);
        output.WriteLine($"render-frames: screenshot {path}");
    }

    private static double LastDrawMs;

    private static void DrawFrame(RaylibRenderer renderer, RenderTexture2D target)
    {
        long start = Stopwatch.GetTimestamp();
        Rl.BeginTextureMode(target);
        renderer.DrawScene(Width, Height);
        Rl.EndTextureMode();
        LastDrawMs = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
        Letterbox(target, Width, Height);
    }

    /// <summary>Draws the scene into the render texture and letterboxes it into the window, as the game host does.</summary>
    internal static void Present(RenderTexture2D target, int width, int height, Action<int, int> drawScene)
    {
        Rl.BeginTextureMode(target);
        drawScene(width, height);
        Rl.EndTextureMode();
        Letterbox(target, width, height);
    }

    private static void Letterbox(RenderTexture2D target, int width, int height)
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(Raylib_cs.Color.Black);
        float scale = MathF.Min(Rl.GetScreenWidth() / (float)width, Rl.GetScreenHeight() / (float)height);
        var size = new Vector2(width * scale, height * scale);
        var offset = (new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight()) - size) * 0.5f;
        Rl.DrawTexturePro(target.Texture, new Rectangle(0, 0, width, -height), new Rectangle(offset, size), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rl.EndDrawing();
    }
}
