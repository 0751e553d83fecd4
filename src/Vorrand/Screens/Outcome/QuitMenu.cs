using Vorrand.Economy;
using Vorrand.Engine.UI;
using Vorrand.Flow;

namespace Vorrand.Screens.Outcome;

/// <summary>"Quit the level?": a normal level costs its life here; bonus and event levels keep the lives.</summary>
public sealed class QuitMenu : Menu
{
    public Button? closeBtn;
    public Button? quitBtn;

    /// <summary>This copy sits in the bonus level.</summary>
    public bool fromBonus;

    /// <summary>The level quit; the scene's level manager unless set.</summary>
    public IPlayedLevel level = GameplayLevel.Current;

    private bool _quitting;

    public QuitMenu()
    {
        type = MenuType.LevelQuit;
    }

    protected override void Start()
    {
        OnButtonPressed(closeBtn, CloseBtn);
        OnButtonPressed(quitBtn, QuitBtn);
    }

    protected override void OnEnable() => _quitting = false;

    public void CloseBtn() => MenuController.Instance?.SwitchMenu(MenuType.Pause);

    /// <summary>Gives the level up, once: the loss is booked, then the menu scene.</summary>
    public void QuitBtn()
    {
        if (_quitting)
            return;
        _quitting = true;
        GameManager.Instance?.DropAttemptCoins();
        if (fromBonus)
        {
            GameData.SetBool(GameData.BonusLevelCompleteKey(GameData.CurrentLevel), true);
        }
        else if (level.IsEventLevel)
        {
            GameData.CurrentStreak = 0;
            GameData.BoosterStreak = 0;
        }
        else
        {
            LevelLoss.Book();
        }
        GameManager.Instance?.ReadyShowMenu();
        LevelExit.ToMenu();
    }
}
