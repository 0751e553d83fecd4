namespace Vorrand.Engine.Tweening;

/// <summary>How a Catmull-Rom curve spaces its knots; centripetal never forms cusps or loops inside a segment.</summary>
public enum CatmullRomKind
{
    /// <summary>Equal knot spacing (alpha 0): the classic curve.</summary>
    Uniform,

    /// <summary>Knots spaced by the square root of the chord length (alpha 0.5).</summary>
    Centripetal,

    /// <summary>Knots spaced by the chord length (alpha 1).</summary>
    Chordal,
}
