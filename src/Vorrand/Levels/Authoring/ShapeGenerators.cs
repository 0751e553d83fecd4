using System.Numerics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Levels.Authoring;

/// <summary>Point lists of the common authoring shapes, in the horizontal plane unless stated.</summary>
public static class ShapeGenerators
{
    /// <summary>max(segments, 3) points on a circle, starting at rotDeg.</summary>
    public static List<Vector3> Circle(int segments, float radius, float rotDeg) => Ellipse(segments, radius, radius, rotDeg);

    /// <summary>max(segments, 3) points on an ellipse with the given x and z radii.</summary>
    public static List<Vector3> Ellipse(int segments, float radiusX, float radiusZ, float rotDeg)
    {
        int n = Math.Max(segments, 3);
        var result = new List<Vector3>(n);
        for (int i = 0; i < n; i++)
        {
            float a = Rad(rotDeg + 360f * i / n);
            result.Add(new Vector3(MathF.Cos(a) * radiusX, 0f, MathF.Sin(a) * radiusZ));
        }
        return result;
    }

    /// <summary>A rectangle of w by h, each edge cut into max(edgeDivisions, 1) points.</summary>
    public static List<Vector3> Rectangle(float w, float h, float rotDeg, int edgeDivisions)
    {
        float hw = w / 2f, hh = h / 2f;
        return DividedPolygon([new(-hw, 0, -hh), new(-hw, 0, hh), new(hw, 0, hh), new(hw, 0, -hh)], edgeDivisions, rotDeg);
    }

    /// <summary>A square of the given side.</summary>
    public static List<Vector3> Square(float size, float rotDeg, int edgeDivisions) => Rectangle(size, size, rotDeg, edgeDivisions);

    /// <summary>An equilateral triangle of the given side, centred on its centroid.</summary>
    public static List<Vector3> TriangleEquilateral(float side, float rotDeg)
    {
        float height = side * 0.8660254f;
        return Rotated([new(-side / 2f, 0, -height * 0.333333f), new(side / 2f, 0, -height * 0.333333f), new(0, 0, height * 0.666666f)], rotDeg);
    }

    /// <summary>A parallelogram whose top edge is shifted by skewX (clamped to ±10).</summary>
    public static List<Vector3> Parallelogram(float w, float h, float skewX, float rotDeg, int edgeDivisions)
    {
        float s = Math.Clamp(skewX, -10f, 10f);
        float hw = w / 2f, hh = h / 2f;
        return DividedPolygon([new(-hw, 0, -hh), new(-hw + s, 0, hh), new(hw + s, 0, hh), new(hw, 0, -hh)], edgeDivisions, rotDeg);
    }

    /// <summary>A rhombus with the given diagonals along x and z.</summary>
    public static List<Vector3> Rhombus(float diagX, float diagZ) =>
        [new(0, 0, diagZ / 2f), new(diagX / 2f, 0, 0), new(0, 0, -diagZ / 2f), new(-diagX / 2f, 0, 0)];

    /// <summary>A trapezium with a top and a bottom width and a height along z.</summary>
    public static List<Vector3> Trapezium(float topW, float botW, float height, float rotDeg, int edgeDivisions)
    {
        float hh = height / 2f;
        return DividedPolygon([new(-topW / 2f, 0, hh), new(topW / 2f, 0, hh), new(botW / 2f, 0, -hh), new(-botW / 2f, 0, -hh)], edgeDivisions, rotDeg);
    }

    /// <summary>max(segments, 2) points evenly from start to end, both included.</summary>
    public static List<Vector3> LineFromTo(Vector3 start, Vector3 end, int segments)
    {
        int m = Math.Max(segments, 2);
        var result = new List<Vector3>(m);
        for (int i = 0; i < m; i++) result.Add(Vector3.Lerp(start, end, (float)i / (m - 1)));
        return result;
    }

    /// <summary>A line of the given length along x, centred, rotated.</summary>
    public static List<Vector3> LineHorizontal(int segments, float length, float rotDeg) =>
        Rotated(LineFromTo(new(-length / 2f, 0, 0), new(length / 2f, 0, 0), segments), rotDeg);

    /// <summary>A vertical line of the given height, centred.</summary>
    public static List<Vector3> LineVertical(int segments, float height) =>
        LineFromTo(new(0, -height / 2f, 0), new(0, height / 2f, 0), segments);

    /// <summary>A line along the given direction vector, centred.</summary>
    public static List<Vector3> LineDirection(int segments, Vector3 direction) =>
        LineFromTo(-direction / 2f, direction / 2f, segments);

