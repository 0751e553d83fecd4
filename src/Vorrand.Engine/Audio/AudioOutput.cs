namespace Vorrand.Engine.Audio;

/// <summary>The sound device the audio sources talk to; null when there is none (headless runs, tests, no device).</summary>
public static class AudioOutput
{
    /// <summary>The current backend, or null for silence.</summary>
    public static IAudioBackend? Backend { get; set; }
}
