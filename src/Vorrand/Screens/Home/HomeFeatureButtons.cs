using System.Globalization;
using Vorrand.Config;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Events.FreeLoot;
using Vorrand.Flow;
using Vorrand.Widgets;

namespace Vorrand.Screens.Home;

/// <summary>
/// The live features' buttons down both sides of the home screen, one per row of <see cref="HomeFeatures.All"/>:
/// shown while the feature is offered at this level and its screen exists, locked below their unlock level, with
/// their badges and countdowns, and the tap that opens each feature's screen.
/// </summary>
public sealed class HomeFeatureButtons : Component
{
    /// <summary>Daily rewards in one cycle.</summary>
    public const int DailyRewardsPerCycle = 5;

    /// <summary>Level from which the season pass opens.</summary>
    public const int SeasonPassLevel = 30;

    /// <summary>Days between two free-loot resets.</summary>
    public const int FreeLootDays = 2;

    /// <summary>Days of a grand-hunt season.</summary>
    public const int GrandHuntDays = 3;

    public const string FinishedText = "Finished";


    /// <summary>The live features' buttons, one per row that was built.</summary>
    public List<HomeFeatureButton> featureButtons = [];

    public FreeLootScriptable? freeLoot;

    // The features' parts by name, for the rules that are one feature's own.
    public Button? freeRewardBtn => Part(HomeFeatures.DailyReward)?.Button;
    public Text? freeRewardDot => Part(HomeFeatures.DailyReward)?.Badge;
    public Button? freeLootBtn => Part(HomeFeatures.FreeLoot)?.Button;
    public Text? freLootTimeTxt => Part(HomeFeatures.FreeLoot)?.Caption;
    public Text? freeLootDot => Part(HomeFeatures.FreeLoot)?.Badge;
    public Button? molePassBtn => Part(HomeFeatures.SeasonPass)?.Button;
    public Button? spinBtn => Part(HomeFeatures.Spin)?.Button;
    public Button? starContestBtn => Part(HomeFeatures.StarContest)?.Button;
    public Text? starContestTxt => Part(HomeFeatures.StarContest)?.Caption;
    public Button? huntBtn => Part(HomeFeatures.GrandHunt)?.Button;
    public Text? huntTimeTxt => Part(HomeFeatures.GrandHunt)?.Caption;

    // Run-long defaults when no game manager is there (sandboxes, tests).
    private static readonly RcScriptable DefaultRc = new();

    private RcScriptable _rcData = DefaultRc;
    private int _currentLevel;
    private bool _isBuzzOfferUnlock;
    private bool _isFreeLootUnlock;
    private bool _isPlayerParticipate;
    private bool _isStarConestFinished;
    private bool _isStarContestUnlock;
    private bool _isParticipateGrandHunt;
    private bool _isFinishedGrandHunt;
    private bool _isDrillEventUnlock;

    // As of the last activation; the screens that open by themselves follow them.
    public bool IsFreeLootUnlocked => _isFreeLootUnlock;
    public bool IsStarContestUnlocked => _isStarContestUnlock;
    public bool IsGrandHuntUnlocked => _isDrillEventUnlock;
    public bool IsBuzzOfferUnlocked => _isBuzzOfferUnlock;
    public bool IsInGrandHunt => _isParticipateGrandHunt;

    internal void Bind(Menu menu)
    {
        for (int i = 0; i < featureButtons.Count; i++)
        {
            var feature = featureButtons[i].Feature;
            menu.OnButtonPressed(featureButtons[i].Button, () => TapFeature(feature));
        }
    }

