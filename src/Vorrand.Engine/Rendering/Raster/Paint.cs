using System.Numerics;

namespace Vorrand.Engine.Rendering.Raster;

/// <summary>The colour a shape is filled with: one colour or a gradient, in design units (straight alpha).</summary>
public readonly record struct Paint(PaintKind Kind, Color From, Color To, Vector2 Start, Vector2 End)
{
    public static implicit operator Paint(Color color) => Solid(color);

    /// <summary>One colour everywhere.</summary>
    public static Paint Solid(Color color) => new(PaintKind.Solid, color, color, default, default);

    /// <summary><paramref name="from"/> at <paramref name="start"/> blending to <paramref name="to"/> at <paramref name="end"/>.</summary>
    public static Paint Linear(Vector2 start, Color from, Vector2 end, Color to) => new(PaintKind.Linear, from, to, start, end);

    /// <summary>Top-to-bottom gradient between two heights.</summary>
    public static Paint Vertical(float top, Color from, float bottom, Color to) =>
        new(PaintKind.Linear, from, to, new Vector2(0f, top), new Vector2(0f, bottom));

    /// <summary><paramref name="inner"/> at <paramref name="centre"/> blending to <paramref name="outer"/> at <paramref name="radius"/>.</summary>
    public static Paint Radial(Vector2 centre, float radius, Color inner, Color outer) =>
        new(PaintKind.Radial, inner, outer, centre, centre + new Vector2(radius, 0f));

    /// <summary>The colour at a design point.</summary>
    public Color At(Vector2 p)
    {
        switch (Kind)
        {
            case PaintKind.Linear:
            {
                var axis = End - Start;
                float len = axis.LengthSquared();
                float t = len < 1e-12f ? 0f : Vector2.Dot(p - Start, axis) / len;
                return Color.Lerp(From, To, t);
            }
            case PaintKind.Radial:
            {
                float radius = End.X - Start.X;
                float t = radius <= 0f ? 1f : Vector2.Distance(p, Start) / radius;
                return Color.Lerp(From, To, t);
            }
            default:
                return From;
        }
    }
}
