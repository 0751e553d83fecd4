using System.Numerics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Engine.UI;
using Vorrand.Screens;
using Vorrand.Screens.Home;
using Vorrand.Screens.Outcome;
using Vorrand.Screens.PreLevel;

namespace Vorrand.Flow;

/// <summary>
/// The bot's hands on the screens: with --autoplay it taps the button a player would, through the real
/// pointer events, so a whole session runs unattended (play, start, continue, revive for coins or an ad, close ads).
/// It lives for the whole run.
/// </summary>
public sealed class ScreenBot : Component
{
    private const int PointerId = 7;
    private const float TapEverySeconds = 0.8f;

    private float _clock;
    private Vector2? _releaseAt;
    // Taps on this revive offer's ad button; an ad that does not come after a few is given up, as a player would.
    private int _adTaps;
    // Whether the bot has weighed this revive offer yet, and whether it gives up on it.
    private bool _offerWeighed;
    private bool _givesUp;
    private const int AdTapsBeforeGivingUp = 3;
    // Chance that a bot whose attention slips (see AutoPilot) turns a revive offer down.
    private const float GiveUpChance = 0.5f;
    // Failed tries of one level in a row; with unlimited lives nothing else ever sends the bot home from the
    // failed popup, so after this many it takes a break there, as a stuck player does.
    private const int TriesBeforeGoingHome = 8;
    private int _failedLevel;
    private int _failedTries;
    private bool _failSeen;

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

