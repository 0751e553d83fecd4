using Vorrand.Engine.Storage;
using Vorrand.Gameplay;
using Vorrand.Profile;
using Xunit;

namespace Vorrand.Tests.Foundation;

public sealed class GameDataTests : FoundationTest
{
    // Every readable property of the saved state: its key, how it is stored, its fresh-install
    // value and a value to write that differs from it.
    private sealed record Row(string Key, PreferenceKind Kind, object Fresh, object Written, Func<object> Get, Action<object> Set);

    private static Row Int(string key, int fresh, Func<int> get, Action<int> set) =>
        new(key, PreferenceKind.Int, fresh, fresh + 41, () => get(), v => set((int)v));

    private static Row Bool(string key, bool fresh, Func<bool> get, Action<bool> set) =>
        new(key, PreferenceKind.Int, fresh, !fresh, () => get(), v => set((bool)v));

    private static Row Float(string key, float fresh, Func<float> get, Action<float> set) =>
        new(key, PreferenceKind.Float, fresh, 0.25f, () => get(), v => set((float)v));

    private static Row Text(string key, string fresh, Func<string> get, Action<string> set) =>
        new(key, PreferenceKind.String, fresh, "Player4321", () => get(), v => set((string)v));

    private static readonly Row[] Rows =
    [
        Int("CurrentLevelKey", 1, () => GameData.CurrentLevel, v => GameData.CurrentLevel = v),
        Int("FootballEvent_CurrentLevel", 1, () => GameData.EventCurrentLevel, v => GameData.EventCurrentLevel = v),
        Int("Coins", 100, () => GameData.Coins, v => GameData.Coins = v),
        Int("Life", 5, () => GameData.Life, v => GameData.Life = v),
        Bool("MUSIC_KEY", true, () => GameData.Music, v => GameData.Music = v),
        Bool("SOUND_KEY", true, () => GameData.Sound, v => GameData.Sound = v),
        Bool("VIBRATE_KEY", true, () => GameData.Vibrate, v => GameData.Vibrate = v),
        Float("MUSIC_VOLUME_KEY", 1f, () => GameData.MusicVolume, v => GameData.MusicVolume = v),
        Float("SOUND_VOLUME_KEY", 1f, () => GameData.SoundVolume, v => GameData.SoundVolume = v),
        Int("LongestWinStreakKey", 0, () => GameData.LongestWinStreak, v => GameData.LongestWinStreak = v),
        Int("TotalFirstTryWinsKey", 0, () => GameData.TotalFirstTryWins, v => GameData.TotalFirstTryWins = v),
        Int("TotalThreeStarWinsKey", 0, () => GameData.TotalThreeStarWins, v => GameData.TotalThreeStarWins = v),
        Int("IsFirstTryOnLevelKey", 0, () => GameData.IsFirstTryOnLevel, v => GameData.IsFirstTryOnLevel = v),
        Int("CurrentStreak", 0, () => GameData.CurrentStreak, v => GameData.CurrentStreak = v),
        Int("BoosterStreak", 0, () => GameData.BoosterStreak, v => GameData.BoosterStreak = v),
        Bool("IsRatingSubmit", false, () => GameData.IsRatingSubmit, v => GameData.IsRatingSubmit = v),
        Bool("IsRatingShow", false, () => GameData.IsRatingShow, v => GameData.IsRatingShow = v),
        Int("ShowRatingIndex", 1, () => GameData.ShowRatingIndex, v => GameData.ShowRatingIndex = v),
        Int("ShowRatingRemainingIndex", 0, () => GameData.ShowRatingRemainingIndex, v => GameData.ShowRatingRemainingIndex = v),
        Text("PlayDate", "", () => GameData.PlayDate, v => GameData.PlayDate = v),
        new("TotalRevenue", PreferenceKind.Float, 0d, 0.5d, () => GameData.TotalRevenue, v => GameData.TotalRevenue = (double)v),
        Int("IsFirstTimeUserKey", 0, () => GameData.IsFirstTimeUser, v => GameData.IsFirstTimeUser = v),
        Int("BuzzingTreasureCompleted", 0, () => GameData.BuzzingTreasureComplete, v => GameData.BuzzingTreasureComplete = v),
        Int("Backpack", 0, () => GameData.Backpack, v => GameData.Backpack = v),
        Int("DailyRewardTimeBasedItemToBeClaim", 0, () => GameData.DailyRewardTimeBasedItemToBeClaim, v => GameData.DailyRewardTimeBasedItemToBeClaim = v),
        new("DailyRewardTimePowerUp", PreferenceKind.Int, PowerupType.HoleSize, PowerupType.AddTime,
            () => GameData.DailyRewardTimePowerUp, v => GameData.DailyRewardTimePowerUp = (PowerupType)v),
        Int("SelectedSkin", 0, () => GameData.SelectedSkin, v => GameData.SelectedSkin = v),
        Int("SelectedAvatar", 0, () => GameData.SelectedAvatar, v => GameData.SelectedAvatar = v),
        Int("SelectedFrame", 0, () => GameData.SelectedFrame, v => GameData.SelectedFrame = v),
        Int("LevelChestReward", 10, () => GameData.LevelChestReward, v => GameData.LevelChestReward = v),
        Int("TotalStars", 0, () => GameData.TotalStars, v => GameData.TotalStars = v),
        Int("StarChestReward", 20, () => GameData.StarChestReward, v => GameData.StarChestReward = v),
        Int("FreeLootIndex", 0, () => GameData.FreeLootIndex, v => GameData.FreeLootIndex = v),
        Int("SpinData", 0, () => GameData.SpinData, v => GameData.SpinData = v),
        Int("FreeSpinLevel", 0, () => GameData.FreeSpinLevel, v => GameData.FreeSpinLevel = v),
        Int("PassBadgeCount", 0, () => GameData.PassBadgeCount, v => GameData.PassBadgeCount = v),
        Int("PassCompleteIndex", 0, () => GameData.PassCompleteIndex, v => GameData.PassCompleteIndex = v),
        Text("PlayerName", "", () => GameData.PlayerName, v => GameData.PlayerName = v),
        Text("CollectibleObjectType", "Bag", () => GameData.CollectibleObjectType, v => GameData.CollectibleObjectType = v),
        Text("EventCollectibleObjectType", "Trophy", () => GameData.EventCollectibleObjectType, v => GameData.EventCollectibleObjectType = v),
        Int("FootballEventItem", 0, () => GameData.EventItemCollect, v => GameData.EventItemCollect = v),
        Bool("FootBallEventCompleted", false, () => GameData.EventCompleted, v => GameData.EventCompleted = v),
        Bool("FBEventInfoShow", false, () => GameData.EventInfoShow, v => GameData.EventInfoShow = v),
        Int("FootBallEventItemCompleted", 0, () => GameData.EventItemCompleted, v => GameData.EventItemCompleted = v),
        Int("FootBallEventCurrency", 0, () => GameData.EventCurrency, v => GameData.EventCurrency = v),
    ];

