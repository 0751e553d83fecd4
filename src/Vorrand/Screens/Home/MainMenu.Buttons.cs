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
        Offer(spinBtn, Active(_rcData.spin, "the spin wheel", level), MenuType.Spin);
        Offer(freeRewardBtn, Active(_rcData.dailyReward, "the daily reward", level), MenuType.DailyRewardTimeBase);
        Offer(freeLootBtn, Active(_rcData.freeLoot, "free loot", level), MenuType.FreeLoot);
        Offer(starContestBtn, Active(_rcData.starEvent, "the star contest", level),
            _isPlayerParticipate ? MenuType.StarContest : MenuType.StartStarContest);
        Offer(huntBtn, Active(_rcData.drillEvent, "the grand hunt", level), MenuType.GrandHunt);
        Offer(molePassBtn, true, MenuType.BattlePass);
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
        OnButtonPressed(freeRewardBtn, FreeRewardBtn);
        OnButtonPressed(spinBtn, SpinBtn);
        OnButtonPressed(freeLootBtn, FreeLootBtn);
        OnButtonPressed(starContestBtn, StarContestBtn);
        OnButtonPressed(huntBtn, HuntBtn);
        OnButtonPressed(molePassBtn, MolePassBtn);
        OnButtonPressed(buzzBtn, BuzzBtn);
        OnButtonPressed(levelChestBtn, LevelChestBtn);
        OnButtonPressed(starChestBtn, StarChestBtn);
        OnButtonPressed(profileBtn, ProfileBtn);
        OnButtonPressed(settingsBtn, SettingsBtn);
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

    public void FreeRewardBtn()
    {
        if (Locked(_rcData.dailyReward?.IsUnlocked(_currentLevel) == true, _rcData.dailyReward, freeRewardBtn))
            return;
        ScreenGate.Open(MenuType.DailyRewardTimeBase, ShowAutoOpened);
    }

    public void SpinBtn()
    {
        if (Locked(_rcData.spin?.IsUnlocked(_currentLevel) == true, _rcData.spin, spinBtn))
            return;
        ScreenGate.Open(MenuType.Spin, ShowAutoOpened);
    }

    public void FreeLootBtn()
    {
        if (Locked(_isFreeLootUnlock, _rcData.freeLoot, freeLootBtn))
            return;
        ScreenGate.Open(MenuType.FreeLoot, ShowAutoOpened);
    }

    public void StarContestBtn()
    {
        if (Locked(_isStarContestUnlock, _rcData.starEvent, starContestBtn))
            return;
        if (GameData.IsBool(GameData.StarContestIsPlayerParticipateKey))
            ScreenGate.Open(MenuType.StarContest, ShowAutoOpened);
        else
            ScreenGate.Open(MenuType.StartStarContest);
    }

    public void HuntBtn()
    {
        if (Locked(_isDrillEventUnlock, _rcData.drillEvent, huntBtn))
            return;
        ScreenGate.Open(MenuType.GrandHunt, ShowAutoOpened);
    }

    public void MolePassBtn()
    {
        if (_currentLevel < SeasonPassLevel)
        {
            LockedToast(SeasonPassLevel);
            molePassBtn?.GetComponent<HomeBtn>()?.Pressed();
            return;
        }
        ScreenGate.Open(MenuType.BattlePass);
    }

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
