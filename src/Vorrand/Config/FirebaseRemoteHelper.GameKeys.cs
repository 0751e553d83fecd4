namespace Vorrand.Config;

public sealed partial class FirebaseRemoteHelper
{
    /// <summary>Applies the twenty-five game keys in their fixed order.</summary>
    public void RcData()
    {
        var rc = rcScriptable;
        TryCatch(RcKeys.RatingArray, () =>
        {
            string text = Value(RcKeys.RatingArray).StringValue;
            if (text.Length == 0)
                return;
            var ratings = ParseJson<List<int>>(text);
            // An empty schedule has no first element to fall back to.
            Require(ratings.Count > 0, "an empty rating schedule");
            if (!ratings.Contains(GameData.ShowRatingIndex))
                GameData.ShowRatingIndex = ratings[0];
            rc.ratingArray = ratings;
            log("Rating Array" + text);
        });
        Boolean(RcKeys.IsImmediateInAppUpdate, "isImmediateInAppUpdate - ", v => rc.isImmediateInAppUpdate = v);
        TryCatch(RcKeys.HoleSizeFill, () =>
        {
            string text = Value(RcKeys.HoleSizeFill).StringValue;
            log("HoleSizeFill - " + text);
            if (text.Length == 0)
                return;
            var fills = ParseJson<List<int>>(text);
            Require(fills.TrueForAll(f => f > 0), "a stage needs at least one fill");
            rc.holeSizeFill = fills;
        });
        TryCatch(RcKeys.DailyTimeBaseReward, () =>
        {
            string text = Value(RcKeys.DailyTimeBaseReward).StringValue;
            log("RcTimeBasedReward - " + text);
            if (text.Length == 0)
                return;
            rc.timeBasedReward = text;
        });
        TryCatch(RcKeys.SpinData, () =>
        {
            string text = Value(RcKeys.SpinData).StringValue;
            if (text.Length > 0)
                rc.spinData = text;
        });
        Float(RcKeys.HoleGrowthSizeIncrease, "HoleSizeIncrease", v => rc.holeSizeIncrease = v);
        Float(RcKeys.HoleMoveSpeed, "HoleMoveSpeed", v => rc.holeMoveSpeed = v);
        Json<HoleConfig>(RcKeys.LevelWiseHoleDefaultSize, "HoleDefaultSize", config =>
        {
            var sizes = config.HoleDefaultSize ?? throw new FormatException("no HoleDefaultSize");
            foreach (var size in sizes.Values)
                Require(float.IsFinite(size) && size > 0f, $"hole size {size} must be positive");
            rc.HoleDefaultSize = sizes;
        });
        Boolean(RcKeys.NewLevel, "NewLevel", v => rc.newLevel = v);
        Json<BonusLevelConfig>(RcKeys.BonusLevelConfig, "BonusLevelConfig", config =>
        {
            // The bonus test divides by the difference and reads the last listed level.
            Require(config.levelDifference > 0, "levelDifference must be positive");
            config.levels ??= [];
            config.levels.Sort();
            bonusLevelConfig = config;
        });
        Json<GrandHuntConfig>(RcKeys.GrandHuntConfig, "GrandHuntConfig ", config =>
        {
            // A level time of a few seconds would let rivals run away; a span of days would make the cap meaningless.
            Require(InRange(config.maxPlayBotTime, 60f, 86_400f), "maxPlayBotTime must be 60 to 86400 s");
            Require(InRange(config.maxBotPerLevelTime, 10f, config.maxPlayBotTime), "maxBotPerLevelTime must be 10 s to maxPlayBotTime");
            rc.grandHunt = config;
        });
        Json<StarContestConfig>(RcKeys.StarContestConfig, "StarContestConfig ", config =>
        {
            // The rate has a floor of 0.02 per second; a bound under it, or above a point a second, breaks the model.
            Require(InRange(config.maxPlayBotTime, 60f, 86_400f), "maxPlayBotTime must be 60 to 86400 s");
            Require(InRange(config.maxBotScore, 0.02f, 1f), "maxBotScore must be 0.02 to 1");
            rc.starContest = config;
        });
        Json<HoleLevelTimeConfig>(RcKeys.LevelsTime, "RcLevelTime", config =>
        {
            var times = config.LevelTime ?? throw new FormatException("no LevelTime");
            foreach (var seconds in times.Values)
                Require(seconds > 0, $"a level time of {seconds} s");
            rc.HoleLevelTime = times;
        });
        Unlock(RcKeys.SpinConfig, "SpinConfig", rc.spin, v => rc.spin = v);
        Unlock(RcKeys.DailyRewardConfig, "DailyRewardConfig", rc.dailyReward, v => rc.dailyReward = v);
        Unlock(RcKeys.FreeLootConfig, "FreeLootConfig", rc.freeLoot, v => rc.freeLoot = v);
        Unlock(RcKeys.StarEventConfig, "StarEventConfig", rc.starEvent, v => rc.starEvent = v);
        Unlock(RcKeys.DrillEventConfig, "DrillEventConfig", rc.drillEvent, v => rc.drillEvent = v);
        PositiveInt(RcKeys.ReviveCoin, "ReviveCoin", v => rc.reviveCoin = v);
        Json<List<int>>(RcKeys.ReviveTime, "ReviveTime", times =>
        {
            // Both revive kinds read their own element.
            Require(times.Count >= 2 && times[0] > 0 && times[1] > 0, "two positive revive times are needed");
            rc.reviveTime = times;
        });
        Json<List<int>>(RcKeys.ChestCoins, "ChestCoins", coins =>
        {
            // Bounds written high to low still name a range; the chest draws from the lower one.
            Require(coins.Count > 0 && coins.TrueForAll(c => c >= 0), "chest coins must be a non-empty list of non-negative amounts");
            rc.chestCoins = coins;
        });
        Boolean(RcKeys.ShowChest2X, "ShowChest2X", v => rc.showChest2X = v);
        PositiveInt(RcKeys.NotificationStartFrom, "NotificationStartFrom", v => rc.notificationStartFrom = v);
        TryCatch(RcKeys.StartCoinsAtLevel, () =>
        {
            int level = ReadInt(Value(RcKeys.StartCoinsAtLevel));
            rc.startCoinsAtLevel = level;
            log("ShowCoinsAtLevel" + Text(level));
        });
        PositiveInt(RcKeys.CoinXValue, "CoinXValue", v => rc.xCoins = v);
        TryCatch(RcKeys.CollectibleObjectType, () =>
        {
            string text = Value(RcKeys.CollectibleObjectType).StringValue;
            if (text.Length == 0)
                return;
            rc.collectibleObjectType = text;
            GameData.CollectibleObjectType = text;
            log("CollectibleObjectType" + text);
        });
        TryCatch(RcKeys.UpdateFeed, () =>
        {
            string text = Value(RcKeys.UpdateFeed).StringValue;
            if (text.Length == 0)
                return;
            rc.updateFeed = text;
            log("UpdateFeed - " + text);
        });
        TryCatch(RcKeys.AnalyticsUrl, () =>
        {
            string text = Value(RcKeys.AnalyticsUrl).StringValue;
            if (text.Length == 0)
                return;
            log("AnalyticsUrl - " + text);
            Analytics.CollectorAddress.OfferRemote(text);
        });
    }

