using Vorrand.DeviceServices;
using Vorrand.Engine.Audio;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.DeviceServices;

public sealed class SoundAllocationTests : EngineTest
{
    public override void Dispose()
    {
        Sounds.Player = null;
        Haptic.Shaker = null;
        base.Dispose();
    }

    [Fact]
    public void Effects_music_and_camera_shakes_allocate_nothing_per_frame()
    {
        var click = new AudioClip("click", new float[2205], 44100);
        var settings = new AudioSettings { AudioData = [new AudioData { name = AudioType.Click, audioClip = click }] };
        var music = new AudioClip("music", new float[44100], 44100);
        var sound = SoundControllerBuilder.Build(new SoundSet(settings, music, music));
        var camera = new GameObject("camera");
        camera.AddComponent<Camera>();
        camera.AddComponent<CameraShake>();
        sound.PlayBgMusic2();

        void Frames(int count)
        {
            for (int f = 0; f < count; f++)
            {
                sound.PlayAudio(AudioType.Click);
                sound.PlayAudio(AudioType.Click, 1f + f % 3 * 0.1f);
                Sounds.Play(AudioType.Click);
                if (f % 10 == 0)
                    Haptic.PlayHaptic(HapticPreset.HeavyImpact);
                _ = sound._bgMusicSource!.IsPlaying;
                RunFrames(1);
            }
        }

        Frames(60); // warm up
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(240);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
