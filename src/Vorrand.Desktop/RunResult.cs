namespace Vorrand.Desktop;

/// <summary>How a run (headless or in the window) ended.</summary>
/// <param name="ExitReason">One of the <see cref="RunReport"/> exit reasons.</param>
/// <param name="Frames">Frames that completed.</param>
/// <param name="GameSeconds">Game time the completed frames covered.</param>
/// <param name="AllocatedBytes">Managed bytes allocated on this thread while the frames ran.</param>
/// <param name="Failure">The exception that stopped the run, if one did.</param>
public sealed record RunResult(string ExitReason, int Frames, double GameSeconds, long AllocatedBytes, Exception? Failure)
{
    /// <summary>Mean allocation per completed frame, rounded to whole bytes.</summary>
    public long AllocatedBytesPerFrame => Frames == 0 ? AllocatedBytes : (long)Math.Round((double)AllocatedBytes / Frames);
}
