using Vorrand.Economy;
using Vorrand.Screens;
using Vorrand.Screens.Outcome;

namespace Vorrand.Tests.Screens.Outcome;

public sealed class QuitAndPauseTests : OutcomeTest
{
    private readonly List<bool> _pauses = [];
    private readonly Action<bool> _onPause;

    public QuitAndPauseTests()
    {
        _onPause = _pauses.Add;
        EventHandler.IsGamePause += _onPause;
    }

    public override void Dispose()
    {
        EventHandler.IsGamePause -= _onPause;
        base.Dispose();
    }

    [Theory]
    [InlineData("normal", 4, 1, false)]
    [InlineData("event", 5, 0, false)]
    [InlineData("bonus", 5, 0, true)]
    public void Quitting_costs_a_life_only_in_a_normal_level(string kind, int lives, int firstTryFlag, bool bonusDone)
    {
        GameData.CurrentLevel = 12;
        GameData.CurrentStreak = 3;
        GameData.BoosterStreak = 2;
        Level.IsEventLevel = kind == "event";
        Outcome.Quit.fromBonus = kind == "bonus";
        Scene.OpenMenu(MenuType.LevelQuit);
        RunFrames(1);

        Tap(Outcome.Quit.quitBtn!);
        Outcome.Quit.QuitBtn(); // a second tap books nothing more

        Assert.Equal(lives, InventoryManager.Lives);
        Assert.Equal(firstTryFlag, GameData.IsFirstTryOnLevel);
        Assert.Equal(bonusDone, GameData.GetInt(GameData.BonusLevelCompleteKey(12)) == 1);
        Assert.Equal(kind == "bonus" ? 3 : 0, GameData.CurrentStreak);
    }

    [Fact]
    public void Pause_announces_itself_toggles_the_settings_and_goes_home_through_the_quit_question()
    {
        Scene.OpenMenu(MenuType.Pause);
        RunFrames(1);
        var pause = Outcome.Pause;
        Assert.Equal([true], _pauses);
        Assert.False(pause.soundImage!.ActiveSelf);

        Tap(pause.soundBtn!);
        Assert.False(GameData.Sound);
        Assert.True(pause.soundImage.ActiveSelf);

        Tap(pause.homeBtn!);
        Assert.Equal(MenuType.LevelQuit, Scene.currentMenu);
        RunFrames(1);
        Tap(Outcome.Quit.closeBtn!);
        Assert.Equal(MenuType.Pause, Scene.currentMenu);
        RunFrames(1);

        Tap(pause.closeBtn!);
        Assert.Equal(MenuType.None, Scene.currentMenu);
        Assert.False(_pauses[^1]);
    }
}
