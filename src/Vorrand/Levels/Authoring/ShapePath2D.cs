using System.Numerics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Levels.Authoring;

/// <summary>A shape in the node's local space along which objects are laid out evenly.</summary>
public sealed class ShapePath2D : Component
{
    public bool closed = true;
    public bool useBezier;
    public bool mirrorHandles = true;
    public int smoothSegmentsPerEdge = 16;
    public int edgeDivisions = 1;
    public List<Vector3> points = [];
    public List<Vector3> handleIn = [];
    public List<Vector3> handleOut = [];
    public bool autoArrangeDirectChildren;
    public bool arrangeInPlayMode;
    public bool arrangePreserveChildY;
    public bool arrangeFaceTangent2D = true;
    public float arrangeUpOffset;
    public bool arrangeIncludeInactive;

    // Reused so that live re-arranging every frame allocates nothing.
    readonly List<Vector3> _poly = [];
    readonly List<Vector3> _spaced = [];
    readonly List<Transform> _children = [];

    /// <summary>A circle of max(segments, 3) points.</summary>
    public void GenerateCircle(int segments, float radius, float rotDeg) => Set(ShapeGenerators.Circle(segments, radius, rotDeg), true);

    /// <summary>An ellipse of max(segments, 3) points.</summary>
    public void GenerateEllipse(int segments, float radiusX, float radiusZ, float rotDeg) =>
        Set(ShapeGenerators.Ellipse(segments, radiusX, radiusZ, rotDeg), true);

    /// <summary>A rectangle with <see cref="edgeDivisions"/> points per edge.</summary>
    public void GenerateRectangle(float w, float h, float rotDeg) => Set(ShapeGenerators.Rectangle(w, h, rotDeg, edgeDivisions), true);

    /// <summary>A square with <see cref="edgeDivisions"/> points per edge.</summary>
    public void GenerateSquare(float size, float rotDeg) => GenerateRectangle(size, size, rotDeg);

    /// <summary>An equilateral triangle of three points.</summary>
    public void GenerateTriangleEquilateral(float side, float rotDeg) => Set(ShapeGenerators.TriangleEquilateral(side, rotDeg), true);

    /// <summary>A parallelogram with <see cref="edgeDivisions"/> points per edge.</summary>
    public void GenerateParallelogram(float w, float h, float skewX, float rotDeg) =>
        Set(ShapeGenerators.Parallelogram(w, h, skewX, rotDeg, edgeDivisions), true);

    /// <summary>A rhombus of four points.</summary>
    public void GenerateRhombus(float diagX, float diagZ) => Set(ShapeGenerators.Rhombus(diagX, diagZ), true);

    /// <summary>A trapezium with <see cref="edgeDivisions"/> points per edge.</summary>
    public void GenerateTrapezium(float topW, float botW, float height, float rotDeg) =>
        Set(ShapeGenerators.Trapezium(topW, botW, height, rotDeg, edgeDivisions), true);

    /// <summary>An open line from start to end.</summary>
    public void GenerateLineFromTo(Vector3 start, Vector3 end, int segments) => Set(ShapeGenerators.LineFromTo(start, end, segments), false);

    /// <summary>An open line along x.</summary>
    public void GenerateLineHorizontal(int segments, float length, float rotDeg) =>
        Set(ShapeGenerators.LineHorizontal(segments, length, rotDeg), false);

    /// <summary>An open vertical line.</summary>
    public void GenerateLineVertical(int segments, float height) => Set(ShapeGenerators.LineVertical(segments, height), false);

    /// <summary>An open line along a direction vector.</summary>
    public void GenerateLineDirection(int segments, Vector3 direction) => Set(ShapeGenerators.LineDirection(segments, direction), false);

    /// <summary>A copy of the given points.</summary>
    public void GenerateLinePath(IReadOnlyList<Vector3> source, bool closedPath) => Set([.. source], closedPath);

    /// <summary>A star of max(tips, 3) tips.</summary>
    public void GenerateStar(int tips, float outerR, float innerR, float rotDeg) => Set(ShapeGenerators.Star(tips, outerR, innerR, rotDeg), true);

