using System.Globalization;
using Vorrand.Economy;
using Vorrand.Foundation;
using Vorrand.Gameplay;
using Timer = Vorrand.Foundation.Timer;

namespace Vorrand.Desktop;

/// <summary>
/// One feature's state at the end of the run: whether it is open to the player, whether the player is in it, how
/// far along it is (<paramref name="stage"/>) and when its season or countdown ends (UTC, null when none runs).
/// </summary>
public sealed record FeatureReport(bool unlocked, bool joined, int stage, string? seasonEnd)
{
    /// <summary>
    /// The features the game has: lives (stage: lives held; ends: the countdown to a full set), the level and star
    /// chests (stage: the level or star count the next chest opens at), the buzzing treasure (stage: tiers claimed),
    /// the free loot (stage: the loot reached), the bonus level (stage: the next level with one to play), the daily
    /// reward (stage: items taken this cycle; ends: the cycle) the spin wheel (stage: the wheel set; ends: the free
    /// spin's cooldown) and the hole skins (stage: skins owned).
    /// </summary>
    public static SortedDictionary<string, FeatureReport> AtExit()
    {
        int level = GameData.CurrentLevel;
        var rc = LevelServices.Session?.RcScriptable ?? new Config.RcScriptable();
        bool freeLoot = rc.freeLoot.IsUnlocked(level);
        return new SortedDictionary<string, FeatureReport>(StringComparer.Ordinal)
        {
            ["lives"] = new(true, true, InventoryManager.Lives, Ends(GameData.LifeTimerKey)),
            ["levelChest"] = new(true, true, GameData.LevelChestReward, null),
            ["starChest"] = new(true, true, GameData.StarChestReward, null),
            ["buzzingTreasure"] = new(true, true, GameData.BuzzingTreasureComplete, Ends(GameData.BuzzingTreasureTimeKey)),
            ["freeLoot"] = new(freeLoot, freeLoot, GameData.FreeLootIndex, Ends(GameData.FreeLootTimeKey)),
            // joined: analytics allowed; stage: the stored answer (0 none, 1 agreed, 2 declined, 3 chosen).
            // joined: a bought skin is worn; stage: skins owned.
            ["skins"] = new(true, Profile.SkinScriptable.Default.EquippedIndex() > 0, Profile.SkinScriptable.Default.OwnedCount(), null),
            ["consent"] = new(true, Ads.ConsentManager.AnswerAllowsAnalytics, (int)Ads.ConsentManager.Status, null),
            ["bonusLevel"] = BonusLevel(level),
            // Special event: stage = stages completed; joined once the rules were seen.
            ["specialEvent"] = new(level >= Screens.Home.HomePlayButton.SpecialEventLevel, GameData.EventInfoShow, GameData.EventItemCompleted, null),
            // Season pass: stage = tiers completed this season.
            ["seasonPass"] = new(level >= Screens.Home.HomeFeatureButtons.SeasonPassLevel, Timer.RemindingTimeSpan(GameData.BattlePassTimeKey) > TimeSpan.Zero,
                GameData.PassCompleteIndex, Ends(GameData.BattlePassTimeKey)),
            ["starContest"] = RaceReports.StarContest(level),
            ["grandHunt"] = RaceReports.GrandHunt(level),
            ["dailyReward"] = new(rc.dailyReward.IsUnlocked(level), true, GameData.DailyRewardTimeBasedItemToBeClaim, Ends(GameData.DailyRewardTimeBasedResetTimeKey)),
            ["spinWheel"] = new(rc.spin.IsUnlocked(level), true, GameData.SpinData, Ends(GameData.LastFreeTurnTimeTicksKey)),
        };
    }

    // Scheduled when a bonus level lies ahead; joined when the next level to play is one; stage: that level's number.
    private static FeatureReport BonusLevel(int level)
    {
        int next = Flow.BonusSchedule.Next(Flow.BonusSchedule.LastRules, level);
        return new(next > 0, next == level, next, null);
    }

    private static string? Ends(string timerKey) =>
        Timer.RemindingTimeSpan(timerKey) > TimeSpan.Zero
            ? Timer.NextTime(timerKey).ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture)
            : null;
}
