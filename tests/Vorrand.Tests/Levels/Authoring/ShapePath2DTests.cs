/*
 * Tests the scene components that place child objects along a path: ShapePath2D, PathArrangeTarget
 * and PatternMono. A path first gets its points from a generator call, then children are arranged
 * either by a direct call or by running frames. Live arranging depends on the static
 * AuthoringHost.IsGameRunning flag and on settings of the component, so the order of changing the
 * flag and running a frame matters. Positions are compared in world space.
 */
using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Levels.Authoring;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Levels.Authoring;

public sealed class ShapePath2DTests : EngineTest
{
    const float Eps = 1e-4f;

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// Children are placed along the path in the order they are created here, so the index in the
    /// list matches the slot the tests expect.
    /// </summary>
    static List<Transform> Children(GameObject parent, int count)
    {
        var list = new List<Transform>();
        for (int i = 0; i < count; i++) list.Add(new GameObject($"item {i}", parent.Transform).Transform);
        return list;
    }

    public override void Dispose()
    {
        // The flag is static and would leak into other tests, so it goes back to true even if a
        // test failed halfway.
        AuthoringHost.IsGameRunning = true;
        base.Dispose();
    }

    [Fact]
    public void Children_go_to_the_square_corners_facing_along_the_path()
    {
        var node = new GameObject("path");
        // The node is moved off the origin, so the corners at X -1 and 1 must appear at world X 9
        // and 11.
        node.Transform.Position = new Vector3(10, 0, 0);
        var path = node.AddComponent<ShapePath2D>();
        path.GenerateSquare(2f, 0f);
        var kids = Children(node, 4);

        path.ArrangeDirectChildrenNow();

        Near(new Vector3(9, 0, -1), kids[0].Position);
        Near(new Vector3(9, 0, 1), kids[1].Position);
        Near(new Vector3(11, 0, 1), kids[2].Position);
        Near(new Vector3(11, 0, -1), kids[3].Position);
        // At a corner the heading is the diagonal between its neighbours.
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), kids[1].Forward);
    }

    [Fact]
    public void Open_line_spacing_height_and_inactive_children_follow_the_settings()
    {
        var path = new GameObject("path").AddComponent<ShapePath2D>();
        path.GenerateLineHorizontal(2, 6f, 0f);
        Assert.False(path.closed);
        var box = new GameObject("box");
        var kids = Children(box, 5);
        kids[2].GameObject.SetActive(false);
        kids[2].Position = new Vector3(50, 50, 50);
        foreach (var k in kids) k.Position = k.Position with { Y = 3f };

        // With the inactive child left out, four children share 6 units, a step of 2. The skipped
        // one takes up no slot, so the fourth child goes where the third slot is.
        path.ArrangeChildrenOn(box.Transform, preserveY: true, faceTangent2D: false, upOffset: 0.5f, includeInactive: false);

        // The height is the child's own 3 plus the offset of 0.5; the path's height of 0 is
        // ignored.
        Near(new Vector3(-3, 3.5f, 0), kids[0].Position);
        Near(new Vector3(-1, 3.5f, 0), kids[1].Position);
        // Y is 3 rather than 50 because the loop above set it for the inactive child too; the
        // arranging itself did not touch it.
        Near(new Vector3(50, 3f, 50), kids[2].Position);
        Near(new Vector3(1, 3.5f, 0), kids[3].Position);
        Near(new Vector3(3, 3.5f, 0), kids[4].Position);
        Assert.Equal(Quaternion.Identity, kids[0].Rotation);

        // Now all five count, so the step is 6 / 4 = 1.5 and the third child lands on the middle
        // of the line, at the path's own height.
        path.ArrangeChildrenOn(box.Transform, preserveY: false, faceTangent2D: true, upOffset: 0f, includeInactive: true);
        Near(new Vector3(0, 0, 0), kids[2].Position);
        Near(Vector3.UnitX, kids[4].Forward);
    }

    [Fact]
    public void A_one_point_path_and_a_vertical_path_leave_children_sound()
    {
        var path = new GameObject("path").AddComponent<ShapePath2D>();
        // One point makes no polyline, so there is nowhere to place anything and the children must
        // stay where they are.
        path.GenerateLinePath([new Vector3(1, 0, 1)], closedPath: false);
        var kids = Children(path.GameObject, 2);
        kids[0].Position = new Vector3(5, 5, 5);
        path.ArrangeDirectChildrenNow();
        Near(new Vector3(5, 5, 5), kids[0].Position);

        // A vertical path has no heading on the floor plane, so the children are moved but keep
        // their rotation.
        path.GenerateLineVertical(2, 4f);
        path.ArrangeDirectChildrenNow();
        Near(new Vector3(0, 2, 0), kids[1].Position);
        Assert.False(float.IsNaN(kids[1].Rotation.W));
        Assert.Equal(Quaternion.Identity, kids[1].Rotation);
    }

    [Fact]
    public void Generators_fit_the_handles_and_reset_them_in_bezier_mode()
    {
        var path = new GameObject("path").AddComponent<ShapePath2D>();
        path.GenerateStar(5, 2f, 1f, 0f);
        Assert.True(path.closed);
        Assert.Equal(10, path.handleIn.Count);
        // Without Bezier mode the handle lists are only sized to the points and hold zeros; after
        // the switch below a generator call also computes real handles.
        Assert.All(path.handleOut, h => Assert.Equal(Vector3.Zero, h));

        path.useBezier = true;
        path.GenerateCircle(4, 1f, 0f);
        Assert.Equal(4, path.handleOut.Count);
        Assert.All(path.handleOut, h => Assert.True(h.Length() > 0.1f));

        path.edgeDivisions = 2;
        path.GenerateRectangle(2f, 2f, 0f);
        // Two divisions on each of four edges give eight points, so edgeDivisions has to be set
        // before the shape is generated.
        Assert.Equal(8, path.points.Count);
        path.ApplyOffsetLocal(new Vector3(0, 1, 0));
        Assert.All(path.points, p => Assert.Equal(1f, p.Y));
    }

    [Fact]
    public void Live_arranging_runs_only_outside_the_game_unless_allowed()
    {
        var path = new GameObject("path").AddComponent<ShapePath2D>();
        path.GenerateLineHorizontal(2, 2f, 0f);
        path.autoArrangeDirectChildren = true;
        var kid = Children(path.GameObject, 1)[0];
        kid.Position = new Vector3(7, 7, 7);

        var target = new GameObject("target").AddComponent<PathArrangeTarget>();
        target.path = path;
        var other = Children(target.GameObject, 2);

        // The flag is still true here, so this frame must leave both the path's own children and
        // the target's children alone.
        RunFrames(1);
        Near(new Vector3(7, 7, 7), kid.Position);
        Near(Vector3.Zero, other[1].Position);

        AuthoringHost.IsGameRunning = false;
        RunFrames(1);
        // A lone child goes to the start of the line, while the target's two children take both
        // ends, at X -1 and 1.
        Near(new Vector3(-1, 0, 0), kid.Position);
        Near(new Vector3(1, 0, 0), other[1].Position);

        AuthoringHost.IsGameRunning = true;
        target.arrangeInPlayMode = true;
        // Moved off its slot first, as otherwise the child would already be in place and the frame
        // would prove nothing.
        other[1].Position = Vector3.Zero;
        RunFrames(1);
        Near(new Vector3(1, 0, 0), other[1].Position);
    }

    [Fact]
    public void Pattern_switching_to_bezier_fits_and_resets_its_handles()
    {
        var mono = new GameObject("pattern").AddComponent<PatternMono>();
        mono.patternEntry.points = [Vector3.Zero, new(2, 0, 0), new(2, 0, 2)];
        // Four handles for three points: setting UseBezier has to trim the list as well as compute
        // new handles.
        mono.patternEntry.handleIn = [Vector3.One, Vector3.One, Vector3.One, Vector3.One];
        mono.UseBezier = true;
        Assert.True(mono.patternEntry.useBezier);
        Assert.Equal(3, mono.patternEntry.handleIn.Count);
        Near(new Vector3(0.25f, 0, 0), mono.patternEntry.handleOut[0]);

        mono.Transform.Position = new Vector3(0, 0, 5);
        mono.BuildPolyline(out var poly);
        // Two open edges of 16 segments each, plus the first point, make 33; 16 is the default of
        // a new pattern entry.
        Assert.Equal(1 + 2 * 16, poly.Count);
        Near(new Vector3(0, 0, 5), poly[0]);
        // The pattern's points are local, so the last one at Z 2 shows up at Z 7 once the node
        // stands at Z 5.
        Near(new Vector3(2, 0, 7), poly[^1]);
        Near(new Vector3(0, 0, 5), mono.Position());
    }
}
