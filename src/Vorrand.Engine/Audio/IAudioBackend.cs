namespace Vorrand.Engine.Audio;

/// <summary>
/// What an <see cref="AudioSource"/> asks of the sound device. A voice is one playing instance of a clip,
/// named by a positive id; 0 means "no voice" (nothing could play). Calls with an ended or unknown voice
/// are ignored.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Plays a clip once from its start, overlapping whatever else plays; returns the voice.</summary>
    int PlayOneShot(AudioClip clip, float volume, float pitch);

    /// <summary>Starts a clip from its start, looping it seamlessly when <paramref name="loop"/> is set; returns the voice.</summary>
    int Start(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Stops a voice.</summary>
    void Stop(int voice);

    /// <summary>Sets a voice's volume, 0 to 1.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Sets a voice's pitch (playback rate; 1 is the clip's own).</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>True while the voice is still sounding.</summary>
    bool IsPlaying(int voice);
}
