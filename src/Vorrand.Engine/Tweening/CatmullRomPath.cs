using System.Numerics;

namespace Vorrand.Engine.Tweening;

/// <summary>
/// A smooth curve through every waypoint, built from Catmull-Rom segments (Barry-Goldman form), with an arc-length
/// table so that positions can be asked for by distance and a tween moves along it at constant speed.
/// The ends continue straight: the missing outer control points are the end waypoints mirrored.
/// </summary>
public sealed class CatmullRomPath
{
    private readonly Vector3[] _points;
    private readonly float[] _lengths;
    private readonly float _alpha;

    /// <summary>A path through <paramref name="waypoints"/>; <paramref name="resolution"/> samples per segment feed the length table.</summary>
    public CatmullRomPath(IReadOnlyList<Vector3> waypoints, CatmullRomKind kind = CatmullRomKind.Centripetal, int resolution = 10)
        : this(Copy(waypoints), kind, resolution)
    {
    }

    private CatmullRomPath(Vector3[] points, CatmullRomKind kind, int resolution)
    {
        if (points.Length == 0)
            throw new ArgumentException("A path needs at least one waypoint.", nameof(points));
        _points = points;
        Kind = kind;
        Resolution = Math.Max(1, resolution);
        _alpha = kind switch
        {
            CatmullRomKind.Uniform => 0f,
            CatmullRomKind.Chordal => 1f,
            _ => 0.5f,
        };
        _lengths = new float[SegmentCount * Resolution + 1];
        Rebuild();
    }

    /// <summary>The knot spacing of the curve.</summary>
    public CatmullRomKind Kind { get; }

    /// <summary>Samples per segment in the length table.</summary>
    public int Resolution { get; }

    /// <summary>Points the curve passes through.</summary>
    public int WaypointCount => _points.Length;

    /// <summary>Curve pieces between consecutive waypoints.</summary>
    public int SegmentCount => _points.Length - 1;

    /// <summary>Length of the whole curve (sampled at <see cref="Resolution"/> chords per segment).</summary>
    public float Length => _lengths[^1];

    /// <summary>Waypoint <paramref name="index"/>.</summary>
    public Vector3 GetWaypoint(int index) => _points[index];

    /// <summary>Distance along the path at which waypoint <paramref name="index"/> is passed.</summary>
    public float WaypointDistance(int index) => _lengths[Math.Clamp(index, 0, SegmentCount) * Resolution];

    /// <summary>The point at parameter <paramref name="u"/> (0 to 1) of segment <paramref name="segment"/>.</summary>
    public Vector3 Evaluate(int segment, float u)
    {
        if (SegmentCount == 0)
            return _points[0];
        segment = Math.Clamp(segment, 0, SegmentCount - 1);
        if (u <= 0f)
            return _points[segment];
        if (u >= 1f)
            return _points[segment + 1];

        var p0 = Control(segment - 1);
        var p1 = _points[segment];
        var p2 = _points[segment + 1];
        var p3 = Control(segment + 2);
        float t1 = Knot(p0, p1);
        float t2 = t1 + Knot(p1, p2);
        float t3 = t2 + Knot(p2, p3);
        float t = t1 + (t2 - t1) * u;

        var a1 = Mix(p0, p1, 0f, t1, t);
        var a2 = Mix(p1, p2, t1, t2, t);
        var a3 = Mix(p2, p3, t2, t3, t);
        var b1 = Mix(a1, a2, 0f, t2, t);
        var b2 = Mix(a2, a3, t1, t3, t);
        return Mix(b1, b2, t1, t2, t);
    }

    /// <summary>The point <paramref name="distance"/> along the path, clamped to its ends.</summary>
    public Vector3 PointAtDistance(float distance)
    {
        Locate(distance, out int segment, out float u);
        return Evaluate(segment, u);
    }

    /// <summary>The unit direction of travel at <paramref name="distance"/>; zero where the path has no length.</summary>
    public Vector3 DirectionAtDistance(float distance)
    {
        float length = Length;
        if (!(length > 0f))
            return Vector3.Zero;
        float h = MathF.Max(length * 1e-3f, 1e-5f);
        float a = Math.Clamp(distance - h, 0f, length);
        float b = Math.Clamp(distance + h, 0f, length);
        var delta = PointAtDistance(b) - PointAtDistance(a);
        float lengthSquared = delta.LengthSquared();
        return lengthSquared > 1e-14f ? delta / MathF.Sqrt(lengthSquared) : Vector3.Zero;
    }

    /// <summary>Moves the first waypoint (a path that starts where the object is) and rebuilds the length table.</summary>
    internal void SetStart(Vector3 start)
    {
        _points[0] = start;
        Rebuild();
    }

    internal static CatmullRomPath StartingAtCurrent(IReadOnlyList<Vector3> waypoints, CatmullRomKind kind, int resolution)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        var points = new Vector3[waypoints.Count + 1];
        for (int i = 0; i < waypoints.Count; i++)
            points[i + 1] = waypoints[i];
        if (waypoints.Count > 0)
            points[0] = waypoints[0];
        return new CatmullRomPath(points, kind, resolution);
    }

    private void Rebuild()
    {
        _lengths[0] = 0f;
        var previous = _points[0];
        int j = 1;
        for (int segment = 0; segment < SegmentCount; segment++)
        {
            for (int k = 1; k <= Resolution; k++)
            {
                var point = Evaluate(segment, (float)k / Resolution);
                _lengths[j] = _lengths[j - 1] + Vector3.Distance(previous, point);
                previous = point;
                j++;
            }
        }
    }

    private void Locate(float distance, out int segment, out float u)
    {
        int samples = _lengths.Length - 1;
        if (samples == 0 || !(distance > 0f))
        {
            segment = 0;
            u = 0f;
            return;
        }
        if (distance >= Length)
        {
            segment = SegmentCount - 1;
            u = 1f;
            return;
        }
        // Last sample at or before the distance.
        int lo = 0, hi = samples;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_lengths[mid] <= distance)
                lo = mid;
            else
                hi = mid;
        }
        float span = _lengths[lo + 1] - _lengths[lo];
        float fraction = span > 0f ? (distance - _lengths[lo]) / span : 0f;
        segment = lo / Resolution;
        u = (lo % Resolution + fraction) / Resolution;
    }

    private Vector3 Control(int index)
    {
        int last = _points.Length - 1;
        if (index < 0)
            return 2f * _points[0] - _points[1];
        if (index > last)
            return 2f * _points[last] - _points[last - 1];
        return _points[index];
    }

    private float Knot(Vector3 a, Vector3 b)
    {
        if (_alpha == 0f)
            return 1f;
        float d = MathF.Pow(Vector3.DistanceSquared(a, b), _alpha * 0.5f);
        // Coincident points would divide by zero; a tiny knot keeps the segment finite (it stays on the point).
        return d > 1e-4f ? d : 1e-4f;
    }

    private static Vector3 Mix(Vector3 a, Vector3 b, float ta, float tb, float t) =>
        (tb - t) / (tb - ta) * a + (t - ta) / (tb - ta) * b;

    private static Vector3[] Copy(IReadOnlyList<Vector3> waypoints)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        var points = new Vector3[waypoints.Count];
        for (int i = 0; i < points.Length; i++)
            points[i] = waypoints[i];
        return points;
    }
}
