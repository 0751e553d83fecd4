using System.Numerics;

namespace Vorrand.Levels.Authoring;

/// <summary>Handles, polylines and even spacing along a point path; shared by shape paths and patterns.</summary>
public static class PathGeometry
{
    /// <summary>Makes both handle lists exactly as long as the point list (new handles are zero).</summary>
    public static void EnsureHandleCapacity(List<Vector3> points, List<Vector3> handleIn, List<Vector3> handleOut)
    {
        Fit(handleIn, points.Count);
        Fit(handleOut, points.Count);
    }

    /// <summary>Sets each point's handles along the line from its neighbours, a quarter of the shorter side long.</summary>
    public static void AutoResetHandles(List<Vector3> points, List<Vector3> handleIn, List<Vector3> handleOut, bool closed)
    {
        EnsureHandleCapacity(points, handleIn, handleOut);
        int n = points.Count;
        for (int i = 0; i < n; i++)
        {
            var p = points[i];
            var prev = !closed && i == 0 ? p : points[(i - 1 + n) % n];
            var next = !closed && i == n - 1 ? p : points[(i + 1) % n];
            var across = next - prev;
            float acrossLen = across.Length();
            var d = acrossLen <= 0.00001f ? Vector3.Zero : across / acrossLen;
            float len = 0.25f * MathF.Min(Vector3.Distance(p, prev), Vector3.Distance(p, next));
            if (len < 0.0001f) len = 0.25f;
            handleOut[i] = d * len;
            handleIn[i] = -d * len;
        }
    }

    /// <summary>The cubic Bézier point at t.</summary>
    public static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        float u = 1f - t;
        return u * u * u * a + 3f * u * u * t * b + 3f * u * t * t * c + t * t * t * d;
    }

    /// <summary>The Catmull-Rom point at t between p1 and p2.</summary>
    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    /// <summary>The path in world space; a closed path ends with its start point again.</summary>
    public static void BuildPolyline(List<Vector3> poly, IReadOnlyList<Vector3> points, IReadOnlyList<Vector3> handleIn,
        IReadOnlyList<Vector3> handleOut, bool closed, bool useBezier, int segmentsPerEdge, Matrix4x4 toWorld)
    {
        poly.Clear();
        int n = points.Count;
        if (n < 2) return;
        int edges = closed ? n : n - 1;
        // Zero or negative sub-segments would drop every edge after the first point.
        int segs = Math.Max(segmentsPerEdge, 1);
        if (useBezier)
        {
            for (int i = 0; i < edges; i++)
            {
                int j = (i + 1) % n;
                var p0 = W(points[i], toWorld);
                var c1 = W(points[i] + Handle(handleOut, i), toWorld);
                var c2 = W(points[j] + Handle(handleIn, j), toWorld);
                var p3 = W(points[j], toWorld);
                if (i == 0) poly.Add(p0);
                for (int k = 1; k <= segs; k++) poly.Add(Bezier(p0, c1, c2, p3, (float)k / segs));
            }
        }
        else if (segs > 1)
        {
            for (int i = 0; i < edges; i++)
            {
                var a = W(points[i], toWorld);
                var b = W(points[(i + 1) % n], toWorld);
                if (i == 0) poly.Add(a);
                for (int k = 1; k <= segs; k++) poly.Add(Vector3.Lerp(a, b, (float)k / segs));
            }
        }
        else
        {
            for (int i = 0; i < n; i++) poly.Add(W(points[i], toWorld));
        }
        if (closed) poly.Add(poly[0]);
    }

    /// <summary>Total length of a polyline.</summary>
    public static float Length(IReadOnlyList<Vector3> poly)
    {
        float total = 0f;
        for (int i = 1; i < poly.Count; i++) total += Vector3.Distance(poly[i - 1], poly[i]);
        return total;
    }

    /// <summary>The point at the given distance along a polyline; past the end, its last point.</summary>
    public static Vector3 SampleAlong(IReadOnlyList<Vector3> poly, float dist)
    {
        if (poly.Count == 0) return Vector3.Zero;
        float start = 0f;
        for (int i = 1; i < poly.Count; i++)
        {
            float segLen = Vector3.Distance(poly[i - 1], poly[i]);
            float end = start + segLen;
            if (end >= dist)
            {
                float t = segLen > 0f ? Math.Clamp((dist - start) / segLen, 0f, 1f) : 0f;
                return Vector3.Lerp(poly[i - 1], poly[i], t);
            }
            start = end;
        }
        return poly[^1];
    }

    /// <summary>count points evenly along a polyline: a closed one does not repeat its start, an open one includes both ends.</summary>
    public static List<Vector3> EvenlySpaced(IReadOnlyList<Vector3> poly, bool closed, int count)
    {
        var result = new List<Vector3>(Math.Max(count, 0));
        EvenlySpaced(poly, closed, count, result);
        return result;
    }

    /// <summary>As <see cref="EvenlySpaced(IReadOnlyList{Vector3}, bool, int)"/>, into a reused list.</summary>
    public static void EvenlySpaced(IReadOnlyList<Vector3> poly, bool closed, int count, List<Vector3> result)
    {
        result.Clear();
        if (poly.Count < 2 || count < 1) return;
        float length = Length(poly);
        // One point on an open path sits at its start rather than dividing by zero.
        float step = closed ? length / count : count > 1 ? length / (count - 1) : 0f;
        for (int i = 0; i < count; i++) result.Add(SampleAlong(poly, step * i));
    }

    /// <summary>The unit direction along a list of spaced points at index i; (0, 0, 1) where it has none.</summary>
    public static Vector3 Tangent(IReadOnlyList<Vector3> pts, int i, bool closed)
    {
        int n = pts.Count;
        var t = closed ? pts[(i + 1) % n] - pts[(i - 1 + n) % n] : pts[Math.Min(i + 1, n - 1)] - pts[Math.Max(i - 1, 0)];
        float sq = t.LengthSquared();
        return sq <= 0.000001f ? Vector3.UnitZ : t / MathF.Sqrt(sq);
    }

    static Vector3 Handle(IReadOnlyList<Vector3> handles, int i) => i < handles.Count ? handles[i] : Vector3.Zero;

    static Vector3 W(Vector3 p, Matrix4x4 toWorld) => Vector3.Transform(p, toWorld);

    static void Fit(List<Vector3> list, int count)
    {
        while (list.Count < count) list.Add(Vector3.Zero);
        if (list.Count > count) list.RemoveRange(count, list.Count - count);
    }
}
