/*
 * Supplies the basic outlines, each giving a point's signed distance to its edge and a box around
 * its inside. The factories on Shape create them, and PixelCanvas.Fill reads the box once to
 * choose which pixels to visit, then asks for the distance at each one. Nothing changes after
 * construction, so one instance can serve in several combined shapes.
 */
using System.Numerics;

namespace Vorrand.Engine.Rendering.Raster;

internal sealed class CircleShape(Vector2 centre, float radius) : Shape
{
    public override float Distance(Vector2 p) => Vector2.Distance(p, centre) - radius;

    public override void GetBounds(out Vector2 min, out Vector2 max)
    {
        min = centre - new Vector2(radius);
        max = centre + new Vector2(radius);
    }
}

internal sealed class EllipseShape(Vector2 centre, Vector2 radii) : Shape
{
    // A close approximation near the edge, which is all coverage needs.
    public override float Distance(Vector2 p)
    {
        var q = p - centre;
        float k1 = (q / radii).Length();
        float k2 = (q / (radii * radii)).Length();
        // At the centre k2 is 0, so the shorter radius replaces the division. Elsewhere, radii (4,
        // 2) and q (6, 0) give k1 = 1.5 and k2 = 0.375, hence a distance of 2.
        return k2 < 1e-9f ? -MathF.Min(radii.X, radii.Y) : k1 * (k1 - 1f) / k2;
    }

    public override void GetBounds(out Vector2 min, out Vector2 max)
    {
        min = centre - radii;
        max = centre + radii;
    }
}

internal sealed class BoxShape(Vector2 centre, Vector2 halfSize, float radius) : Shape
{
    /// <summary>
    /// Capped at the shorter half side, since a larger radius would leave the straight sides with
    /// negative length.
    /// </summary>
    private readonly float _radius = MathF.Min(radius, MathF.Min(halfSize.X, halfSize.Y));

    public override float Distance(Vector2 p)
    {
        // Measured from the corner circle's centre: half size (5, 3), radius 1 and offset (6, 0)
        // give q = (2, -2) and a distance of 2 - 1 = 1.
        var q = Vector2.Abs(p - centre) - halfSize + new Vector2(_radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - _radius;
    }

    public override void GetBounds(out Vector2 min, out Vector2 max)
    {
        min = centre - halfSize;
        max = centre + halfSize;
    }
}

internal sealed class CapsuleShape(Vector2 a, Vector2 b, float radius) : Shape
{
    public override float Distance(Vector2 p)
    {
        var pa = p - a;
        var ba = b - a;
        float len = ba.LengthSquared();
        // Coinciding ends give 0, which leaves a disc around a.
        float h = len < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(pa, ba) / len, 0f, 1f);
        return (pa - ba * h).Length() - radius;
    }

    public override void GetBounds(out Vector2 min, out Vector2 max)
    {
        min = Vector2.Min(a, b) - new Vector2(radius);
        max = Vector2.Max(a, b) + new Vector2(radius);
    }
}

internal sealed class PolygonShape : Shape
{
    private readonly Vector2[] _points;
    private readonly Vector2 _min;
    private readonly Vector2 _max;

    public PolygonShape(Vector2[] points)
    {
        if (points.Length < 3)
            throw new ArgumentException("A polygon needs three points.", nameof(points));
        // Copied so that later changes to the caller's array cannot disagree with the stored
        // bounds.
        _points = [.. points];
        _min = _max = points[0];
        foreach (var v in points)
        {
            _min = Vector2.Min(_min, v);
            _max = Vector2.Max(_max, v);
        }
    }

    // Distance to the nearest edge, signed by the crossing count, so concave outlines work too.
    public override float Distance(Vector2 p)
    {
        var v = _points;
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            // The half-open height test keeps a corner level with p from counting twice where the
            // outline passes through it. An odd number of edges to the right of p leaves the sign
            // negative, whichever way the points wind.
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                s = -s;
        }
        return s * MathF.Sqrt(d);
    }

    public override void GetBounds(out Vector2 min, out Vector2 max)
    {
        min = _min;
        max = _max;
    }
}

internal sealed class HeartShape(Vector2 centre, float size) : Shape
{
    // The unit heart spans y 0 (tip) to about 1.1; it is centred on its middle height.
    private const float Height = 1.104f;

    public override float Distance(Vector2 p)
    {
        // Mirrors the left half onto the right and flips y, so the tip sits at (0, 0) in units of
        // size.
        var q = new Vector2(MathF.Abs(p.X - centre.X) / size, (centre.Y - p.Y) / size + Height * 0.5f);
        // Beyond this diagonal the edge is a round lobe, whose top at 0.75 + 0.354 gives Height.
        if (q.Y + q.X > 1f)
            return (Vector2.Distance(q, new Vector2(0.25f, 0.75f)) - MathF.Sqrt(2f) / 4f) * size;
        // Otherwise the edge is the nearer of the notch at (0, 1) and the slanted side x = y, with
        // the inside where y exceeds x.
        float a = Vector2.DistanceSquared(q, new Vector2(0f, 1f));
        float b = Vector2.DistanceSquared(q, new Vector2(0.5f * MathF.Max(q.X + q.Y, 0f)));
        return MathF.Sqrt(MathF.Min(a, b)) * MathF.Sign(q.X - q.Y) * size;
    }

    public override void GetBounds(out Vector2 min, out Vector2 max)
    {
        var half = new Vector2(0.61f, Height * 0.5f) * size;
        min = centre - half;
        max = centre + half;
    }
}
