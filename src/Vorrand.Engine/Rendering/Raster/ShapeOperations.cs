/*
 * Builds new shapes by wrapping existing ones, so a combined shape is a tree whose Distance calls
 * run down to the basic outlines for each pixel painted. Moving, turning and scaling carry the
 * point backwards into the inner shape's space, while GetBounds carries the inner box forwards.
 * Those bounds may be loose but must not be too small, because PixelCanvas.Fill visits only pixels
 * in or just around them.
 */
using System.Numerics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.Rendering.Raster;

internal sealed class UnionShape(Shape a, Shape b) : Shape
{
    public override float Distance(Vector2 p) => MathF.Min(a.Distance(p), b.Distance(p));

    public override void GetBounds(out Vector2 min, out Vector2 max)
    {
        a.GetBounds(out var minA, out var maxA);
        b.GetBounds(out var minB, out var maxB);
        min = Vector2.Min(minA, minB);
        max = Vector2.Max(maxA, maxB);
    }
}

internal sealed class IntersectShape(Shape a, Shape b) : Shape
{
    public override float Distance(Vector2 p) => MathF.Max(a.Distance(p), b.Distance(p));

    public override void GetBounds(out Vector2 min, out Vector2 max)
    {
        a.GetBounds(out var minA, out var maxA);
        b.GetBounds(out var minB, out var maxB);
        min = Vector2.Max(minA, minB);
        // Shapes that lie apart would give an inverted box: spans 0 to 2 and 5 to 8 yield min 5
        // and max 2, so max is raised to 5.
        max = Vector2.Max(Vector2.Min(maxA, maxB), min);
    }
}

internal sealed class SubtractShape(Shape a, Shape b) : Shape
{
    /// <summary>
    /// Negating b turns it inside out, so this intersects a with everything outside b.
    /// </summary>
    public override float Distance(Vector2 p) => MathF.Max(a.Distance(p), -b.Distance(p));

    public override void GetBounds(out Vector2 min, out Vector2 max) => a.GetBounds(out min, out max);
}

internal sealed class GrowShape(Shape inner, float amount) : Shape
{
    public override float Distance(Vector2 p) => inner.Distance(p) - amount;

    public override void GetBounds(out Vector2 min, out Vector2 max)
    {
        inner.GetBounds(out min, out max);
        // Shrinking keeps the inner box, which is larger than needed but still encloses the
        // result.
        if (amount > 0f)
        {
            min -= new Vector2(amount);
            max += new Vector2(amount);
        }
    }
}

internal sealed class ShellShape(Shape inner, float halfWidth) : Shape
{
    /// <summary>
    /// With a half width of 1, an inner distance of -0.5 becomes -0.5, inside the band, while -3
    /// becomes 2, in the hollow middle.
    /// </summary>
    public override float Distance(Vector2 p) => MathF.Abs(inner.Distance(p)) - halfWidth;

    public override void GetBounds(out Vector2 min, out Vector2 max)
    {
        inner.GetBounds(out min, out max);
        min -= new Vector2(halfWidth);
        max += new Vector2(halfWidth);
    }
}

internal sealed class MoveShape(Shape inner, Vector2 offset) : Shape
{
    public override float Distance(Vector2 p) => inner.Distance(p - offset);

    public override void GetBounds(out Vector2 min, out Vector2 max)
    {
        inner.GetBounds(out min, out max);
        min += offset;
        max += offset;
    }
}

internal sealed class RotateShape : Shape
{
    private readonly Shape _inner;
    private readonly Vector2 _pivot;
    private readonly float _cos;
    private readonly float _sin;

    public RotateShape(Shape inner, float degrees, Vector2 pivot)
    {
        _inner = inner;
        _pivot = pivot;
        float rad = degrees * MathUtil.Deg2Rad;
        _cos = MathF.Cos(rad);
        _sin = MathF.Sin(rad);
    }

    public override float Distance(Vector2 p)
    {
        // Turn the point back by the angle and ask the unturned shape.
        var d = p - _pivot;
        // At 90 degrees a point one unit below the pivot is looked up one unit to its right, so
        // the inner shape's right side appears at the bottom.
        return _inner.Distance(_pivot + new Vector2(d.X * _cos + d.Y * _sin, -d.X * _sin + d.Y * _cos));
    }

    public override void GetBounds(out Vector2 min, out Vector2 max)
    {
        _inner.GetBounds(out var a, out var b);
        // All four corners are turned, as any of them may become an extreme: a square reaching 1
        // from the pivot reaches about 1.41 at 45 degrees.
        Span<Vector2> corners = [a, new Vector2(b.X, a.Y), b, new Vector2(a.X, b.Y)];
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var d = c - _pivot;
            var r = _pivot + new Vector2(d.X * _cos - d.Y * _sin, d.X * _sin + d.Y * _cos);
            min = Vector2.Min(min, r);
            max = Vector2.Max(max, r);
        }
    }
}

internal sealed class ScaleShape(Shape inner, float factor, Vector2 pivot) : Shape
{
    /// <summary>
    /// Multiplying by the factor returns the result to outer units: a circle of radius 1 doubled
    /// about its centre gives (2 - 1) * 2 = 2 at distance 4.
    /// </summary>
    public override float Distance(Vector2 p) => inner.Distance(pivot + (p - pivot) / factor) * factor;

    public override void GetBounds(out Vector2 min, out Vector2 max)
    {
        inner.GetBounds(out var a, out var b);
        var p = pivot + (a - pivot) * factor;
        var q = pivot + (b - pivot) * factor;
        min = Vector2.Min(p, q);
        max = Vector2.Max(p, q);
    }
}

internal sealed class ScaleShape2(Shape inner, Vector2 factor, Vector2 pivot) : Shape
{
    /// <summary>
    /// The smaller factor keeps distances from being overstated. With factors (3, 1), a unit circle
    /// centred on the pivot gives 1 at (6, 0), where the true distance is 3.
    /// </summary>
    private readonly float _distanceScale = MathF.Min(MathF.Abs(factor.X), MathF.Abs(factor.Y));

    public override float Distance(Vector2 p) => inner.Distance(pivot + (p - pivot) / factor) * _distanceScale;

    public override void GetBounds(out Vector2 min, out Vector2 max)
    {
        inner.GetBounds(out var a, out var b);
        var p = pivot + (a - pivot) * factor;
        var q = pivot + (b - pivot) * factor;
        // A negative factor mirrors the shape and swaps the corners, so they are sorted again.
        min = Vector2.Min(p, q);
        max = Vector2.Max(p, q);
    }
}
