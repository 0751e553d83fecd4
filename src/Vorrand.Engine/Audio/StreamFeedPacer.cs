namespace Vorrand.Engine.Audio;

/// <summary>
/// Paces the refills of a looping stream by the clock instead of by the device: it counts the samples
/// queued ahead of what real time has played and allows a refill only once less than one and a half
/// sub-buffers are left. A device that plays in real time is never starved (a whole sub-buffer is still
/// queued when the other is refilled); a device that takes samples at once (a null sink) gets about one
/// refill per sub-buffer of play time instead of two every frame.
/// </summary>
public sealed class StreamFeedPacer(int sampleRate, int chunkFrames)
{
    private const double RefillBelowChunks = 1.5;

    private double _aheadFrames;

    /// <summary>Frames queued and not yet played, as the clock sees it.</summary>
    public double AheadFrames => _aheadFrames;

    /// <summary>True while the stream is short enough of queued samples to take another sub-buffer.</summary>
    public bool WantsRefill => _aheadFrames < chunkFrames * RefillBelowChunks;

    /// <summary>A new start: nothing queued.</summary>
    public void Restart() => _aheadFrames = 0;

    /// <summary>Real time passed at the given playback speed; what it played is no longer ahead.</summary>
    public void Advance(double seconds, float pitch)
    {
        if (!(seconds > 0) || !(pitch > 0f))
            return;
        _aheadFrames = Math.Max(0, _aheadFrames - seconds * sampleRate * pitch);
    }

    /// <summary>One sub-buffer was queued.</summary>
    public void Refilled() => _aheadFrames += chunkFrames;
}
