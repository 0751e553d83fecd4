using System.Globalization;
using Vorrand.Gameplay;
using Vorrand.Profile;

namespace Vorrand.Foundation;

// Keys that other parts of the game use through the generic accessors, through Timer or directly
// on the store. They are spelled here only, so a typo cannot split one saved value into two.
public static partial class GameData
{
    // Generic-accessor keys.

    /// <summary>Stock of a power-up (int).</summary>
    public static string PowerUpKey(PowerupType type) => PowerupCatalogue.Find(type)?.Key ?? type + "PowerUpKey";

    /// <summary>The tutorial's free first use of a power-up has been taken (bool).</summary>
    public static string PowerUpUnlockedKey(PowerupType type) => type + "_powerup_unlocked";

    /// <summary>The free pack offered when a power-up unlocks has been claimed (bool).</summary>
    public static string FreeClaimedKey(PowerupType type) => type + "_free_claimed";

    /// <summary>The bonus level offered at that level number is done (bool).</summary>
    public static string BonusLevelCompleteKey(int level) => "BonusLevelComplete_" + Number(level);

    /// <summary>The avatar or frame with that id is unlocked (bool).</summary>
    public static string ProfileItemUnlockKey(ProfileType type, int id) => "Player_" + type + "_" + Number(id);

    /// <summary>The hole skin with that id is unlocked (bool).</summary>
    public static string SkinUnlockKey(int id) => "SkinUnlock_" + Number(id);

    /// <summary>The special-event pass reward of that day is claimed (bool).</summary>
    public static string EventPassDayKey(int day) => "FootballEventPassDay_" + Number(day);

    /// <summary>Special-event stages completed whose prizes are not yet collected, oldest first (comma-separated indices).</summary>
    public const string EventPendingStagesKey = "FootballEventPendingStages";

    public const string MapIndexKey = "MapIndex";
    public const string UiScaleKey = "UI_SCALE_KEY";
    public const string ColourBlindKey = "COLOUR_BLIND_KEY";
    public const string ReducedMotionKey = "REDUCED_MOTION_KEY";
    public const string StarContestFinishedKey = "StarContest_Finished";
    public const string StarContestIsPlayerParticipateKey = "StarContest_IsPlayerParticipate";
    public const string StarContestLastTimeOpenKey = "StarContest_LastTimeOpen";
    public const string StarContestCurrentMultiplierKey = "StarContest_CurrentMultiplier";
    public const string GrandHuntIsPlayerParticipateKey = "GH_IsPlayerParticipate";
    public const string GrandHuntLastTimeOpenKey = "GH_LastTimeOpen";
    public const string GrandHuntFinishedKey = "GH_Finished";
    public const string GrandHuntDataKey = "GH_Data";
    public const string GrandHuntStageKey = "GH_Stage";

    /// <summary>The player's final contest rank, decided once when the period ends; 0 while none is decided (int).</summary>
    public const string StarContestFinalRankKey = "StarContest_FinalRank";

    /// <summary>The final rank whose rewards wait to be collected on the home screen; 0 for none (int).</summary>
    public const string StarContestPendingRewardKey = "StarContest_PendingReward";

    /// <summary>How the player's hunt stage ended: 0 undecided, 1 won, 2 lost; kept until the player goes on (int).</summary>
    public const string GrandHuntResultKey = "GH_Result";

    /// <summary>The stage whose winner's chest waits to be claimed; 0 for none (int).</summary>
    public const string GrandHuntPendingChestKey = "GH_PendingChest";

    /// <summary>A normal level is being played and its result is not booked yet (bool).</summary>
    public const string RaceAttemptOpenKey = "Race_AttemptOpen";

    // Countdown keys, read and written through Timer.

    public const string LifeTimerKey = "LifeTimer";
    public const string InfinityLifeKey = "InfinityLife";

    /// <summary>End of unlimited use of a power-up.</summary>
    public static string InfinityPowerUpKey(PowerupType type) => "InfinityPowerUp" + type;

    public const string Bag2XTimeKey = "Bag2XTime";

    /// <summary>The latest time the game has seen; its clock does not go back behind it.</summary>
    public const string ClockSeenKey = "InventoryClockSeen";
    public const string RemoveAdTimeKey = "RemoveAdTime";
    public const string LastFreeTurnTimeTicksKey = "LastFreeTurnTimeTicks";

    /// <summary>The spin drawn and not yet collected: "sector,type,value" (string).</summary>
    public const string SpinPendingKey = "SpinPending";
    public const string StarContestTimeKey = "StarContest_Time";
    public const string GrandHuntTimeKey = "GH_Time";
    public const string BattlePassTimeKey = "BattlePassTime";
    public const string BuzzingTreasureTimeKey = "BuzzingTreasureTime";
    public const string FreeLootTimeKey = "FreeLootTime";
    public const string DailyRewardTimeBasedResetTimeKey = "DailyRewardTimeBasedResetTime";
    public const string ShowAutoMenuTimeKey = "ShowAutoMenuTime";
    public const string ShowAutoMenuTime10HourKey = "ShowAutoMenuTime10Hour";

    // Keys used directly on the store.

    /// <summary>The free season-pass reward with that index is claimed (bool).</summary>
    public static string FreePassClaimedKey(int index) => "FreePassClaimed_" + Number(index);

    public const string FirstOpenDayKey = "FirstOpenDay";
    public const string AnalyticsEventsKey = "AnalyticsEvents";
    public const string FirebaseUidKey = "FIREBASE_UID";
    public const string AdRcDataKey = "AdRcData";
    public const string ConsentStatusKey = "ConsentStatus";
    public const string ConsentAdsKey = "ConsentPersonalisedAds";
    public const string ConsentAnalyticsKey = "ConsentAnalytics";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
