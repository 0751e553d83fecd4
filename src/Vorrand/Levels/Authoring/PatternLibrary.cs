/*
 * Builds a new PatternDatabase from fixed recipes whose sizes are multiples of one spacing value.
 * CreateDefault hands point lists, nearly all from ShapeGenerators, to Add, directly or through
 * Grid, and Add wraps them in a PatternEntry with matching handle lists and appends it. Nothing is
 * cached, so every call returns lists of its own. Types without a recipe, such as CurveLine, are
 * absent, and GetPattern answers them with an empty entry.
 */
using System.Numerics;

namespace Vorrand.Levels.Authoring;

/// <summary>Starter point lists for the patterns whose names fix their shape; designers edit or add the rest.</summary>
public static class PatternLibrary
{
    /// <summary>A library holding one starter pattern per shape-named type, items spacing apart.</summary>
    public static PatternDatabase CreateDefault(float spacing = 1f)
    {
        var db = new PatternDatabase();
        float r = spacing;
        Add(db, PatternType.Circle, true, ShapeGenerators.Circle(16, 2f * r, 0f), PredefineShapeType.Circle);
        Add(db, PatternType.Circle_8, true, ShapeGenerators.Circle(8, 1.5f * r, 0f), PredefineShapeType.Circle);
        Add(db, PatternType.Circle_12, true, ShapeGenerators.Circle(12, 2f * r, 0f), PredefineShapeType.Circle);
        Add(db, PatternType.CircleSegment16, true, ShapeGenerators.Circle(16, 2.5f * r, 0f), PredefineShapeType.Circle);
        // At 90 degrees the first point lies on +z, since angles run from x toward z.
        Add(db, PatternType.Pentagon, true, ShapeGenerators.Circle(5, r, 90f), PredefineShapeType.Circle);
        Add(db, PatternType.Ellipse, true, ShapeGenerators.Ellipse(16, 3f * r, 1.5f * r, 0f), PredefineShapeType.Ellipse);
        // Two divisions give each edge its starting corner and its midpoint: 4 corners times 2
        // makes 8 points.
        Add(db, PatternType.Rect, true, ShapeGenerators.Rectangle(4f * r, 2f * r, 0f, 2), PredefineShapeType.Rect);
        Add(db, PatternType.Square, true, ShapeGenerators.Square(2f * r, 0f, 2), PredefineShapeType.Square);
        Add(db, PatternType.Sqaure1, true, ShapeGenerators.Square(r, 0f, 1), PredefineShapeType.Square);
        Add(db, PatternType.Triangle, true, ShapeGenerators.TriangleEquilateral(2f * r, 90f), PredefineShapeType.Triangle);
        Add(db, PatternType.Para, true, ShapeGenerators.Parallelogram(2f * r, 2f * r, r, 0f, 2), PredefineShapeType.Para);
        Add(db, PatternType.Rhombus, true, ShapeGenerators.Rhombus(2f * r, 3f * r), PredefineShapeType.Rhombus);
        Add(db, PatternType.Trapez, true, ShapeGenerators.Trapezium(2f * r, 4f * r, 2f * r, 0f, 2), PredefineShapeType.Trapez);
        // Five points span four gaps, so a length of 4 * r puts neighbours r apart.
        Add(db, PatternType.LineHorizontal, false, ShapeGenerators.LineHorizontal(5, 4f * r, 0f), PredefineShapeType.LineXZ);
        Add(db, PatternType.LineVertical, false, ShapeGenerators.LineVertical(5, 4f * r), PredefineShapeType.LineY);
        Add(db, PatternType.Star, true, ShapeGenerators.Star(5, 2f * r, r, 90f), PredefineShapeType.Star);
        Add(db, PatternType.Star_5, true, ShapeGenerators.Star(5, 1.5f * r, 0.75f * r, 90f), PredefineShapeType.Star);
        // For a positive spacing the circles cross, because the offset r lies between 2r - 1.6r =
        // 0.4r and 2r + 1.6r = 3.6r; two arcs of 6 + 1 points give 14, with both crossing points
        // present twice.
        Add(db, PatternType.HalfMoon, true, ShapeGenerators.HalfMoon(6, 2f * r, 1.6f * r, r, 0f), PredefineShapeType.HalfMoon);
        Add(db, PatternType.SinglePoint, false, [Vector3.Zero], PredefineShapeType.None);
        // Columns come first, along x: 4 by 13 gives 52 points, centred on the origin.
        Grid(db, PatternType.Grid4x13, 4, 13, spacing);
        Grid(db, PatternType.Grid6x11, 6, 11, spacing);
        Grid(db, PatternType.Grid15x4, 15, 4, spacing);
        Grid(db, PatternType.Grid2D_10x3, 10, 3, spacing);
        Grid(db, PatternType.Grid2D_5x5, 5, 5, spacing);
        Grid(db, PatternType.Grid2D_7x7, 7, 7, spacing);
        Grid(db, PatternType.Grid2D_3x4, 3, 4, spacing);
        Grid(db, PatternType.Grid2D_5x2, 5, 2, spacing);
        Grid(db, PatternType.Grid2D_3x1, 3, 1, spacing);
        Grid(db, PatternType.Grid2D_7x1, 7, 1, spacing);
        Grid(db, PatternType.Grid2D_6x3, 6, 3, spacing);
        Grid(db, PatternType.Grid2D_6x2, 6, 2, spacing);
        Grid(db, PatternType.Grid2D_3x3, 3, 3, spacing);
        Add(db, PatternType.Grid3D_4x4x4, false, ShapeGenerators.Grid3D(4, 4, 4, spacing), PredefineShapeType.Grid3DBox, 4, 4, 4);
        return db;
    }

    static void Grid(PatternDatabase db, PatternType type, int cols, int rows, float spacing) =>
        Add(db, type, false, ShapeGenerators.Grid2D(cols, rows, spacing), PredefineShapeType.Grid2DRectangle, cols, rows, 1);

    static void Add(PatternDatabase db, PatternType type, bool closed, List<Vector3> points, PredefineShapeType shape,
        int cols = 0, int rows = 0, int layers = 0)
    {
        // The closed flag goes into both records because PredefineShapes defaults it to true,
        // which would otherwise mark lines and grids as closed.
        var entry = new PatternEntry
        {
            type = type,
            closed = closed,
            predefineShapes = new PredefineShapes { predefineShapeType = shape, closed = closed, cols = cols, rows = rows, layers = layers },
            points = points,
        };
        // Needs the points in place first, as their count sets the length of the handle lists.
        PathGeometry.EnsureHandleCapacity(entry.points, entry.handleIn, entry.handleOut);
        // Appends without the replace step of SavePattern, so if a type were added twice,
        // GetPattern would return the earlier entry.
        db.allPatterns.Add(entry);
    }
}