    private static bool Positive(float value) => float.IsFinite(value) && value > 0f;

    private static bool InRange(float value, float min, float max) => float.IsFinite(value) && value >= min && value <= max;

    private void Json<T>(string key, string label, Action<T> store) => TryCatch(key, () =>
    {
        string text = Value(key).StringValue;
        if (text.Length == 0)
            return;
        store(ParseJson<T>(text));
        log(label + text);
    });

    // A gate names only what it changes: a member left out keeps the value in force, so {"unlockAt":7}
    // alone does not open the feature from level 0.
    private void Unlock(string key, string label, ItemUnlock current, Action<ItemUnlock> store) =>
        Json<UnlockFields>(key, label, fields =>
            store(new ItemUnlock(fields.startFrom ?? current.startFrom, fields.unlockAt ?? current.unlockAt)));

    private sealed class UnlockFields
    {
        public int? startFrom = null;
        public int? unlockAt = null;
    }

    private void Boolean(string key, string label, Action<bool> store) => TryCatch(key, () =>
    {
        bool value = Value(key).BooleanValue;
        store(value);
        log(label + value);
    });

    private void Float(string key, string label, Action<float> store) => TryCatch(key, () =>
    {
        float value = ReadFloat(Value(key));
        store(value);
        log(label + Text(value));
    });

    private void PositiveInt(string key, string label, Action<int> store) => TryCatch(key, () =>
    {
        long value = Value(key).LongValue;
        log(label + Text(value));
        if (value > 0)
            store(checked((int)value));
    });
}
