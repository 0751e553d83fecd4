using System.Text.Json;
using Vorrand.Config;
using Vorrand.Engine.Content;
using Vorrand.Engine.Platform;

namespace Vorrand.Tests.Config;

public sealed class FirebaseRemoteHelperTests : RemoteConfigTest
{
    private const string Rc = "<color=#FFEA4C>[RC]</color> ";

    public static TheoryData<string, string, Func<FirebaseRemoteHelper, object>, string> KeysAndTargets => new()
    {
        { "interstitial_ad_id", """{"backFillEnable":true,"interstitialId":"i1","interstitialBackfillId":"i2"}""", h => h.adsRcDataScriptable.rcData.interstitialData, """{"backFillEnable":true,"interstitialId":"i1","interstitialBackfillId":"i2"}""" },
        { "interstitial_time_interval", "25", h => h.interstitialShowTime, "25" },
        { "rewarded_ad_id", """{"backFillEnable":false,"rewardedId":"r1","rewardedBackfillId":"r2"}""", h => h.adsRcDataScriptable.rcData.rewardedData, """{"backFillEnable":false,"rewardedId":"r1","rewardedBackfillId":"r2"}""" },
        { "banner_ad_id", "\"b1\"", h => h.adsRcDataScriptable.rcData.bannerId, "b1" },
        { "interstitial_ad_config", """{"interstitialStartFromLvl":4,"interstitialLvlDifference":3}""", h => h.adsRcDataScriptable.interstitialConfig, """{"interstitialStartFromLvl":4,"interstitialLvlDifference":3}""" },
        { "banner_ad_config", """{"bannerStartFromLvl":9,"showOnHomeScreen":false,"showOnGameplay":true}""", h => h.adsRcDataScriptable.bannerConfig, """{"bannerStartFromLvl":9,"showOnHomeScreen":false,"showOnGameplay":true}""" },
        { "appopen_ad_id", "\"a1\"", h => h.adsRcDataScriptable.rcData.appOpenId, "a1" },
        { "ad_netwok_type", "[1]", h => h.adsRcDataScriptable.rcData.adNetworks, "[1,0]" },
        { "is_show_app_open", "true", h => h.adsRcDataScriptable.isShowAppOpen, "true" },
        { "rating_array", "[2,6,12]", h => h.rcScriptable.ratingArray, "[2,6,12]" },
        { "is_immediate_in_app_update", "true", h => h.rcScriptable.isImmediateInAppUpdate, "true" },
        { "hole_size_fill", "[2,3,4]", h => h.rcScriptable.holeSizeFill, "[2,3,4]" },
        { "daily_time_base_reward", """{"day":1}""", h => h.rcScriptable.timeBasedReward, """{"day":1}""" },
        { "hole_growth_size_increase", "0.5", h => h.rcScriptable.holeSizeIncrease, "0.5" },
        { "hole_move_speed", "\"0.6\"", h => h.rcScriptable.holeMoveSpeed, "0.6" },
        { "level_wise_hole_default_size", """{"HoleDefaultSize":{"3":1.5}}""", h => h.rcScriptable.HoleDefaultSize, """{"3":1.5}""" },
        { "new_level", "true", h => h.rcScriptable.newLevel, "true" },
        { "bonus_level_config", """{"levelDifference":7,"levels":[9,4]}""", h => h.bonusLevelConfig, """{"levelDifference":7,"levels":[4,9]}""" },
        { "grand_hunt_config", """{"maxPlayBotTime":900,"maxBotPerLevelTime":120}""", h => h.rcScriptable.grandHunt, """{"maxPlayBotTime":900,"maxBotPerLevelTime":120}""" },
        { "star_contest_config", """{"maxPlayBotTime":600,"maxBotScore":0.5}""", h => h.rcScriptable.starContest, """{"maxPlayBotTime":600,"maxBotScore":0.5}""" },
        { "levels_time", """{"LevelTime":{"2":45}}""", h => h.rcScriptable.HoleLevelTime, """{"2":45}""" },
        // The hosted service carries JSON records as text; both forms are read.
        { "spin_config", "\"{\\\"startFrom\\\":4,\\\"unlockAt\\\":6}\"", h => h.rcScriptable.spin, """{"startFrom":4,"unlockAt":6}""" },
        { "daily_reward_config", """{"startFrom":1,"unlockAt":2}""", h => h.rcScriptable.dailyReward, """{"startFrom":1,"unlockAt":2}""" },
        { "free_loot_config", """{"startFrom":-1,"unlockAt":3}""", h => h.rcScriptable.freeLoot, """{"startFrom":-1,"unlockAt":3}""" },
        { "star_event_config", """{"startFrom":7,"unlockAt":8}""", h => h.rcScriptable.starEvent, """{"startFrom":7,"unlockAt":8}""" },
        { "drill_event_config", """{"startFrom":9,"unlockAt":11}""", h => h.rcScriptable.drillEvent, """{"startFrom":9,"unlockAt":11}""" },
        // A gate that leaves a member out keeps the designer's value for it (star event: 10, 15; spin: 5, 8).
        { "star_event_config", """{"unlockAt":20}""", h => h.rcScriptable.starEvent, """{"startFrom":10,"unlockAt":20}""" },
        { "spin_config", """{"startFrom":3}""", h => h.rcScriptable.spin, """{"startFrom":3,"unlockAt":8}""" },
        { "free_loot_config", "{}", h => h.rcScriptable.freeLoot, """{"startFrom":6,"unlockAt":10}""" },
        { "revive_coin", "1200", h => h.rcScriptable.reviveCoin, "1200" },
        { "revive_time", "[20,30]", h => h.rcScriptable.reviveTime, "[20,30]" },
        { "chest_coins", "[10,50]", h => h.rcScriptable.chestCoins, "[10,50]" },
        { "chest_coins", "[50,10]", h => h.rcScriptable.chestCoins, "[50,10]" }, // the chest reads it as 10 to 50
        { "show_chest_2X", "false", h => h.rcScriptable.showChest2X, "false" },
        { "notification_start_from", "7", h => h.rcScriptable.notificationStartFrom, "7" },
        { "start_coins_at_level", "12", h => h.rcScriptable.startCoinsAtLevel, "12" },
        { "coin_x_value", "3", h => h.rcScriptable.xCoins, "3" },
        { "collectible_object_type", "\"Bell\"", h => h.rcScriptable.collectibleObjectType + "/" + GameData.CollectibleObjectType, "Bell/Bell" },
    };

