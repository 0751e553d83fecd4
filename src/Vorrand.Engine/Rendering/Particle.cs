using System.Numerics;

namespace Vorrand.Engine.Rendering;

/// <summary>One live particle, in world space; colour and size are this frame's values over its life.</summary>
public struct Particle
{
    /// <summary>World position.</summary>
    public Vector3 Position;

    /// <summary>World velocity in units per second, before the speed-over-life scale.</summary>
    public Vector3 Velocity;

    /// <summary>Seconds since birth.</summary>
    public float Age;

    /// <summary>Seconds it lives.</summary>
    public float Lifetime;

    /// <summary>Colour at its current age.</summary>
    public Color Color;

    /// <summary>Size (world units) at its current age.</summary>
    public float Size;

    /// <summary>A per-particle size factor picked at birth.</summary>
    public float SizeFactor;

    /// <summary>Orientation of shaped particles.</summary>
    public Quaternion Rotation;

    /// <summary>Spin of shaped particles as an axis scaled by radians per second.</summary>
    public Vector3 Spin;

    /// <summary>Fraction of the life spent, 0 to 1.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