    /// <summary>Two arcs between the crossings of two circles, or the outer circle when they do not cross.</summary>
    public void GenerateHalfMoon(int segPerArc, float outerR, float innerR, float offsetX, float rotDeg) =>
        Set(ShapeGenerators.HalfMoon(segPerArc, outerR, innerR, offsetX, rotDeg), true);

    /// <summary>Moves every point by the offset.</summary>
    public void ApplyOffsetLocal(Vector3 offset)
    {
        for (int i = 0; i < points.Count; i++) points[i] += offset;
        EnsureHandleCapacity();
    }

    /// <summary>Makes the handle lists as long as the point list.</summary>
    public void EnsureHandleCapacity() => PathGeometry.EnsureHandleCapacity(points, handleIn, handleOut);

    /// <summary>Points every handle along its neighbours.</summary>
    public void AutoResetHandles() => PathGeometry.AutoResetHandles(points, handleIn, handleOut, closed);

    /// <summary>The path in world space.</summary>
    public void BuildPolyline(out List<Vector3> poly)
    {
        poly = [];
        BuildInto(poly);
    }

    /// <summary>The point at a distance along a polyline.</summary>
    public static Vector3 SampleAlong(List<Vector3> poly, float dist) => PathGeometry.SampleAlong(poly, dist);

    /// <summary>count world points evenly along the path.</summary>
    public List<Vector3> GetEvenlySpacedPoints(int count)
    {
        BuildPolyline(out var poly);
        return PathGeometry.EvenlySpaced(poly, closed, count);
    }

    /// <summary>The cubic Bézier point at t.</summary>
    public static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) => PathGeometry.Bezier(a, b, c, d, t);

    /// <summary>The Catmull-Rom point at t.</summary>
    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) => PathGeometry.CatmullRom(p0, p1, p2, p3, t);

    /// <summary>Lays this node's own children along the path with its arrange settings.</summary>
    public void ArrangeDirectChildrenNow() =>
        ArrangeChildrenOn(Transform, arrangePreserveChildY, arrangeFaceTangent2D, arrangeUpOffset, arrangeIncludeInactive);

    /// <summary>Moves the container's children to evenly spaced points of the path, in child order.</summary>
    public void ArrangeChildrenOn(Transform container, bool preserveY, bool faceTangent2D, float upOffset, bool includeInactive)
    {
        _children.Clear();
        for (int i = 0; i < container.ChildCount; i++)
        {
            var child = container.GetChild(i);
            if (includeInactive || child.GameObject.ActiveSelf) _children.Add(child);
        }
        if (_children.Count == 0) return;

        BuildInto(_poly);
        PathGeometry.EvenlySpaced(_poly, closed, _children.Count, _spaced);
        if (_spaced.Count == 0) return;

        for (int i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            var p = _spaced[i];
            float y = preserveY ? child.Position.Y : p.Y;
            child.Position = new Vector3(p.X, y + upOffset, p.Z);
            if (!faceTangent2D) continue;
            var t = PathGeometry.Tangent(_spaced, i, closed);
            var flat = new Vector3(t.X, 0f, t.Z);
            // A vertical path has no heading on the ground; leave the child's turn alone there.
            if (flat.LengthSquared() <= 0.000001f) continue;
            child.Rotation = MathUtil.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        }
    }

    protected override void Update()
    {
        if (autoArrangeDirectChildren && (!AuthoringHost.IsGameRunning || arrangeInPlayMode)) ArrangeDirectChildrenNow();
    }

    void BuildInto(List<Vector3> poly) =>
        PathGeometry.BuildPolyline(poly, points, handleIn, handleOut, closed, useBezier, smoothSegmentsPerEdge, Transform.LocalToWorldMatrix);

    void Set(List<Vector3> generated, bool isClosed)
    {
        points = generated;
        closed = isClosed;
        EnsureHandleCapacity();
        if (useBezier) AutoResetHandles();
    }
}
