using System.Numerics;

namespace Vorrand.Engine.Rendering;

/// <summary>One live particle, in world space; colour and size are this frame's values over its life.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public Color Color;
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