    /// <summary>A star of max(tips, 3) tips: outer and inner radii alternate.</summary>
    public static List<Vector3> Star(int tips, float outerR, float innerR, float rotDeg)
    {
        int t = Math.Max(tips, 3);
        var result = new List<Vector3>(2 * t);
        for (int i = 0; i < 2 * t; i++)
        {
            float a = Rad(rotDeg + 180f * i / t);
            float r = i % 2 == 0 ? outerR : innerR;
            result.Add(new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r));
        }
        return result;
    }

    /// <summary>An arc of the outer circle then an arc of the inner one (centred at offsetX), between the points where they cross.</summary>
    public static List<Vector3> HalfMoon(int segPerArc, float outerR, float innerR, float offsetX, float rotDeg)
    {
        int s = Math.Max(segPerArc, 4);
        float d = MathF.Abs(offsetX);
        // Circles that do not cross leave no crescent; fall back to the outer circle.
        if (d <= MathF.Abs(outerR - innerR) || d >= outerR + innerR)
            return Circle(Math.Max(2 * s, 12), outerR, rotDeg);

        float a = (outerR * outerR - innerR * innerR + offsetX * offsetX) / (2f * d);
        float h = MathF.Sqrt(MathF.Max(outerR * outerR - a * a, 0f));
        float u = MathF.Sign(offsetX);
        var p1 = new Vector2(a * u, h * u);
        var p2 = new Vector2(a * u, -h * u);
        var inner = new Vector2(offsetX, 0f);

        var result = new List<Vector3>(2 * (s + 1));
        AddArc(result, Vector2.Zero, outerR, p1, p2, s);
        AddArc(result, inner, innerR, p1, p2, s);
        return Rotated(result, rotDeg);
    }

    /// <summary>A centred grid: cols along x, rows along z, spacing apart; empty when either count is below 1.</summary>
    public static List<Vector3> Grid2D(int cols, int rows, float spacing) => Grid3D(cols, rows, 1, spacing);

    /// <summary>A grid stacked in layers upward from the ground, centred on x and z.</summary>
    public static List<Vector3> Grid3D(int cols, int rows, int layers, float spacing)
    {
        var result = new List<Vector3>();
        if (cols < 1 || rows < 1 || layers < 1) return result;
        float x0 = -(cols - 1) * spacing / 2f, z0 = -(rows - 1) * spacing / 2f;
        for (int l = 0; l < layers; l++)
            for (int r = 0; r < rows; r++)
                for (int c = 0; c < cols; c++)
                    result.Add(new Vector3(x0 + c * spacing, l * spacing, z0 + r * spacing));
        return result;
    }

    /// <summary>Rotates points about the vertical axis, from x toward z, in place and returns them.</summary>
    public static List<Vector3> Rotated(List<Vector3> points, float rotDeg)
    {
        if (rotDeg == 0f) return points;
        float a = Rad(rotDeg), c = MathF.Cos(a), s = MathF.Sin(a);
        for (int i = 0; i < points.Count; i++)
        {
            var p = points[i];
            points[i] = new Vector3(p.X * c - p.Z * s, p.Y, p.X * s + p.Z * c);
        }
        return points;
    }

    static void AddArc(List<Vector3> result, Vector2 centre, float radius, Vector2 from, Vector2 to, int s)
    {
        float a0 = Deg(MathF.Atan2(from.Y - centre.Y, from.X - centre.X));
        float a1 = Deg(MathF.Atan2(to.Y - centre.Y, to.X - centre.X));
        float delta = ((a1 - a0) % 360f + 360f) % 360f;
        if (delta > 180f) delta -= 360f;
        for (int i = 0; i <= s; i++)
        {
            float a = Rad(a0 + delta * i / s);
            result.Add(new Vector3(centre.X + MathF.Cos(a) * radius, 0f, centre.Y + MathF.Sin(a) * radius));
        }
    }

    static List<Vector3> DividedPolygon(Vector3[] corners, int edgeDivisions, float rotDeg)
    {
        int k = Math.Max(edgeDivisions, 1);
        var result = new List<Vector3>(corners.Length * k);
        for (int i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            for (int j = 0; j < k; j++) result.Add(Vector3.Lerp(a, b, (float)j / k));
        }
        return Rotated(result, rotDeg);
    }

    static float Rad(float deg) => deg * MathUtil.Deg2Rad;

    static float Deg(float rad) => rad * (180f / MathF.PI);
}
