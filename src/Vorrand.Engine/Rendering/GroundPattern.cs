namespace Vorrand.Engine.Rendering;

/// <summary>How the ground's two colours are laid out.</summary>
public enum GroundPattern
{
    /// <summary>Squares of alternating colour.</summary>
    Checker,

    /// <summary>Stripes across the platform (along X).</summary>
    Stripes,

    /// <summary>The first colour only.</summary>
    Plain,
}
