using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vorrand.Engine.Audio;
using Vorrand.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Vorrand.Engine.Raylib;

/// <summary>
/// The audio sources' backend on raylib. A clip is uploaded as a sound the first time it plays; overlapping
/// plays of one clip get sound aliases that share its samples. Looping voices are streams fed from the clip,
/// so the loop point is seamless. The streams belong to a feeder thread of their own: the game thread only
/// leaves requests (start, stop, volume, pitch) under a short lock of ours and never waits on the mixer,
/// and the music goes on through a long frame. The feed is paced by the clock, not by how eagerly the device
/// takes samples, so a null device costs no refill every pass. Needs an open audio device.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>Most sounds of one clip playing at once; a further play restarts the one started longest ago.</summary>
    public const int MaxVoicesPerClip = 8;

    // Frames per stream sub-buffer: two of them, about 0.19 s each at 44.1 kHz, ride out a slow frame.
    private const int StreamChunk = 8192;
    private const int StreamFlag = 0x8000;

    // How often the feeder looks at the streams: a sub-buffer lasts some twenty passes, so none runs dry.
    private static readonly TimeSpan FeedInterval = TimeSpan.FromMilliseconds(10);

    private readonly Dictionary<AudioClip, ClipSounds> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly List<Channel> _channels = [];

    // What the game asked of each looping voice; guarded by _gate, which is never held over a raylib call.
    private readonly Lock _gate = new();
    private StreamRequest[] _requests = new StreamRequest[4];
    private int _requestCount;

    // The feeder's own: the streams, their buffers and read positions, and its copy of the requests.
    private readonly List<StreamVoice> _streams = [];
    private StreamRequest[] _taken = new StreamRequest[4];
    private Thread? _feeder;
    private readonly AutoResetEvent _wake = new(false);
    private volatile bool _stopping;
    private long _refills;
    private bool _disposed;

    /// <summary>Sub-buffers the looping streams were given so far.</summary>
    public long StreamRefills => Interlocked.Read(ref _refills);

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
        int id;
        lock (_gate)
        {
            int index = FreeRequest(clip.SampleRate);
            ref var request = ref _requests[index];
            request.Clip = clip;
            request.Active = true;
            request.Generation = request.Generation % 0x7FFF + 1;
            request.Version++;
            request.Volume = volume;
            request.Pitch = pitch;
            id = VoiceId(index, request.Generation) | StreamFlag;
        }
        _feeder ??= StartFeeder();
        _wake.Set(); // the music starts now, not at the next pass
        return id;
    }

    public void Stop(int voice)
    {
        // Sources still playing when the device closes (a scene torn down at exit) find nothing left to stop.
        if (_disposed)
            return;
        if ((voice & StreamFlag) != 0)
        {
            lock (_gate)
            {
                if (FindRequest(voice) is { } s)
                {
                    ref var request = ref _requests[s];
                    request.Active = false;
                    request.Clip = null;
                    request.Version++;
                }
            }
            _wake.Set();
        }
        else if (FindChannel(voice) is { } c)
        {
            StopSound(_channels[c].Sound);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_disposed)
            return;
        if ((voice & StreamFlag) != 0)
        {
            lock (_gate)
                if (FindRequest(voice) is { } s)
                    _requests[s].Volume = volume;
        }
        else if (FindChannel(voice) is { } c)
        {
            SetSoundVolume(_channels[c].Sound, volume);
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_disposed)
            return;
        if ((voice & StreamFlag) != 0)
        {
            lock (_gate)
                if (FindRequest(voice) is { } s)
                    _requests[s].Pitch = pitch;
        }
        else if (FindChannel(voice) is { } c)
        {
            SetSoundPitch(_channels[c].Sound, pitch);
        }
    }

    /// <summary>A looping voice sounds until it is stopped; a one-shot as long as the device plays it.</summary>
    public bool IsPlaying(int voice)
    {
        if (_disposed)
            return false;
        if ((voice & StreamFlag) != 0)
        {
            lock (_gate)
                return FindRequest(voice) is not null;
        }
        return FindChannel(voice) is { } c && IsSoundPlaying(_channels[c].Sound);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (ReferenceEquals(AudioOutput.Backend, this))
            AudioOutput.Backend = null;
        _stopping = true;
        _wake.Set();
        _feeder?.Join();
        _wake.Dispose();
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

    private int FreeRequest(int sampleRate)
    {
        for (int i = 0; i < _requestCount; i++)
            if (!_requests[i].Active && _requests[i].SampleRate == sampleRate)
                return i;
        if (_requestCount == _requests.Length)
            Array.Resize(ref _requests, _requests.Length * 2);
        _requests[_requestCount] = new StreamRequest { SampleRate = sampleRate };
        return _requestCount++;
    }

    private Thread StartFeeder()
    {
        var thread = new Thread(FeedLoop) { IsBackground = true, Name = "Music feed" };
        thread.Start();
        return thread;
    }

    private void FeedLoop()
    {
        long last = Stopwatch.GetTimestamp();
        while (!_stopping)
        {
            long now = Stopwatch.GetTimestamp();
            double seconds = (now - last) / (double)Stopwatch.Frequency;
            last = now;
            int count;
            lock (_gate)
            {
                count = _requestCount;
                if (_taken.Length < count)
                    _taken = new StreamRequest[_requests.Length];
                Array.Copy(_requests, _taken, count);
            }
            for (int i = 0; i < count; i++)
                Apply(i, _taken[i], seconds);
            _wake.WaitOne(FeedInterval);
        }
    }

    // Carries out what the game asked of one voice, then refills it as far as real time has drained it.
    private void Apply(int index, StreamRequest wanted, double seconds)
    {
        if (index == _streams.Count)
            _streams.Add(NewStream(wanted.SampleRate));
        var voice = _streams[index];
        if (voice.Version != wanted.Version)
        {
            voice.Version = wanted.Version;
            if (voice.Playing)
                StopAudioStream(voice.Stream);
            voice.Playing = false;
            voice.Clip = wanted.Clip;
            if (wanted.Active && wanted.Clip != null)
            {
                voice.Position = 0;
                voice.Pacer.Restart();
                voice.Pitch = wanted.Pitch;
                Feed(ref voice);
                voice.Volume = wanted.Volume;
                SetAudioStreamVolume(voice.Stream, wanted.Volume);
                SetAudioStreamPitch(voice.Stream, wanted.Pitch);
                PlayAudioStream(voice.Stream);
                voice.Playing = true;
            }
        }
        else if (voice.Playing)
        {
            if (wanted.Volume != voice.Volume)
            {
                voice.Volume = wanted.Volume;
                SetAudioStreamVolume(voice.Stream, wanted.Volume);
            }
            if (wanted.Pitch != voice.Pitch)
            {
                voice.Pitch = wanted.Pitch;
                SetAudioStreamPitch(voice.Stream, wanted.Pitch);
            }
            voice.Pacer.Advance(seconds, voice.Pitch);
            Feed(ref voice);
        }
        _streams[index] = voice;
    }

    private static StreamVoice NewStream(int sampleRate)
    {
        SetAudioStreamBufferSizeDefault(StreamChunk);
        return new StreamVoice
        {
            Stream = LoadAudioStream((uint)sampleRate, 32, 1),
            Buffer = (float*)NativeMemory.Alloc(StreamChunk, sizeof(float)),
            Pacer = new StreamFeedPacer(sampleRate, StreamChunk),
        };
    }

    // Fills the sub-buffers the device has finished with the next stretch of the clip, wrapping at its end,
    // as far as the clock says they were played. Asking the device first would take its mixer's lock every pass.
    private void Feed(ref StreamVoice voice)
    {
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
            Interlocked.Increment(ref _refills);
        }
    }

    private static int VoiceId(int index, int generation) => generation << 16 | (index + 1);

    private int? FindChannel(int voice)
    {
        if (voice <= 0 || (voice & StreamFlag) != 0)
            return null;
        int index = (voice & 0x7FFF) - 1;
        return index < _channels.Count && _channels[index].Generation == voice >> 16 ? index : null;
    }

    private int? FindRequest(int voice)
    {
        if (voice <= 0 || (voice & StreamFlag) == 0)
            return null;
        int index = (voice & 0x7FFF) - 1;
        return index < _requestCount && _requests[index].Active && _requests[index].Generation == voice >> 16 ? index : null;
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

    /// <summary>A looping voice as the game wants it; <see cref="Version"/> moves on at each start and stop.</summary>
    private struct StreamRequest
    {
        public AudioClip? Clip;
        public int SampleRate;
        public bool Active;
        public int Generation;
        public int Version;
        public float Volume;
        public float Pitch;
    }

    /// <summary>A stream as the feeder has set it up.</summary>
    private struct StreamVoice
    {
        public AudioStream Stream;
        public float* Buffer;
        public AudioClip? Clip;
        public int Position;
        public int Version;
        public bool Playing;
        public float Volume;
        public float Pitch;
        public StreamFeedPacer Pacer;
    }
}
