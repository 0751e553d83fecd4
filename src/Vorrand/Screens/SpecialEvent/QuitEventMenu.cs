using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Screens.Outcome;

namespace Vorrand.Screens.SpecialEvent;

/// <summary>"Quit the event level?": the energy spent stays spent, no life is taken.</summary>
public sealed class QuitEventMenu : Menu
{
    public Button? closeBtn;
    public Button? quitBtn;
    public Image? icon;

    private bool _quitting;

    public QuitEventMenu()
    {
        type = MenuType.LevelQuit;
    }

    protected override void Start()
    {
        OnButtonPressed(closeBtn, CloseBtn);
        OnButtonPressed(quitBtn, QuitBtn);
    }

    protected override void OnEnable()
    {
        _quitting = false;
        if (icon != null && GameManager.Instance?.eventCollectibleData?.sprite is { } sprite)
            icon.Sprite = sprite;
    }

    public void CloseBtn() => MenuController.Instance?.SwitchMenu(MenuType.Pause);

    public void QuitBtn()
    {
        if (_quitting)
            return;
        _quitting = true;
        GameData.CurrentStreak = 0;
        GameData.BoosterStreak = 0;
        GameManager.Instance?.DropAttemptCoins();
        GameManager.Instance?.ReadyShowMenu();
        LevelExit.ToMenu();
    }
}
