using Vorrand.DeviceServices;
using Vorrand.Economy;
using Vorrand.Engine.Platform;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Screens;
using Vorrand.Screens.PreLevel;

namespace Vorrand.Rewards;

/// <summary>
/// What the two chest screens share: they tell how far the chest is, close with their animation, and Continue
/// takes the player on to the next level (bonus screen, pre-level popup, or more lives).
/// </summary>
public abstract class ChestInfoMenu : Menu
{
    public Button? closeBtn;
    public Button? continueBtn;
    public Text? text;

    /// <summary>Close: the screen goes with its closing animation.</summary>
    public void CloseBtn() => CloseSelf();

    /// <summary>Continue: the screen goes at once and the way to the next level opens.</summary>
    public void ContinueBtn()
    {
        if (!GameObject.ActiveInHierarchy)
            return;
        _useAnimation = false;
        CloseSelf();
        OpenNext();
    }

    /// <summary>
    /// Opens the way to the next level: the bonus level screen when the next level is one (and that screen
    /// exists), else the pre-level popup on the overlay with a life to play, else the screen for more lives.
    /// </summary>
    public static void OpenNext()
    {
        var scene = MenuController.Instance;
        if (GameManager.Instance is { isBonusLevel: true })
        {
            if (scene != null && scene.GetMenu(MenuType.BonusLevel) is { IsDestroyed: false })
            {
                scene.OpenMenu(MenuType.BonusLevel);
                return;
            }
            Log.Warning("[Chest] The next level is a bonus level, but there is no bonus level screen; the pre-level popup opens instead.");
        }
        if (!InventoryManager.HasSufficientLife())
        {
            if (scene != null)
                scene.OpenMenu(MenuType.AddLife);
            else
                Log.Warning("[Chest] No scene screens; the lives screen cannot open.");
            return;
        }
        var overlay = MenuControllerDdl.Instance;
        if (overlay == null)
        {
            Log.Warning("[Chest] No overlay screens; the pre-level popup cannot open.");
            return;
        }
        // The popup reads the level it offers from the game manager.
        GameManager.Instance?.GetCurrentLevelCollectiblesData();
        overlay.OpenMenu(MenuType.PreLevelPopup, static screen => (screen as PreLevelPopupMenu)?.ShowMenu(false));
    }

    /// <summary>Writes the chest's progress into the screen.</summary>
    protected abstract void Refresh();

    protected override void Awake()
    {
        base.Awake();
        OnButtonPressed(closeBtn, CloseBtn);
        OnButtonPressed(continueBtn, ContinueBtn);
    }

    protected override void OnEnable()
    {
        _useAnimation = true;
        Sounds.Play(AudioType.Popup);
        Refresh();
    }

    private void CloseSelf()
    {
        var scene = MenuController.Instance;
        if (scene != null && scene.currentMenu == type)
            scene.CloseMenu();
        else
            SetDisable();
    }
}
