/*
 * Checks the built-in pattern library and the grid generators it relies on for point counts,
 * spacing and centring. The library is created once with a grid step of 1.5 and is only read by
 * the tests, which look patterns up by type. The last tests call the grid generators directly for
 * empty and single-cell grids.
 */
using System.Numerics;
using Vorrand.Levels.Authoring;

namespace Vorrand.Tests.Levels.Authoring;

public sealed class PatternLibraryTests
{
    /// <summary>
    /// Shared by the tests of this class, and GetPattern returns stored instances, so a test must
    /// not change a pattern it gets from here.
    /// </summary>
    static readonly PatternDatabase Library = PatternLibrary.CreateDefault(1.5f);

    /// <summary>
    /// Grid counts are the product of the sizes in the name, such as 4 x 13 = 52. Star_5 has 10
    /// points because inner corners sit between its five tips.
    /// </summary>
    [Theory]
    [InlineData(PatternType.Circle_8, 8, true)]
    [InlineData(PatternType.Circle_12, 12, true)]
    [InlineData(PatternType.CircleSegment16, 16, true)]
    [InlineData(PatternType.Pentagon, 5, true)]
    [InlineData(PatternType.Star_5, 10, true)]
    [InlineData(PatternType.Triangle, 3, true)]
    [InlineData(PatternType.Rhombus, 4, true)]
    [InlineData(PatternType.Sqaure1, 4, true)]
    [InlineData(PatternType.SinglePoint, 1, false)]
    [InlineData(PatternType.LineHorizontal, 5, false)]
    [InlineData(PatternType.Grid4x13, 52, false)]
    [InlineData(PatternType.Grid15x4, 60, false)]
    [InlineData(PatternType.Grid2D_10x3, 30, false)]
    [InlineData(PatternType.Grid2D_7x7, 49, false)]
    [InlineData(PatternType.Grid2D_3x1, 3, false)]
    [InlineData(PatternType.Grid3D_4x4x4, 64, false)]
    public void Shape_named_patterns_hold_the_points_their_names_promise(PatternType type, int count, bool closed)
    {
        // A type missing from the library would come back as an empty pattern, so the count also
        // proves that the type is stored.
        var p = Library.GetPattern(type);
        Assert.Equal(count, p.points.Count);
        Assert.Equal(closed, p.closed);
        // The handle lists must run parallel to the points, one in and one out handle for each
        // index.
        Assert.Equal(count, p.handleIn.Count);
        Assert.Equal(count, p.handleOut.Count);
    }

    [Theory]
    [InlineData(PatternType.Grid2D_5x2, 5, 2)]
    [InlineData(PatternType.Grid6x11, 6, 11)]
    [InlineData(PatternType.Grid2D_6x3, 6, 3)]
    public void Grids_are_centred_and_spaced_one_step_apart(PatternType type, int cols, int rows)
    {
        var pts = Library.GetPattern(type).points;
        Assert.Equal(cols * rows, pts.Count);
        var sum = pts.Aggregate(Vector3.Zero, (a, b) => a + b);
        // The average of the points lies at the origin, which is what lets a pattern be placed by
        // its centre.
        Assert.True((sum / pts.Count).Length() < 1e-4f);
        // Five columns have four gaps, so the width is 4 * 1.5 = 6.
        Assert.Equal((cols - 1) * 1.5f, pts.Max(p => p.X) - pts.Min(p => p.X), 3);
        Assert.Equal((rows - 1) * 1.5f, pts.Max(p => p.Z) - pts.Min(p => p.Z), 3);
        // Nearest neighbour of every point is exactly one step away: no doubled or missing cells.
        foreach (var p in pts)
            Assert.Equal(1.5f, pts.Where(q => q != p).Min(q => Vector3.Distance(p, q)), 3);
    }

    [Fact]
    public void The_library_keeps_one_pattern_per_type()
    {
        var types = Library.allPatterns.Select(p => p.type).ToList();
        // If a type were stored twice, the distinct count would be lower than the list's count.
        Assert.Equal(types.Count, types.Distinct().Count());
        Assert.DoesNotContain(PatternType.None, types);
    }

    /// <summary>
    /// One size of zero or less is enough to empty the whole grid.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1)]
    [InlineData(3, 0, 1)]
    [InlineData(3, 3, 0)]
    [InlineData(-1, -1, -1)]
    public void Empty_grids_have_no_points(int cols, int rows, int layers) =>
        Assert.Empty(ShapeGenerators.Grid3D(cols, rows, layers, 1f));

    [Fact]
    public void A_single_cell_grid_sits_at_the_origin() =>
        Assert.Equal([Vector3.Zero], ShapeGenerators.Grid2D(1, 1, 2f));
}
