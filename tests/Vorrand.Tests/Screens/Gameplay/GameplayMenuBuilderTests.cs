using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Gameplay;
using Vorrand.Screens;
using Vorrand.Screens.Gameplay;
using Vorrand.Tests.Support;
using Vorrand.Widgets;

namespace Vorrand.Tests.Screens.Gameplay;

public sealed class GameplayMenuBuilderTests : EngineTest
{
    [Fact]
    public void The_built_screen_waits_hidden_for_its_controller_with_every_part_wired_and_the_ring_on_the_hole()
    {
        var canvas = UiKit.CreateCanvas("HUD");
        var hole = new GameObject("Hole").AddComponent(new HoleManager());

        var menu = GameplayMenuBuilder.Build(canvas.RectTransform, hole);

        Assert.Equal(MenuType.Gameplay, menu.type);
        Assert.False(menu.GameObject.ActiveSelf);
        Assert.Same(canvas.Transform, menu.Transform.Parent);
        Assert.True(menu.timeSprite.Count >= 3);
        Assert.Equal(2, menu.diffColor.Count);
        Assert.All(new object?[]
        {
            menu.pauseButton, menu.timeFreezeEffect, menu.timerObj, menu.timerText, menu.timeBg, menu.clock,
            menu.levelNumberText, menu.diffText, menu.diffObj, menu.collectiblesListRoot, menu.collectibleItem,
            menu.collectiblesEventParent, menu.collectibleEventItem, menu._compassRoot, menu.compassArrow,
            menu.gameOverInfo, menu.bombObj, menu.timeObj,
        }, Assert.NotNull);
        Assert.NotNull(hole._barFillImage);
        Assert.Equal("Size 1", hole._progressText!.Content);
        Assert.True(hole._barFillImage.Transform.IsChildOf(menu.Transform));
    }

    [Fact]
    public void Opened_by_a_scene_controller_without_a_level_it_warns_and_stays_usable()
    {
        var canvas = UiKit.CreateCanvas("HUD");
        var menu = GameplayMenuBuilder.Build(canvas.RectTransform, null);
        var controller = new GameObject("Controller");
        controller.SetActive(false);
        var screens = controller.AddComponent(new MenuController { defaultMenu = MenuType.Gameplay });
        screens.menus.Add(menu);
        controller.SetActive(true);
        RunFrames(1);

        Assert.True(menu.GameObject.ActiveSelf);
        Assert.Contains(LogLines.Lines, l => l.Message.Contains("without a level manager", StringComparison.Ordinal));
        EventHandler.InvokeOnCollectibleCollected("cube", 1);
        EventHandler.InvokeOnTimerTick(5);
        Assert.Equal("0:05", menu.timerText!.Content);
        GameObject.DestroyImmediate(controller);
        GameObject.DestroyImmediate(canvas.GameObject);
    }
}
