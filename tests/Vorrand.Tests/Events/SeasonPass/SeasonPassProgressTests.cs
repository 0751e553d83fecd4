/*
 * Checks the season pass by setting the saved values in GameData by hand, calling the statically
 * imported SeasonPassProgress methods and reading the values back. Badges come in through
 * AddBadges, CompleteTier spends them on the next tier and moves PassCompleteIndex on, and Claim
 * pays a tier below that index. EnsureSeason starts everything over once the stored end is
 * reached. The clock and the grant ledger are shared static state, so the constructor installs a
 * fixed fake clock and empties the ledger before each test.
 */
using Microsoft.Extensions.Time.Testing;
using Vorrand.Economy;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Time;
using Vorrand.Events.SeasonPass;
using Vorrand.Gameplay;
using Vorrand.Rewards;
using Vorrand.Tests.Support;
using Xunit;
using static Vorrand.Events.SeasonPass.SeasonPassProgress;

namespace Vorrand.Tests.Events.SeasonPass;

/// <summary>The season, the badges, the tiers and their claims.</summary>
public sealed class SeasonPassProgressTests : EngineTest
{
    /// <summary>
    /// 516 days after 1 January 2025, so 30-day periods counted from there put the season's end at
    /// day 540, which is 25 June 2026.
    /// </summary>
    private static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    public SeasonPassProgressTests() : base(new HostSettings { Seed = 1, Clock = new FakeTimeProvider(Now) }) => GrantLedger.Clear();

    private static FakeTimeProvider Clock => (FakeTimeProvider)WallClock.Source;

    // Tier 0 free, tier 1 a chest, tier 2 coins, and a fourth reward with no target: three tiers in both lists.
    private static BattlePassScriptable Ladder() => new()
    {
        target = [0, 3, 4],
        freePass =
        [
            Tier(PassRewardType.Compass, 2),
            new BattlePassData { passItemType = PassItemType.Chest, sprite = "icon/chest" },
            Tier(PassRewardType.Coin, 75),
            Tier(PassRewardType.HoleExpand, 15, PassClaimType.Time),
        ],
    };

    private static BattlePassData Tier(PassRewardType type, int amount, PassClaimType claim = PassClaimType.Normal) => new()
    {
        rewardItems = [new PassRewardItem { rewardType = type, rewardAmount = amount, rewardClaimType = claim }],
    };

    [Fact]
    public void The_first_badge_starts_the_season_and_its_end_resets_everything()
    {
        // Leftovers of a season whose end was never stored; AddBadges must drop these 9 badges
        // before it counts the new 2, or the result would be 11.
        GameData.PassBadgeCount = 9;
        GameData.PassCompleteIndex = 2;
        GameData.SetBool(GameData.FreePassClaimedKey(0), true);

        AddBadges(2);

        // Never set: the leftovers go, the new badges stay, the season runs to the end of its 30-day period.
        Assert.Equal(2, GameData.PassBadgeCount);
        Assert.Equal(0, GameData.PassCompleteIndex);
        Assert.False(IsClaimed(0));
        var end = Timer.NextTime(GameData.BattlePassTimeKey);
        // The end lies on a grid of SeasonDays steps from 1 January 2025, so a first badge late in
        // a period gets a shorter season.
        Assert.Equal(0, (end - new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc)).TotalDays % SeasonDays, 6);
        Assert.InRange(end - Now, TimeSpan.FromSeconds(1), TimeSpan.FromDays(SeasonDays));

        AddBadges(3);
        Assert.False(EnsureSeason(4));
        Assert.Equal(5, GameData.PassBadgeCount);

