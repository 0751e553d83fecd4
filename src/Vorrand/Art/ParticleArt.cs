using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;

namespace Vorrand.Art;

/// <summary>The game's own particle looks: the bite, the growth ring, the bomb and the magnet's pull, each on an engine emitter.</summary>
public static class ParticleArt
{
    /// <summary>Tumbling bits thrown up out of the hole when something is eaten; set the start colour to the object's.</summary>
    public static ParticleEmitter CreateEat(Transform? parent = null)
    {
        var e = Create("EatVFX", parent);
        e.Mode = ParticleEmissionMode.Burst;
        e.BurstCount = 14;
        e.MaxParticles = 96;
        e.Shape = ParticleShape.Cube;
        e.EmitShape = ParticleEmitShape.Cone;
        e.SpreadAngle = 32f;
        e.SpeedMin = 4f;
        e.SpeedMax = 7f;
        e.Gravity = new Vector3(0f, -16f, 0f);
        e.LifetimeMin = 0.45f;
        e.LifetimeMax = 0.8f;
        e.StartSize = 0.26f;
        e.EndSize = 0.02f;
        e.StartColor = Color.White;
        e.EndColor = Color.White;
        e.SpinSpeed = 540f;
        return e;
    }

    /// <summary>A golden ring of sparks rising around the hole when it grows; set the radius to the hole's.</summary>
    public static ParticleEmitter CreateGrow(Transform? parent = null)
    {
        var e = Create("GrowVFX", parent);
        e.Mode = ParticleEmissionMode.Burst;
        e.BurstCount = 56;
        e.MaxParticles = 128;
        e.Shape = ParticleShape.Billboard;
        e.EmitShape = ParticleEmitShape.Ring;
        e.EmitRadius = 1f;
        e.SpeedMin = 1f;
        e.SpeedMax = 2.2f;
        e.BaseVelocity = new Vector3(0f, 3.2f, 0f);
        e.Gravity = new Vector3(0f, -2.5f, 0f);
        e.Drag = 0.8f;
        e.LifetimeMin = 0.7f;
        e.LifetimeMax = 1.1f;
        e.StartSize = 0.55f;
        e.EndSize = 0.08f;
        e.StartColor = Color.FromBytes(255, 226, 110);
        e.EndColor = Color.FromBytes(255, 160, 60, 0);
        return e;
    }

    /// <summary>A puff of fire and smoke for a bomb.</summary>
    public static ParticleEmitter CreateBomb(Transform? parent = null)
    {
        var e = Create("BombVFX", parent);
        e.Mode = ParticleEmissionMode.Burst;
        e.BurstCount = 56;
        e.MaxParticles = 128;
        e.Shape = ParticleShape.Billboard;
        e.EmitShape = ParticleEmitShape.Sphere;
        e.EmitRadius = 0.4f;
        e.SpeedMin = 5f;
        e.SpeedMax = 11f;
        e.EndSpeedScale = 0.2f;
        e.Drag = 3f;
        e.Gravity = new Vector3(0f, 1.5f, 0f);
        e.LifetimeMin = 0.55f;
        e.LifetimeMax = 1.1f;
        e.StartSize = 0.9f;
        e.EndSize = 1.8f;
        e.SizeVariation = 0.4f;
        e.StartColor = Color.FromBytes(255, 196, 84);
        e.EndColor = Color.FromBytes(90, 84, 96, 0);
        return e;
    }

    /// <summary>A steady stream drawn in towards the hole while the magnet is on; stop it when the power ends.</summary>
    public static ParticleEmitter CreateMagnet(Transform? parent = null)
    {
        var e = Create("MagnetVFX", parent);
        e.Mode = ParticleEmissionMode.Loop;
        e.Rate = 36f;
        e.MaxParticles = 96;
        e.Shape = ParticleShape.Billboard;
        e.EmitShape = ParticleEmitShape.Ring;
        e.EmitRadius = 3.5f;
        e.SpeedMin = -3.2f;
        e.SpeedMax = -2.4f;
        e.EndSpeedScale = 1.6f;
        e.BaseVelocity = new Vector3(0f, 0.6f, 0f);
        e.Gravity = Vector3.Zero;
        e.LifetimeMin = 0.8f;
        e.LifetimeMax = 1f;
        e.StartSize = 0.3f;
        e.EndSize = 0.08f;
        e.StartColor = Color.FromBytes(140, 220, 255, 230);
        e.EndColor = Color.FromBytes(90, 140, 255, 0);
        return e;
    }

    private static ParticleEmitter Create(string name, Transform? parent)
    {
        var go = parent == null ? new GameObject(name) : new GameObject(name, parent);
        return go.AddComponent<ParticleEmitter>();
    }
}
