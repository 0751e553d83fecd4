using Vorrand.DeviceServices;
using Vorrand.Engine.Audio;
using Vorrand.Engine.Platform;
using Vorrand.Foundation;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.DeviceServices;

public sealed class SoundControllerTests : EngineTest
{
    private static readonly AudioClip ClickClip = Clip("click", 0.05f);
    private static readonly AudioClip GoalClip = Clip("goal", 0.2f);
    private static readonly AudioClip GameMusic = Clip("game music", 2f);
    private static readonly AudioClip HomeMusic = Clip("home music", 2f);

    private readonly RecordingAudioBackend _device = new();

    public SoundControllerTests() => AudioOutput.Backend = _device;

    public override void Dispose()
    {
        AudioOutput.Backend = null;
        Sounds.Player = null;
        base.Dispose();
    }

    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 44100)], 44100);

    private static SoundSet Set(params (AudioType Type, AudioClip Clip)[] effects)
    {
        var settings = new AudioSettings();
        foreach (var (type, clip) in effects)
            settings.AudioData.Add(new AudioData { name = type, audioClip = clip });
        return new SoundSet(settings, GameMusic, HomeMusic);
    }

    private static SoundController Build() => SoundControllerBuilder.Build(Set((AudioType.Click, ClickClip), (AudioType.EatGoal, GoalClip)));

    [Fact]
    public void Effects_overlap_on_the_shared_source_at_full_volume_even_after_a_lower_slider_and_a_pitch_stays_with_its_sound()
    {
        var controller = Build();
        controller.UpdateSoundVolume(0.5f);
        Assert.Equal(0.5f, GameData.SoundVolume);
        Assert.True(GameData.Sound);

        controller.PlayAudio(AudioType.EatGoal, 1.5f); // the pitch form leaves the volume alone
        Assert.Equal(["one-shot goal v0.5 p1.5"], _device.Lines());
        Assert.Equal(1f, controller.oneShotAudioSource!.Pitch);

        Sounds.Play(AudioType.Click); // the shared button routine reaches the controller
        controller.PlayAudio(AudioType.Bomb); // no clip for it: nothing

        // The shared source went back to full volume, and the goal sound still playing on it with it; the click
        // after the pitched goal plays at its own pitch.
        Assert.Equal(["one-shot goal v1 p1.5", "one-shot click v1 p1"], _device.Lines());
        Assert.Equal(2, controller.oneShotAudioSource.PlayingOneShots);
    }

    [Fact]
    public void With_sound_off_effects_play_nothing_and_leave_the_source_volume_and_pitch()
    {
        var controller = Build();
        var source = controller.oneShotAudioSource!;
        source.Volume = 0.3f;
        source.Pitch = 1.2f;
        controller.ToggleSound();

        controller.PlayAudio(AudioType.Click);
        controller.PlayAudio(AudioType.Click, 2f);

        Assert.False(GameData.Sound);
        Assert.Empty(_device.Voices);
        Assert.Equal((0.3f, 1.2f), (source.Volume, source.Pitch));
    }

    [Fact]
    public void Toggling_music_off_stops_it_and_on_again_restarts_the_chosen_clip_from_its_start()
    {
        var controller = Build();
        controller.PlayBgMusic2();
        RunFrames(30);

        controller.ToggleMusic();
        Assert.False(GameData.Music);
        Assert.False(controller._bgMusicSource!.IsPlaying);

        controller.ToggleMusic();
        Assert.True(GameData.Music);
        Assert.Equal(["loop home music v1 p1 stopped", "loop home music v1 p1"], _device.Lines());
        Assert.True(controller._bgMusicSource.IsPlaying);
    }

    [Fact]
    public void Music_volume_zero_keeps_the_music_playing_silently_and_turns_the_music_setting_off()
    {
        var controller = Build();
        controller.PlayBgMusic();
        controller.UpdateMusicVolume(0f);

        Assert.Equal(["loop game music v0 p1"], _device.Lines());
        Assert.True(controller._bgMusicSource!.IsPlaying);
        Assert.False(GameData.Music);
        Assert.Equal(0f, GameData.MusicVolume);

        controller.PlayBgMusic2(); // music is off: the home clip is only chosen
        Assert.Same(HomeMusic, controller.BackgroundClip);
        Assert.Single(_device.Voices);
    }

    [Fact]
    public void Music_on_with_no_clip_chosen_warns_and_plays_nothing()
    {
        GameData.Music = false;
        var controller = Build();

        controller.ToggleMusic();

        Assert.True(LogLines.Contains("Music clip does not exist"));
        Assert.Empty(_device.Voices);
    }

    [Fact]
    public void A_second_entry_for_an_effect_is_reported_and_the_first_is_kept_with_the_rest_of_the_set()
    {
        var other = Clip("other click", 0.05f);
        var controller = SoundControllerBuilder.Build(Set((AudioType.Click, ClickClip), (AudioType.Click, other), (AudioType.EatGoal, GoalClip)));

        Assert.Same(ClickClip, controller.GetClip(AudioType.Click));
        Assert.Same(GoalClip, controller.GetClip(AudioType.EatGoal));
        Assert.Contains(LogLines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("second entry for Click (other click)"));
    }

    [Theory]
    [InlineData(true, 0f, 0.4f, false, true)]
    [InlineData(true, 0.7f, 0f, true, false)]
    [InlineData(false, 0f, 0f, false, false)] // without sliders the stored switches stand
    public void At_start_the_stored_volumes_are_read_and_with_sliders_decide_the_switches(
        bool useSlider, float music, float sound, bool musicOn, bool soundOn)
    {
        GameData.MusicVolume = music;
        GameData.SoundVolume = sound;
        GameData.Music = false;
        GameData.Sound = false;
        var root = new Vorrand.Engine.Scenes.GameObject("sound");
        var controller = root.AddComponent(new SoundController { useSlider = useSlider });

        Assert.Equal((music, sound), (controller.musicVolume, controller.soundVolume));
        Assert.Equal((musicOn, soundOn), (GameData.Music, GameData.Sound));
        Assert.Same(root.GetComponent<AudioSource>(), controller.oneShotAudioSource);
    }

    [Fact]
    public void Building_again_returns_the_live_controller()
    {
        var first = Build();
        Assert.Same(first, SoundControllerBuilder.Build());
        Assert.Same(first, Sounds.Player);
    }
}
