namespace Vorrand.Config;

/// <summary>The remote configuration keys, spelled once.</summary>
public static class RcKeys
{
    public const string InterstitialAdId = "interstitial_ad_id";
    public const string InterstitialTimeInterval = "interstitial_time_interval";
    public const string RewardedAdId = "rewarded_ad_id";
    public const string BannerAdId = "banner_ad_id";
    public const string InterstitialAdConfig = "interstitial_ad_config";
    public const string BannerAdConfig = "banner_ad_config";
    public const string AppOpenAdId = "appopen_ad_id";
    public const string AdNetworkType = "ad_netwok_type";
    public const string IsShowAppOpen = "is_show_app_open";

    public const string RatingArray = "rating_array";
    public const string IsImmediateInAppUpdate = "is_immediate_in_app_update";
    public const string HoleSizeFill = "hole_size_fill";
    public const string DailyTimeBaseReward = "daily_time_base_reward";
    public const string HoleGrowthSizeIncrease = "hole_growth_size_increase";
    public const string HoleMoveSpeed = "hole_move_speed";
    public const string LevelWiseHoleDefaultSize = "level_wise_hole_default_size";
    public const string NewLevel = "new_level";
    public const string BonusLevelConfig = "bonus_level_config";
    public const string GrandHuntConfig = "grand_hunt_config";
    public const string StarContestConfig = "star_contest_config";
    public const string LevelsTime = "levels_time";
    public const string SpinConfig = "spin_config";
    public const string DailyRewardConfig = "daily_reward_config";
    public const string FreeLootConfig = "free_loot_config";
    public const string SpinData = "spin_data";
    public const string StarEventConfig = "star_event_config";
    public const string DrillEventConfig = "drill_event_config";
    public const string ReviveCoin = "revive_coin";
    public const string ReviveTime = "revive_time";
    public const string ChestCoins = "chest_coins";
    public const string ShowChest2X = "show_chest_2X";
    public const string NotificationStartFrom = "notification_start_from";
    public const string StartCoinsAtLevel = "start_coins_at_level";
    public const string CoinXValue = "coin_x_value";
    public const string CollectibleObjectType = "collectible_object_type";
    public const string UpdateFeed = "update_feed";
    public const string AnalyticsUrl = "analytics_url";

    /// <summary>Seconds between interstitials until the remote value says otherwise; the one default of the interval.</summary>
    public const float InterstitialTimeIntervalDefault = 40f;

    /// <summary>The service default of every key, registered before the first fetch.</summary>
    public static IReadOnlyDictionary<string, object> Defaults { get; } = new Dictionary<string, object>
    {
        [InterstitialAdId] = "",
        [InterstitialTimeInterval] = (double)InterstitialTimeIntervalDefault,
        [RewardedAdId] = "",
        [BannerAdId] = "",
        [InterstitialAdConfig] = "",
        [BannerAdConfig] = "",
        [AppOpenAdId] = "",
        [AdNetworkType] = "",
        [IsShowAppOpen] = false,
        [RatingArray] = "",
        [IsImmediateInAppUpdate] = false,
        [HoleSizeFill] = "",
        [DailyTimeBaseReward] = "",
        [HoleGrowthSizeIncrease] = 0.33,
        [HoleMoveSpeed] = 0.4,
        [LevelWiseHoleDefaultSize] = "",
        [NewLevel] = false,
        [BonusLevelConfig] = "",
        [GrandHuntConfig] = "",
        [StarContestConfig] = "",
        [LevelsTime] = "",
        [SpinConfig] = "",
        [DailyRewardConfig] = "",
        [FreeLootConfig] = "",
        [SpinData] = "",
        [StarEventConfig] = "",
        [DrillEventConfig] = "",
        [ReviveCoin] = 900L,
        [ReviveTime] = "",
        [ChestCoins] = "",
        [ShowChest2X] = true,
        [NotificationStartFrom] = 3L,
        [StartCoinsAtLevel] = -1L,
        [CoinXValue] = 5L,
        [CollectibleObjectType] = "Bag",
        [UpdateFeed] = "",
        [AnalyticsUrl] = "",
    };
}
