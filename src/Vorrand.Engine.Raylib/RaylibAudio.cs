using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vorrand.Engine.Audio;
using Vorrand.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Vorrand.Engine.Raylib;

/// <summary>
/// The audio sources' backend on raylib. A clip is uploaded as a sound the first time it plays; overlapping
/// plays of one clip get sound aliases that share its samples. Looping voices are streams fed from the clip
/// (<see cref="Update"/>), so the loop point is seamless; the feed is paced by the clock, not by how eagerly
/// the device takes samples, so a null device costs no refills every frame. Needs an open audio device.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>Most sounds of one clip playing at once; a further play restarts the one started longest ago.</summary>
    public const int MaxVoicesPerClip = 8;

    // Frames per stream sub-buffer: two of them, about 0.19 s each at 44.1 kHz, ride out a slow frame.
    private const int StreamChunk = 8192;
    private const int StreamFlag = 0x8000;

    private readonly Dictionary<AudioClip, ClipSounds> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly List<Channel> _channels = [];
    private readonly List<StreamVoice> _streams = [];
    private long _lastUpdate;
    private bool _disposed;

    /// <summary>Sub-buffers the looping streams were given so far.</summary>
    public long StreamRefills { get; private set; }

    /// <summary>Clips uploaded so far.</summary>
    public int UploadedClips => _clips.Count;

    public int PlayOneShot(AudioClip clip, float volume, float pitch)
    {
        if (_disposed || clip.Frames == 0)
            return 0;
        var sounds = Upload(clip);
        int index = PickChannel(sounds);
        var channel = _channels[index];
        channel.Generation = channel.Generation % 0x7FFF + 1;
        _channels[index] = channel;
        StopSound(channel.Sound);
        SetSoundVolume(channel.Sound, volume);
        SetSoundPitch(channel.Sound, pitch);
        PlaySound(channel.Sound);
        return VoiceId(index, channel.Generation);
    }

    public int Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (!loop)
            return PlayOneShot(clip, volume, pitch);
        if (_disposed || clip.Frames == 0)
            return 0;
        int index = FreeStream(clip.SampleRate);
        var voice = _streams[index];
        voice.Clip = clip;
        voice.Position = 0;
        voice.Active = true;
        voice.Generation = voice.Generation % 0x7FFF + 1;
        voice.Pitch = pitch;
        voice.Pacer.Restart();
        _streams[index] = voice;
        Feed(index);
        SetAudioStreamVolume(voice.Stream, volume);
        SetAudioStreamPitch(voice.Stream, pitch);
        PlayAudioStream(voice.Stream);
        return VoiceId(index, voice.Generation) | StreamFlag;
    }

    public void Stop(int voice)
    {
        if (FindStream(voice) is { } s)
        {
            var stream = _streams[s];
            StopAudioStream(stream.Stream);
            stream.Active = false;
            stream.Clip = null;
            _streams[s] = stream;
        }
        else if (FindChannel(voice) is { } c)
        {
            StopSound(_channels[c].Sound);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (FindStream(voice) is { } s)
            SetAudioStreamVolume(_streams[s].Stream, volume);
        else if (FindChannel(voice) is { } c)
            SetSoundVolume(_channels[c].Sound, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (FindStream(voice) is { } s)
        {
            var stream = _streams[s];
            stream.Pitch = pitch;
            _streams[s] = stream;
            SetAudioStreamPitch(stream.Stream, pitch);
        }
        else if (FindChannel(voice) is { } c)
            SetSoundPitch(_channels[c].Sound, pitch);
    }

    public bool IsPlaying(int voice)
    {
        if (FindStream(voice) is { } s)
            return IsAudioStreamPlaying(_streams[s].Stream);
        return FindChannel(voice) is { } c && IsSoundPlaying(_channels[c].Sound);
    }

    /// <summary>Refills the looping streams that real time has drained; call once a frame.</summary>
    public void Update()
    {
        long now = Stopwatch.GetTimestamp();
        double seconds = _lastUpdate == 0 ? 0 : (now - _lastUpdate) / (double)Stopwatch.Frequency;
        _lastUpdate = now;
        for (int i = 0; i < _streams.Count; i++)
        {
            if (!_streams[i].Active)
                continue;
            _streams[i].Pacer.Advance(seconds, _streams[i].Pitch);
            Feed(i);
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (ReferenceEquals(AudioOutput.Backend, this))
            AudioOutput.Backend = null;
        // Aliases borrow their clip's samples: they go before the sounds that own them.
        for (int i = 0; i < _channels.Count; i++)
            if (_channels[i].IsAlias)
                UnloadSoundAlias(_channels[i].Sound);
        for (int i = 0; i < _channels.Count; i++)
            if (!_channels[i].IsAlias)
                UnloadSound(_channels[i].Sound);
        for (int i = 0; i < _streams.Count; i++)
        {
            UnloadAudioStream(_streams[i].Stream);
            NativeMemory.Free(_streams[i].Buffer);
        }
        _channels.Clear();
        _streams.Clear();
        _clips.Clear();
    }

    private ClipSounds Upload(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var sounds))
            return sounds;
        Sound sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Frames,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            sound = LoadSoundFromWave(wave); // copies the samples into the device's buffer
        }
        if (!IsSoundValid(sound))
            Log.Warning($"Audio: the clip {clip.Name} could not be loaded; it stays silent.");
        sounds = new ClipSounds();
        sounds.Channels.Add(_channels.Count);
        _channels.Add(new Channel { Sound = sound });
        _clips.Add(clip, sounds);
        return sounds;
    }

    private int PickChannel(ClipSounds sounds)
    {
        var list = sounds.Channels;
        for (int i = 0; i < list.Count; i++)
            if (!IsSoundPlaying(_channels[list[i]].Sound))
                return list[i];
        if (list.Count < MaxVoicesPerClip)
        {
            var alias = LoadSoundAlias(_channels[list[0]].Sound);
            list.Add(_channels.Count);
            _channels.Add(new Channel { Sound = alias, IsAlias = true });
            return list[^1];
        }
        sounds.NextSteal = (sounds.NextSteal + 1) % list.Count;
        return list[sounds.NextSteal];
    }

    private int FreeStream(int sampleRate)
    {
        for (int i = 0; i < _streams.Count; i++)
            if (!_streams[i].Active && _streams[i].SampleRate == sampleRate)
                return i;
        SetAudioStreamBufferSizeDefault(StreamChunk);
        var stream = LoadAudioStream((uint)sampleRate, 32, 1);
        var buffer = (float*)NativeMemory.Alloc(StreamChunk, sizeof(float));
        _streams.Add(new StreamVoice
        {
            Stream = stream, SampleRate = sampleRate, Buffer = buffer, Pacer = new StreamFeedPacer(sampleRate, StreamChunk),
        });
        return _streams.Count - 1;
    }

    // Fills the sub-buffers the device has finished with the next stretch of the clip, wrapping at its end,
    // as far as the clock says they were played. Asking the device first would take its mixer's lock every frame.
    private void Feed(int index)
    {
        var voice = _streams[index];
        if (voice.Clip is not { } clip)
            return;
        var samples = clip.Samples;
        for (int refills = 0; refills < 2 && voice.Pacer.WantsRefill && IsAudioStreamProcessed(voice.Stream); refills++)
        {
            for (int i = 0; i < StreamChunk; i++)
            {
                voice.Buffer[i] = samples[voice.Position];
                if (++voice.Position == samples.Length)
                    voice.Position = 0;
            }
            UpdateAudioStream(voice.Stream, voice.Buffer, StreamChunk);
            voice.Pacer.Refilled();
            StreamRefills++;
        }
        _streams[index] = voice;
    }

    private static int VoiceId(int index, int generation) => generation << 16 | (index + 1);

    private int? FindChannel(int voice)
    {
        if (voice <= 0 || (voice & StreamFlag) != 0)
            return null;
        int index = (voice & 0x7FFF) - 1;
        return index < _channels.Count && _channels[index].Generation == voice >> 16 ? index : null;
    }

    private int? FindStream(int voice)
    {
        if (voice <= 0 || (voice & StreamFlag) == 0)
            return null;
        int index = (voice & 0x7FFF) - 1;
        return index < _streams.Count && _streams[index].Active && _streams[index].Generation == voice >> 16 ? index : null;
    }

    private sealed class ClipSounds
    {
        public List<int> Channels { get; } = [];

        public int NextSteal;
    }

    private struct Channel
    {
        public Sound Sound;
        public bool IsAlias;
        public int Generation;
    }

    private struct StreamVoice
    {
        public AudioStream Stream;
        public int SampleRate;
        public float* Buffer;
        public AudioClip? Clip;
        public int Position;
        public bool Active;
        public int Generation;
        public float Pitch;
        public StreamFeedPacer Pacer;
    }
}
