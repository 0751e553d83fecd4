using Vorrand.Engine.Storage;
using Vorrand.Gameplay;

namespace Vorrand.Foundation;

// One property per saved key; the key strings are the save format and must not change.
public static partial class GameData
{
    public static int CurrentLevel
    {
        get => Prefs.GetInt("CurrentLevelKey", 1);
        set => Prefs.SetInt("CurrentLevelKey", value);
    }

    public static int EventCurrentLevel
    {
        get => Prefs.GetInt("FootballEvent_CurrentLevel", 1);
        set => Prefs.SetInt("FootballEvent_CurrentLevel", value);
    }

    public static int Coins
    {
        get => Prefs.GetInt("Coins", 100);
        set => Prefs.SetInt("Coins", value);
    }

    public static int Life
    {
        get => Prefs.GetInt("Life", 5);
        set => Prefs.SetInt("Life", value);
    }

    public static bool Music
    {
        get => GetBool("MUSIC_KEY", true);
        set => SetBool("MUSIC_KEY", value);
    }

    public static bool Sound
    {
        get => GetBool("SOUND_KEY", true);
        set => SetBool("SOUND_KEY", value);
    }

    public static bool Vibrate
    {
        get => GetBool("VIBRATE_KEY", true);
        set => SetBool("VIBRATE_KEY", value);
    }

    public static float MusicVolume
    {
        get => Prefs.GetFloat("MUSIC_VOLUME_KEY", 1f);
        set => Prefs.SetFloat("MUSIC_VOLUME_KEY", value);
    }

    public static float SoundVolume
    {
        get => Prefs.GetFloat("SOUND_VOLUME_KEY", 1f);
        set => Prefs.SetFloat("SOUND_VOLUME_KEY", value);
    }

    public static int LongestWinStreak
    {
        get => Prefs.GetInt("LongestWinStreakKey", 0);
        set => Prefs.SetInt("LongestWinStreakKey", value);
    }

    public static int TotalFirstTryWins
    {
        get => Prefs.GetInt("TotalFirstTryWinsKey", 0);
        set => Prefs.SetInt("TotalFirstTryWinsKey", value);
    }

    public static int TotalThreeStarWins
    {
        get => Prefs.GetInt("TotalThreeStarWinsKey", 0);
        set => Prefs.SetInt("TotalThreeStarWinsKey", value);
    }

    public static int IsFirstTryOnLevel
    {
        get => Prefs.GetInt("IsFirstTryOnLevelKey", 0);
        set => Prefs.SetInt("IsFirstTryOnLevelKey", value);
    }

    public static int CurrentStreak
    {
        get => Prefs.GetInt("CurrentStreak", 0);
        set => Prefs.SetInt("CurrentStreak", value);
    }

    public static int BoosterStreak
    {
        get => Prefs.GetInt("BoosterStreak", 0);
        set => Prefs.SetInt("BoosterStreak", value);
    }

    public static bool IsRatingSubmit
    {
        get => GetBool("IsRatingSubmit", false);
        set => SetBool("IsRatingSubmit", value);
    }

    public static bool IsRatingShow
    {
        get => GetBool("IsRatingShow", false);
        set => SetBool("IsRatingShow", value);
    }

    public static int ShowRatingIndex
    {
        get => Prefs.GetInt("ShowRatingIndex", 1);
        set => Prefs.SetInt("ShowRatingIndex", value);
    }

    public static int ShowRatingRemainingIndex
    {
        get => Prefs.GetInt("ShowRatingRemainingIndex", 0);
        set => Prefs.SetInt("ShowRatingRemainingIndex", value);
    }

    public static string PlayDate
    {
        get => Prefs.GetString("PlayDate", "");
        set => Prefs.SetString("PlayDate", value);
    }

    /// <summary>Ad revenue so far, kept at full precision: single precision would lose the small values ads add.</summary>
    public static double TotalRevenue
    {
        get => Prefs.GetDouble("TotalRevenue", 0d);
        set => Prefs.SetDouble("TotalRevenue", value);
    }

    public static int IsFirstTimeUser
    {
        get => Prefs.GetInt("IsFirstTimeUserKey", 0);
        set => Prefs.SetInt("IsFirstTimeUserKey", value);
    }

    public static int BuzzingTreasureComplete
    {
        get => Prefs.GetInt("BuzzingTreasureCompleted", 0);
        set => Prefs.SetInt("BuzzingTreasureCompleted", value);
    }

