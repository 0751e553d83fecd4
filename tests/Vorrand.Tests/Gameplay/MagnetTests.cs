using System.Numerics;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;
using Vorrand.Levels;
using Vorrand.Scenes.Game;

namespace Vorrand.Tests.Gameplay;

using Physics = Vorrand.Engine.Physics.Physics;

/// <summary>The hole's magnet, as the hole builder makes it, pulling objects that float beside the hole.</summary>
public sealed class MagnetTests : PowerupTest
{
    private readonly HoleManager _hole;
    private readonly Magnet _magnet;

    public MagnetTests()
    {
        Physics.Multithreaded = false;
        GameLayers.Setup();
        _hole = Track(HoleBuilder.Build(Vector3.Zero, null).GameObject).GetComponent<HoleManager>()!;
        _magnet = _hole._magnet!.GetComponent<Magnet>()!;
        RunFrames(1);
    }

    private CollectibleTag Item(string name, string tag, Vector3 at, CollectibleType type = CollectibleType.Eatable)
    {
        var go = Track(new GameObject(name) { Tag = tag });
        go.Transform.Position = at;
        go.Transform.LocalScale = new Vector3(0.4f);
        go.AddComponent(new BoxCollider());
        go.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        return go.AddComponent(new CollectibleTag { Type = type });
    }

    [Fact]
    public void Only_objects_that_may_be_eaten_are_pulled_and_shrunk()
    {
        var at = new Vector3(1.5f, 0.2f, 0f);
        var pulled = new[]
        {
            Item("cake", "Eatable", at), Item("grow", "HoleSizeBooster", at, CollectibleType.Booster),
            Item("clock", "AddTimeBooster", at, CollectibleType.Booster), Item("bag", "Bag", at, CollectibleType.Event),
            Item("coin", "Coin", at, CollectibleType.Coin),
        };
        var left = new[]
        {
            Item("ball", "SpecialEvent", at, CollectibleType.SpecialEvent), Item("bomb", "Bomb", at, CollectibleType.Bomb),
            Item("fake", "Eatable", at, CollectibleType.Bomb), Item("rock", "Untagged", at, CollectibleType.Prop),
        };
        RunFrames(1);

        EventHandler.InvokeOnMagnetStart();
        RunFrames(2);

        Assert.Equal(pulled.Select(p => p.GameObject.Name).Order(), _magnet.Items.Select(p => p.GameObject.Name).Order());
        Assert.All(pulled, p => Assert.True(p.InMagnet));
        Assert.All(left, p => Assert.False(p.InMagnet));
        Assert.Contains(LogLines.Lines, l => l.Message == "Collected cake");
    }

    [Fact]
    public void A_pulled_object_spirals_in_and_one_that_leaves_gets_its_size_back()
    {
        var near = Item("near", "Eatable", new Vector3(2f, 0.2f, 0f));
        var away = Item("away", "Eatable", new Vector3(0f, 0.2f, 2f));
        RunFrames(1);
        EventHandler.InvokeOnMagnetStart();
        RunFrames(2);
        var before = near.Transform.Position;

        RunFrames(6);
        var after = near.Transform.Position;
        Assert.True(new Vector2(after.X, after.Z).Length() < new Vector2(before.X, before.Z).Length());
        Assert.True(after.Z < before.Z, "the swirl turns it round the centre");

        away.Transform.Position = new Vector3(0f, 0.2f, 10f);
        RunFrames(2);
        Assert.DoesNotContain(away, _magnet.Items);
        Assert.False(away.InMagnet);
        RunSeconds(0.3f);
        Assert.Equal(new Vector3(0.4f), away.Transform.LocalScale);
    }

    private sealed class PausedLevel : BaseGameplayManager;

    [Fact]
    public void A_paused_level_pulls_nothing()
    {
        var level = Track(new GameObject("Level")).AddComponent(new PausedLevel());
        var near = Item("near", "Eatable", new Vector3(2f, 0.2f, 0f));
        RunFrames(1);
        EventHandler.InvokeOnMagnetStart();
        RunFrames(2);
        Assert.Contains(near, _magnet.Items);

        level.HoldPause(PauseReason.PauseScreen);
        var held = near.Transform.Position;
        RunFrames(20);
        Assert.Equal(held, near.Transform.Position);

        level.ReleasePause(PauseReason.PauseScreen);
        RunFrames(2);
        Assert.NotEqual(held, near.Transform.Position);
    }

    [Fact]
    public void The_end_of_the_magnet_lets_everything_go()
    {
        var item = Item("cake", "Eatable", new Vector3(1.5f, 0.2f, 0f));
        RunFrames(1);
        EventHandler.InvokeOnMagnetStart();
        RunFrames(2);
        Assert.Single(_magnet.Items);

        EventHandler.InvokeOnMagnetEnd();
        RunFrames(2);
        var at = item.Transform.Position;
        RunFrames(10);

        Assert.Empty(_magnet.Items);
        Assert.False(item.InMagnet);
        Assert.Equal(at, item.Transform.Position);
    }

    [Theory]
    [InlineData(2f, 0f, 0f, -1f, 0f, -0.8f)]
    [InlineData(0f, 0f, -3f, -0.8f, 0f, 1f)]
    [InlineData(0f, 2f, 0f, 0f, -1f, 0f)] // straight above: no swirl
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)] // at the centre: no pull at all
    public void The_pull_goes_in_with_a_swirl_round_the_centre(float x, float y, float z, float px, float py, float pz)
    {
        var pull = Magnet.Pull(new Vector3(x, y, z), Vector3.Zero);
        Assert.Equal(px, pull.X, 0.0001f);
        Assert.Equal(py, pull.Y, 0.0001f);
        Assert.Equal(pz, pull.Z, 0.0001f);
    }
}
