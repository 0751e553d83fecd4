using System.Globalization;
using Vorrand.Config;
using Vorrand.Economy;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Gameplay;
using Vorrand.Screens.Outcome;
using Vorrand.Widgets;

namespace Vorrand.Screens.Home;

public sealed partial class MainMenu
{
    /// <summary>The toast of a play tap with no life left while the get-more-lives screen is not part of the game.</summary>
    public const string NoLivesText = "No lives left";

    /// <summary>Level from which the season pass opens.</summary>
    public const int SeasonPassLevel = 30;

    /// <summary>Level from which the buzzing-treasure bar shows.</summary>
    public const int BuzzLevel = 12;

    /// <summary>Level from which the special event is offered.</summary>
    public const int SpecialEventLevel = 20;

    private static readonly Action<Menu> ShowAutoOpened = static menu => (menu as IAutoOpenedMenu)?.ShowMenu();
    private static readonly Action<Menu> ShowPreLevel = static menu => (menu as IOutcomeScreen)?.ShowMenu(false);

    /// <summary>
    /// Shows each feature button whose unlock entry is active at this level and whose screen is registered
    /// (see <see cref="ScreenGate"/>), then takes the unlock flags.
    /// </summary>
    public void SetupBtn()
    {
        int level = _currentLevel;
        for (int i = 0; i < featureButtons.Count; i++)
        {
            var part = featureButtons[i];
            var feature = part.Feature;
            bool offered = feature.RemoteUnlock == HomeBtnType.None
                || Active(HomeBtn.EntryOf(_rcData, feature.RemoteUnlock), feature.Description, level);
            Offer(part.Button, offered, ScreenOf(feature));
        }
        Offer(levelChestBtn, true, MenuType.LevelChest);
        Offer(starChestBtn, true, MenuType.StarChest);
        // The chests' row closes up when neither chest is offered.
        levelChestBtn?.Transform.Parent?.GameObject.SetActive(levelChestBtn.GameObject.ActiveSelf || starChestBtn?.GameObject.ActiveSelf == true);
        Offer(profileBtn, true, MenuType.Stats);
        Offer(settingsBtn, true, MenuType.Setting);

        _isFreeLootUnlock = _rcData.freeLoot?.IsUnlocked(level) == true;
        _isStarContestUnlock = _rcData.starEvent?.IsUnlocked(level) == true;
        _isDrillEventUnlock = _rcData.drillEvent?.IsUnlocked(level) == true;
        _isBuzzOfferUnlock = _rcData.buzzOffer?.IsUnlocked(level) == true;
    }

    private HomeFeatureButton? Part(HomeFeature feature)
    {
        for (int i = 0; i < featureButtons.Count; i++)
        {
            if (ReferenceEquals(featureButtons[i].Feature, feature))
                return featureButtons[i];
        }
        return null;
    }

    private MenuType ScreenOf(HomeFeature feature) => feature.ScreenNow?.Invoke(this) ?? feature.Screen;

    /// <summary>
    /// A tap on a feature: below its unlock level it says where it unlocks and wiggles its padlock; otherwise it
    /// opens the feature's screen (filled right after, for those that are).
    /// </summary>
    public void TapFeature(HomeFeature feature)
    {
        ArgumentNullException.ThrowIfNull(feature);
        var button = Part(feature)?.Button;
        if (feature.RemoteUnlock == HomeBtnType.None)
        {
            if (_currentLevel < feature.UnlockLevel)
            {
                LockedToast(feature.UnlockLevel);
                button?.GetComponent<HomeBtn>()?.Pressed();
                return;
            }
        }
        else
        {
            var entry = HomeBtn.EntryOf(_rcData, feature.RemoteUnlock);
            if (Locked(entry?.IsUnlocked(_currentLevel) == true, entry, button))
                return;
        }
        var screen = ScreenOf(feature);
        ScreenGate.Open(screen, feature.FillsScreen && screen == feature.Screen ? ShowAutoOpened : null);
    }

    /// <summary>The button is shown only when its feature is offered here and the screen it opens is registered.</summary>
    private static void Offer(Button? button, bool offered, MenuType opens) =>
        button?.GameObject.SetActive(offered && ScreenGate.IsRegistered(opens));

