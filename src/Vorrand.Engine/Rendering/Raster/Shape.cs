using System.Numerics;

namespace Vorrand.Engine.Rendering.Raster;

/// <summary>
/// A 2D shape given by its signed distance (negative inside), in the design units of the canvas it is drawn
/// on, y down. Shapes combine (union, intersection, difference), grow, move, rotate and scale; the canvas turns
/// the distance into anti-aliased coverage, so every edge is smooth without supersampling.
/// </summary>
public abstract partial class Shape
{
    /// <summary>Signed distance from <paramref name="p"/> to the edge: negative inside, positive outside.</summary>
    public abstract float Distance(Vector2 p);

    /// <summary>A box holding every point with a negative distance.</summary>
    public abstract void GetBounds(out Vector2 min, out Vector2 max);

    public static Shape operator |(Shape a, Shape b) => a.Union(b);

    public static Shape operator &(Shape a, Shape b) => a.Intersect(b);

    public static Shape operator -(Shape a, Shape b) => a.Subtract(b);

    /// <summary>Both shapes together.</summary>
    public Shape Union(Shape other) => new UnionShape(this, other);

    /// <summary>Only where both shapes are.</summary>
    public Shape Intersect(Shape other) => new IntersectShape(this, other);

    /// <summary>This shape with <paramref name="other"/> cut away.</summary>
    public Shape Subtract(Shape other) => new SubtractShape(this, other);

    /// <summary>Grown outward by <paramref name="amount"/> (negative shrinks); corners round off.</summary>
    public Shape Grow(float amount) => new GrowShape(this, amount);

    /// <summary>A band of <paramref name="width"/> centred on the edge (an outline).</summary>
    public Shape Shell(float width) => new ShellShape(this, width * 0.5f);

    /// <summary>Moved by <paramref name="offset"/>.</summary>
    public Shape Move(Vector2 offset) => new MoveShape(this, offset);

    /// <summary>Moved by (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public Shape Move(float x, float y) => new MoveShape(this, new Vector2(x, y));

    /// <summary>Turned by <paramref name="degrees"/> (clockwise on screen, as y points down) about <paramref name="pivot"/>.</summary>
    public Shape Rotate(float degrees, Vector2 pivot) => new RotateShape(this, degrees, pivot);

    /// <summary>Scaled by <paramref name="factor"/> about <paramref name="pivot"/>.</summary>
    public Shape Scale(float factor, Vector2 pivot) => new ScaleShape(this, factor, pivot);

    /// <summary>Stretched by separate factors about <paramref name="pivot"/>; distances stay usable for edges, not exact.</summary>
    public Shape Scale(Vector2 factor, Vector2 pivot) => new ScaleShape2(this, factor, pivot);
}
