using System.Numerics;
using Vorrand.Art.Objects;
using Vorrand.DeviceServices;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;
using Vorrand.Levels;
using Vorrand.Scenes.Game;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Gameplay;

public sealed class HoleManagerTests : EngineTest
{
    private readonly SoundLog _sounds = new();
    private readonly List<string> _events = [];
    private readonly Action<string, int> _collected, _bag, _coin;
    private readonly Action<bool> _pause, _gameOver;

    public HoleManagerTests()
    {
        GameLayers.Setup();
        Sounds.Player = _sounds;
        _collected = (id, score) => _events.Add($"Collected({id},{score})");
        _bag = (id, score) => _events.Add($"Bag({id},{score})");
        _coin = (id, score) => _events.Add($"Coin({id},{score})");
        _pause = p => _events.Add($"Pause({p})");
        _gameOver = b => _events.Add($"GameOverType({b})");
        EventHandler.OnCollectibleCollected += _collected;
        EventHandler.OnCollectibleEventItemCollected += _bag;
        EventHandler.OnCoinCollected += _coin;
        EventHandler.IsGamePause += _pause;
        EventHandler.GameOverType += _gameOver;
    }

    public override void Dispose()
    {
        Sounds.Player = null;
        EventHandler.OnCollectibleCollected -= _collected;
        EventHandler.OnCollectibleEventItemCollected -= _bag;
        EventHandler.OnCoinCollected -= _coin;
        EventHandler.IsGamePause -= _pause;
        EventHandler.GameOverType -= _gameOver;
        base.Dispose();
    }

    private sealed class SoundLog : ISoundPlayer
    {
        public List<AudioType> Played { get; } = [];

        public void PlaySound(AudioType type) => Played.Add(type);
    }

    private static HoleManager Hole(params int[] requirements)
    {
        var hole = HoleBuilder.Build(Vector3.Zero, null);
        hole.requiredFillsPerStage = [.. requirements];
        hole.growthRate = 0.3f;
        hole.speedGrowthRate = 0.3f;
        return hole;
    }

    private static Collider Item(string tag, CollectibleType type = CollectibleType.Eatable, string typeId = "apple", int score = 3, bool withTag = true)
    {
        var go = new GameObject(typeId) { Tag = tag };
        go.Transform.Position = new Vector3(20f, 0.5f, 20f);
        go.AddComponent(new Rigidbody { UseGravity = false });
        var collider = go.AddComponent(new SphereCollider { Radius = 0.2f });
        if (withTag)
            go.AddComponent(new CollectibleTag { TypeId = typeId, Type = type, score = score });
        return collider;
    }

    public static TheoryData<int[], int, int, int, int> Growth => new()
    {
        // requirements, score, stages, points left in the stage, requirement now
        { [10, 20, 30], 35, 2, 5, 30 },
        { [10, 20, 30], 9, 0, 9, 10 },
        { [10, 20, 30], 10, 1, 0, 20 },
        { [10, 20, 30], 95, 4, 5, 30 },
        { [5], 27, 5, 2, 5 },
    };

    [Theory]
    [MemberData(nameof(Growth))]
    public void One_score_can_complete_several_stages_and_the_last_requirement_repeats(int[] requirements, int score, int stages, int left, int required)
    {
        var hole = Hole(requirements);
        var size = hole._size;

        hole.FillCircleProgressBar(score);

        Assert.Equal((stages, left, required), (hole._growthCount, hole._currentFills, hole.GetRequiredFills()));
        Assert.Equal(size.X + 0.3f * stages, hole._size.X, 4);
        Assert.Equal(size.Z + 0.3f * stages, hole._size.Z, 4);
        Assert.Equal(size.Y, hole._size.Y);
        Assert.Equal(stages > 0 ? 1 : 0, _sounds.Played.Count(t => t == AudioType.HoleLevelUp));
    }

    [Fact]
    public void Speed_stops_at_seven_but_the_hole_size_power_up_may_go_past_it()
    {
        var hole = Hole(1);
        hole.speedGrowthRate = 1f;

        hole.FillCircleProgressBar(10);
        Assert.Equal(HoleManager.MaxSpeed, hole._speed);
        Assert.Equal(HoleManager.MaxSpeed, hole.moveSpeed);

        hole.ApplyPowerupScaleMultiplier(1.5f);
        Assert.Equal(HoleManager.MaxSpeed + 1.5f, hole.moveSpeed);
    }

