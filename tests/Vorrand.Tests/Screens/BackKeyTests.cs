using Vorrand.Screens;

namespace Vorrand.Tests.Screens;

public sealed class BackKeyTests : ScreensTest
{
    [Theory]
    [InlineData(MenuType.Setting, MenuType.Gameplay, BackKeyAction.CloseOverlay)]
    [InlineData(MenuType.Setting, MenuType.Main, BackKeyAction.CloseOverlay)]
    [InlineData(MenuType.PreLevelPopup, MenuType.Main, BackKeyAction.OpenExit)]
    [InlineData(MenuType.None, MenuType.Main, BackKeyAction.OpenExit)]
    [InlineData(MenuType.None, MenuType.Setting, BackKeyAction.CloseScene)]
    [InlineData(MenuType.None, MenuType.Exit, BackKeyAction.CloseScene)]
    [InlineData(MenuType.None, MenuType.WatchAd, BackKeyAction.CloseScene)]
    [InlineData(MenuType.None, MenuType.Home, BackKeyAction.CloseScene)]
    [InlineData(MenuType.None, MenuType.Gameplay, BackKeyAction.Ignore)]
    [InlineData(MenuType.None, MenuType.Pause, BackKeyAction.Ignore)]
    [InlineData(MenuType.None, MenuType.None, BackKeyAction.Ignore)]
    public void The_overlays_settings_close_first_then_the_scene_screen_decides(MenuType overlay, MenuType scene, BackKeyAction expected) =>
        Assert.Equal(expected, BackKey.Resolve(overlay, scene));

    [Fact]
    public void Back_opens_exit_over_main_and_closes_it_and_a_press_during_the_hide_brings_it_back_for_good()
    {
        var exit = Screen(MenuType.Exit, animated: true);
        var controller = SceneController(MenuType.Main, Screen(MenuType.Main), exit);

        PressBack();
        Assert.Equal(MenuType.Exit, controller.Type);
        RunSeconds(1f);
        PressBack();
        Assert.Equal(MenuType.Main, controller.Type);
        RunSeconds(0.2f);
        PressBack(); // still fading out

        RunSeconds(1f);
        Assert.Equal(MenuType.Exit, controller.Type);
        Assert.True(exit.GameObject.ActiveSelf);
        PressBack();
        Assert.Equal([MenuType.Main], Stack(controller));
    }

    [Fact]
    public void Back_closes_the_overlays_settings_and_leaves_the_scene_alone()
    {
        var controller = SceneController(MenuType.Main, Screen(MenuType.Main), Screen(MenuType.Exit));
        var overlay = Overlay(Screen(MenuType.Setting));
        overlay.OpenMenu(MenuType.Setting);

        PressBack();

        Assert.Equal(MenuType.None, overlay.Type);
        Assert.Equal([MenuType.Main], Stack(controller));
    }
}
