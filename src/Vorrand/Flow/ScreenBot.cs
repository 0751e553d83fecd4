using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Engine.UI;
using Vorrand.Scenes.Menu;
using Vorrand.Screens;
using Vorrand.Screens.Outcome;
using Vorrand.Screens.PreLevel;

namespace Vorrand.Flow;

/// <summary>
/// The bot's hands on the screens: with --autoplay it taps the button a player would, through the real
/// pointer events, so a whole session runs unattended (play, start, continue, revive when it can pay, close).
/// It lives for the whole run.
/// </summary>
public sealed class ScreenBot : Component
{
    private const int PointerId = 7;
    private const float TapEverySeconds = 0.8f;

    private float _clock;
    private Vector2? _releaseAt;

    /// <summary>The live bot, if autoplay asked for one.</summary>
    public static ScreenBot? Instance { get; private set; }

    /// <summary>Makes the run-long bot once.</summary>
    public static void EnsureExists()
    {
        if (Instance is { IsDestroyed: false })
            return;
        var go = new GameObject("ScreenBot");
        Instance = go.AddComponent<ScreenBot>();
        SceneManager.DontDestroyOnLoad(go);
    }

    protected override void Update()
    {
        // A tap is a press in one frame and a release in the next, as a finger gives.
        if (_releaseAt is { } at)
        {
            EventSystem.PointerUp(PointerId, at);
            _releaseAt = null;
            return;
        }
        _clock += GameTime.UnscaledDeltaTime;
        if (_clock < TapEverySeconds)
            return;
        _clock = 0f;
        if (Choose() is { } button)
            Tap(button);
    }

    private static Button? Choose()
    {
        var overlay = MenuControllerDdl.Instance;
        if (overlay is { currentMenu: MenuType.PreLevelPopup } && overlay.GetMenu(MenuType.PreLevelPopup) is PreLevelPopupMenu popup)
            return Usable(popup.tryAgainBtn) ?? Usable(popup.startButton) ?? Usable(popup.startButton2);
        var scene = MenuController.Instance;
        if (scene == null)
            return null;
        switch (scene.currentMenu)
        {
            case MenuType.Main when scene.GetMenu(MenuType.Main) is HomeScreen home:
                return Usable(home.playButton?.button);
            case MenuType.LevelComplete when scene.GetMenu(MenuType.LevelComplete) is LevelCompleteMenu complete:
                return Usable(complete.continueButton);
            case MenuType.GameOver when scene.GetMenu(MenuType.GameOver) is GameOverMenu over:
                return Usable(over._restartButton);
            case MenuType.Revive when scene.GetMenu(MenuType.Revive) is ReviveMenu revive:
                // Pay for the revive when the coins allow, as a player with coins would; else let it go.
                bool canPay = Foundation.GameData.Coins >= revive.Price;
                return (canPay ? Usable(revive.reviveTimeCoinBtn) ?? Usable(revive.reviveBombCoinBtn) : null) ?? Usable(revive.closeBtn);
            default:
                return null;
        }
    }

    private static Button? Usable(Button? button) =>
        button != null && button.IsActiveAndEnabled && button.GameObject.ActiveInHierarchy && button.IsInteractable() ? button : null;

    private void Tap(Button button)
    {
        if (button.Transform is not RectTransform rect)
            return;
        var bounds = rect.GetScreenBounds();
        var centre = new Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
        EventSystem.PointerDown(PointerId, centre);
        _releaseAt = centre;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }
}