    private static readonly Dictionary<string, Row> ByKey = Rows.ToDictionary(r => r.Key);

    public static TheoryData<string> Keys => new(Rows.Select(r => r.Key));

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_fresh_install_reads_the_default_and_writes_nothing(string key)
    {
        var row = ByKey[key];

        Assert.Equal(row.Fresh, row.Get());
        Assert.Empty(Store.Writes);
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_property_writes_its_own_key_in_its_own_kind_and_reads_it_back(string key)
    {
        var row = ByKey[key];

        row.Set(row.Written);

        Assert.Equal([key], Store.Writes);
        Assert.Equal(row.Kind, Store.Raw(key)!.Value.Kind);
        Assert.Equal(row.Written, row.Get());
    }

    [Fact]
    public void Booleans_are_stored_as_one_and_zero()
    {
        GameData.Music = false;
        Assert.Equal(0, Prefs.GetInt("MUSIC_KEY", -1));
        GameData.Music = true;
        Assert.Equal(1, Prefs.GetInt("MUSIC_KEY", -1));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(0)]
    public void A_bool_reads_true_only_for_one(int stored)
    {
        Prefs.SetInt("SOUND_KEY", stored);
        Prefs.SetInt("IsRatingShow", stored);
        Prefs.SetInt("SkinUnlock_3", stored);

        Assert.False(GameData.Sound);
        Assert.False(GameData.IsRatingShow);
        Assert.False(GameData.IsBool("SkinUnlock_3"));
    }

    [Fact]
    public void Total_revenue_keeps_every_small_ad_value_and_reads_a_total_saved_in_single_precision()
    {
        Prefs.SetFloat("TotalRevenue", 0.25f); // as older builds saved it
        Assert.Equal(0.25, GameData.TotalRevenue);

        // A thousand ads worth a hundred-thousandth each: single precision would drift off the sum.
        GameData.TotalRevenue = 1234.5;
        for (int i = 0; i < 1000; i++)
            GameData.TotalRevenue += 0.00001;
        Assert.Equal(1234.51, GameData.TotalRevenue, 9);
    }

    [Fact]
    public void The_daily_reward_start_flag_is_written_only()
    {
        GameData.IsDailyRewardTimeBasedStart = true;
        Assert.Equal(1, Prefs.GetInt("IsDailyRewardTimeBasedStart", -1));
        GameData.IsDailyRewardTimeBasedStart = false;
        Assert.Equal(0, Prefs.GetInt("IsDailyRewardTimeBasedStart", -1));
    }

    [Fact]
    public void The_ad_free_period_runs_until_its_countdown_ends()
    {
        Assert.False(GameData.TemRemoveAd);

        Timer.SetNextTime("RemoveAdTime", Start.AddMinutes(30));
        Assert.True(GameData.TemRemoveAd);

        Clock.Advance(TimeSpan.FromMinutes(30));
        Assert.False(GameData.TemRemoveAd);
    }

    [Fact]
    public void Every_countdown_reads_as_expired_on_a_fresh_install()
    {
        string[] countdowns =
        [
            GameData.LifeTimerKey, GameData.InfinityLifeKey, GameData.InfinityPowerUpKey(PowerupType.Magnet),
            GameData.Bag2XTimeKey, GameData.RemoveAdTimeKey, GameData.LastFreeTurnTimeTicksKey,
            GameData.StarContestTimeKey, GameData.GrandHuntTimeKey, GameData.BattlePassTimeKey,
            GameData.BuzzingTreasureTimeKey, GameData.FreeLootTimeKey, GameData.DailyRewardTimeBasedResetTimeKey,
            GameData.ShowAutoMenuTimeKey, GameData.ShowAutoMenuTime10HourKey,
        ];

        Assert.All(countdowns, key => Assert.True(Timer.IsFreeAvailable(key), key));
        Assert.Empty(Store.Writes);
    }

    [Fact]
    public void Generic_accessors_pass_straight_through()
    {
        Assert.Equal(7, GameData.GetInt("GH_Stage", 7));
        Assert.Equal("fallback", GameData.GetString("GH_Data", "fallback"));
        Assert.False(GameData.IsBool("GH_Finished"));

        GameData.SetInt("GH_Stage", 3);
        GameData.SetString("GH_Data", "[]");
        GameData.SetBool("GH_Finished", true);

        Assert.Equal(3, Prefs.GetInt("GH_Stage"));
        Assert.Equal("[]", Prefs.GetString("GH_Data"));
        Assert.Equal(1, Prefs.GetInt("GH_Finished"));
        Assert.True(GameData.IsBool("GH_Finished"));
    }

    public static TheoryData<string, string> BuiltKeys => new()
    {
        { GameData.PowerUpKey(PowerupType.HoleSize), "HoleSizePowerUpKey" },
        { GameData.PowerUpKey(PowerupType.AddTime), "AddTimePowerUpKey" },
        { GameData.PowerUpUnlockedKey(PowerupType.Magnet), "Magnet_powerup_unlocked" },
        { GameData.FreeClaimedKey(PowerupType.FreezeTime), "FreezeTime_free_claimed" },
        { GameData.InfinityPowerUpKey(PowerupType.HoleBooster), "InfinityPowerUpHoleBooster" },
        { GameData.InfinityPowerUpKey(PowerupType.Compass), "InfinityPowerUpCompass" },
        { GameData.BonusLevelCompleteKey(25), "BonusLevelComplete_25" },
        { GameData.ProfileItemUnlockKey(ProfileType.Avatar, 4), "Player_Avatar_4" },
        { GameData.ProfileItemUnlockKey(ProfileType.Frame, 12), "Player_Frame_12" },
        { GameData.SkinUnlockKey(0), "SkinUnlock_0" },
        { GameData.EventPassDayKey(3), "FootballEventPassDay_3" },
        { GameData.FreePassClaimedKey(-1), "FreePassClaimed_-1" },
        { GameData.FreePassClaimedKey(10), "FreePassClaimed_10" },
    };

    [Theory]
    [MemberData(nameof(BuiltKeys))]
    public void Keys_built_at_run_time_follow_the_save_format(string built, string expected) =>
        Assert.Equal(expected, built);
}
