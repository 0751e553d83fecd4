
namespace Vorrand.Screens.Home;

public sealed partial class MainMenu
{
    /// <summary>Days of a buzzing-treasure season.</summary>
    public const int BuzzSeasonDays = 7;

    /// <summary>Days between two free-loot resets.</summary>
    public const int FreeLootDays = 2;

    /// <summary>Days of a grand-hunt season.</summary>
    public const int GrandHuntDays = 3;

    public const string FinishedText = "Finished";

    /// <summary>
    /// The per-second rules, in order: the lives, the buzzing-treasure season, the special event's countdown,
    /// then each live feature's countdown in its row's order. Runs once on activation and on every second tick.
    /// </summary>
    private void UpdateTimers()
    {
        RefreshLives();
        UpdateBuzzSeason();
        UpdateSpecialEventTime();
        for (int i = 0; i < featureButtons.Count; i++)
            featureButtons[i].Feature.Tick?.Invoke(this);
    }

    private void UpdateBuzzSeason()
    {
        if (_currentLevel < BuzzLevel)
            return;
        if (HomeCountdowns.Expired(GameData.BuzzingTreasureTimeKey))
        {
            // A new season: it ends with the current 7-day period, not 7 days from now.
            Timer.SetNextTime(GameData.BuzzingTreasureTimeKey, Utils.CalculateInitialSeasonEnd(BuzzSeasonDays));
            _gameManager?.LoadCollectibleData();
            GameData.Backpack = 0;
            GameData.BuzzingTreasureComplete = 0;
            UpdateBuzzButton();
            UpdateBuzzUI(0, false);
            SetText(buzzTimeTxt, Utils.TimeFormatText(Timer.RemindingTimeSpan(GameData.BuzzingTreasureTimeKey)));
            return;
        }
        SetText(buzzTimeTxt, Utils.TimeFormatText(HomeCountdowns.ClampedSeason(GameData.BuzzingTreasureTimeKey, BuzzSeasonDays)));
    }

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
            SetText(freLootTimeTxt, Utils.TimeFormatText(period));
            return;
        }
        SetText(freLootTimeTxt, Utils.TimeFormatText(HomeCountdowns.Clamped(GameData.FreeLootTimeKey, period)));
    }

    private void UpdateSpecialEventTime()
    {
        if (_currentLevel < SpecialEventLevel || !_isSpecialEventStarted || _gameManager is not { } gm)
            return;
        if (!gm.IsSpecialEventEnded())
            SetText(specialEventTimeTxt, Utils.TimeFormatText(gm.SpecialEventTimeLeft()));
        else
            specialEventBtn?.GameObject.SetActive(false);
    }

    internal void UpdateStarContestTime()
    {
        if (!_isStarContestUnlock)
            return;
        var left = HomeCountdowns.Remaining(GameData.StarContestTimeKey);
        bool finished = left < TimeSpan.Zero || (_isPlayerParticipate && _isStarConestFinished);
        SetText(starContestTxt, finished ? FinishedText : Utils.TimeFormatText(left));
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
            SetText(huntTimeTxt, Utils.TimeFormatText(left));
            return;
        }
        if (_isParticipateGrandHunt)
        {
            SetText(huntTimeTxt, FinishedText);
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

    private static void SetText(Engine.UI.Text? text, string value)
    {
        if (text != null && text.Content != value)
            text.Content = value;
    }
}
