using System.Numerics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Levels.Authoring;

/// <summary>Shows and edits one pattern in the scene; its points are in this node's local space.</summary>
public sealed class PatternMono : Component
{
    public PatternEntry patternEntry = new();
    public List<GameObject> items = [];
    public int selectedIndex = -1;
    public GameObject? targetPlane;

    /// <summary>The component's world position.</summary>
    public Vector3 Position() => Transform.Position;

    /// <summary>Bézier mode of the pattern; switching it on fits and resets the handles.</summary>
    public bool UseBezier
    {
        get => patternEntry.useBezier;
        set
        {
            if (value == patternEntry.useBezier) return;
            patternEntry.useBezier = value;
            EnsureHandleCapacity();
            if (value) AutoResetHandles();
        }
    }

    /// <summary>Makes the handle lists as long as the point list.</summary>
    public void EnsureHandleCapacity() => PathGeometry.EnsureHandleCapacity(patternEntry.points, patternEntry.handleIn, patternEntry.handleOut);

    /// <summary>Points every handle along its neighbours.</summary>
    public void AutoResetHandles() =>
        PathGeometry.AutoResetHandles(patternEntry.points, patternEntry.handleIn, patternEntry.handleOut, patternEntry.closed);

    /// <summary>The pattern's outline in world space.</summary>
    public void BuildPolyline(out List<Vector3> poly)
    {
        poly = [];
        var e = patternEntry;
        PathGeometry.BuildPolyline(poly, e.points, e.handleIn, e.handleOut, e.closed, e.useBezier, e.smoothSegmentsPerEdge, Transform.LocalToWorldMatrix);
    }

    /// <summary>The cubic Bézier point at t.</summary>
    public static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) => PathGeometry.Bezier(a, b, c, d, t);

    /// <summary>The Catmull-Rom point at t.</summary>
    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) => PathGeometry.CatmullRom(p0, p1, p2, p3, t);
}
