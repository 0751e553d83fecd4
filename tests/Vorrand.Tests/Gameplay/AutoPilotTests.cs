using System.Numerics;
using Vorrand.Art.Objects;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;
using Vorrand.Levels;
using Vorrand.Scenes.Game;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Gameplay;

/// <summary>
/// The expert bot on the Arena (22 x 30, a wall from the left edge to x 2 at z -4 and one from x -2 to the
/// right edge at z 5): a real hole, stick and walls, with objects that stay put, so each test watches where the
/// bot steers and what it heads for.
/// </summary>
public sealed class AutoPilotTests : EngineTest
{
    private readonly ArenaLevel _level;
    private readonly HoleManager _hole;
    private readonly AutoPilot _pilot;

    private sealed class ArenaLevel : BaseGameplayManager, IBotLevel
    {
        public readonly List<CollectibleTag> Items = [];

        private readonly LevelCollectiblesData _asset = new() { LevelPlatformPrefab = "Platform/Arena", PlatformTransformData = new PlatformTransform() };

        float IBotLevel.TotalTime => 200f;
        int IBotLevel.TimeRemaining => 200;
        int IBotLevel.RevivesOffered => 0;
        bool IBotLevel.AllObjectSpawn => allObjectSpawn;
        bool IBotLevel.IsGamePaused => isGamePaused;
        bool IBotLevel.IsOver => false;
        bool IBotLevel.HasTimerStarted => true;
        float IBotLevel.RaycastDistance => raycastDistance;
        List<CollectibleTag> IBotLevel.SpawnedItems => Items;

        LevelCollectiblesData? IBotLevel.GetCurrentLevelCollectiblesData() => _asset;
    }

    public AutoPilotTests()
    {
        GameLayers.Setup();
        GameObject.Instantiate(PlatformTemplates.Build(PlatformCatalog.Find("Platform/Arena")!));
        _hole = HoleBuilder.Build(Vector3.Zero, null);
        _level = new GameObject("Level").AddComponent(new ArenaLevel { holeManager = _hole, hasGameBegun = true, allObjectSpawn = true });
        var stick = new GameObject("Stick").AddComponent(new JoystickManager { hole = _hole, wallLayer = LayerMask.FromLayer(GameLayers.Wall) });
        _pilot = new GameObject("Bot").AddComponent(new AutoPilot { level = _level, hole = _hole, joystick = stick });
    }

    private float Radius => HoleTuning.OpeningAtScale1 * _hole.GetHoleScale().X / 2f;

    private Vector2 HoleAt => new(_hole.Transform.Position.X, _hole.Transform.Position.Z);

    // A hole grown to this scale, as it is late in a level (its growth takes a few frames).
    private void HoleAtScale(float x, float z, float scale)
    {
        RunFrames(1);
        _hole.Transform.Position = new Vector3(x, 0f, z);
        _hole.HoleScale(new Vector3(scale, 1f, scale), Vector3.Zero, true, null);
        RunFrames(30);
        _level.UpdateRaycastDistance();
    }

    private CollectibleTag Put(string name, CollectibleType type, float x, float z)
    {
        var go = new GameObject(name) { Tag = type == CollectibleType.Bomb ? ObjectTags.Bomb : ObjectTags.Eatable };
        go.Transform.Position = new Vector3(x, 0f, z);
        var item = go.AddComponent(new CollectibleTag { Type = type, baseFootprint = 0.5f });
        _level.Items.Add(item);
        return item;
    }

    private float DistanceTo(CollectibleTag item) =>
        Vector2.Distance(HoleAt, new Vector2(item.Transform.Position.X, item.Transform.Position.Z));

