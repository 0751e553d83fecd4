using System.Numerics;
using Vorrand.Engine.Content;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;

namespace Vorrand.Tests.Gameplay;

using Physics = Vorrand.Engine.Physics.Physics;

public sealed class SuperPlaneTests : PowerupTest
{
    private readonly SuperPlane _plane;
    private readonly Transform _spawnPoint;

    public SuperPlaneTests()
    {
        Physics.Multithreaded = false;
        Templates.Clear();
        Templates.Register("HoleSizeBooster", Booster("HoleSizeBooster"));
        Templates.Register("AddTimeBooster", Booster("AddTimeBooster"));

        var plane = Track(new GameObject("SuperPlane"));
        _spawnPoint = new GameObject("SpawnPoint", plane.Transform).Transform;
        _spawnPoint.LocalPosition = new Vector3(0f, -0.5f, 0f);
        _plane = plane.AddComponent(new SuperPlane
        {
            spawnPoint = _spawnPoint,
            point1 = Point(-10f),
            point2 = Point(0f),
            point3 = Point(10f),
        });
        RunFrames(1);
    }

    public override void Dispose()
    {
        Templates.Clear();
        base.Dispose();
    }

    private static GameObject Booster(string tag)
    {
        var template = GameObject.CreateTemplate(tag);
        template.Tag = tag;
        template.AddComponent(new SphereCollider { Radius = 0.1f });
        template.AddComponent(new Rigidbody { UseGravity = false });
        return template;
    }

    private Transform Point(float x)
    {
        var point = Track(new GameObject("Point")).Transform;
        point.Position = new Vector3(x, 4f, 0f);
        return point;
    }

    [Theory]
    [InlineData(-2, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    [InlineData(3, 6)]
    [InlineData(int.MaxValue, 6)]
    public void The_streak_sets_how_many_boosters_drop(int streak, int count) =>
        Assert.Equal(count, SuperPlane.CountForStreak(streak));

    [Fact]
    public void A_streak_of_two_drops_four_boosters_alternating_round_the_spawn_point()
    {
        _plane.SteUp(2);
        RunSeconds(2.1f);
        Assert.Empty(_plane.Dropped);

        RunSeconds(0.1f + 0.15f);
        var centre = _spawnPoint.Position;
        Assert.Equal(new Vector3(0f, 3.5f, 0f), centre);
        Assert.Equal(["HoleSizeBooster", "AddTimeBooster", "HoleSizeBooster", "AddTimeBooster"], _plane.Dropped.Select(b => b.Tag));
        for (int i = 0; i < 4; i++)
        {
            var booster = _plane.Dropped[i];
            var offset = booster.Transform.Position - centre;
            Assert.Equal(0.5f * MathF.Cos(MathF.Tau * i / 4), offset.X, 0.001f);
            Assert.Equal(0.5f * MathF.Sin(MathF.Tau * i / 4), offset.Z, 0.001f);
            // Let go: shown, out from under the plane, and physics has it.
            Assert.True(booster.ActiveSelf);
            Assert.Null(booster.Transform.Parent);
            Assert.False(booster.GetComponent<Rigidbody>()!.IsKinematic);
        }

        RunSeconds(0.5f + 1.1f);
        Assert.False(_plane.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(10f, 4f, 0f), _plane.Transform.Position);
    }

    [Fact]
    public void The_level_scenes_plane_drops_its_boosters_ahead_of_the_holes_start_wherever_the_start_is()
    {
        var start = Track(new GameObject("Player Spawn")).Transform;
        start.Position = new Vector3(4f, 0f, -7f);
        var plane = Vorrand.Scenes.Game.StreakPlaneBuilder.Build(start);
        Track(plane.GameObject);
        Assert.False(plane.GameObject.ActiveSelf);

        plane.GameObject.SetActive(true);
        plane.SteUp(3);
        RunSeconds(2.1f + 0.1f + 0.15f);

        Assert.Equal(6, plane.Dropped.Count);
        var centre = plane.spawnPoint!.Position;
        Assert.Equal(4f, centre.X, 0.01f);
        Assert.InRange(centre.Z - start.Position.Z, 0.5f, 3f);
        Assert.InRange(centre.Y, 2f, 5f);
        RunSeconds(0.5f + 1.1f);
        Assert.False(plane.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_streak_the_plane_stays_away_and_drops_nothing()
    {
        _plane.SteUp(0);
        RunSeconds(5f);

        Assert.False(_plane.GameObject.ActiveSelf);
        Assert.Empty(_plane.Dropped);
    }

    [Fact]
    public void A_huge_streak_drops_six()
    {
        _plane.SteUp(1_000_000);
        RunSeconds(3f);

        Assert.Equal(6, _plane.Dropped.Count);
    }
}
