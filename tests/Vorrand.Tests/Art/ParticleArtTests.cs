using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Art;

public sealed class ParticleArtTests : EngineTest
{
    public static TheoryData<string> Presets => new() { "eat", "grow", "bomb", "magnet" };

    [Theory]
    [MemberData(nameof(Presets))]
    public void Each_preset_plays_into_the_active_emitters_and_dies_down_once_stopped(string preset)
    {
        var parent = new GameObject("hole");
        var e = preset switch
        {
            "eat" => ParticleArt.CreateEat(parent.Transform),
            "grow" => ParticleArt.CreateGrow(parent.Transform),
            "bomb" => ParticleArt.CreateBomb(),
            _ => ParticleArt.CreateMagnet(parent.Transform),
        };
        Assert.Contains(e, ParticleEmitter.ActiveEmitters);
        e.Play();
        RunFrames(10);
        Assert.True(e.ParticleCount > 0);

        e.Stop();
        RunFrames((int)(e.LifetimeMax * 60f) + 2);
        Assert.Equal(0, e.ParticleCount);

        e.GameObject.SetActive(false);
        Assert.DoesNotContain(e, ParticleEmitter.ActiveEmitters);
    }
}
