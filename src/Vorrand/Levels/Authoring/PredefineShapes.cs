/*
 * Records a shape choice as plain parameters, with defaults set by the field initialisers. The
 * copy constructor lets PatternDatabase.PatternObject duplicate a pattern without sharing this
 * object. PatternLibrary fills in just the kind, the closed flag and the grid counts, leaving the
 * rest at their defaults.
 */
using System.Numerics;

namespace Vorrand.Levels.Authoring;

/// <summary>The parameters of one shape choice in the authoring tools.</summary>
public sealed class PredefineShapes
{
    public PredefineShapeType predefineShapeType;
    /// <summary>
    /// Starts true, so whoever records an open shape must clear it.
    /// </summary>
    public bool closed = true;
    public int segments = 32;
    /// <summary>
    /// PatternLibrary sets rows, cols and layers for grids, with 1 layer for a flat one, and leaves
    /// them 0 for other shapes.
    /// </summary>
    public int edgeDivisions, rows, cols, layers;
    public float radius = 1f;
    public float startAngle, endAngle, distance, ellipseX, ellipseZ, rectW, rectH, squareS, triS, paraSkewX, rhX, rhZ, trapTop, trapBot, trapH;
    public int lineSegments, starTips, hmSegPerArc;
    public float lineLen, lineHeight, starOuter, starInner, hmOuter, hmInner, hmOffsetX;
    public int pyramidCell;
    public float pyramidLayerSize, distanceLayers;
    public int thickness;
    public List<Vector3> points = [];

    /// <summary>A record with the default parameters.</summary>
    public PredefineShapes() { }

    /// <summary>A copy of every parameter of another record, with an empty point list.</summary>
    public PredefineShapes(PredefineShapes other)
    {
        // Copied field by field, so a parameter added to the class must be added here too, or
        // copies silently fall back to its default. The values are numbers, a flag and an enum, so
        // plain assignment leaves nothing shared.
        predefineShapeType = other.predefineShapeType;
        closed = other.closed;
        segments = other.segments;
        edgeDivisions = other.edgeDivisions;
        rows = other.rows;
        cols = other.cols;
        layers = other.layers;
        radius = other.radius;
        startAngle = other.startAngle;
        endAngle = other.endAngle;
        distance = other.distance;
        ellipseX = other.ellipseX;
        ellipseZ = other.ellipseZ;
        rectW = other.rectW;
        rectH = other.rectH;
        squareS = other.squareS;
        triS = other.triS;
        paraSkewX = other.paraSkewX;
        rhX = other.rhX;
        rhZ = other.rhZ;
        trapTop = other.trapTop;
        trapBot = other.trapBot;
        trapH = other.trapH;
        lineSegments = other.lineSegments;
        starTips = other.starTips;
        hmSegPerArc = other.hmSegPerArc;
        lineLen = other.lineLen;
        lineHeight = other.lineHeight;
        starOuter = other.starOuter;
        starInner = other.starInner;
        hmOuter = other.hmOuter;
        hmInner = other.hmInner;
        hmOffsetX = other.hmOffsetX;
        pyramidCell = other.pyramidCell;
        pyramidLayerSize = other.pyramidLayerSize;
        distanceLayers = other.distanceLayers;
        thickness = other.thickness;
    }
}
