using Vorrand.Engine.Platform;
using Vorrand.Levels;

namespace Vorrand.Tests.Screens.Gameplay;

/// <summary>The game-over banner, the pause button, the freeze overlay and the compass arrows.</summary>
public sealed class GameplayMenuOverlayTests : GameplayMenuTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_game_over_banner_shows_the_cause_for_two_seconds(bool isBomb)
    {
        Open(5, Level(90, Kind("cube", 1)));
        Assert.False(Menu.gameOverInfo!.ActiveSelf);

        EventHandler.InvokeGameOverType(isBomb);

        Assert.True(Menu.gameOverInfo.ActiveSelf);
        Assert.Equal(isBomb, Menu.bombObj!.ActiveSelf);
        Assert.Equal(!isBomb, Menu.timeObj!.ActiveSelf);
        RunSeconds(1.9f);
        Assert.True(Menu.gameOverInfo.ActiveSelf);
        RunSeconds(0.2f);
        Assert.False(Menu.gameOverInfo.ActiveSelf);
    }

    [Fact]
    public void A_second_loss_keeps_its_banner_its_full_two_seconds()
    {
        Open(5, Level(90, Kind("cube", 1)));
        EventHandler.InvokeGameOverType(false);
        RunSeconds(1.5f);

        EventHandler.InvokeGameOverType(true);
        RunSeconds(1f);

        Assert.True(Menu.gameOverInfo!.ActiveSelf);
        Assert.True(Menu.bombObj!.ActiveSelf);
        RunSeconds(1.1f);
        Assert.False(Menu.gameOverInfo.ActiveSelf);
    }

    [Fact]
    public void The_pause_button_opens_the_pause_screen_on_the_scene_controller()
    {
        Open(5, Level(90, Kind("cube", 1)));

        Tap(Menu.pauseButton!);

        Assert.Contains("scene:Pause", Journal);
    }

    [Fact]
    public void The_freeze_overlay_fades_in_and_out_and_a_new_freeze_during_the_fade_out_keeps_it()
    {
        Open(5, Level(90, Kind("cube", 1)));
        var overlay = Menu.timeFreezeEffect!;

        EventHandler.InvokeOnTimeFreezeStart();
        RunSeconds(0.4f);
        Assert.True(overlay.GameObject.ActiveSelf);
        Assert.Equal(1f, overlay.Alpha, 3);

        EventHandler.InvokeOnTimeFreezeEnd();
        RunSeconds(0.15f);
        EventHandler.InvokeOnTimeFreezeStart();
        RunSeconds(0.5f);
        Assert.True(overlay.GameObject.ActiveSelf);
        Assert.Equal(1f, overlay.Alpha, 3);

        EventHandler.InvokeOnTimeFreezeEnd();
        RunSeconds(0.4f);
        Assert.False(overlay.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_compass_points_at_the_targets_left_and_forgets_them_when_it_ends()
    {
        var manager = Open(5, Level(90,
            Kind("cube", 2),
            Kind("rock", 2, CollectibleType.Normal, "Rock"),
            Kind("bag", 1, CollectibleType.Event, "Bag"),
            Kind("bomb", 1, CollectibleType.Bomb, "Rock")));
        var tags = manager.totalCollectibleTagItems;
        tags[1].isCollect = true; // the second cube is already on its way down

        EventHandler.InvokeOnCompassStart();

        var arrow = Assert.Single(Menu.CompassArrows);
        Assert.Same(tags[0].Transform, arrow.Target);
        Assert.Equal("cubeIcon", arrow.TargetIcon!.Sprite);

        EventHandler.InvokeIsGamePause(true);
        Assert.False(Menu._compassRoot!.GameObject.ActiveSelf);
        EventHandler.InvokeIsGamePause(false);
        Assert.True(Menu._compassRoot.GameObject.ActiveSelf);

        EventHandler.InvokeOnCompassEnd();
        RunFrames(1);
        Assert.Empty(Menu.CompassArrows);
        Assert.True(arrow.IsDestroyed);
        tags[0].RemoveCompass(); // eaten after the compass ended: nothing left to reach for
        Assert.DoesNotContain(LogLines.Lines, l => l.Level == LogLevel.Error);
    }
}