    public static int Backpack
    {
        get => Prefs.GetInt("Backpack", 0);
        set => Prefs.SetInt("Backpack", value);
    }

    public static int DailyRewardTimeBasedItemToBeClaim
    {
        get => Prefs.GetInt("DailyRewardTimeBasedItemToBeClaim", 0);
        set => Prefs.SetInt("DailyRewardTimeBasedItemToBeClaim", value);
    }

    /// <summary>Written at each daily reset and by the claim button; nothing reads it back.</summary>
    public static bool IsDailyRewardTimeBasedStart
    {
        set => SetBool("IsDailyRewardTimeBasedStart", value);
    }

    /// <summary>Power-up of the day of the time-based daily reward, stored as its number.</summary>
    public static PowerupType DailyRewardTimePowerUp
    {
        get => (PowerupType)Prefs.GetInt("DailyRewardTimePowerUp", 0);
        set => Prefs.SetInt("DailyRewardTimePowerUp", (int)value);
    }

    public static int SelectedSkin
    {
        get => Prefs.GetInt("SelectedSkin", 0);
        set => Prefs.SetInt("SelectedSkin", value);
    }

    public static int SelectedAvatar
    {
        get => Prefs.GetInt("SelectedAvatar", 0);
        set => Prefs.SetInt("SelectedAvatar", value);
    }

    public static int SelectedFrame
    {
        get => Prefs.GetInt("SelectedFrame", 0);
        set => Prefs.SetInt("SelectedFrame", value);
    }

    public static int LevelChestReward
    {
        get => Prefs.GetInt("LevelChestReward", 10);
        set => Prefs.SetInt("LevelChestReward", value);
    }

    public static int TotalStars
    {
        get => Prefs.GetInt("TotalStars", 0);
        set => Prefs.SetInt("TotalStars", value);
    }

    public static int StarChestReward
    {
        get => Prefs.GetInt("StarChestReward", 20);
        set => Prefs.SetInt("StarChestReward", value);
    }

    public static int FreeLootIndex
    {
        get => Prefs.GetInt("FreeLootIndex", 0);
        set => Prefs.SetInt("FreeLootIndex", value);
    }

    public static int SpinData
    {
        get => Prefs.GetInt("SpinData", 0);
        set => Prefs.SetInt("SpinData", value);
    }

    public static int FreeSpinLevel
    {
        get => Prefs.GetInt("FreeSpinLevel", 0);
        set => Prefs.SetInt("FreeSpinLevel", value);
    }

    public static int PassBadgeCount
    {
        get => Prefs.GetInt("PassBadgeCount", 0);
        set => Prefs.SetInt("PassBadgeCount", value);
    }

    public static int PassCompleteIndex
    {
        get => Prefs.GetInt("PassCompleteIndex", 0);
        set => Prefs.SetInt("PassCompleteIndex", value);
    }

    public static string PlayerName
    {
        get => Prefs.GetString("PlayerName", "");
        set => Prefs.SetString("PlayerName", value);
    }

    public static string CollectibleObjectType
    {
        get => Prefs.GetString("CollectibleObjectType", "Bag");
        set => Prefs.SetString("CollectibleObjectType", value);
    }

    public static string EventCollectibleObjectType
    {
        get => Prefs.GetString("EventCollectibleObjectType", "Trophy");
        set => Prefs.SetString("EventCollectibleObjectType", value);
    }

    public static int EventItemCollect
    {
        get => Prefs.GetInt("FootballEventItem", 0);
        set => Prefs.SetInt("FootballEventItem", value);
    }

    public static bool EventCompleted
    {
        get => GetBool("FootBallEventCompleted", false);
        set => SetBool("FootBallEventCompleted", value);
    }

    public static bool EventInfoShow
    {
        get => GetBool("FBEventInfoShow", false);
        set => SetBool("FBEventInfoShow", value);
    }

    public static int EventItemCompleted
    {
        get => Prefs.GetInt("FootBallEventItemCompleted", 0);
        set => Prefs.SetInt("FootBallEventItemCompleted", value);
    }

    public static int EventCurrency
    {
        get => Prefs.GetInt("FootBallEventCurrency", 0);
        set => Prefs.SetInt("FootBallEventCurrency", value);
    }

    /// <summary>True while the timed ad-free period runs.</summary>
    public static bool TemRemoveAd => !Timer.IsFreeAvailable(RemoveAdTimeKey);
}
