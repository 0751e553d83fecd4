using Vorrand.Engine.Audio;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Audio;

public sealed class AudioSourceTests : EngineTest
{
    private static readonly AudioClip HalfSecond = new("half", new float[22050], 44100);
    private static readonly AudioClip Blip = new("blip", new float[4410], 44100);

    private readonly AudioSource _source;

    public AudioSourceTests() => _source = new GameObject("speaker").AddComponent<AudioSource>();

    public override void Dispose()
    {
        AudioOutput.Backend = null;
        base.Dispose();
    }

    // 60 frames a second: 30 frames are half a second.
    [Theory]
    [InlineData(1f, false, 28, true)]
    [InlineData(1f, false, 32, false)]
    [InlineData(2f, false, 14, true)]
    [InlineData(2f, false, 16, false)]
    [InlineData(0.5f, false, 58, true)]
    [InlineData(1f, true, 600, true)]
    public void Without_a_device_a_clip_plays_for_its_length_over_the_pitch(float pitch, bool loop, int frames, bool playing)
    {
        _source.Clip = HalfSecond;
        _source.Pitch = pitch;
        _source.Loop = loop;
        _source.Play();
        RunFrames(frames);

        Assert.Equal(playing, _source.IsPlaying);
        _source.Stop();
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_follow_the_source_volume_and_pitch_and_stop_with_it()
    {
        var device = new RecordingAudioBackend();
        AudioOutput.Backend = device;
        _source.Clip = HalfSecond;
        _source.Loop = true;
        _source.Volume = 0.5f;
        _source.Play();
        _source.PlayOneShot(Blip);
        _source.PlayOneShot(Blip, 0.5f);
        Assert.Equal(2, _source.PlayingOneShots);

        _source.Volume = 0.8f;
        _source.Pitch = 1.5f;
        Assert.Equal(["loop half v0.8 p1.5", "one-shot blip v0.8 p1.5", "one-shot blip v0.4 p1.5"], device.Lines());

        _source.Stop();
        Assert.All(device.Voices, v => Assert.True(v.Stopped));
        Assert.False(_source.IsPlaying);
        Assert.Equal(0, _source.PlayingOneShots);
    }

    [Fact]
    public void A_one_shot_pitch_is_its_own_scaled_by_the_source_and_ends_the_sound_sooner()
    {
        var device = new RecordingAudioBackend();
        AudioOutput.Backend = device;
        _source.PlayOneShot(Blip, pitchScale: 2f);
        _source.PlayOneShot(Blip);
        Assert.Equal(1f, _source.Pitch);

        _source.Pitch = 1.5f;
        Assert.Equal(["one-shot blip v1 p3", "one-shot blip v1 p1.5"], device.Lines());

        _source.PlayOneShot(Blip, pitchScale: 10f); // held within what the device can play
        Assert.Equal(AudioSource.MaxPitch, device.Voices[^1].Pitch);

        // 0.1 s of blip lasts 2 frames at pitch 3 or 4, 4 frames at pitch 1.5.
        RunFrames(3);
        Assert.Equal(1, _source.PlayingOneShots);
        RunFrames(2);
        Assert.Equal(0, _source.PlayingOneShots);
    }

    [Fact]
    public void Playing_again_restarts_the_clip_and_a_one_shot_that_ended_no_longer_follows_the_volume()
    {
        var device = new RecordingAudioBackend();
        AudioOutput.Backend = device;
        _source.Clip = HalfSecond;
        _source.PlayOneShot(Blip);
        _source.Play();
        RunFrames(10); // the 0.1 s blip is over
        _source.Play();
        _source.Volume = 0.3f;

        Assert.Equal(["one-shot blip v1 p1", "play half v1 p1 stopped", "play half v0.3 p1"], device.Lines());
        Assert.True(_source.IsPlaying);
    }

    [Fact]
    public void A_disabled_source_falls_silent_and_refuses_to_play()
    {
        var device = new RecordingAudioBackend();
        AudioOutput.Backend = device;
        _source.Clip = HalfSecond;
        _source.Loop = true;
        _source.Play();

        _source.Enabled = false;
        _source.Play();
        _source.PlayOneShot(Blip);

        Assert.Equal(["loop half v1 p1 stopped"], device.Lines());
        Assert.Contains(LogLines.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("cannot play half"));
    }
}
