using System.Numerics;
using Vorrand.Art.Objects;
using Vorrand.Bonus;
using Vorrand.DeviceServices;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;
using Vorrand.Levels;
using Vorrand.Scenes.Game;

namespace Vorrand.Tests.Bonus;

/// <summary>What the real hole does with each kind of object in a bonus run: all of it goes to the bonus manager.</summary>
public sealed class BonusHoleTests : BonusTest
{
    private readonly List<string> _lossBanners = [];
    private readonly Action<bool> _onGameOverType;

    public BonusHoleTests()
    {
        _onGameOverType = bomb => _lossBanners.Add(bomb ? "bomb" : "time");
        EventHandler.GameOverType += _onGameOverType;
    }

    public override void Dispose()
    {
        EventHandler.GameOverType -= _onGameOverType;
        base.Dispose();
    }

    private Collider Item(string tag, CollectibleType type, int score, string? typeId = null)
    {
        var go = Track(new GameObject(tag) { Tag = tag });
        go.Transform.Position = new Vector3(20f, 0.5f, 20f);
        go.AddComponent(new Rigidbody { UseGravity = false });
        var collider = go.AddComponent(new SphereCollider { Radius = 0.2f });
        go.AddComponent(new CollectibleTag { TypeId = typeId ?? tag, Type = type, score = score });
        return collider;
    }

    [Fact]
    public void A_bomb_ends_the_run_like_the_time_out_with_the_coins_so_far_and_no_normal_level_loss()
    {
        var run = Bonus(4, Level(30, Kind("cube", 3)));
        Play(run);
        var hole = HoleBuilder.Build(Vector3.Zero, null);
        Track(hole.GameObject);
        hole.OnSwallowed(Item(ObjectTags.Eatable, CollectibleType.Eatable, 4));

        hole.OnSwallowed(Item(ObjectTags.Bomb, CollectibleType.Bomb, 0));
        hole.OnSwallowed(Item(ObjectTags.Eatable, CollectibleType.Eatable, 4));

        Assert.Null(GameplayManager.Instance);
        Assert.Equal(BonusOutcome.TimeUp, run.Outcome);
        Assert.Equal(4, run.Payout);
        Assert.Equal(1, CompletionScreens);
        Assert.Empty(_lossBanners); // no revive flow: the bonus has none
    }

    [Fact]
    public void An_extra_time_object_lengthens_the_bonus_clock_and_a_coin_object_adds_its_coins_without_counting()
    {
        var run = Bonus(4, Level(30, Kind("cube", 3), Kind("clock", 1, CollectibleType.Booster)));
        Play(run);
        var hole = HoleBuilder.Build(Vector3.Zero, null);
        Track(hole.GameObject);

        // The hole reports a booster as eaten too (it is a goal chip in a normal level); here it is only time.
        hole.OnSwallowed(Item(ObjectTags.AddTimeBooster, CollectibleType.Booster, 3, "clock"));
        hole.OnSwallowed(Item(ObjectTags.Coin, CollectibleType.Coin, 5));

        Assert.Equal(30f + hole.boosterAddTime, run.TotalTime);
        Assert.Equal(5, run.totalCoins);
        Assert.Equal(3, run.totalEatables);
        Assert.Equal(BonusOutcome.Playing, run.Outcome);
        Assert.Contains(AudioType.Coin, SoundLog.Played);
    }
}
