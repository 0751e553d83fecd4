/*
 * Tests the path maths behind laying out items: building a polyline from control points, measuring
 * it, spacing points along it, and making handles and tangents. The usual route is Poly, which
 * sizes the handle lists and calls BuildPolyline, after which the result goes to Length,
 * EvenlySpaced or SampleAlong. Closed paths repeat their start at the end so that the closing edge
 * counts as length. Many cases feed in single points, repeated points or counts of zero, where a
 * length or step could become a divisor of zero.
 */
using System.Numerics;
using Vorrand.Levels.Authoring;

namespace Vorrand.Tests.Levels.Authoring;

public sealed class PathGeometryTests
{
    const float Eps = 1e-4f;

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// Handles are filled with zeros to match the number of points, so even in Bezier mode the path
    /// built here runs in straight lines between its corners.
    /// </summary>
    static List<Vector3> Poly(List<Vector3> points, bool closed, bool bezier = false, int segs = 1, Matrix4x4? toWorld = null)
    {
        var hin = new List<Vector3>();
        var hout = new List<Vector3>();
        PathGeometry.EnsureHandleCapacity(points, hin, hout);
        var poly = new List<Vector3>();
        PathGeometry.BuildPolyline(poly, points, hin, hout, closed, bezier, segs, toWorld ?? Matrix4x4.Identity);
        return poly;
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 4)]
    [InlineData(true, 1)]
    [InlineData(true, 4)]
    public void Closed_polyline_ends_on_its_start_and_counts_the_closing_edge(bool bezier, int segs)
    {
        var square = ShapeGenerators.Square(2f, 0f, 1);
        var poly = Poly(square, closed: true, bezier, segs);
        Near(poly[0], poly[^1]);
        // The square has sides of 2: four edges give 8 when closed, three give 6 when open. Bezier
        // mode gives the same lengths because the handles are zero.
        Assert.Equal(8f, PathGeometry.Length(poly), 3);
        Assert.Equal(6f, PathGeometry.Length(Poly(square, closed: false, bezier, segs)), 3);
    }

    [Fact]
    public void Subdivided_edges_are_cut_into_equal_parts_in_world_space()
    {
        var line = new List<Vector3> { Vector3.Zero, new(4, 0, 0) };
        // Four segments on one edge give five points, both ends included, at X 0 to 4; the
        // translation lifts them to Y 1.
        var poly = Poly(line, closed: false, segs: 4, toWorld: Matrix4x4.CreateTranslation(0, 1, 0));
        Assert.Equal(5, poly.Count);
        for (int i = 0; i < 5; i++) Near(new Vector3(i, 1, 0), poly[i]);
    }

    [Fact]
    public void Four_items_sit_on_the_corners_of_a_closed_square_and_at_even_steps_of_an_open_line()
    {
        // On a closed path the step is length divided by count, 8 / 4 = 2, so the last item stops
        // one step before the start instead of landing on it.
        var corners = PathGeometry.EvenlySpaced(Poly(ShapeGenerators.Square(2f, 0f, 1), true), true, 4);
        Assert.Equal(4, corners.Count);
        Near(new Vector3(-1, 0, -1), corners[0]);
        Near(new Vector3(-1, 0, 1), corners[1]);
        Near(new Vector3(1, 0, 1), corners[2]);
        Near(new Vector3(1, 0, -1), corners[3]);

        // An open path has items on both ends, so the step is length divided by count minus one: 6
        // / 3 = 2.
        var line = PathGeometry.EvenlySpaced(Poly(ShapeGenerators.LineHorizontal(2, 6f, 0f), false), false, 4);
        for (int i = 0; i < 4; i++) Near(new Vector3(-3 + 2 * i, 0, 0), line[i]);
    }

    [Fact]
    public void Even_spacing_on_a_circle_keeps_equal_steps_on_the_ring()
    {
        // The ring is really a polygon of 64 straight edges, whose middles lie about 0.004 inside
        // the radius of 3; that is why two decimals are compared below.
        var poly = Poly(ShapeGenerators.Circle(64, 3f, 0f), closed: true, segs: 4);
        var pts = PathGeometry.EvenlySpaced(poly, true, 10);
        Assert.Equal(10, pts.Count);
        float step = Vector3.Distance(pts[0], pts[1]);
        for (int i = 0; i < 10; i++)
        {
            Assert.Equal(3f, pts[i].Length(), 2);
            Assert.Equal(step, Vector3.Distance(pts[i], pts[(i + 1) % 10]), 2);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Degenerate_counts_and_paths_give_sound_results(bool closed)
    {
        var line = Poly(ShapeGenerators.LineHorizontal(2, 6f, 0f), closed);
        Assert.Empty(PathGeometry.EvenlySpaced(line, closed, 0));
        Assert.Empty(PathGeometry.EvenlySpaced(line, closed, -3));
        // One item goes to the start instead of dividing by zero on an open path.
        var one = Assert.Single(PathGeometry.EvenlySpaced(line, closed, 1));
        Near(new Vector3(-3, 0, 0), one);

        // A single point has no edge, so the polyline is empty, and spacing five items on it gives
        // no positions at all.
        Assert.Empty(Poly([new Vector3(1, 2, 3)], closed));
        Assert.Empty(PathGeometry.EvenlySpaced(Poly([new Vector3(1, 2, 3)], closed), closed, 5));

        // All points coincide and the path length is zero, yet three positions still come back,
        // each on that point and none of them NaN.
        var still = PathGeometry.EvenlySpaced(Poly([Vector3.One, Vector3.One, Vector3.One], closed), closed, 3);
        Assert.All(still, p => Near(Vector3.One, p));
    }

    [Fact]
    public void Sample_along_clamps_to_the_ends()
    {
        // The repeated point makes a segment of zero length in the middle, which sampling must
        // cross without dividing by it. Distance 3 uses up the first 2 units and goes 1 into the
        // last segment.
        var poly = new List<Vector3> { Vector3.Zero, new(2, 0, 0), new(2, 0, 0), new(2, 0, 3) };
        Near(Vector3.Zero, PathGeometry.SampleAlong(poly, -1f));
        Near(new Vector3(1, 0, 0), PathGeometry.SampleAlong(poly, 1f));
        Near(new Vector3(2, 0, 1), PathGeometry.SampleAlong(poly, 3f));
        Near(new Vector3(2, 0, 3), PathGeometry.SampleAlong(poly, 99f));
        Near(Vector3.Zero, PathGeometry.SampleAlong([], 1f));
    }

    [Fact]
    public void Non_positive_segments_still_give_a_whole_bezier_path()
    {
        var tri = ShapeGenerators.TriangleEquilateral(2f, 0f);
        // Zero segments act like one per edge. The start appears twice at the end, so the last
        // step has no length and adds nothing when the path is measured.
        var poly = Poly(tri, closed: true, bezier: true, segs: 0);
        // With zero handles the curve runs straight through each corner.
        Assert.Equal([tri[0], tri[1], tri[2], tri[0], tri[0]], poly);
    }

    [Fact]
    public void Auto_handles_follow_the_neighbours_at_a_quarter_of_the_shorter_side()
    {
        var pts = new List<Vector3> { Vector3.Zero, new(4, 0, 0), new(4, 0, 2) };
        List<Vector3> hin = [], hout = [];
        PathGeometry.AutoResetHandles(pts, hin, hout, closed: false);
        Assert.Equal(3, hin.Count);
        // Open ends see themselves as neighbour: no shorter side, so the quarter unit applies.
        Near(new Vector3(0.25f, 0, 0), hout[0]);
        Near(new Vector3(-0.25f, 0, 0), hin[0]);
        var d = Vector3.Normalize(new Vector3(4, 0, 2));
        // The middle point's neighbours are (0,0,0) and (4,0,2), which give the direction. Its
        // sides are 4 and 2 long, and a quarter of the shorter one is 0.5.
        Near(d * 0.5f, hout[1]);
        Near(-d * 0.5f, hin[1]);

        // Coinciding points give no direction, so the handles must come out as zero instead of a
        // normalized zero vector, which would be NaN.
        List<Vector3> same = [Vector3.One, Vector3.One];
        List<Vector3> sin = [], sout = [];
        PathGeometry.AutoResetHandles(same, sin, sout, closed: true);
        Assert.All(sout, h => Near(Vector3.Zero, h));
    }

    [Fact]
    public void Handle_lists_grow_with_zeros_and_shrink_from_their_ends()
    {
        List<Vector3> pts = [Vector3.Zero, Vector3.One];
        // One list is too short and the other too long. Values already in place survive: growth
        // appends zeros and shrinking drops only the tail.
        List<Vector3> hin = [new(7, 7, 7)];
        List<Vector3> hout = [new(1, 0, 0), new(2, 0, 0), new(3, 0, 0)];
        PathGeometry.EnsureHandleCapacity(pts, hin, hout);
        Assert.Equal([new(7, 7, 7), Vector3.Zero], hin);
        Assert.Equal([new(1, 0, 0), new(2, 0, 0)], hout);
    }

    [Fact]
    public void Curves_pass_through_their_ends()
    {
        Vector3 a = new(0, 0, 0), b = new(1, 2, 0), c = new(3, 2, 0), d = new(4, 0, 0);
        Near(a, PathGeometry.Bezier(a, b, c, d, 0f));
        Near(d, PathGeometry.Bezier(a, b, c, d, 1f));
        // At the halfway point the weights are 1, 3, 3 and 1 over 8: X is (0 + 3 + 9 + 4) / 8 = 2
        // and Y is (6 + 6) / 8 = 1.5.
        Near(new Vector3(2, 1.5f, 0), PathGeometry.Bezier(a, b, c, d, 0.5f));
        // The Catmull-Rom curve runs only between the two middle points; the outer two just shape
        // it.
        Near(b, PathGeometry.CatmullRom(a, b, c, d, 0f));
        Near(c, PathGeometry.CatmullRom(a, b, c, d, 1f));
    }

    [Fact]
    public void Tangent_wraps_on_closed_paths_and_falls_back_forward_when_flat()
    {
        List<Vector3> pts = [new(0, 0, 0), new(1, 0, 0), new(2, 0, 0)];
        Near(Vector3.UnitX, PathGeometry.Tangent(pts, 0, closed: false));
        // Closed, the point before index 0 is the last one at X 2 and the next is at X 1, so the
        // direction from one to the other points backwards.
        Near(-Vector3.UnitX, PathGeometry.Tangent(pts, 0, closed: true));
        Near(Vector3.UnitZ, PathGeometry.Tangent([Vector3.One], 0, closed: true));
    }
}