    private Button? Choose()
    {
        // A full-screen ad covers everything: close it as soon as it lets you, a rewarded one once it has paid.
        if (Ads.AdsManager.Instance?.LocalNetwork(Config.AdNetwork.AdMob) is { Panel: { IsOpen: true } panel })
            return panel.CanClose && (panel.Format != Ads.AdType.Rewarded || panel.RewardEarned) ? Usable(panel.closeButton) : null;
        // The home screen's reward overlays wait for a tap to collect.
        if (Rewards.ChestAnimation.Instance is { IsShowing: true, IsOpen: true } chest)
            return Usable(chest.chestButton);
        if (Rewards.CoinXMultiplier.Instance is { IsShowing: true } coinX)
            return Usable(coinX.tapToClaimCoinBtn);
        if (Screens.Home.MainMenu.Instance?.unlockPowerUp?.GetComponent<Economy.UnlockPowerUp>() is { } unlock && Usable(unlock.claimBtn) is { } claim)
            return claim;
        var overlay = MenuControllerDdl.Instance;
        var scene = MenuController.Instance;
        var alone = GameOptions.BotLeavesAlone;
        if (alone != MenuType.None && (overlay?.currentMenu == alone || scene?.currentMenu == alone))
            return null;
        // The privacy screen at first start: the bot agrees, as most players do.
        if (overlay is { currentMenu: MenuType.Consent } && overlay.GetMenu(MenuType.Consent) is Screens.Settings.ConsentMenu consent)
            return Usable(consent.agreeBtn);
        // Out of lives over a failed level, the lives screen opens on the overlay.
        if (overlay is { currentMenu: MenuType.AddLife } && overlay.GetMenu(MenuType.AddLife) is Screens.Economy.AddLifeMenu overlayLives)
            return GetLives(overlayLives);
        if (overlay is not { currentMenu: MenuType.PreLevelPopup })
            _failSeen = false;
        if (overlay is { currentMenu: MenuType.PreLevelPopup } && overlay.GetMenu(MenuType.PreLevelPopup) is PreLevelPopupMenu popup)
        {
            if (popup.FromGameOver && GoesHomeAfterFailing(popup) is { } home)
                return home;
            // No life to retry with and none to be had: home, where the lives come back.
            if (popup.FromGameOver && !Economy.InventoryManager.HasSufficientLife() && _adTaps >= AdTapsBeforeGivingUp)
                return Usable(popup.closeButton);
            return Usable(popup.tryAgainBtn) ?? Usable(popup.startButton) ?? Usable(popup.startButton2);
        }
        if (overlay?.GetMenu(overlay.currentMenu) is IBotChoice device && overlay.currentMenu != MenuType.None)
            return Usable(device.BotButton);
        if (RaceBot.Choose(scene, overlay, Usable) is { } race)
            return race;
        if (scene == null)
            return null;
        if (DailyBot.OnScreen(scene, overlay, out bool daily) is var dailyTap && daily)
            return Usable(dailyTap);
        if (scene.currentMenu is not (MenuType.Revive or MenuType.AddLife))
        {
            _adTaps = 0;
            _offerWeighed = false;
        }
        switch (scene.currentMenu)
        {
            case MenuType.Main when scene.GetMenu(MenuType.Main) is MainMenu home:
                // Nothing to tap while the return from a level still plays behind the click blocker.
                if (home.clickBlocker is { ActiveInHierarchy: true })
                    return null;
                return Usable(DailyBot.OnHome(home)) ?? LiveEventsBot.HomeTap(home) ?? Usable(Profile.SkinShopper.FromHome()) ?? Usable(home.Play.playButton) ?? Usable(home.Play.bonusLevelButton);
            case MenuType.BonusLevel when scene.GetMenu(MenuType.BonusLevel) is Bonus.BonusLevelMenu invitation:
                return Usable(invitation.playBtn);
            case MenuType.LevelComplete when scene.GetMenu(MenuType.LevelComplete) is Bonus.BonusLevelCompleteMenu bonusComplete:
                return Usable(bonusComplete.claimBtn);
            case MenuType.SpecialEventStart or MenuType.SpecialEvent or MenuType.RestartEvent or MenuType.BattlePass:
                return LiveEventsBot.ScreenTap(scene);
            case MenuType.LevelComplete when scene.GetMenu(MenuType.LevelComplete) is Screens.SpecialEvent.EventLevelComplete eventWin:
                return Usable(eventWin.continueButton);
            case MenuType.Skin when scene.GetMenu(MenuType.Skin) is Profile.SkinMenu skins:
                return Usable(Profile.SkinShopper.OnSkins(skins));
            case MenuType.AddLife when scene.GetMenu(MenuType.AddLife) is Screens.Economy.AddLifeMenu addLife:
                return GetLives(addLife);
            case MenuType.Pause when scene.GetMenu(MenuType.Pause) is Screens.Outcome.PauseMenu pause:
                // The window went to the background: back to play once it is in front again, as a player would.
                return Engine.Hosting.Application.HasFocus ? Usable(pause.closeBtn) : null;
            case MenuType.LevelComplete when scene.GetMenu(MenuType.LevelComplete) is LevelCompleteMenu complete:
                return Usable(complete.continueButton);
            case MenuType.GameOver when scene.GetMenu(MenuType.GameOver) is GameOverMenu over:
                return Usable(over._restartButton);
            case MenuType.Revive when scene.GetMenu(MenuType.Revive) is ReviveMenu revive:
                // A player who let the level slip sometimes lets it go; otherwise pay for the revive when the
                // coins allow, else watch the ad when one is offered; else let it go.
                if (!_offerWeighed)
                {
                    _offerWeighed = true;
                    _givesUp = GameOptions.BotSlipChance > 0f && Rng.Value < GiveUpChance;
                }
                if (_givesUp)
                    return Usable(revive.closeBtn);
                bool canPay = Foundation.GameData.Coins >= revive.Price;
                if (canPay && (Usable(revive.reviveTimeCoinBtn) ?? Usable(revive.reviveBombCoinBtn)) is { } pay)
                    return pay;
                if (_adTaps < AdTapsBeforeGivingUp && (Usable(revive.reviveTimeAdBtn) ?? Usable(revive.reviveBombAdBtn)) is { } ad)
                {
                    _adTaps++;
                    return ad;
                }
                return Usable(revive.closeBtn);
            default:
                return null;
        }
    }

    private Button? GoesHomeAfterFailing(PreLevelPopupMenu popup)
    {
        if (!_failSeen)
        {
            _failSeen = true;
            int level = Foundation.GameData.CurrentLevel;
            _failedTries = level == _failedLevel ? _failedTries + 1 : 1;
            _failedLevel = level;
        }
        if (_failedTries < TriesBeforeGoingHome || Usable(popup.closeButton) is not { } close)
            return null;
        Log.Info($"[Bot] level {_failedLevel} failed {_failedTries} times in a row; home for a break");
        _failedTries = 0;
        return close;
    }

    // Out of lives: refill when the coins allow, else a life for an ad; an ad that will not come is given up.
    private Button? GetLives(Screens.Economy.AddLifeMenu addLife)
    {
        if (Foundation.GameData.Coins >= Screens.Economy.AddLifeMenu.RefillPrice && Usable(addLife.addLifeBtn) is { } refill)
            return refill;
        if (_adTaps < AdTapsBeforeGivingUp && Usable(addLife.addLifeAdBtn) is { } lifeAd)
        {
            _adTaps++;
            return lifeAd;
        }
        return Usable(addLife.closeBtn);
    }

    internal static Button? Usable(Button? button) =>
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
