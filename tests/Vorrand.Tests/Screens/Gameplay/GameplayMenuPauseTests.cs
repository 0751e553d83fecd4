using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;
using Vorrand.Screens;
using Vorrand.Screens.Outcome;
using Vorrand.Widgets;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Screens.Gameplay;

/// <summary>Pausing on the desktop: the keys, and the window going to the background, under the real scene controller.</summary>
public sealed class GameplayMenuPauseTests : GameplayMenuTest
{
    private readonly MenuController _screens;

    public GameplayMenuPauseTests()
    {
        var outcome = OutcomeScreens.Build(UiKit.CreateCanvas("Outcome").RectTransform);
        _screens = Controllers.Create(new MenuController { defaultMenu = MenuType.None }, [Menu, .. outcome.All]);
        Track(_screens.GameObject);
    }

    private GameplayManager Playing(int number)
    {
        var manager = Open(number, Level(90, Kind("cube", 3)));
        _screens.OpenMenu(MenuType.Gameplay);
        RunFrames(1);
        return manager;
    }

    [Fact]
    public void Losing_the_focus_pauses_and_getting_it_back_leaves_the_pause_screen_up()
    {
        var level = Playing(5);
        Assert.False(level.isGamePaused);

        Application.SetFocus(false);
        RunFrames(2);
        Assert.Equal(MenuType.Pause, _screens.Type);
        Assert.Equal(PauseReason.PauseScreen, level.PauseReasons);
        int left = level.TimeRemaining;

        Application.SetFocus(true);
        RunSeconds(3f);
        Assert.Equal(MenuType.Pause, _screens.Type);
        Assert.True(level.isGamePaused);
        Assert.Equal(left, level.TimeRemaining);

        Tap(((PauseMenu)_screens.GetMenu(MenuType.Pause)!).closeBtn!);
        Assert.Equal(MenuType.Gameplay, _screens.Type);
        Assert.False(level.isGamePaused);
    }

    [Fact]
    public void The_bot_resumes_a_level_paused_by_the_background_once_the_window_is_in_front_again()
    {
        var level = Playing(5);
        Vorrand.Flow.ScreenBot.EnsureExists();
        Track(Vorrand.Flow.ScreenBot.Instance!.GameObject);

        Application.SetFocus(false);
        RunSeconds(3f);
        Assert.Equal(MenuType.Pause, _screens.Type);

        Application.SetFocus(true);
        RunSeconds(2f);
        Assert.Equal(MenuType.Gameplay, _screens.Type);
        Assert.False(level.isGamePaused);
    }

    [Theory]
    [InlineData(Key.Escape, 1)]
    [InlineData(Key.P, 2)]
    [InlineData(Key.Escape, 12)]
    public void Escape_or_P_pauses_any_level_and_the_same_key_resumes_it(Key key, int number)
    {
        var level = Playing(number);
        Assert.True(Menu.pauseButton!.GameObject.ActiveSelf);

        PressKey(key);
        Assert.Equal(MenuType.Pause, _screens.Type);
        Assert.True(level.isGamePaused);
        RunFrames(10);

        PressKey(key);
        Assert.Equal(MenuType.Gameplay, _screens.Type);
        Assert.False(level.isGamePaused);
    }

    [Fact]
    public void Behind_a_loss_neither_a_key_nor_the_focus_opens_the_pause_screen()
    {
        var level = Playing(5);
        level.LoseToBomb();
        RunFrames(1);

        PressKey(Key.P);
        Application.SetFocus(false);
        RunFrames(2);

        Assert.Equal(MenuType.Gameplay, _screens.Type);
        Assert.Equal(PauseReason.Loss, level.PauseReasons);
    }
}