        // The end itself already counts as over, and the next end is one period after the old one,
        // so it stays on the grid.
        Clock.UtcNow = end;
        Assert.True(EnsureSeason(4));
        Assert.Equal(0, GameData.PassBadgeCount);
        Assert.Equal(end.AddDays(SeasonDays), Timer.NextTime(GameData.BattlePassTimeKey));
    }

    [Fact]
    public void Tiers_complete_one_at_a_time_and_only_while_both_lists_have_one()
    {
        var ladder = Ladder();
        Assert.Equal(3, ladder.TierCount);
        GameData.PassBadgeCount = 100;

        Assert.Equal(0, CompleteTier(ladder)); // a target of 0 needs no badge
        Assert.Equal(1, CompleteTier(ladder));
        Assert.Equal(2, CompleteTier(ladder));
        Assert.Equal(-1, CompleteTier(ladder)); // the fourth reward has no target
        Assert.Equal(3, GameData.PassCompleteIndex);
        Assert.Equal(100 - 3 - 4, GameData.PassBadgeCount);
    }

    [Fact]
    public void Short_of_the_target_nothing_completes()
    {
        GameData.PassCompleteIndex = 1;
        // Tier 1 costs 3, so 2 badges are one short and must be left unspent.
        GameData.PassBadgeCount = 2;

        Assert.Equal(-1, CompleteTier(Ladder()));
        Assert.Equal(1, GameData.PassCompleteIndex);
        Assert.Equal(2, GameData.PassBadgeCount);
    }

    [Fact]
    public void A_reached_chest_tier_books_its_chest_once_in_the_claim_that_completes_it()
    {
        var ladder = Ladder();
        GameData.PassCompleteIndex = 1;
        GameData.PassBadgeCount = 3;
        int pending = ChestClaims.Pending(TierChest);

        Assert.Equal(1, CompleteTier(ladder));

        Assert.Equal(pending + 1, ChestClaims.Pending(TierChest));
        Assert.True(IsClaimed(1));
        // CompleteTier has already marked the chest as claimed, yet Claim answers Chest and not
        // AlreadyClaimed, and books no second one.
        Assert.Equal(ClaimResult.Chest, Claim(ladder, 1));
        Assert.Equal(pending + 1, ChestClaims.Pending(TierChest));
    }

    [Fact]
    public void A_reward_tier_pays_once_when_reached_and_not_before()
    {
        var ladder = Ladder();
        int compass = InventoryManager.GetPowerupCount(PowerupType.Compass);

        // PassCompleteIndex counts completed tiers: at 0 tier 0 is still locked, at 1 it can be
        // claimed.
        Assert.Equal(ClaimResult.Locked, Claim(ladder, 0));
        GameData.PassCompleteIndex = 1;
        Assert.Equal(ClaimResult.Granted, Claim(ladder, 0));
        Assert.Equal(ClaimResult.AlreadyClaimed, Claim(ladder, 0));

        Assert.Equal(compass + 2, InventoryManager.GetPowerupCount(PowerupType.Compass));
        Assert.Equal(1, GrantLedger.Entries[LedgerSource].Count);
    }

    [Fact]
    public void A_time_reward_grants_minutes_of_unlimited_use()
    {
        var ladder = Ladder();
        // Gives the fourth reward a target, so tier 3 exists in both lists and can be claimed.
        ladder.target.Add(0);
        GameData.PassCompleteIndex = 4;

        Assert.Equal(ClaimResult.Granted, Claim(ladder, 3));

        Assert.Equal(15, Timer.RemindingTimeSpan(GameData.InfinityPowerUpKey(PowerupType.HoleSize)).TotalMinutes, 3);
    }

    [Fact]
    public void The_shipped_ladder_has_a_target_for_every_tier()
    {
        BattlePassScriptable.ResetInstance();
        var shipped = BattlePassScriptable.Instance;

        Assert.NotNull(shipped);
        // A tier needs an entry in both lists, so a surplus in either one would be out of reach.
        Assert.Equal(shipped.freePass.Count, shipped.target.Count);
        Assert.Contains(shipped.freePass, t => t.passItemType == PassItemType.Chest);
        Assert.All(shipped.freePass, t => Assert.True(t.passItemType == PassItemType.Chest || t.Reward is { rewardAmount: > 0 }));
    }
}
