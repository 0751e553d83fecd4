using Vorrand.Engine.Audio;
using Vorrand.Engine.Time;

namespace Vorrand.Tests.Support;

/// <summary>An audio backend that plays nothing and remembers every voice it was asked for.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public sealed class Voice(int id, AudioClip clip, bool oneShot, bool loop, float volume, float pitch)
    {
        public int Id { get; } = id;
        public AudioClip Clip { get; } = clip;
        public bool OneShot { get; } = oneShot;
        public bool Loop { get; } = loop;
        public float Volume { get; set; } = volume;
        public float Pitch { get; set; } = pitch;
        public bool Stopped { get; set; }
        public double StartTime { get; } = GameTime.UnscaledTime;

        public override string ToString() => $"{(OneShot ? "one-shot" : Loop ? "loop" : "play")} {Clip.Name} v{Volume:0.##} p{Pitch:0.##}{(Stopped ? " stopped" : "")}";
    }

    public List<Voice> Voices { get; } = [];

    public int PlayOneShot(AudioClip clip, float volume, float pitch) => Add(clip, oneShot: true, loop: false, volume, pitch);

    public int Start(AudioClip clip, float volume, float pitch, bool loop) => Add(clip, oneShot: false, loop, volume, pitch);

    public void Stop(int voice)
    {
        if (Find(voice) is { } v)
            v.Stopped = true;
    }

    public void SetVolume(int voice, float volume)
    {
        if (Find(voice) is { } v)
            v.Volume = volume;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (Find(voice) is { } v)
            v.Pitch = pitch;
    }

    public bool IsPlaying(int voice) =>
        Find(voice) is { Stopped: false } v && (v.Loop || GameTime.UnscaledTime < v.StartTime + v.Clip.Length / v.Pitch);

    /// <summary>Voices, oldest first, as short lines ("one-shot Click v1 p1").</summary>
    public List<string> Lines() => Voices.ConvertAll(v => v.ToString());

    private int Add(AudioClip clip, bool oneShot, bool loop, float volume, float pitch)
    {
        Voices.Add(new Voice(Voices.Count + 1, clip, oneShot, loop, volume, pitch));
        return Voices.Count;
    }

    private Voice? Find(int voice) => voice >= 1 && voice <= Voices.Count ? Voices[voice - 1] : null;
}
