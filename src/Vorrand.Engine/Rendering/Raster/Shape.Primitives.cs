using System.Numerics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.Rendering.Raster;

public abstract partial class Shape
{
    /// <summary>A disc.</summary>
    public static Shape Circle(Vector2 centre, float radius) => new CircleShape(centre, radius);

    /// <summary>A disc at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static Shape Circle(float x, float y, float radius) => new CircleShape(new Vector2(x, y), radius);

    /// <summary>An axis-aligned ellipse.</summary>
    public static Shape Ellipse(Vector2 centre, float radiusX, float radiusY) => new EllipseShape(centre, new Vector2(radiusX, radiusY));

    /// <summary>A rectangle from its top-left corner and size, corners rounded by <paramref name="radius"/>.</summary>
    public static Shape RoundedRect(float x, float y, float width, float height, float radius) =>
        new BoxShape(new Vector2(x + width * 0.5f, y + height * 0.5f), new Vector2(width * 0.5f, height * 0.5f), radius);

    /// <summary>A rectangle around <paramref name="centre"/>, corners rounded by <paramref name="radius"/>.</summary>
    public static Shape Box(Vector2 centre, Vector2 halfSize, float radius = 0f) => new BoxShape(centre, halfSize, radius);

    /// <summary>A stroke from <paramref name="a"/> to <paramref name="b"/> with round ends.</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float radius) => new CapsuleShape(a, b, radius);

    /// <summary>A closed polygon (any simple outline, convex or not).</summary>
    public static Shape Polygon(params Vector2[] points) => new PolygonShape(points);

    /// <summary>A heart with its tip at the bottom, <paramref name="size"/> tall-ish (about 1.1 × size high, 1.2 × size wide) around <paramref name="centre"/>.</summary>
    public static Shape Heart(Vector2 centre, float size) => new HeartShape(centre, size);

    /// <summary>A circular band of <paramref name="thickness"/> centred on <paramref name="radius"/>.</summary>
    public static Shape Ring(Vector2 centre, float radius, float thickness) => new CircleShape(centre, radius).Shell(thickness);

    /// <summary>A star of <paramref name="points"/> tips, the first straight up.</summary>
    public static Shape Star(Vector2 centre, int points, float outerRadius, float innerRadius)
    {
        var outline = new Vector2[points * 2];
        for (int i = 0; i < outline.Length; i++)
        {
            float angle = MathF.PI * i / points - MathF.PI / 2f;
            float r = i % 2 == 0 ? outerRadius : innerRadius;
            outline[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return new PolygonShape(outline);
    }

    /// <summary>
    /// A slice of a disc from <paramref name="startDegrees"/> (0 = right, growing clockwise on screen) over
    /// <paramref name="sweepDegrees"/>.
    /// </summary>
    public static Shape Pie(Vector2 centre, float radius, float startDegrees, float sweepDegrees)
    {
        int steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweepDegrees) / 10f));
        var wedge = new Vector2[steps + 2];
        wedge[0] = centre;
        for (int i = 0; i <= steps; i++)
        {
            float angle = (startDegrees + sweepDegrees * i / steps) * MathUtil.Deg2Rad;
            // Far outside the disc, so the wedge's polygon edges never cut the round edge.
            wedge[i + 1] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * 1.6f;
        }
        return new CircleShape(centre, radius).Intersect(new PolygonShape(wedge));
    }
}
