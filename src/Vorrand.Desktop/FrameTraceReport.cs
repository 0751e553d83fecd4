namespace Vorrand.Desktop;

/// <summary>
/// Every kept frame's wall time in run order, so a hitch can be found by its frame, and the frames at which
/// a level first took input.
/// </summary>
/// <param name="firstFrame">Frame index (from 0) of <paramref name="ms"/>'s first entry; later than 0 when a long run overwrote its start.</param>
/// <param name="ms">Wall milliseconds per frame, rounded to hundredths.</param>
/// <param name="playableFrames">For each level of the run, the index of its first frame that took input.</param>
public sealed record FrameTraceReport(long firstFrame, double[] ms, int[] playableFrames);
