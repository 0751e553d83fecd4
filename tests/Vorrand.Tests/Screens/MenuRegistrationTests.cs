using Vorrand.Engine.Platform;
using Vorrand.Screens;

namespace Vorrand.Tests.Screens;

public sealed class MenuRegistrationTests : ScreensTest
{
    [Fact]
    public void None_and_a_second_screen_of_a_type_are_refused_and_every_listed_screen_starts_hidden()
    {
        var none = Screen(MenuType.None);
        var first = Screen(MenuType.Pause);
        var second = Screen(MenuType.Pause);

        var controller = SceneController(MenuType.None, none, first, second);

        Assert.True(Logged(LogLevel.Warning, "You are trying to register a None type menu that has not allowed."));
        Assert.True(Logged(LogLevel.Warning, "You are trying to register a Menu Pause that has already been registered."));
        Assert.True(Logged(LogLevel.Info, "Successfully registered all menus."));
        Assert.Same(first, controller.GetMenu(MenuType.Pause));
        Assert.False(controller.MenuExist(MenuType.None));
        Assert.All([none, first, second], m => Assert.False(m.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(MenuType.None)]
    [InlineData(MenuType.Revive)]
    public void Opening_a_type_with_no_screen_logs_and_leaves_the_stack_and_callbacks_alone(MenuType type)
    {
        var controller = SceneController(MenuType.Main, Screen(MenuType.Main));
        Changes.Clear();
        bool called = false;

        controller.OpenMenu(type, _ => called = true);

        Assert.True(Logged(LogLevel.Warning, $"You are trying to open a Menu {type} that has not been registered."));
        Assert.Equal([MenuType.Main], Stack(controller));
        Assert.False(called);
        Assert.Empty(Changes);
    }

    [Fact]
    public void Only_the_first_scene_controller_registers_and_opens_its_default()
    {
        var first = SceneController(MenuType.Main, Screen(MenuType.Main));
        var copy = SceneController(MenuType.Pause, Screen(MenuType.Pause));

        Assert.Same(first, MenuController.Instance);
        Assert.True(first.IsFirstInstance);
        Assert.False(copy.IsFirstInstance);
        Assert.Empty(copy.MenuStack);
        Assert.Equal([MenuType.Main], Changes);
    }
}
