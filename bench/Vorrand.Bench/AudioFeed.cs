using System.Diagnostics;
using System.Globalization;
using Vorrand.Engine.Audio;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Raylib;
using static Raylib_cs.Raylib;

namespace Vorrand.Bench;

/// <summary>
/// What the music costs a frame: two looping streams (the game's two music loops are this long) playing for
/// 240 frames of 60 a second of real time on whatever sound device opens, while each frame does what a music
/// fade does (a new volume for both) and asks whether they play. The streams are fed on their own thread;
/// under CI's null device, which takes samples at once, a feed on the frame thread used to wait on the mixer.
/// </summary>
public static class AudioFeed
{
    private const int Frames = 240;
    private const int SampleRate = 44100;

    public static int Run(TextWriter output)
    {
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        InitAudioDevice();
        if (!IsAudioDeviceReady())
        {
            Console.Error.WriteLine("bench: no sound device opened (for a null one: ALSA_CONFIG_PATH naming a file with 'pcm.!default { type null }')");
            return 1;
        }
        try
        {
            using var audio = new RaylibAudio();
            var voices = new int[2];
            for (int loop = 0; loop < 2; loop++)
            {
                var samples = new float[SampleRate * (8 + loop)];
                for (int i = 0; i < samples.Length; i++)
                    samples[i] = 0.2f * MathF.Sin(i * (0.05f + 0.01f * loop));
                voices[loop] = audio.Start(new AudioClip($"loop {loop}", samples, SampleRate), 0.5f, 1f, loop: true);
            }
            bool playing = true;
            var stats = new FrameTimeStats(Frames);
            double total = 0;
            var frame = TimeSpan.FromSeconds(1.0 / 60.0);
            for (int i = 0; i < Frames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                foreach (int voice in voices)
                {
                    audio.SetVolume(voice, 0.5f + 0.4f * MathF.Sin(i * 0.05f));
                    playing &= audio.IsPlaying(voice);
                }
                double ms = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
                stats.Add(ms);
                total += ms;
                Thread.Sleep(frame);
            }
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"audio-feed: 2 looping streams, {Frames} frames at 60 Hz real time, audio ms per frame mean {total / Frames:0.0000} p50 {stats.P50:0.0000} p99 {stats.P99:0.0000} max {stats.Max:0.0000}, {audio.StreamRefills} refills on the feeder{(playing ? "" : ", a stream stopped playing")}"));
            return 0;
        }
        finally
        {
            CloseAudioDevice();
        }
    }
}