    /// <summary>A new activation of the home screen at <paramref name="level"/>: the saved participation, then the buttons.</summary>
    internal void Activate(int level, RcScriptable? rc)
    {
        _currentLevel = level;
        _rcData = rc ?? DefaultRc;
        _isPlayerParticipate = GameData.IsBool(GameData.StarContestIsPlayerParticipateKey);
        _isStarConestFinished = GameData.IsBool(GameData.StarContestFinishedKey);
        _isParticipateGrandHunt = GameData.IsBool(GameData.GrandHuntIsPlayerParticipateKey);
        _isFinishedGrandHunt = GameData.IsBool(GameData.GrandHuntFinishedKey);
        SetupBtn();
    }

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
            HomeUi.Offer(part.Button, offered, ScreenOf(feature));
        }
        _isFreeLootUnlock = _rcData.freeLoot?.IsUnlocked(level) == true;
        _isStarContestUnlock = _rcData.starEvent?.IsUnlocked(level) == true;
        _isDrillEventUnlock = _rcData.drillEvent?.IsUnlocked(level) == true;
        _isBuzzOfferUnlock = _rcData.buzzOffer?.IsUnlocked(level) == true;
    }

    /// <summary>Each live feature's per-second rule, in its row's order.</summary>
    internal void Tick()
    {
        for (int i = 0; i < featureButtons.Count; i++)
            featureButtons[i].Feature.Tick?.Invoke(this);
    }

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
        ScreenGate.Open(screen, feature.FillsScreen && screen == feature.Screen ? HomeUi.ShowAutoOpened : null);
    }

    public void FreeRewardBtn() => TapFeature(HomeFeatures.DailyReward);

    public void SpinBtn() => TapFeature(HomeFeatures.Spin);

    public void FreeLootBtn() => TapFeature(HomeFeatures.FreeLoot);

    public void StarContestBtn() => TapFeature(HomeFeatures.StarContest);

    public void HuntBtn() => TapFeature(HomeFeatures.GrandHunt);

    public void MolePassBtn() => TapFeature(HomeFeatures.SeasonPass);

    /// <summary>
    /// Daily rewards the player can still take: all five once the cycle's reset time has passed (or was never
    /// set), otherwise five less those taken, never below 0 nor above 5 whatever the saved count says.
    /// </summary>
    public static int ClaimableDailyRewards()
    {
        if (HomeCountdowns.Expired(GameData.DailyRewardTimeBasedResetTimeKey))
            return DailyRewardsPerCycle;
        return Math.Clamp(DailyRewardsPerCycle - GameData.DailyRewardTimeBasedItemToBeClaim, 0, DailyRewardsPerCycle);
    }

    /// <summary>Every feature's badge from the saved game.</summary>
    public void UpdateBadges()
    {
        for (int i = 0; i < featureButtons.Count; i++)
            UpdateBadge(featureButtons[i].Feature);
    }

    /// <summary>The daily reward's badge: shown with the number of rewards ready, hidden when there are none.</summary>
    public void UpdateFreeRewardDot() => UpdateBadge(HomeFeatures.DailyReward);

    /// <summary>The free loot's badge: the free boxes in a row from the next one, hidden when none or past the table.</summary>
    public void UpdateFreeLootDot() => UpdateBadge(HomeFeatures.FreeLoot);

    /// <summary>The spin wheel's badge: shown while the free spin is ready.</summary>
    public void UpdateSpinDot() => UpdateBadge(HomeFeatures.Spin);

    internal int FreeLootInARow() => freeLoot?.FreeInARow(GameData.FreeLootIndex) ?? 0;

    internal void UpdateFreeLootReset()
    {
        if (!_isFreeLootUnlock)
            return;
        var period = TimeSpan.FromDays(FreeLootDays);
        if (HomeCountdowns.Expired(GameData.FreeLootTimeKey))
        {
            Timer.SetNextTime(GameData.FreeLootTimeKey, GameClock.UtcNow + period);
            GameData.FreeLootIndex = 0;
            UpdateFreeLootDot();
            HomeUi.SetText(freLootTimeTxt, Utils.TimeFormatText(period));
            return;
        }
        HomeUi.SetText(freLootTimeTxt, Utils.TimeFormatText(HomeCountdowns.Clamped(GameData.FreeLootTimeKey, period)));
    }

    /// <summary>
    /// The player has continued from a finished contest: its button goes until the home screen is set up again, so
    /// the contest that just ended is not offered on the same visit.
    /// </summary>
    public void UpdateStartContestBtn()
    {
        starContestBtn?.GameObject.SetActive(false);
        _isPlayerParticipate = false;
        _isStarConestFinished = false;
    }

    internal void UpdateStarContestTime()
    {
        if (!_isStarContestUnlock)
            return;
        var left = HomeCountdowns.Remaining(GameData.StarContestTimeKey);
        bool finished = left < TimeSpan.Zero || (_isPlayerParticipate && _isStarConestFinished);
        HomeUi.SetText(starContestTxt, finished ? FinishedText : Utils.TimeFormatText(left));
    }

    internal void UpdateGrandHuntTime()
    {
        if (!_isDrillEventUnlock)
            return;
        if (!Engine.Storage.Prefs.HasKey(GameData.GrandHuntTimeKey))
        {
            // No hunt has run on this device yet: the first season starts now, and the button stays.
            Timer.SetNextTime(GameData.GrandHuntTimeKey, Utils.CalculateInitialSeasonEnd(GrandHuntDays));
        }
        var left = HomeCountdowns.ClampedSeason(GameData.GrandHuntTimeKey, GrandHuntDays);
        if (left >= TimeSpan.Zero)
        {
            HomeUi.SetText(huntTimeTxt, Utils.TimeFormatText(left));
            return;
        }
        if (_isParticipateGrandHunt)
        {
            HomeUi.SetText(huntTimeTxt, FinishedText);
            if (!_isFinishedGrandHunt)
            {
                _isFinishedGrandHunt = true;
                GameData.SetBool(GameData.GrandHuntFinishedKey, true);
            }
            return;
        }
        // Over for someone who never joined: the button goes and the next 3-day season begins.
        huntBtn?.GameObject.SetActive(false);
        Timer.SetNextTime(GameData.GrandHuntTimeKey, Utils.CalculateInitialSeasonEnd(GrandHuntDays));
    }

    /// <summary>The built button of <paramref name="feature"/>, or null when its row was not built; a feature's own rules reach its caption and badge here.</summary>
    public HomeFeatureButton? Part(HomeFeature feature)
    {
        for (int i = 0; i < featureButtons.Count; i++)
        {
            if (ReferenceEquals(featureButtons[i].Feature, feature))
                return featureButtons[i];
        }
        return null;
    }

    private MenuType ScreenOf(HomeFeature feature) => feature.ScreenNow?.Invoke(this) ?? feature.Screen;

    private void UpdateBadge(HomeFeature feature)
    {
        if (feature.Badge != null && Part(feature) is { } part)
            ShowBadge(part.Badge, feature.Badge(this));
    }

    private static void ShowBadge(Text? dot, int count)
    {
        if (dot == null)
            return;
        dot.Transform.Parent?.GameObject.SetActive(count > 0);
        if (count > 0)
            dot.Content = count.ToString(CultureInfo.InvariantCulture);
    }

    private static bool Active(ItemUnlock? entry, string feature, int level)
    {
        if (entry == null)
        {
            Log.Warning($"[Home] No unlock entry for {feature}; its button stays hidden.");
            return false;
        }
        return entry.IsActive(level);
    }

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