    [Fact]
    public void A_grown_hole_slips_past_a_bomb_in_the_wall_gap_without_taking_it_in_and_reaches_the_target_behind()
    {
        // Opening radius about 2.65: along the left edge the hole passes the first bomb with 0.45 to spare, which
        // is all the gap leaves (the second one closes the rest); a wider berth used to hold the hole at the gap.
        HoleAtScale(-7f, 10f, 4.6f);
        var bomb = Put("Bomb", CollectibleType.Bomb, -5.15f, 6.05f);
        Put("Bomb", CollectibleType.Bomb, -3.45f, 4.35f);
        var target = Put("Target", CollectibleType.Eatable, -7f, 0f);
        RunFrames(1);

        float closest = float.MaxValue;
        bool reached = RunUntil(() =>
        {
            closest = MathF.Min(closest, DistanceTo(bomb));
            return DistanceTo(target) < Radius;
        }, 60 * 12);

        Assert.True(reached, $"the hole stopped at ({HoleAt.X:0.0}, {HoleAt.Y:0.0})");
        Assert.True(closest > Radius, $"the bomb came {closest:0.00} from the centre of an opening of {Radius:0.00}");
    }

    [Theory]
    [InlineData(false, 1, "Up the gap")]
    [InlineData(true, 1, "Across the room")]
    [InlineData(true, 3, "Up the gap")]
    public void A_way_through_a_gap_a_bomb_narrows_as_the_hole_grows_waits_unless_less_lies_beyond_it(bool bomb, int across, string first)
    {
        // From the middle room: one target up through the left gap (the shorter way), the rest across the room.
        // The bomb leaves the gap open to this hole, but not to one a few stages bigger: one side is taken first
        // and the hole ends on the other, so it goes through while it can when the far side is the smaller.
        HoleAtScale(-4f, 0f, 3.5f);
        if (bomb)
            Put("Bomb", CollectibleType.Bomb, -5.5f, 5.6f);
        Put("Up the gap", CollectibleType.Eatable, -6f, 9f);
        for (int i = 0; i < across; i++)
            Put("Across the room", CollectibleType.Eatable, 8f - 2f * i, 1f);
        RunFrames(2);

        Assert.Equal(first, _pilot.Target?.GameObject.Name);
    }

    [Fact]
    public void A_target_behind_a_wall_is_followed_round_it_not_given_up_while_the_straight_line_grows()
    {
        // The way runs east to the end of the wall and back west: the straight line to the target lengthens for
        // some seconds, the way to it never does.
        HoleAtScale(-6f, -8f, 1f);
        var target = Put("Target", CollectibleType.Eatable, -6f, 0f);
        RunFrames(1);

        bool kept = true;
        bool reached = RunUntil(() =>
        {
            kept &= ReferenceEquals(_pilot.Target, target);
            return DistanceTo(target) < Radius;
        }, 60 * 14);

        Assert.True(kept, "the bot let go of the target on the way");
        Assert.True(reached, $"the hole stopped at ({HoleAt.X:0.0}, {HoleAt.Y:0.0})");
    }

    [Theory]
    [InlineData(-0.8f, -7.3f, -4.11f, -5.36f)] // south of the west wall, in its middle
    [InlineData(9f, 10f, 5.3f, 8.7f)] // north of the east wall
    [InlineData(0f, 0f, -10.2f, 0.5f)] // against the rim, out in the middle room
    public void A_grown_hole_takes_a_target_that_lies_against_a_wall_from_the_nearest_place_it_can_stand(float x, float z, float tx, float tz)
    {
        // Opening radius about 2.85, held about 2.95 off every wall: a hole steering for the target itself only
        // pressed against the wall somewhere along it.
        HoleAtScale(x, z, 4.96f);
        var target = Put("Target", CollectibleType.Eatable, tx, tz);
        RunFrames(1);

        bool reached = RunUntil(() => DistanceTo(target) < Radius * 0.9f, 60 * 12);

        Assert.True(reached, $"the hole stopped at ({HoleAt.X:0.00}, {HoleAt.Y:0.00}), {DistanceTo(target):0.00} from the target");
    }
}
