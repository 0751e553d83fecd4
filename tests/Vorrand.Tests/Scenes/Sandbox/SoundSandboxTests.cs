using Vorrand.DeviceServices;
using Vorrand.Engine.Audio;
using Vorrand.Engine.Scenes;
using Vorrand.Scenes.Sandbox;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Scenes.Sandbox;

public sealed class SoundSandboxTests : EngineTest
{
    public override void Dispose()
    {
        AudioOutput.Backend = null;
        Sounds.Player = null;
        Haptic.Shaker = null;
        base.Dispose();
    }

    [Fact]
    public void The_tour_plays_every_effect_once_over_the_home_music_then_moves_to_the_game_music()
    {
        var device = new RecordingAudioBackend();
        AudioOutput.Backend = device;
        SceneManager.Register(SoundSandbox.Definition);
        Host.LoadScene(SoundSandbox.Definition.BuildIndex);
        var tour = GameObject.Find("Sound tour")!.GetComponent<SoundTour>()!;

        Assert.True(RunUntil(() => tour.Played == Enum.GetValues<AudioType>().Length, 60 * 20));

        var lines = device.Lines();
        Assert.Equal("loop HomeMusic v1 p1 stopped", lines[0]);
        Assert.Equal(Enum.GetNames<AudioType>(), device.Voices.Where(v => v.OneShot).Select(v => v.Clip.Name));
        Assert.Equal("loop GameMusic v1 p1", lines[^1]);
    }
}
