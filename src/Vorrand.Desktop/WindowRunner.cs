using System.Diagnostics;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Time;

namespace Vorrand.Desktop;

/// <summary>Runs real-time frames in the window until a frame or game-time limit, or until the window closes.</summary>
public static class WindowRunner
{
    /// <param name="frame">Runs and presents one frame of the given real seconds.</param>
    /// <param name="frameSeconds">Real seconds the last frame took.</param>
    /// <param name="closeRequested">True once the player closed the window.</param>
    public static RunResult Run(Action<float> frame, Func<float> frameSeconds, Func<bool> closeRequested,
        int? frames, double? seconds, FrameTimeStats stats)
    {
        int done = 0;
        string reason = RunReport.ExitWindowClosed;
        Exception? failure = null;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            while (true)
            {
                if (frames is { } f && done >= f)
                {
                    reason = RunReport.ExitFrames;
                    break;
                }
                if (seconds is { } s && GameTime.Time >= s)
                {
                    reason = RunReport.ExitSeconds;
                    break;
                }
                if (closeRequested())
                    break;
                if (Application.QuitRequested)
                {
                    reason = RunReport.ExitFinished;
                    break;
                }
                long start = Stopwatch.GetTimestamp();
                frame(done == 0 ? 1f / 60f : frameSeconds());
                stats.Add((Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency);
                done++;
            }
        }
        catch (Exception e)
        {
            failure = e;
            reason = RunReport.ExitError;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return new RunResult(reason, done, GameTime.Time, allocated, failure);
    }
}
