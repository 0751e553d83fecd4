using System.Buffers.Binary;
using Vorrand.DeviceServices;
using Vorrand.Engine.Audio;
using Xunit.Abstractions;

// Not Vorrand.Tests.Device: that would hide the engine's Device facts from the other tests.
namespace Vorrand.Tests.DeviceServices;

public sealed class SoundSynthTests(ITestOutputHelper output)
{
    // The synthesis is deterministic, so one set serves every test.
    private static readonly Lazy<SoundSet> Sounds = new(SoundSynth.CreateAll);

    public static TheoryData<AudioType> Effects() => [.. Enum.GetValues<AudioType>()];

    private static AudioClip Effect(AudioType type) => Sounds.Value.Settings.AudioData.Single(d => d.name == type).audioClip!;

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_is_short_loud_enough_unclipped_and_starts_and_ends_in_silence(AudioType type)
    {
        var clip = Effect(type);
        var s = clip.Samples;

        Assert.InRange(clip.Length, 0.05f, 0.8f);
        Assert.Equal(SoundSynth.SampleRate, clip.SampleRate);
        Assert.InRange(Peak(s), 0.3f, 0.9f);
        Assert.True(MathF.Abs(s[0]) < 1e-3f && MathF.Abs(s[^1]) < 1e-3f, $"edges {s[0]} / {s[^1]}");
        Assert.True(MathF.Abs(Mean(s)) < 0.01f, $"DC offset {Mean(s)}");
    }

    [Theory]
    [InlineData(AudioType.EatGoal, true)]
    [InlineData(AudioType.HoleLevelUp, true)]
    [InlineData(AudioType.EatNormal, false)]
    [InlineData(AudioType.GameOver, false)]
    public void Rising_and_falling_sounds_move_the_way_their_names_say(AudioType type, bool rising)
    {
        var s = Effect(type).Samples;
        int half = s.Length / 2;
        float first = CrossingsPerSample(s[..half]);
        float second = CrossingsPerSample(s[half..]);
        Assert.True(rising ? second > first * 1.1f : second < first * 0.97f, $"crossing rate {first:0.0000} then {second:0.0000}");
    }

    [Fact]
    public void The_button_click_is_softer_and_duller_than_the_clock_tick()
    {
        var click = Effect(AudioType.Click).Samples;
        var tick = Effect(AudioType.Tick).Samples;
        Assert.True(Peak(click) < Peak(Effect(AudioType.Coin).Samples));
        Assert.True(CrossingsPerSample(click) < CrossingsPerSample(tick) * 0.6f);
    }

    [Fact]
    public void Music_loops_are_long_quiet_and_continuous_at_the_loop_point()
    {
        foreach (var clip in new[] { Sounds.Value.GameMusic, Sounds.Value.HomeMusic })
        {
            var s = clip.Samples;
            Assert.InRange(clip.Length, 8f, 16f);
            float headroomDb = 20f * MathF.Log10(SoundSynth.EffectPeak / Peak(s));
            Assert.InRange(headroomDb, 13f, 15f);
            Assert.True(MathF.Abs(Mean(s)) < 0.002f, $"{clip.Name} DC offset {Mean(s)}");

            // The step from the last sample back to the first must look like any other step of the signal.
            double stepRms = 0;
            for (int i = 1; i < s.Length; i++)
                stepRms += (s[i] - s[i - 1]) * (double)(s[i] - s[i - 1]);
            stepRms = Math.Sqrt(stepRms / (s.Length - 1));
            float seam = MathF.Abs(s[0] - s[^1]);
            output.WriteLine($"{clip.Name}: seam {seam:0.00000}, step rms {stepRms:0.00000}");
            Assert.True(seam <= 3 * stepRms, $"{clip.Name}: seam {seam} against step rms {stepRms}");
        }
    }

    [Fact]
    public void Synthesis_gives_the_same_samples_every_time()
    {
        foreach (var type in Enum.GetValues<AudioType>())
            Assert.True(SoundSynth.CreateEffect(type).Samples.SequenceEqual(Effect(type).Samples), $"{type} differs");
        Assert.True(SoundSynth.CreateHomeMusic().Samples.SequenceEqual(Sounds.Value.HomeMusic.Samples));
    }

    // Set VORRAND_SOUND_DUMP to a folder to keep the files for listening or a spectrum view.
    [Fact]
    public void Every_clip_dumps_to_a_readable_wav_file()
    {
        string folder = Environment.GetEnvironmentVariable("VORRAND_SOUND_DUMP") is { Length: > 0 } wanted
            ? wanted
            : Path.Combine(Path.GetTempPath(), $"vorrand-sounds-{Guid.NewGuid():N}");
        var clips = Sounds.Value.Settings.AudioData.Select(d => d.audioClip!).Append(Sounds.Value.GameMusic).Append(Sounds.Value.HomeMusic);
        try
        {
            foreach (var clip in clips)
            {
                string path = Path.Combine(folder, clip.Name + ".wav");
                WavFile.Write(clip, path);
                var bytes = File.ReadAllBytes(path);
                var s = clip.Samples;
                output.WriteLine($"{clip.Name,-12} {clip.Length,6:0.000} s  peak {Peak(s):0.000}  rms {Rms(s):0.0000}  dc {Mean(s):+0.00000;-0.00000}");

                Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
                Assert.Equal(clip.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
                Assert.Equal(clip.Frames * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
                Assert.Equal(44 + clip.Frames * 2, bytes.Length);
                int loudest = IndexOfPeak(s);
                short stored = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + loudest * 2));
                Assert.Equal(s[loudest], stored / 32767f, 3);
            }
        }
        finally
        {
            if (!folder.Equals(Environment.GetEnvironmentVariable("VORRAND_SOUND_DUMP"), StringComparison.Ordinal))
                Directory.Delete(folder, recursive: true);
        }
    }

    private static float Peak(ReadOnlySpan<float> s) => MathF.Abs(s[IndexOfPeak(s)]);

    private static int IndexOfPeak(ReadOnlySpan<float> s)
    {
        int best = 0;
        for (int i = 1; i < s.Length; i++)
            if (MathF.Abs(s[i]) > MathF.Abs(s[best]))
                best = i;
        return best;
    }

    private static float Mean(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s)
            sum += x;
        return (float)(sum / s.Length);
    }

    private static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s)
            sum += x * (double)x;
        return (float)Math.Sqrt(sum / s.Length);
    }

    // Zero crossings weighted by loudness, so the quiet tail does not decide.
    private static float CrossingsPerSample(ReadOnlySpan<float> s)
    {
        double crossings = 0, weight = 0;
        for (int i = 1; i < s.Length; i++)
        {
            double w = MathF.Abs(s[i]);
            weight += w;
            if ((s[i - 1] < 0f) != (s[i] < 0f))
                crossings += w;
        }
        return weight > 0 ? (float)(crossings / weight) : 0f;
    }
}