    private static bool Active(ItemUnlock? entry, string feature, int level)
    {
        if (entry == null)
        {
            LogMissing(feature);
            return false;
        }
        return entry.IsActive(level);
    }

    private void ShowSpecialEventButton()
    {
        bool show = _isSpecialEventStarted && !_isSpecialEventEnd && _currentLevel >= SpecialEventLevel
            && ScreenGate.IsRegistered(MenuType.SpecialEvent);
        specialEventBtn?.GameObject.SetActive(show);
        var size = show ? eventBtnSize : defaultBtnSize;
        if (specialEventBtn?.GameObject.RectTransform is { } eventRect)
            eventRect.SizeDelta = size;
        if (playParent != null)
            playParent.SizeDelta = size;
    }

    private void BindButtons()
    {
        OnButtonPressed(playButton, PlayBtn);
        OnButtonPressed(bonusLevelButton, BonusLevelBtn);
        OnButtonPressed(specialEventBtn, SpecialEventBtn);
        for (int i = 0; i < featureButtons.Count; i++)
        {
            var feature = featureButtons[i].Feature;
            OnButtonPressed(featureButtons[i].Button, () => TapFeature(feature));
        }
        OnButtonPressed(buzzBtn, BuzzBtn);
        OnButtonPressed(levelChestBtn, LevelChestBtn);
        OnButtonPressed(starChestBtn, StarChestBtn);
        OnButtonPressed(profileBtn, ProfileBtn);
        OnButtonPressed(settingsBtn, SettingsBtn);
        HomeScreenAnalytics.Watch(this);
    }

    /// <summary>
    /// Play: with a life (or unlimited lives) the pre-level popup opens on the overlay; without one, the
    /// get-more-lives screen, or the toast "No lives left" while that screen is not part of the game. A second
    /// tap while either is open, or while a level loads, does nothing.
    /// </summary>
    public void PlayBtn()
    {
        if (_starting)
            return;
        if (!InventoryManager.HasSufficientLife())
        {
            if (!ScreenGate.Open(MenuType.AddLife))
                Toast.Show(NoLivesText, 1.5f);
            return;
        }
        // The popup and the level scene play the asset the game manager holds for the current level.
        _gameManager?.GetCurrentLevelCollectiblesData();
        if (ScreenGate.Open(MenuType.PreLevelPopup, ShowPreLevel))
            return;
        // Without the popup the level starts at once, behind the cover.
        _starting = true;
        LevelExit.ToLevel();
    }

    public void BonusLevelBtn() => ScreenGate.Open(MenuType.BonusLevel);

    /// <summary>Opens the special event screen (also the end of the return after an event level).</summary>
    public void SpecialEventBtn() => ScreenGate.Open(MenuType.SpecialEvent, ShowAutoOpened);

    public void FreeRewardBtn() => TapFeature(HomeFeatures.DailyReward);

    public void SpinBtn() => TapFeature(HomeFeatures.Spin);

    public void FreeLootBtn() => TapFeature(HomeFeatures.FreeLoot);

    public void StarContestBtn() => TapFeature(HomeFeatures.StarContest);

    public void HuntBtn() => TapFeature(HomeFeatures.GrandHunt);

    public void MolePassBtn() => TapFeature(HomeFeatures.SeasonPass);

    public void BuzzBtn() => ScreenGate.Open(MenuType.BuzzingTreasure);

    public void LevelChestBtn() => ScreenGate.Open(MenuType.LevelChest);

    public void StarChestBtn() => ScreenGate.Open(MenuType.StarChest);

    public void ProfileBtn() => ScreenGate.Open(MenuType.Stats);

    public void SettingsBtn() => ScreenGate.Open(MenuType.Setting);

    // A locked feature says where it unlocks and wiggles its padlock; it opens nothing.
    private static bool Locked(bool unlocked, ItemUnlock? entry, Button? button)
    {
        if (unlocked)
            return false;
        if (entry != null)
            LockedToast(entry.unlockAt);
        button?.GetComponent<HomeBtn>()?.Pressed();
        return true;
    }

    private static void LockedToast(int level) =>
        Toast.Show(string.Format(CultureInfo.InvariantCulture, "Unlock at level {0}", level), 1.5f);
}
