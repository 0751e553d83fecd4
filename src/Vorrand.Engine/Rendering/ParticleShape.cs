namespace Vorrand.Engine.Rendering;

/// <summary>How the backend draws particles.</summary>
public enum ParticleShape
{
    /// <summary>Soft round sprites that face the camera.</summary>
    Billboard,

    /// <summary>Small lit tumbling cubes.</summary>
    Cube,
}
