/*
 * Tests the generators that produce the corner points of flat shapes, lines, stars and half moons.
 * They are static functions returning a list of points, mostly on the XZ plane and centred on the
 * origin, with rotations given in degrees. The helpers check distance to a centre and equal
 * spacing, so a shape is judged by its geometry and not by a list of stored coordinates. Sizes or
 * counts that are too small are expected to be raised to a usable minimum, never to fail.
 */
using System.Numerics;
using Vorrand.Levels.Authoring;

namespace Vorrand.Tests.Levels.Authoring;

public sealed class ShapeGeneratorsTests
{
    const float Eps = 1e-4f;

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Eps, $"expected {expected}, got {actual}");

    static void AllOnCircle(IEnumerable<Vector3> points, Vector3 centre, float radius)
    {
        foreach (var p in points) Assert.Equal(radius, Vector3.Distance(p, centre), 3);
    }

    /// <summary>
    /// The modulo includes the chord from the last point back to the first, so the list is treated
    /// as a closed ring that does not repeat its start.
    /// </summary>
    static void EvenChords(IReadOnlyList<Vector3> ring)
    {
        float first = Vector3.Distance(ring[0], ring[1]);
        for (int i = 0; i < ring.Count; i++)
            Assert.Equal(first, Vector3.Distance(ring[i], ring[(i + 1) % ring.Count]), 3);
    }

    /// <summary>
    /// Segment counts below three, negative ones included, are raised to three, the least that
    /// encloses an area.
    /// </summary>
    [Theory]
    [InlineData(2, 1f, 0f, 3)]
    [InlineData(-5, 1f, 0f, 3)]
    [InlineData(12, 2.5f, 30f, 12)]
    public void Circle_has_at_least_three_evenly_spread_points_on_its_radius(int segments, float radius, float rot, int expected)
    {
        var pts = ShapeGenerators.Circle(segments, radius, rot);
        Assert.Equal(expected, pts.Count);
        AllOnCircle(pts, Vector3.Zero, radius);
        EvenChords(pts);
        float a = rot * MathF.PI / 180f;
        // The first point lies at the rotation angle itself: radius 2.5 at 30 degrees starts near
        // (2.165, 0, 1.25).
        Near(new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius), pts[0]);
    }

    [Fact]
    public void Ellipse_points_satisfy_the_ellipse_equation()
    {
        var pts = ShapeGenerators.Ellipse(20, 3f, 1.5f, 0f);
        Assert.Equal(20, pts.Count);
        // With half-axes 3 and 1.5 the squares are 9 and 2.25, and a point on the ellipse makes
        // the two fractions add up to 1.
        foreach (var p in pts) Assert.Equal(1f, p.X * p.X / 9f + p.Z * p.Z / 2.25f, 3);
    }

    [Theory]
    [InlineData(1, 4)]
    [InlineData(0, 4)]
    [InlineData(3, 12)]
    public void Rectangle_edges_are_cut_into_equal_steps_starting_at_each_corner(int divisions, int expected)
    {
        var pts = ShapeGenerators.Rectangle(4f, 2f, 0f, divisions);
        Assert.Equal(expected, pts.Count);
        // Zero divisions count as one, and corner n sits at index n * k: with three divisions the
        // corners are at 0, 3, 6 and 9 of 12 points.
        int k = Math.Max(divisions, 1);
        Near(new Vector3(-2, 0, -1), pts[0]);
        Near(new Vector3(-2, 0, 1), pts[k]);
        Near(new Vector3(2, 0, 1), pts[2 * k]);
        Near(new Vector3(2, 0, -1), pts[3 * k]);
        foreach (var p in pts)
        {
            // Being level with a side is not enough, as a point could lie on that side's
            // extension; the bounds in the assertion below rule this out.
            bool onEdge = MathF.Abs(MathF.Abs(p.X) - 2f) < Eps || MathF.Abs(MathF.Abs(p.Z) - 1f) < Eps;
            Assert.True(onEdge && MathF.Abs(p.X) <= 2f + Eps && MathF.Abs(p.Z) <= 1f + Eps, $"{p} is off the rectangle");
        }
        // Along the long edges the step is 4 / k, along the short ones 2 / k.
        Assert.Equal(2f / k, Vector3.Distance(pts[0], pts[1 % pts.Count]), 3);
        Assert.Equal(4f / k, Vector3.Distance(pts[k], pts[k + 1]), 3);
    }

    [Fact]
    public void Rotation_turns_from_x_toward_z()
    {
        var pts = ShapeGenerators.Rectangle(4f, 2f, 90f, 1);
        // (-2, -1) turned a quarter: x' = -z, z' = x.
        Near(new Vector3(1, 0, -2), pts[0]);
        // The line's second end starts at (1, 0, 0), and a quarter turn takes it to (0, 0, 1).
        Near(new Vector3(0, 0, 1), ShapeGenerators.LineHorizontal(2, 2f, 90f)[1]);
    }

    [Fact]
    public void Equilateral_triangle_has_equal_sides_about_its_centroid()
    {
        var pts = ShapeGenerators.TriangleEquilateral(3f, 15f);
        Assert.Equal(3, pts.Count);
        EvenChords(pts);
        Assert.Equal(3f, Vector3.Distance(pts[0], pts[1]), 3);
        // Three corners averaging to the origin show that the rotation of 15 degrees turns the
        // triangle about its centroid.
        Near(Vector3.Zero, (pts[0] + pts[1] + pts[2]) / 3f);
    }

    [Fact]
    public void Parallelogram_skew_is_clamped_and_rhombus_and_trapezium_take_their_corners()
    {
        // The skew of 25 is limited to 10: the upper corners would be at X -1 and 1, and the shift
        // puts them at 9 and 11.
        var para = ShapeGenerators.Parallelogram(2f, 2f, 25f, 0f, 1);
        Near(new Vector3(9, 0, 1), para[1]);
        Near(new Vector3(11, 0, 1), para[2]);

        // The arguments are the full diagonals along X and Z, so the corners lie at half of them,
        // 2 and 1.
        var rh = ShapeGenerators.Rhombus(4f, 2f);
        Assert.Equal([new(0, 0, 1), new(2, 0, 0), new(0, 0, -1), new(-2, 0, 0)], rh);

        // Two divisions on four edges give eight points, with corners at the even indices. Index 1
        // is the middle of the upper edge and index 4 the third corner.
        var trap = ShapeGenerators.Trapezium(2f, 4f, 2f, 0f, 2);
        Assert.Equal(8, trap.Count);
        Near(new Vector3(-1, 0, 1), trap[0]);
        Near(new Vector3(0, 0, 1), trap[1]);
        Near(new Vector3(2, 0, -1), trap[4]);
    }

    [Fact]
    public void Lines_include_both_ends_evenly()
    {
        // A line needs two ends, so a count of one is raised to two.
        Assert.Equal([new(-2, 0, 0), new(2, 0, 0)], ShapeGenerators.LineHorizontal(1, 4f, 0f));
        var v = ShapeGenerators.LineVertical(5, 2f);
        Assert.Equal(5, v.Count);
        for (int i = 0; i < 5; i++) Near(new Vector3(0, -1f + 0.5f * i, 0), v[i]);
        var d = ShapeGenerators.LineDirection(3, new Vector3(2, 4, 6));
        Assert.Equal([new(-1, -2, -3), Vector3.Zero, new(1, 2, 3)], d);
        // Equal ends and a count of zero still give two points, here on the same spot.
        var ft = ShapeGenerators.LineFromTo(new Vector3(1, 1, 1), new Vector3(1, 1, 1), 0);
        Assert.Equal(2, ft.Count);
    }

    /// <summary>
    /// Fewer than three tips are raised to three, which gives six points, as an inner point follows
    /// each tip.
    /// </summary>
    [Theory]
    [InlineData(5, 10)]
    [InlineData(1, 6)]
    public void Star_alternates_outer_and_inner_radii(int tips, int expected)
    {
        var pts = ShapeGenerators.Star(tips, 2f, 1f, 0f);
        Assert.Equal(expected, pts.Count);
        AllOnCircle(pts.Where((_, i) => i % 2 == 0), Vector3.Zero, 2f);
        AllOnCircle(pts.Where((_, i) => i % 2 == 1), Vector3.Zero, 1f);
        EvenChords(pts);
    }

    [Theory]
    [InlineData(8, 2f, 1.5f, 1.5f)]
    [InlineData(4, 2f, 1.5f, -1.5f)]
    [InlineData(2, 1f, 1f, 1f)]
    public void Half_moon_arcs_lie_on_their_circles_and_meet_where_the_circles_cross(int seg, float outer, float inner, float offset)
    {
        var pts = ShapeGenerators.HalfMoon(seg, outer, inner, offset, 0f);
        int s = Math.Max(seg, 4);
        // The list holds two arcs of s + 1 points, outer first and then inner. Both include the
        // crossing points of the circles, so these appear twice.
        Assert.Equal(2 * (s + 1), pts.Count);
        var innerCentre = new Vector3(offset, 0, 0);
        AllOnCircle(pts.Take(s + 1), Vector3.Zero, outer);
        AllOnCircle(pts.Skip(s + 1), innerCentre, inner);
        // Both arcs run in the same direction: they share their first points and their last
        // points, instead of joining end to start.
        Near(pts[0], pts[s + 1]);
        Near(pts[s], pts[^1]);
        // Each arc is the short way round: evenly stepped, under half a turn.
        for (int i = 1; i < s; i++)
            Assert.Equal(Vector3.Distance(pts[0], pts[1]), Vector3.Distance(pts[i], pts[i + 1]), 3);
    }

    /// <summary>
    /// With radii 2 and 1 the offsets stand for a shared centre, the small circle inside the large
    /// one, circles just touching at 3 = 2 + 1, and circles fully apart.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 0f)]
    [InlineData(2f, 1f, 0.5f)]
    [InlineData(2f, 1f, 3f)]
    [InlineData(2f, 1f, 5f)]
    public void Half_moon_of_circles_that_do_not_cross_is_the_outer_circle(float outer, float inner, float offset)
    {
        var pts = ShapeGenerators.HalfMoon(4, outer, inner, offset, 0f);
        Assert.Equal(12, pts.Count);
        AllOnCircle(pts, Vector3.Zero, outer);
        Assert.All(pts, p => Assert.False(float.IsNaN(p.X) || float.IsNaN(p.Z)));
    }

    [Fact]
    public void Zero_size_shapes_collapse_to_the_origin_without_nan()
    {
        var shapes = new[]
        {
            ShapeGenerators.Circle(8, 0f, 0f), ShapeGenerators.Rectangle(0f, 0f, 45f, 2), ShapeGenerators.Star(5, 0f, 0f, 0f),
            ShapeGenerators.TriangleEquilateral(0f, 0f), ShapeGenerators.HalfMoon(4, 0f, 0f, 0f, 0f), ShapeGenerators.LineHorizontal(3, 0f, 0f),
        };
        // Near also rejects NaN, because a NaN distance is never less than the tolerance.
        foreach (var shape in shapes) Assert.All(shape, p => Near(Vector3.Zero, p));
    }
}
