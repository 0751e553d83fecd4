namespace Vorrand.Engine.Rendering;

/// <summary>When an emitter makes particles.</summary>
public enum ParticleEmissionMode
{
    /// <summary>A batch at once on Play, then nothing until the next Play.</summary>
    Burst,

    /// <summary>A steady rate while playing.</summary>
    Loop,
}
