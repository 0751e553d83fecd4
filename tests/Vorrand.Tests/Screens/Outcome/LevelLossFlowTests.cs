using Vorrand.Economy;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;
using Vorrand.Screens;
using Vorrand.Screens.Outcome;
using Vorrand.Screens.PreLevel;
using Vorrand.Tests.Gameplay;
using Vorrand.Widgets;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Screens.Outcome;

/// <summary>The real level manager with the built screens: how many revives a level attempt gets, and what the end costs.</summary>
public sealed class LevelLossFlowTests : GameplayTest
{
    [Fact]
    public void Two_paid_revives_then_the_failed_popup_takes_exactly_one_life()
    {
        var canvas = UiKit.CreateCanvas("Screens").GameObject.RectTransform!;
        var outcome = OutcomeScreens.Build(canvas);
        var preLevel = PreLevelScreens.Build(canvas);
        var scene = Controller(new MenuController { defaultMenu = MenuType.None }, outcome.All);
        var overlay = Controller(new MenuControllerDdl(), preLevel.All);
        GameData.Coins = 5000;
        var manager = NormalLevel(5, Level(60, Kind("cube", 3)));
        Play(manager);

        manager.GameOver(true);
        RunFrames(1);
        Tap(outcome.Revive.reviveBombCoinBtn!);
        Assert.Equal(MenuType.None, scene.currentMenu);

        manager.GameOver(false);
        RunFrames(1);
        Assert.Equal(ReviveMenu.SecondRevivePrice, outcome.Revive.Price);
        Tap(outcome.Revive.reviveTimeCoinBtn!);
        Assert.Equal(ReviveMenu.DefaultReviveSeconds, manager.TimeRemaining);

        manager.GameOver(true);
        manager.GameOver(true);
        RunFrames(1);

        Assert.Equal(MenuType.PreLevelPopup, overlay.currentMenu);
        Assert.True(preLevel.PreLevelPopup.FromGameOver);
        Assert.Equal(MenuType.None, scene.currentMenu); // no third offer
        Assert.Equal(4, InventoryManager.Lives);
        Assert.Equal(5000 - 900 - 1450, GameData.Coins);
    }

    [Theory]
    [InlineData("loss wait", "pause screen")]
    [InlineData("loss wait", "power-up offer")]
    [InlineData("win wait", "pause screen")]
    [InlineData("win wait", "power-up offer")]
    public void Closing_a_screen_during_a_loss_or_win_wait_resumes_nothing(string wait, string screen)
    {
        var canvas = UiKit.CreateCanvas("Screens").GameObject.RectTransform!;
        var outcome = OutcomeScreens.Build(canvas);
        var preLevel = PreLevelScreens.Build(canvas);
        var scene = Controller(new MenuController { defaultMenu = MenuType.None }, outcome.All);
        var overlay = Controller(new MenuControllerDdl(), preLevel.All);
        var powerups = Track(new GameObject("Powerups")).AddComponent(new PowerupHandler());
        var manager = NormalLevel(5, Level(4, Kind("cube", 1)));
        Play(manager);
        powerups.OnPowerupUsed(PowerupType.Magnet);

        if (wait == "loss wait")
            RunSeconds(3.1f); // the clock ran out; the revive offer is 1.5 s away
        else
        {
            manager.UpdateTotalEatables();
            RunSeconds(2.1f); // the celebration holds the level
        }
        Assert.True(manager.isGamePaused);
        float clock = manager.TimeRemaining, magnet = powerups.RemainingTime(PowerupType.Magnet);

        if (screen == "pause screen")
        {
            scene.OpenMenu(MenuType.Pause);
            RunFrames(1);
            Tap(outcome.Pause.closeBtn!);
        }
        else
        {
            overlay.OpenMenu(MenuType.AddPowerUp, m => ((AddPowerUpsMenu)m).ShowMenu(PowerupType.Magnet));
            RunFrames(1);
            Tap(preLevel.AddPowerUps.closeBtn!);
        }
        RunSeconds(1f);

        Assert.True(manager.isGamePaused);
        Assert.False(manager.IsReadyForInput);
        Assert.Equal(clock, manager.TimeRemaining);
        Assert.Equal(magnet, powerups.RemainingTime(PowerupType.Magnet));
    }

    private T Controller<T>(T controller, Menu[] screens) where T : BaseMenuController<T>
    {
        Track(Controllers.Create(controller, screens).GameObject);
        return controller;
    }
}
