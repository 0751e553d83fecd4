using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Raylib;
using Rl = Raylib_cs.Raylib;

namespace Vorrand.Bench.Render;

/// <summary>
/// Our renderer against the simplest raylib program drawing the same objects (<see cref="RawRaylibDraw"/>),
/// in one window, on one moving scene: blocks of frames in turns, each frame timed from the start of the
/// scene draw to the end of its present, so both pay the same blit and swap and the machine's drift
/// falls on both alike.
/// </summary>
public static class RenderVsRaw
{
    private const int Width = 720;
    private const int Height = 1280;
    private const int WarmUpFrames = 60;
    private const int Block = 20;

    public static int Run(int frames, IReadOnlyList<int> counts, string? screenshotFolder, TextWriter output)
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine("render-vs-raw: no display; run it under xvfb-run -s \"-screen 0 720x1280x24\"");
            return 3;
        }

        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(Width, Height, "Vorrand render bench");
        Rl.SetTargetFPS(0);
        var target = Rl.LoadRenderTexture(Width, Height);
        var engine = new RaylibRenderer();
        var raw = new RawRaylibDraw();
        engine.Load();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"render-vs-raw: {Width}x{Height}, {frames} frames a side per count in turns of {Block}, LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "unset"}"));
        try
        {
            foreach (int count in counts)
                RunCount(count, frames, engine, raw, target, screenshotFolder, output);
        }
        finally
        {
            Rl.UnloadRenderTexture(target);
            raw.Dispose();
            engine.Dispose();
            Rl.CloseWindow();
        }
        return 0;
    }

    private static void RunCount(int count, int frames, RaylibRenderer engine, RawRaylibDraw raw, RenderTexture2D target,
        string? screenshotFolder, TextWriter output)
    {
        using var host = new HeadlessHost(new HostSettings { Seed = 7 });
        RenderBenchScene.Build(count);
        bool useRaw = false;
        double lastMs = 0;
        host.Loop.Render = () =>
        {
            long start = Stopwatch.GetTimestamp();
            if (useRaw)
                RenderFrames.Present(target, Width, Height, raw.DrawScene);
            else
                RenderFrames.Present(target, Width, Height, engine.DrawScene);
            lastMs = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
        };
        for (int i = 0; i < WarmUpFrames; i++)
        {
            useRaw = i % 2 == 1;
            host.Step();
        }

        var ours = new FrameTimeStats(frames);
        var theirs = new FrameTimeStats(frames);
        long oursVertices = 0, rawVertices = 0;
        for (int i = 0; i < frames * 2; i++)
        {
            useRaw = i / Block % 2 == 1;
            host.Step();
            if (useRaw)
            {
                theirs.Add(lastMs);
                rawVertices += raw.LastVertexCount;
            }
            else
            {
                ours.Add(lastMs);
                oursVertices += engine.LastVertexCount;
            }
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"render-vs-raw: {count} objects: engine draw p50 {ours.P50:0.00} ms ({oursVertices / ours.TotalCount / 1000}k vertices, {engine.LastDrawCalls} draws), raw raylib p50 {theirs.P50:0.00} ms ({rawVertices / theirs.TotalCount / 1000}k vertices, {raw.LastDrawCalls} draws): engine/raw {ours.P50 / theirs.P50:0.00}"));

        if (screenshotFolder != null)
        {
            useRaw = true;
            host.Step();
            RenderFrames.Screenshot(target, Path.Combine(screenshotFolder, $"raw-{count}.png"), output);
        }
    }
}
