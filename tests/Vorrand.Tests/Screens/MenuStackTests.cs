using Vorrand.Engine.Platform;
using Vorrand.Engine.Time;
using Vorrand.Engine.UI;
using Vorrand.Gameplay;
using Vorrand.Screens;

namespace Vorrand.Tests.Screens;

public sealed class MenuStackTests : ScreensTest
{
    // Made in the constructor body: field initialisers would run before the host exists.
    private readonly Menu _main;
    private readonly Menu _setting;
    private readonly Menu _stats;

    public MenuStackTests()
    {
        _main = Screen(MenuType.Main);
        _setting = Screen(MenuType.Setting);
        _stats = Screen(MenuType.Stats, animated: true);
    }

    [Fact]
    public void Opening_stacks_the_screen_on_top_and_the_one_already_on_top_is_left_alone()
    {
        var controller = SceneController(MenuType.Main, _main, _setting, _stats);
        Assert.Equal([MenuType.Main], Stack(controller));
        Assert.True(_main.GameObject.ActiveSelf);
        Assert.False(_setting.GameObject.ActiveSelf);

        var opened = new List<Menu>();
        controller.OpenMenu(MenuType.Setting, opened.Add);
        controller.OpenMenu(MenuType.Setting, opened.Add);

        Assert.Equal([_setting], opened);
        Assert.Equal([MenuType.Main, MenuType.Setting], Stack(controller));
        Assert.Equal(MenuType.Setting, controller.Type);
        Assert.True(_main.GameObject.ActiveSelf); // stays shown underneath
        Assert.Equal([MenuType.Main, MenuType.Setting], Changes);
    }

    [Fact]
    public void Switching_from_a_single_screen_leaves_only_the_new_one_and_announces_None_then_it()
    {
        var controller = SceneController(MenuType.Main, _main, _setting);
        Changes.Clear();

        controller.SwitchMenu(MenuType.Setting);

        Assert.Equal([MenuType.Setting], Stack(controller));
        Assert.Equal([MenuType.None, MenuType.Setting], Changes);
        Assert.False(_main.GameObject.ActiveSelf);
    }

    [Fact]
    public void Closing_shows_the_screen_below_and_closing_the_last_leaves_None_then_an_empty_close_only_logs()
    {
        var controller = SceneController(MenuType.Main, _main, _setting);
        controller.OpenMenu(MenuType.Setting);

        controller.CloseMenu();
        Assert.Equal(MenuType.Main, controller.Type);
        Assert.False(_setting.GameObject.ActiveSelf);
        controller.CloseMenu();
        Assert.Equal(MenuType.None, controller.Type);
        Assert.Empty(controller.MenuStack);

        Changes.Clear();
        controller.CloseMenu();
        Assert.True(Logged(LogLevel.Error, "MenuController CloseMenu ERROR: No menus in stack!"));
        Assert.Equal(MenuType.None, controller.Type);
        Assert.Empty(Changes);
    }

    [Fact]
    public void A_screen_opened_again_from_lower_down_moves_to_the_top_so_no_hidden_copy_is_left_on_the_stack()
    {
        var controller = SceneController(MenuType.Main, _main, _setting);
        controller.OpenMenu(MenuType.Setting);
        controller.OpenMenu(MenuType.Main);
        Assert.Equal([MenuType.Setting, MenuType.Main], Stack(controller));

        controller.CloseMenu();
        Assert.Equal(MenuType.Setting, controller.Type);
        Assert.True(_setting.GameObject.ActiveSelf);
        controller.CloseMenu();
        Assert.Equal(MenuType.None, controller.Type);
        Assert.False(_main.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_screen_opened_from_another_screens_callback_is_the_one_on_top_and_the_last_announced()
    {
        var controller = SceneController(MenuType.None, _main, _setting);

        controller.OpenMenu(MenuType.Main, _ => controller.OpenMenu(MenuType.Setting));

        Assert.Equal(MenuType.Setting, controller.Type);
        Assert.Equal([MenuType.Main, MenuType.Setting], Stack(controller));
        Assert.Equal([MenuType.Setting], Changes);
    }

    [Fact]
    public void An_animated_screen_leaves_the_stack_at_once_and_goes_inactive_when_its_hide_tweens_end()
    {
        var controller = SceneController(MenuType.Main, _main, _stats);
        controller.OpenMenu(MenuType.Stats);
        RunSeconds(1f);

        controller.CloseMenu();
        Assert.Equal(MenuType.Main, controller.Type);
        RunFrames(34);
        Assert.True(_stats.GameObject.ActiveSelf);
        RunFrames(4);
        Assert.False(_stats.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_screen_reopened_while_it_hides_stays_shown_and_its_elements_show_again()
    {
        var controller = SceneController(MenuType.Main, _main, _stats);
        controller.OpenMenu(MenuType.Stats);
        RunSeconds(1f);
        controller.CloseMenu();
        RunSeconds(0.3f);

        controller.OpenMenu(MenuType.Stats);
        RunSeconds(1f);

        Assert.Equal(MenuType.Stats, controller.Type);
        Assert.True(_stats.GameObject.ActiveSelf);
        Assert.Equal(1f, _stats.GetComponentInChildren<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void The_level_reaches_both_controllers_through_its_service_slots_until_they_are_gone()
    {
        var scene = SceneController(MenuType.None, _main);
        var overlay = Overlay(_setting);
        Assert.Same(scene, LevelServices.Screens);
        Assert.Same(overlay, LevelServices.OverlayScreens);

        object? opened = null;
        LevelServices.OverlayScreens!.OpenMenu(MenuType.Setting, m => opened = m);
        LevelServices.Screens!.SwitchMenu(MenuType.Main);
        Assert.Same(_setting, opened);
        Assert.Equal(MenuType.Main, scene.Type);

        Engine.Scenes.GameObject.DestroyImmediate(scene.GameObject);
        Assert.Null(LevelServices.Screens);
        Assert.Null(MenuController.Instance);
    }

    [Fact]
    public void Over_a_paused_game_a_screen_whose_tweens_run_on_real_time_still_goes_inactive_after_them()
    {
        var controller = SceneController(MenuType.Main, _main, _stats);
        _stats.GetComponentInChildren<TweenUI>(includeInactive: true)!.ignoreTimeScale = true;
        controller.OpenMenu(MenuType.Stats);
        RunSeconds(1f);
        GameTime.TimeScale = 0f;

        controller.CloseMenu();
        RunSeconds(HideSeconds + 0.1f);

        Assert.False(_stats.GameObject.ActiveSelf);
    }
}
