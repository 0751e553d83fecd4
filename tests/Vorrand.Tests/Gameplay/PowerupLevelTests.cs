using Vorrand.Economy;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;
using Vorrand.Scenes.Game;
using Vorrand.Widgets;

namespace Vorrand.Tests.Gameplay;

/// <summary>The power-up row in a running level: the first use starts it, the freeze holds its countdown.</summary>
public sealed class PowerupLevelTests : GameplayTest
{
    [Fact]
    public void The_first_use_starts_the_level_and_the_freeze_holds_the_countdown_across_a_pause()
    {
        var manager = NormalLevel(12, Level(60, Kind("cube", 2)));
        EventHandler.InvokeOnGameBegin();
        Assert.True(RunUntil(() => manager.allObjectSpawn, 100));
        InventoryManager.SetPowerUpForEditor(PowerupType.FreezeTime, 1);
        var canvas = Track(UiKit.CreateCanvas("Hud").GameObject);
        var (buttons, handler) = PowerupBar.Build(canvas.RectTransform!, null);
        Track(handler.GameObject);
        RunFrames(1);

        Tap(buttons.Single(b => b.type == PowerupType.FreezeTime).btn!);
        Assert.True(manager.hasTimerStarted);
        Assert.True(manager.isFreezeTimeActive);
        int atUse = manager.TimeRemaining;

        RunSeconds(10f);
        Assert.Equal(atUse, manager.TimeRemaining);
        EventHandler.InvokeIsGamePause(true);
        RunSeconds(20f);
        Assert.True(manager.isFreezeTimeActive);
        EventHandler.InvokeIsGamePause(false);
        RunSeconds(4.9f);
        Assert.Equal(atUse, manager.TimeRemaining);

        RunSeconds(0.2f + 3f);
        Assert.False(manager.isFreezeTimeActive);
        Assert.Equal(atUse - 3, manager.TimeRemaining);
        Assert.Equal(0, InventoryManager.GetPowerupCount(PowerupType.FreezeTime));
    }

    [Theory]
    [InlineData("spawning")]
    [InlineData("pause screen")]
    [InlineData("win window")]
    [InlineData("loss wait")]
    public void A_press_while_the_level_is_not_in_play_takes_no_stock_and_starts_nothing(string state)
    {
        var manager = NormalLevel(12, Level(3, Kind("cube", 25)));
        EventHandler.InvokeOnGameBegin();
        InventoryManager.SetPowerUpForEditor(PowerupType.Magnet, 2);
        var canvas = Track(UiKit.CreateCanvas("Hud").GameObject);
        var (buttons, handler) = PowerupBar.Build(canvas.RectTransform!, null);
        Track(handler.GameObject);
        if (state != "spawning")
        {
            Assert.True(RunUntil(() => manager.allObjectSpawn, 100));
            manager.StartGame();
        }
        switch (state)
        {
            case "pause screen":
                GamePause.Hold(PauseReason.PauseScreen);
                break;
            case "win window":
                for (int i = 0; i < 25; i++)
                    manager.UpdateTotalEatables();
                break;
            case "loss wait":
                RunSeconds(2.1f);
                break;
        }
        var magnet = buttons.Single(b => b.type == PowerupType.Magnet);

        Tap(magnet.btn!);
        RunFrames(1);

        Assert.Equal(2, InventoryManager.GetPowerupCount(PowerupType.Magnet));
        Assert.False(handler.IsRunning(PowerupType.Magnet));
        Assert.False(magnet.isPowerUpRunning);
        Assert.Equal(state != "spawning", manager.hasTimerStarted);
    }
}
