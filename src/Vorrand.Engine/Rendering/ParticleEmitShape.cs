namespace Vorrand.Engine.Rendering;

/// <summary>Where particles are born around the emitter and which way they start.</summary>
public enum ParticleEmitShape
{
    /// <summary>At the centre, inside a cone around the emitter's direction.</summary>
    Cone,

    /// <summary>Inside a sphere, moving outward from the centre.</summary>
    Sphere,

    /// <summary>On a horizontal ring, moving outward (inward for a negative speed).</summary>
    Ring,
}
