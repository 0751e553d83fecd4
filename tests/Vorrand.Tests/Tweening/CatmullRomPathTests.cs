using System.Numerics;
using Vorrand.Engine.Tweening;
using Xunit;

namespace Vorrand.Tests.Tweening;

public class CatmullRomPathTests : TweenTestBase
{
    private static readonly Vector3[] Zigzag =
    [
        new(0f, 0f, 0f),
        new(2f, 1f, 0f),
        new(2.2f, 1.1f, 3f),
        new(-4f, 0f, 3.5f),
        new(-4f, 2f, 3.5f),
    ];

    public static TheoryData<CatmullRomKind> Kinds => new(Enum.GetValues<CatmullRomKind>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_curve_passes_through_every_waypoint_at_its_distance(CatmullRomKind kind)
    {
        var path = new CatmullRomPath(Zigzag, kind);

        for (int i = 0; i < Zigzag.Length; i++)
            Assert.Equal(Zigzag[i], path.PointAtDistance(path.WaypointDistance(i)));
        Assert.True(path.Length > 0f);
        Assert.Equal(path.Length, path.WaypointDistance(Zigzag.Length - 1));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_curve_is_smooth_between_waypoints(CatmullRomKind kind)
    {
        var path = new CatmullRomPath(Zigzag, kind, resolution: 40);
        float step = path.Length / 400f;

        for (int i = 1; i < 399; i++)
        {
            var before = path.DirectionAtDistance((i - 1) * step);
            var after = path.DirectionAtDistance((i + 1) * step);
            Assert.True(Vector3.Dot(before, after) > 0.9f, $"the {kind} curve turns sharply near {i * step}");
        }
    }

    [Fact]
    public void A_path_tween_moves_at_constant_speed_and_meets_each_waypoint_on_time()
    {
        var position = new Box<Vector3>(Vector3.Zero);
        // A fine length table; the default of 10 samples per segment is within about 5 % on these sharp turns.
        var path = Tweens.Path(position.Set, Zigzag, 2f, resolution: 50).SetEase(Ease.Linear).Path;

        var samples = new List<Vector3>();
        for (int i = 0; i < 200; i++)
        {
            Step(0.01f);
            samples.Add(position.Value);
        }

        float expectedStep = path.Length / 200f;
        for (int i = 1; i < samples.Count; i++)
            Near(expectedStep, Vector3.Distance(samples[i - 1], samples[i]), expectedStep * 0.02f);
        Assert.Equal(Zigzag[^1], position.Value);

        for (int w = 1; w < Zigzag.Length - 1; w++)
        {
            var probe = new Box<Vector3>(Vector3.Zero);
            var probePath = Tweens.Path(probe.Set, Zigzag, 2f).SetEase(Ease.Linear).Path;
            Step(2f * probePath.WaypointDistance(w) / probePath.Length);
            Near(Zigzag[w], probe.Value, 1e-3f);
        }
    }

    [Fact]
    public void A_path_from_the_current_position_starts_where_the_object_is_when_it_starts()
    {
        // The time fly-out: its own position, a bent middle point, the target, in 1 s with in-sine.
        var position = new Box<Vector3>(new Vector3(9f, 9f, 9f));
        var target = new Vector3(4f, 2f, 0f);
        var tween = Tweens.Path(position.Get, position.Set, [new Vector3(2.4f, 0.8f, 0f), target], 1f)
            .SetEase(Ease.InSine);
        position.Value = Vector3.Zero;

        Step(0f);
        Assert.Equal(Vector3.Zero, position.Value);
        Run(10, 0.1f);

        Assert.Equal(target, position.Value);
        Assert.Equal(3, tween.Path.WaypointCount);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Orienting_to_the_path_faces_the_direction_of_travel_both_ways_of_a_yoyo()
    {
        var rotation = new Box<Quaternion>(Quaternion.Identity);
        Tweens.Path(_ => { }, [Vector3.Zero, new Vector3(5f, 0f, 0f), new Vector3(10f, 0f, 0f)], 1f)
            .OrientToPath(rotation.Set)
            .SetLoops(2, LoopType.Yoyo);

        Step(0.5f);
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, rotation.Value));
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, rotation.Value));

        Step(1f);
        Near(-Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, rotation.Value));
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-0.3f, 0.4f, -0.8f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f)]
    public void Look_rotation_turns_forward_onto_the_direction(float x, float y, float z)
    {
        var direction = Vector3.Normalize(new Vector3(x, y, z));

        var rotation = Vorrand.Engine.Scenes.MathUtil.LookRotation(direction, Vector3.UnitY);

        Near(direction, Vector3.Transform(Vector3.UnitZ, rotation));
        Assert.True(Vector3.Transform(Vector3.UnitY, rotation).Y >= -1e-5f);
    }

    [Fact]
    public void Degenerate_paths_stay_on_their_only_point()
    {
        var single = new CatmullRomPath([new Vector3(1f, 2f, 3f)]);
        var repeated = new CatmullRomPath([Vector3.One, Vector3.One, Vector3.One]);

        Assert.Equal((0f, new Vector3(1f, 2f, 3f)), (single.Length, single.PointAtDistance(5f)));
        Assert.Equal(Vector3.One, repeated.PointAtDistance(0.5f));
        Assert.Equal(Vector3.Zero, repeated.DirectionAtDistance(0f));
        Assert.Throws<ArgumentException>(() => new CatmullRomPath([]));
    }
}