    [Fact]
    public void A_stage_gained_during_the_hole_size_power_up_shows_its_enlarged_size_and_the_end_returns_to_the_plain_one()
    {
        var hole = Hole(10);
        hole.isHoleSizeActive = true;
        hole.ApplyPowerupScaleMultiplier(1.5f);
        RunFrames(30);
        Assert.Equal(1.5f, hole.GetHoleScale().X, 3);

        hole.FillCircleProgressBar(10);
        RunFrames(30);
        Assert.Equal(1.3f * 1.5f, hole.GetHoleScale().X, 3);

        hole.isHoleSizeActive = false;
        hole.ResetHoleScaleAndCameraAbsolute();
        RunFrames(30);
        Assert.Equal(1.3f, hole.GetHoleScale().X, 3);
        Assert.Equal(hole._speed, hole.moveSpeed);
    }

    [Fact]
    public void An_eaten_target_is_reported_once_feeds_the_bar_and_goes_two_seconds_later()
    {
        var hole = Hole(10);
        var apple = Item(ObjectTags.Eatable, score: 4);

        hole.OnSwallowed(apple);
        hole.OnSwallowed(apple);

        Assert.Equal(["Collected(apple,4)"], _events);
        Assert.Equal(4, hole._currentFills);
        var tag = apple.GetComponent<CollectibleTag>()!;
        Assert.True(tag.isCollect);
        Assert.False(apple.Enabled);
        RunFrames(119);
        Assert.False(apple.GameObject.IsDestroyed);
        RunFrames(3);
        Assert.True(apple.GameObject.IsDestroyed);
    }

    public static TheoryData<string, CollectibleType, string[], int> Branches => new()
    {
        { ObjectTags.SpecialEvent, CollectibleType.SpecialEvent, ["Collected(apple,3)"], 3 },
        { ObjectTags.Bag, CollectibleType.Event, ["Bag(apple,3)"], 0 },
        { ObjectTags.Coin, CollectibleType.Coin, ["Coin(apple,3)"], 0 },
        // The loss is the level's to start (see the outcome tests); a hole on its own only goes bang.
        { ObjectTags.Bomb, CollectibleType.Bomb, [], 0 },
        // Half of the current requirement of 20.
        { ObjectTags.HoleSizeBooster, CollectibleType.Booster, ["Collected(apple,3)"], 10 },
        { ObjectTags.AddTimeBooster, CollectibleType.Booster, ["Collected(apple,3)"], 0 },
        { "Untagged", CollectibleType.Normal, [], 0 },
    };

    [Theory]
    [MemberData(nameof(Branches))]
    public void Each_tag_has_its_own_branch(string tag, CollectibleType type, string[] events, int fills)
    {
        var hole = Hole(20);
        hole.boosterHoleSizePercentage = [50];

        hole.OnSwallowed(Item(tag, type));

        Assert.Equal(events, _events);
        Assert.Equal(fills, hole._currentFills);
    }

    [Theory]
    [InlineData(ObjectTags.Eatable, CollectibleType.Eatable)]
    [InlineData(ObjectTags.SpecialEvent, CollectibleType.SpecialEvent)]
    [InlineData(ObjectTags.Coin, CollectibleType.Coin)]
    [InlineData(ObjectTags.HoleSizeBooster, CollectibleType.Booster)]
    [InlineData(ObjectTags.AddTimeBooster, CollectibleType.Booster)]
    public void Every_eaten_kind_the_compass_shows_drops_its_pointer_and_counts_as_collected(string tag, CollectibleType type)
    {
        var hole = Hole(20);
        hole.boosterHoleSizePercentage = [50];
        var item = Item(tag, type);
        var card = item.GetComponent<CollectibleTag>()!;
        var pointer = new GameObject("Pointer").AddComponent<CompassPointer>();
        pointer.SetTarget(item.Transform);
        card.SetCompass(pointer);

        hole.OnSwallowed(item);

        Assert.False(pointer.GameObject.ActiveSelf);
        Assert.Null(pointer.Target);
        Assert.True(card.isCollect); // a compass started in the next two seconds passes it over
    }

    [Fact]
    public void A_target_without_its_card_goes_without_any_event()
    {
        var hole = Hole(10);
        var bare = Item(ObjectTags.Eatable, withTag: false);

        hole.OnSwallowed(bare);
        RunFrames(125);

        Assert.Empty(_events);
        Assert.True(bare.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_size_text_and_bar_follow_the_stage()
    {
        var hole = Hole(10, 20);
        var label = new GameObject("Label").AddComponent<Engine.UI.Text>();
        hole._progressText = label;

        hole.FillCircleProgressBar(15);
        RunFrames(40);

        Assert.Equal("Size 2", label.Content);
    }
}
