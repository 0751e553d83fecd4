using Vorrand.Economy;
using Vorrand.Engine.Scenes;
using Vorrand.Screens;
using Vorrand.Screens.Outcome;
using Vorrand.Screens.PreLevel;
using Vorrand.Tests.Gameplay;
using Vorrand.Widgets;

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
        outcome.Revive.reviveBombCoinBtn!.Click();
        Assert.Equal(MenuType.None, scene.currentMenu);

        manager.GameOver(false);
        RunFrames(1);
        Assert.Equal(ReviveMenu.SecondRevivePrice, outcome.Revive.Price);
        outcome.Revive.reviveTimeCoinBtn!.Click();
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

    private T Controller<T>(T controller, Menu[] screens) where T : BaseMenuController<T>
    {
        var go = Track(new GameObject(typeof(T).Name));
        go.SetActive(false);
        go.AddComponent(controller);
        controller.menus.AddRange(screens);
        go.SetActive(true);
        return controller;
    }
}
