using System.Numerics;
using Vorrand.Art.Objects;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;
using Vorrand.Levels;
using Vorrand.Scenes.Game;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Gameplay;

/// <summary>
/// The casual bot on an open floor with one target and one bomb near it: it must take the target and never let
/// the bomb into the opening. The hole is grown and runs at top speed, where slow hands are tested hardest.
/// </summary>
public sealed class AutoPilotBombTests : EngineTest
{
    private const float TopSpeed = HoleManager.MaxSpeed;
    private const float GrownScale = 3.4f;

    private readonly BotLevel _level;
    private readonly HoleManager _hole;
    private readonly JoystickManager _stick;

    private sealed class BotLevel : BaseGameplayManager, IBotLevel
    {
        public float TotalTime => 900f;
        public int TimeRemaining => 900;
        public int RevivesOffered => 0;
        public bool AllObjectSpawn => allObjectSpawn;
        public bool IsGamePaused => isGamePaused;
        public bool IsOver => false;
        public bool HasTimerStarted => true;
        public float RaycastDistance => raycastDistance;
        public List<CollectibleTag> SpawnedItems { get; } = [];

        // No platform: the bot heads straight for its targets, with nothing but the bomb steering in the way.
        public LevelCollectiblesData? GetCurrentLevelCollectiblesData() => null;

        public override void StartGame() { }
    }

    public AutoPilotBombTests()
    {
        GameLayers.Setup();
        _hole = HoleBuilder.Build(Vector3.Zero, null);
        _level = new GameObject("Level").AddComponent(new BotLevel { holeManager = _hole, hasGameBegun = true, allObjectSpawn = true });
        _stick = new GameObject("Stick").AddComponent(new JoystickManager { hole = _hole });
        RunFrames(1);
        // A hole grown over a level: about four units across, at top speed.
        _hole._size = new Vector3(GrownScale, 1f, GrownScale);
        _hole._holeObject!.LocalScale = _hole._size;
        _hole.moveSpeed = TopSpeed;
    }

    public static TheoryData<float, float, int> Layouts => new()
    {
        // A bomb just past the target on the way in: the hole must not run on over it.
        { 0f, 2.4f, 1 },
        { 0f, 2.4f, 2 },
        { 0f, 2.4f, 3 },
        // A bomb beside the way past the target: the wandering aim must not take the hole over it.
        { 1.2f, 2f, 1 },
        { 1.2f, 2f, 2 },
        { -1.5f, 1.5f, 3 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_casual_bot_takes_a_target_beside_a_bomb_without_the_bomb_reaching_the_opening(float bombSide, float bombBeyond, int seed)
    {
        Rng.Seed(seed);
        var target = new Vector2(0f, 8f);
        var bomb = target + new Vector2(bombSide, bombBeyond);
        Spawn("Target", ObjectTags.Eatable, CollectibleType.Eatable, target, 0.4f);
        Spawn("Bomb", ObjectTags.Bomb, CollectibleType.Bomb, bomb, 0.6f);
        new GameObject("Bot").AddComponent(new AutoPilot { level = _level, hole = _hole, joystick = _stick, skill = BotSkill.Casual });

        float radius = HoleTuning.OpeningAtScale1 * _hole.GetHoleScale().X / 2f;
        float nearestBomb = float.MaxValue, nearestTarget = float.MaxValue;
        for (int frame = 0; frame < 8 * 60; frame++)
        {
            RunFrames(1);
            var at = _hole.Transform.Position;
            var hole = new Vector2(at.X, at.Z);
            nearestBomb = MathF.Min(nearestBomb, Vector2.Distance(hole, bomb));
            nearestTarget = MathF.Min(nearestTarget, Vector2.Distance(hole, target));
        }

        Assert.True(nearestTarget < radius, $"the target never came over the opening (nearest {nearestTarget:0.00})");
        Assert.True(nearestBomb > radius, $"the bomb came over the opening (nearest {nearestBomb:0.00}, opening radius {radius:0.00})");
    }

    private void Spawn(string name, string tag, CollectibleType type, Vector2 at, float footprint)
    {
        var item = new GameObject(name) { Tag = tag };
        item.Transform.Position = new Vector3(at.X, 0f, at.Y);
        _level.SpawnedItems.Add(item.AddComponent(new CollectibleTag { Type = type, baseFootprint = footprint }));
    }
}
