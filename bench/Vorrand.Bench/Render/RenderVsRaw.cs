using System.Globalization;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Raylib;

namespace Vorrand.Bench.Render;

/// <summary>
/// Our renderer against the simplest raylib program drawing the same objects (<see cref="RawRaylibDraw"/>),
/// in one window, on one moving scene, both drawn through the frame loop's render hook into the game's window:
/// blocks of frames in turns, each timed as the loop's draw stage (scene draw, blit and present), so both pay the
/// same blit and swap and the machine's drift falls on both alike.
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

        using var window = RenderFrames.OpenWindow();
        using var engine = new RaylibRenderer();
        using var raw = new RawRaylibDraw();
        engine.Load();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"render-vs-raw: {Width}x{Height}, {frames} frames a side per count in turns of {Block}, LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "unset"}"));
        foreach (int count in counts)
            RunCount(count, frames, window, engine, raw, screenshotFolder, output);
        return 0;
    }

    private static void RunCount(int count, int frames, RaylibWindow window, RaylibRenderer engine, RawRaylibDraw raw,
        string? screenshotFolder, TextWriter output)
    {
        using var host = new HeadlessHost(new HostSettings { Seed = 7 });
        RenderBenchScene.Build(count);
        bool useRaw = false;
        window.DrawThrough(host.Loop, (w, h) =>
        {
            if (useRaw)
                raw.DrawScene(w, h);
            else
                engine.DrawScene(w, h);
        });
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
            double drawMs = host.Loop.LastStageMilliseconds(FrameStage.Draw);
            if (useRaw)
            {
                theirs.Add(drawMs);
                rawVertices += raw.LastVertexCount;
            }
            else
            {
                ours.Add(drawMs);
                oursVertices += engine.LastVertexCount;
            }
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"render-vs-raw: {count} objects: engine draw p50 {ours.P50:0.00} ms ({oursVertices / ours.TotalCount / 1000}k vertices, {engine.LastDrawCalls} draws), raw raylib p50 {theirs.P50:0.00} ms ({rawVertices / theirs.TotalCount / 1000}k vertices, {raw.LastDrawCalls} draws): engine/raw {ours.P50 / theirs.P50:0.00}"));

        if (screenshotFolder != null)
        {
            useRaw = true;
            host.Step();
            RenderFrames.Screenshot(window, Path.Combine(screenshotFolder, $"raw-{count}.png"), output);
        }
    }
}
