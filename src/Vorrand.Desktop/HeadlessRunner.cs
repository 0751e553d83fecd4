using System.Diagnostics;
using Vorrand.Engine.Hosting;

namespace Vorrand.Desktop;

/// <summary>Runs fixed-step frames until the frame or game-time limit, timing each one.</summary>
public static class HeadlessRunner
{
    /// <summary>
    /// How many frames a run takes and why it stops there. The earlier of --frames and --seconds wins;
    /// with neither, <see cref="CommandLineParser.DefaultHeadlessFrames"/>.
    /// </summary>
    public static int PlanFrames(int? frames, double? seconds, float frameDelta, out string exitReason)
    {
        if (!(float.IsFinite(frameDelta) && frameDelta > 0))
            throw new ArgumentOutOfRangeException(nameof(frameDelta), frameDelta, "frame delta must be positive");
        if (frames is null && seconds is null)
        {
            exitReason = RunReport.ExitFrames;
            return CommandLineParser.DefaultHeadlessFrames;
        }

        int byFrames = frames is { } f ? Math.Max(f, 1) : int.MaxValue;
        int bySeconds = seconds is { } s ? FramesForSeconds(s, frameDelta) : int.MaxValue;
        exitReason = byFrames <= bySeconds ? RunReport.ExitFrames : RunReport.ExitSeconds;
        return Math.Min(byFrames, bySeconds);
    }

    /// <summary>
    /// The first frame count whose game time reaches <paramref name="seconds"/>. A count that lands on
    /// the limit up to float rounding is taken as exact, so 1 s at 60 Hz is 60 frames, not 61.
    /// </summary>
    public static int FramesForSeconds(double seconds, float frameDelta)
    {
        if (!(double.IsFinite(seconds) && seconds > 0))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "seconds must be positive");
        double exact = seconds / frameDelta;
        double nearest = Math.Round(exact);
        double frames = Math.Abs(exact - nearest) <= 1e-6 * Math.Max(1, exact) ? nearest : Math.Ceiling(exact);
        return (int)Math.Clamp(frames, 1, int.MaxValue);
    }

    /// <summary>
    /// Calls <paramref name="step"/> once per frame until the planned count, recording each frame's wall time
    /// in <paramref name="stats"/>. An exception from a frame ends the run with the "error" reason.
    /// </summary>
    public static RunResult Run(Action step, float frameDelta, int? frames, double? seconds, FrameTimeStats stats)
    {
        ArgumentNullException.ThrowIfNull(step);
        ArgumentNullException.ThrowIfNull(stats);
        int planned = PlanFrames(frames, seconds, frameDelta, out string exitReason);

        int done = 0;
        Exception? failure = null;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            for (; done < planned; done++)
            {
                long start = Stopwatch.GetTimestamp();
                step();
                long end = Stopwatch.GetTimestamp();
                stats.Add((end - start) * 1000.0 / Stopwatch.Frequency);
                if (Application.QuitRequested)
                {
                    done++;
                    exitReason = RunReport.ExitFinished;
                    break;
                }
            }
        }
        catch (Exception e)
        {
            failure = e;
            exitReason = RunReport.ExitError;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        return new RunResult(exitReason, done, done * (double)frameDelta, allocated, failure);
    }
}
