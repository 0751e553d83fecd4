using Vorrand.Engine.Scenes;
using Vorrand.Flow;
using Vorrand.Screens;
using Vorrand.Screens.Outcome;
using Vorrand.Screens.PreLevel;

namespace Vorrand.Tests.Screens.Outcome;

/// <summary>Coins eaten in an attempt that is lost, by any of the ways a level is lost, are not paid out.</summary>
public sealed class LostAttemptCoinsTests : OutcomeTest
{
    public enum Loss { FailedPopup, Quit, GameOverRestart, EventGiveUp }

    [Theory]
    [InlineData(Loss.FailedPopup)]
    [InlineData(Loss.Quit)]
    [InlineData(Loss.GameOverRestart)]
    [InlineData(Loss.EventGiveUp)]
    public void A_lost_attempt_drops_its_own_coins_and_keeps_those_of_earlier_wins(Loss loss)
    {
        SceneManager.Register(SceneDefinition.Of(LevelExit.MenuScene, "menu", _ => { }));
        SceneManager.Register(SceneDefinition.Of(LevelExit.GameScene, "game", _ => { }));
        var gm = new GameObject("GameManager").AddComponent<GameManager>();
        RunFrames(1);
        gm.collectedCoins = 4; // a won first level, not yet paid out
        EventHandler.InvokeOnGameBegin();
        gm.collectedCoins += 3;
        Assert.Equal(3, gm.AttemptCoins);

        Lose(loss);
        EventHandler.InvokeOnGameBegin(); // the retry

        Assert.Equal(4, gm.collectedCoins);
        Assert.Equal(0, gm.AttemptCoins);
        GameObject.DestroyImmediate(gm.GameObject);
    }

    private void Lose(Loss loss)
    {
        switch (loss)
        {
            case Loss.FailedPopup:
                OverlayController.OpenMenu(MenuType.PreLevelPopup, m => ((PreLevelPopupMenu)m).ShowMenu(true));
                break;
            case Loss.Quit:
                Scene.OpenMenu(MenuType.LevelQuit);
                Outcome.Quit.QuitBtn();
                break;
            case Loss.GameOverRestart:
                Scene.OpenMenu(MenuType.GameOver);
                Outcome.GameOver.RestartBtn();
                break;
            case Loss.EventGiveUp:
                Level.IsEventLevel = true;
                Scene.OpenMenu(MenuType.Revive, m => ((ReviveMenu)m).ShowMenu(false));
                Outcome.Revive.CloseBtn();
                Outcome.Revive.CloseBtn();
                break;
        }
        RunFrames(3);
    }
}
