using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Rendering;

public sealed class ParticleEmitterTests : EngineTest
{
    private static ParticleEmitter MakeEmitter(ParticleEmissionMode mode, float lifetime)
    {
        var e = new GameObject("fx").AddComponent<ParticleEmitter>();
        e.Mode = mode;
        e.LifetimeMin = lifetime;
        e.LifetimeMax = lifetime;
        e.MaxParticles = 500;
        return e;
    }

    [Fact]
    public void A_burst_makes_its_particles_at_once_and_they_all_die_after_their_lifetime()
    {
        var e = MakeEmitter(ParticleEmissionMode.Burst, 0.5f);
        e.BurstCount = 25;
        e.Play();
        Assert.Equal(25, e.ParticleCount);
        Assert.True(e.IsAlive);
        Assert.False(e.IsPlaying);

        RunFrames(27);
        Assert.Equal(25, e.ParticleCount);
        RunFrames(5);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void A_loop_emits_at_its_rate_until_stopped_and_the_rest_then_fade()
    {
        var e = MakeEmitter(ParticleEmissionMode.Loop, 10f);
        e.Rate = 30f;
        e.Play();
        RunFrames(60);
        Assert.InRange(e.ParticleCount, 29, 31);

        e.Stop();
        RunFrames(60);
        Assert.InRange(e.ParticleCount, 29, 31);
        Assert.False(e.IsPlaying);
        e.Stop(clear: true);
        Assert.Equal(0, e.ParticleCount);
    }

    [Fact]
    public void Births_past_the_cap_are_dropped()
    {
        var e = MakeEmitter(ParticleEmissionMode.Burst, 1f);
        e.MaxParticles = 10;
        e.BurstCount = 8;
        e.Play();
        e.Play();
        Assert.Equal(10, e.ParticleCount);
    }

    [Fact]
    public void Colour_and_size_follow_the_life_and_gravity_pulls_down()
    {
        var e = MakeEmitter(ParticleEmissionMode.Burst, 1f);
        e.BurstCount = 1;
        e.StartColor = new Color(1f, 0f, 0f, 1f);
        e.EndColor = new Color(0f, 0f, 1f, 0f);
        e.StartSize = 1f;
        e.EndSize = 0f;
        e.SizeVariation = 0f;
        e.SpeedMin = e.SpeedMax = 0f;
        e.Gravity = new Vector3(0f, -10f, 0f);
        e.Transform.Position = new Vector3(0f, 5f, 0f);
        e.Play();

        RunFrames(30);
        var p = e.Particles[0];
        Assert.Equal(0.5f, p.NormalizedAge, 2);
        Assert.Equal(0.5f, p.Color.R, 2);
        Assert.Equal(0.5f, p.Color.B, 2);
        Assert.Equal(0.5f, p.Size, 2);
        Assert.InRange(p.Position.Y, 3.5f, 4f);
    }

    [Fact]
    public void Paused_time_freezes_the_particles_unless_they_run_on_real_time()
    {
        var scaled = MakeEmitter(ParticleEmissionMode.Burst, 0.2f);
        var unscaled = MakeEmitter(ParticleEmissionMode.Burst, 0.2f);
        unscaled.UseUnscaledTime = true;
        scaled.Play();
        unscaled.Play();

        GameTime.TimeScale = 0f;
        RunFrames(30);
        Assert.Equal(scaled.BurstCount, scaled.ParticleCount);
        Assert.Equal(0, unscaled.ParticleCount);
    }
}
