/*
 * Keeps handleIn and handleOut index-matched to points, so after a change in point count
 * PathGeometry.EnsureHandleCapacity must bring both lists back to its length.
 */
using System.Numerics;

namespace Vorrand.Levels.Authoring;

/// <summary>One named point layout of the pattern library.</summary>
public sealed class PatternEntry
{
    public PatternType type = PatternType.None;
    public bool closed;
    public bool useBezier;
    public int smoothSegmentsPerEdge = 16;
    public PredefineShapes predefineShapes = new();
    public List<Vector3> points = [];
    public List<Vector3> handleIn = [];
    public List<Vector3> handleOut = [];
}
