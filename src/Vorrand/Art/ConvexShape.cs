using System.Numerics;
using Vorrand.Engine.Rendering.Raster;

namespace Vorrand.Art;

/// <summary>
/// A convex polygon whose distance is the largest of its edge-line distances: exact inside and along the
/// edges, a little short past the corners (grown outlines keep sharp corners), and a few operations per edge.
/// </summary>
internal sealed class ConvexShape : Shape
{
    private readonly Vector2[] _normals;
    private readonly float[] _offsets;
    private readonly Vector2 _min;
    private readonly Vector2 _max;

    /// <summary>A polygon from the corners of a convex outline, in either turning direction.</summary>
    public ConvexShape(IReadOnlyList<Vector2> corners)
    {
        if (corners.Count < 3)
            throw new ArgumentException("A polygon needs three corners.", nameof(corners));
        float area = 0f;
        for (int i = 0; i < corners.Count; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Count];
            area += a.X * b.Y - a.Y * b.X;
        }
        float sign = area >= 0f ? 1f : -1f;
        _normals = new Vector2[corners.Count];
        _offsets = new float[corners.Count];
        _min = _max = corners[0];
        for (int i = 0; i < corners.Count; i++)
        {
            var a = corners[i];
            var e = corners[(i + 1) % corners.Count] - a;
            // Outward for a counter-clockwise (positive area) walk.
            var n = new Vector2(e.Y, -e.X) * sign;
            float length = n.Length();
            n = length > 1e-9f ? n / length : Vector2.Zero;
            _normals[i] = n;
            _offsets[i] = Vector2.Dot(n, a);
            _min = Vector2.Min(_min, a);
            _max = Vector2.Max(_max, a);
        }
    }

    public override float Distance(Vector2 p)
    {
        float d = float.NegativeInfinity;
        for (int i = 0; i < _normals.Length; i++)
            d = MathF.Max(d, _normals[i].X * p.X + _normals[i].Y * p.Y - _offsets[i]);
        return d;
    }

    public override void GetBounds(out Vector2 min, out Vector2 max)
    {
        min = _min;
        max = _max;
    }
}