    [Theory]
    [MemberData(nameof(KeysAndTargets))]
    public void Each_key_fills_its_target(string key, string remoteJson, Func<FirebaseRemoteHelper, object> target, string expected)
    {
        WriteSource($$"""{ "{{key}}": {{remoteJson}} }""");
        var helper = Start(NewService());
        Assert.Equal(expected, Render(target(helper)));
        Assert.False(LogLines.Contains("Ignoring"));
    }

    [Fact]
    public void The_remote_collector_address_is_handed_on_when_applied()
    {
        Uri? taken = null;
        Vorrand.Analytics.CollectorAddress.UseRemote = u => taken = u;
        WriteSource("""{ "analytics_url": "https://rc.example/collect" }""");
        Start(NewService());
        Assert.Equal(new Uri("https://rc.example/collect"), taken);
    }

    public static TheoryData<string, string, bool, Func<FirebaseRemoteHelper, object>> BadValues => new()
    {
        { "grand_hunt_config", "\"{ not json\"", true, h => h.rcScriptable.grandHunt },
        { "star_contest_config", "\"null\"", true, h => h.rcScriptable.starContest },
        { "star_contest_config", "\"{\\\"maxPlayBotTime\\\":1800,\\\"maxBotScore\\\":0.01}\"", true, h => h.rcScriptable.starContest },
        { "star_contest_config", "\"{\\\"maxPlayBotTime\\\":5,\\\"maxBotScore\\\":0.15}\"", true, h => h.rcScriptable.starContest },
        { "grand_hunt_config", "\"{\\\"maxPlayBotTime\\\":1800,\\\"maxBotPerLevelTime\\\":3600}\"", true, h => h.rcScriptable.grandHunt },
        { "grand_hunt_config", "\"{\\\"maxPlayBotTime\\\":1e9,\\\"maxBotPerLevelTime\\\":360}\"", true, h => h.rcScriptable.grandHunt },
        { "interstitial_ad_id", "[1,2]", true, h => h.adsRcDataScriptable.rcData.interstitialData },
        { "revive_coin", "\"lots\"", true, h => h.rcScriptable.reviveCoin },
        { "revive_coin", "0", false, h => h.rcScriptable.reviveCoin },
        { "notification_start_from", "-4", false, h => h.rcScriptable.notificationStartFrom },
        { "start_coins_at_level", "99999999999", true, h => h.rcScriptable.startCoinsAtLevel },
        { "coin_x_value", "2.5", true, h => h.rcScriptable.xCoins },
        { "hole_move_speed", "\"fast\"", true, h => h.rcScriptable.holeMoveSpeed },
        { "hole_growth_size_increase", "1e300", true, h => h.rcScriptable.holeSizeIncrease },
        { "interstitial_time_interval", "-5", true, h => h.interstitialShowTime },
        { "is_immediate_in_app_update", "\"maybe\"", true, h => h.rcScriptable.isImmediateInAppUpdate },
        { "rating_array", "[]", true, h => h.rcScriptable.ratingArray },
        { "hole_size_fill", "[3,0]", true, h => h.rcScriptable.holeSizeFill },
        { "revive_time", "[30]", true, h => h.rcScriptable.reviveTime },
        { "chest_coins", "[10,-5]", true, h => h.rcScriptable.chestCoins },
        { "bonus_level_config", """{"levelDifference":0,"levels":[5]}""", true, h => h.bonusLevelConfig },
        { "levels_time", """{"LevelTime":{"3":0}}""", true, h => h.rcScriptable.HoleLevelTime },
        { "level_wise_hole_default_size", """{"HoleDefaultSize":{"3":-1}}""", true, h => h.rcScriptable.HoleDefaultSize },
        { "interstitial_ad_config", """{"interstitialStartFromLvl":2,"interstitialLvlDifference":0}""", true, h => h.adsRcDataScriptable.interstitialConfig },
        { "ad_netwok_type", "[9]", true, h => h.adsRcDataScriptable.rcData.adNetworks },
        { "spin_config", """{"startFrom":"soon"}""", true, h => h.rcScriptable.spin },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_value_that_does_not_fit_keeps_the_target_and_the_later_keys_still_apply(string key, string badJson, bool namedInLog, Func<FirebaseRemoteHelper, object> target)
    {
        // The collectible type is the last key applied: it shows that the keys after the bad one still apply.
        WriteSource($$"""{ "{{key}}": {{badJson}}, "collectible_object_type": "Bell" }""");
        var helper = Start(NewService());

        Assert.Equal(Render(target(new FirebaseRemoteHelper())), Render(target(helper)));
        Assert.Equal("Bell", helper.rcScriptable.collectibleObjectType);
        Assert.Equal(namedInLog, LogLines.Lines.Any(l => l.Level == LogLevel.Warning && l.Message.StartsWith(Rc + "Ignoring " + key + ":", StringComparison.Ordinal)));
        Assert.Equal("", RcPrefData.RcAdData);
    }

    [Fact]
    public void A_huge_value_is_refused_with_why_and_a_long_one_is_kept_but_logged_shortened()
    {
        string huge = new('x', FirebaseRemoteHelper.MaxValueLength + 1);
        string longOne = "{\"day\":1,\"pad\":\"" + new string('y', 5000) + "\"}";
        WriteSource($$"""{ "grand_hunt_config": "{{huge}}", "daily_time_base_reward": {{JsonSerializer.Serialize(longOne)}} }""");
        var designer = new RcScriptable();

        var helper = Start(NewService());

        Assert.Equal(Render(designer.grandHunt), Render(helper.rcScriptable.grandHunt));
        Assert.Equal(longOne, helper.rcScriptable.timeBasedReward);
        Assert.Contains(LogLines.Lines, l => l.Message == Rc + $"Ignoring grand_hunt_config: the value is {huge.Length} characters long, more than the {FirebaseRemoteHelper.MaxValueLength} allowed");
        var logged = Assert.Single(LogLines.Lines, l => l.Message.StartsWith(Rc + "RcTimeBasedReward - {", StringComparison.Ordinal));
        Assert.EndsWith($"… ({("RcTimeBasedReward - " + longOne).Length} characters in all)", logged.Message);
        Assert.True(logged.Message.Length < ConfigText.LoggedLength + 100);
        Assert.DoesNotContain(LogLines.Lines, l => l.Message.Contains(new string('x', 1000), StringComparison.Ordinal));
    }

    [Fact]
    public void A_first_offline_launch_takes_the_service_defaults_for_scalars_and_keeps_the_designer_records()
    {
        Device.InternetReachability = InternetReachability.NotReachable;
        WriteSource("""{ "revive_coin": 1200 }""");
        var designer = new RcScriptable();

        var helper = Start(NewService());

        var rc = helper.rcScriptable;
        Assert.True(LogLines.Contains(Rc + "No internet. Using cached/default Remote Config values."));
        Assert.Equal((900, 3, 5, -1), (rc.reviveCoin, rc.notificationStartFrom, rc.xCoins, rc.startCoinsAtLevel));
        Assert.Equal((0.33f, 0.4f, 40f), (rc.holeSizeIncrease, rc.holeMoveSpeed, helper.interstitialShowTime));
        Assert.Equal((true, false, false, false), (rc.showChest2X, rc.isImmediateInAppUpdate, rc.newLevel, helper.adsRcDataScriptable.isShowAppOpen));
        Assert.Equal(Render(designer.spin), Render(rc.spin));
        Assert.Equal(designer.ratingArray, rc.ratingArray);
        Assert.Equal("Bag", GameData.CollectibleObjectType);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_start_that_cannot_fetch_serves_the_last_activated_values(bool offline)
    {
        WriteSource("""{ "revive_coin": 1200, "spin_config": {"startFrom":4,"unlockAt":6} }""");
        Start(NewService());
        Assert.True(LogLines.Contains(Rc + "Remote Config activated. Fetch time: "));

        File.Delete(SourcePath);
        if (offline)
            Device.InternetReachability = InternetReachability.NotReachable;
        var helper = Start(NewService());

        Assert.True(LogLines.Contains(offline
            ? Rc + "No internet. Using cached/default Remote Config values."
            : Rc + "Remote Config fetch failed. Using cached values."));
        Assert.Equal(1200, helper.rcScriptable.reviveCoin);
        Assert.Equal(4, helper.rcScriptable.spin.startFrom);
    }

    [Theory]
    [InlineData(5, 3)]
    [InlineData(10, 10)]
    public void The_rating_index_moves_to_the_first_entry_only_when_the_schedule_lacks_it(int stored, int expected)
    {
        GameData.ShowRatingIndex = stored;
        WriteSource("""{ "rating_array": [3, 10, 25] }""");
        Start(NewService());
        Assert.Equal(expected, GameData.ShowRatingIndex);
    }

    [Fact]
    public void The_network_list_caches_the_whole_ad_record_and_tells_the_ad_policy()
    {
        int told = 0;
        WriteSource("""{ "banner_ad_id": "b1", "appopen_ad_id": "a1", "ad_netwok_type": [1, 0] }""");
        Start(NewService(), h => h.AdDataApplied += () => told++);

        var cached = JsonSerializer.Deserialize<AdRcData>(RcPrefData.RcAdData, JsonSettings.Options)!;
        Assert.Equal(1, told);
        Assert.Equal(("b1", "a1"), (cached.bannerId, cached.appOpenId));
        Assert.Equal([AdNetwork.AdMob, AdNetwork.None], cached.adNetworks);
    }

    [Fact]
    public void Without_a_network_list_nothing_is_cached_and_the_ad_policy_is_not_told()
    {
        int told = 0;
        WriteSource("""{ "banner_ad_id": "b1", "interstitial_ad_config": {"interstitialStartFromLvl":4,"interstitialLvlDifference":3} }""");
        var helper = Start(NewService(), h => h.AdDataApplied += () => told++);

        Assert.Equal(0, told);
        Assert.Equal("", RcPrefData.RcAdData);
        Assert.Equal(4, helper.adsRcDataScriptable.interstitialConfig.interstitialStartFromLvl);
    }

    [Fact]
    public void Without_a_service_the_registered_defaults_apply_and_the_boot_goes_on()
    {
        var helper = Start(null);
        Assert.True(helper.IsResponseApplied);
        Assert.Equal((900, 3, 5), (helper.rcScriptable.reviveCoin, helper.rcScriptable.notificationStartFrom, helper.rcScriptable.xCoins));
        Assert.Equal(Render(new RcScriptable().grandHunt), Render(helper.rcScriptable.grandHunt));
    }

    [Fact]
    public void The_response_is_applied_once_on_the_main_thread()
    {
        WriteSource("""{ "revive_coin": 1200 }""");
        int mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        var helper = Start(NewService(), h =>
        {
            h.ResponseApplied += () => threads.Add(Environment.CurrentManagedThreadId);
            h.InitializeRemoteConfig();
        });
        helper.InitializeRemoteConfig();
        helper.RemoteConfigResponse();
        RunFrames(3);

        Assert.Equal([mainThread], threads);
    }

    private static string Render(object value) => value as string ?? JsonSerializer.Serialize(value, value.GetType(), JsonSettings.Options);
}
