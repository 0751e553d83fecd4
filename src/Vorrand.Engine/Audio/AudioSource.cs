using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;

namespace Vorrand.Engine.Audio;

/// <summary>
/// Plays clips through <see cref="AudioOutput.Backend"/>: one clip at a time with <see cref="Play"/> (optionally
/// looping) and any number of overlapping effects with <see cref="PlayOneShot"/>, each at its own volume and pitch
/// relative to the source's. Volume and pitch changes reach the sounds already playing. Without a backend the
/// source makes no sound but keeps its state: a clip counts as playing for its length divided by the pitch, in real
/// (unscaled) seconds; a looping clip plays until stopped. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>Lowest and highest pitch a source accepts; the device cannot play at zero or negative rates.</summary>
    public const float MinPitch = 0.05f;

    public const float MaxPitch = 4f;

    private const int TrackedOneShots = 16;

    private readonly OneShotVoice[] _oneShots = new OneShotVoice[TrackedOneShots];
    private float _volume = 1f;
    private float _pitch = 1f;
    private Voice _main;

    /// <summary>The clip <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether <see cref="Play"/> loops the clip; read when playing starts.</summary>
    public bool Loop { get; set; }

    /// <summary>Volume of everything this source plays, 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            _main.Backend?.SetVolume(_main.Id, _volume);
            for (int i = 0; i < _oneShots.Length; i++)
            {
                ref var shot = ref _oneShots[i];
                if (shot.Voice.IsLive)
                    shot.Voice.Backend?.SetVolume(shot.Voice.Id, _volume * shot.Scale);
            }
        }
    }

    /// <summary>
    /// Playback rate of everything this source plays (1 is the clip's own), kept within <see cref="MinPitch"/> to
    /// <see cref="MaxPitch"/>; a one-shot plays at this times its own pitch.
    /// </summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            float pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
            if (pitch == _pitch)
                return;
            _pitch = pitch;
            _main.Repitch(pitch);
            for (int i = 0; i < _oneShots.Length; i++)
                _oneShots[i].Voice.Repitch(ShotPitch(_oneShots[i].PitchScale));
        }
    }

    /// <summary>True while the clip started by <see cref="Play"/> sounds (one-shots do not count).</summary>
    public bool IsPlaying => _main.IsPlaying;

    /// <summary>How many one-shots of this source still sound (up to the 16 the source keeps track of).</summary>
    public int PlayingOneShots
    {
        get
        {
            int count = 0;
            for (int i = 0; i < _oneShots.Length; i++)
                if (_oneShots[i].Voice.IsPlaying)
                    count++;
            return count;
        }
    }

    /// <summary>Starts <see cref="Clip"/> from its beginning, stopping what <see cref="Play"/> started before.</summary>
    public void Play()
    {
        _main.Stop();
        if (Clip == null || !CanPlay(Clip))
            return;
        var backend = AudioOutput.Backend;
        int id = backend?.Start(Clip, _volume, _pitch, Loop) ?? 0;
        _main = Voice.Begin(backend, id, Clip, _pitch, Loop);
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once over whatever sounds, at this source's volume times
    /// <paramref name="volumeScale"/> and its pitch times <paramref name="pitchScale"/>. The scales belong to this one
    /// sound: the source and the sounds after it keep their own.
    /// </summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f, float pitchScale = 1f)
    {
        if (clip == null || !CanPlay(clip))
            return;
        float scale = float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f);
        float pitchOfShot = float.IsNaN(pitchScale) ? 1f : pitchScale;
        float pitch = ShotPitch(pitchOfShot);
        var backend = AudioOutput.Backend;
        int id = backend?.PlayOneShot(clip, _volume * scale, pitch) ?? 0;
        ref var slot = ref FreeOneShotSlot();
        slot = new OneShotVoice(Voice.Begin(backend, id, clip, pitch, loop: false), scale, pitchOfShot);
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        _main.Stop();
        for (int i = 0; i < _oneShots.Length; i++)
            _oneShots[i].Voice.Stop();
    }

    protected override void OnDisable() => Stop();

    private float ShotPitch(float pitchScale) => Math.Clamp(_pitch * pitchScale, MinPitch, MaxPitch);

    private bool CanPlay(AudioClip clip)
    {
        if (IsActiveAndEnabled)
            return true;
        Log.Warning($"{this} cannot play {clip.Name}: the source is disabled or inactive.");
        return false;
    }

    // A free slot, else the one-shot that ends soonest: its volume simply stops following the source.
    private ref OneShotVoice FreeOneShotSlot()
    {
        int best = 0;
        for (int i = 0; i < _oneShots.Length; i++)
        {
            if (!_oneShots[i].Voice.IsLive)
                return ref _oneShots[i];
            if (_oneShots[i].Voice.EndTime < _oneShots[best].Voice.EndTime)
                best = i;
        }
        return ref _oneShots[best];
    }

    private struct OneShotVoice(Voice voice, float scale, float pitchScale)
    {
        public Voice Voice = voice;
        public float Scale = scale;
        public float PitchScale = pitchScale;
    }

    /// <summary>One playing instance: a backend voice, or the silent timing of one when there is no backend.</summary>
    private struct Voice
    {
        public IAudioBackend? Backend;
        public int Id;
        public bool Started;
        public bool Looping;
        public float Pitch;
        public double EndTime;

        public static Voice Begin(IAudioBackend? backend, int id, AudioClip clip, float pitch, bool loop) => new()
        {
            Backend = backend,
            Id = id,
            Started = true,
            Looping = loop,
            Pitch = pitch,
            EndTime = loop ? double.PositiveInfinity : GameTime.UnscaledTime + clip.Length / pitch,
        };

        // Kept for volume changes until its clip would have ended, whether or not the device played it.
        public readonly bool IsLive => Started && GameTime.UnscaledTime < EndTime;

        public readonly bool IsPlaying => Started && (Backend != null ? Backend.IsPlaying(Id) : GameTime.UnscaledTime < EndTime);

        public void Repitch(float pitch)
        {
            if (!IsLive || pitch == Pitch)
                return;
            float ratio = Pitch / pitch;
            Pitch = pitch;
            Backend?.SetPitch(Id, pitch);
            if (!Looping)
                EndTime = GameTime.UnscaledTime + (EndTime - GameTime.UnscaledTime) * ratio;
        }

        public void Stop()
        {
            if (Started)
                Backend?.Stop(Id);
            this = default;
        }
    }
}
