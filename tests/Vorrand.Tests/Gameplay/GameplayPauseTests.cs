using System.Numerics;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;

namespace Vorrand.Tests.Gameplay;

using Physics = Vorrand.Engine.Physics.Physics;

/// <summary>The level's pause as a set of reasons: what it stops, and what may start under it.</summary>
public sealed class GameplayPauseTests : GameplayTest
{
    [Theory]
    [InlineData("pause screen")]
    [InlineData("freeze")]
    public void A_revived_countdown_that_starts_under_a_pause_or_a_freeze_starts_held(string hold)
    {
        var powerups = Track(new GameObject("Powerups")).AddComponent(new PowerupHandler());
        var manager = NormalLevel(5, Level(2, Kind("cube", 1)));
        Play(manager);
        RunSeconds(2.7f);
        manager.Revive(30);
        RunSeconds(0.5f);
        if (hold == "freeze")
            powerups.OnPowerupUsed(PowerupType.FreezeTime);
        else
            GamePause.Hold(PauseReason.PauseScreen);
        Ticks.Clear();

        RunSeconds(3f);

        // Only the start's own first frame ran (it reports 29); a running countdown would be at 27.
        Assert.Equal([29], Ticks);
        Assert.Equal(29, manager.TimeRemaining);
    }

    [Fact]
    public void A_paused_level_stands_still_and_the_world_runs_again_once_the_level_scene_ends()
    {
        Physics.Multithreaded = false;
        var manager = NormalLevel(5, Level(60, Kind("cube", 1)));
        Play(manager);
        var ball = Track(new GameObject("Ball"));
        ball.Transform.Position = new Vector3(0f, 5f, 0f);
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        ball.AddComponent<Rigidbody>();

        GamePause.Hold(PauseReason.PauseScreen);
        GamePause.Hold(PauseReason.PowerupOffer);
        GamePause.Release(PauseReason.PowerupOffer);
        RunFrames(30);
        Assert.Equal(5f, ball.Transform.Position.Y);
        Assert.Equal(PauseReason.PauseScreen, manager.PauseReasons);

        GamePause.Release(PauseReason.PauseScreen);
        RunFrames(10);
        Assert.True(ball.Transform.Position.Y < 5f);

        GamePause.Hold(PauseReason.PauseScreen);
        float held = ball.Transform.Position.Y;
        GameObject.DestroyImmediate(manager.GameObject);
        RunFrames(10);
        Assert.True(ball.Transform.Position.Y < held);
    }

    [Fact]
    public void The_first_input_during_the_spawn_starts_nothing()
    {
        var manager = NormalLevel(5, Level(60, Kind("cube", 25)));
        EventHandler.InvokeOnGameBegin();
        Assert.False(manager.allObjectSpawn);

        manager.StartGame();
        Assert.True(RunUntil(() => manager.allObjectSpawn, 100));
        RunSeconds(2f);

        Assert.False(manager.hasTimerStarted);
        Assert.Equal(60, manager.TimeRemaining);
    }
}
