using Vorrand.Economy;
using Vorrand.Events.BuzzingTreasure;
using Vorrand.Foundation;
using Vorrand.Gameplay;
using Vorrand.Rewards;
using Vorrand.Tests.Foundation;

namespace Vorrand.Tests.Economy;

public sealed class RewardGrantTests : FoundationTest
{
    [Theory]
    [InlineData(RewardType.HoleBooster, PowerupType.HoleBooster)]
    [InlineData(RewardType.TimeFreeze, PowerupType.FreezeTime)]
    [InlineData(RewardType.Compass, PowerupType.Compass)]
    [InlineData(RewardType.HoleExpand, PowerupType.HoleSize)]
    [InlineData(RewardType.AddTime, PowerupType.AddTime)]
    [InlineData(RewardType.Vacuum, PowerupType.Magnet)]
    public void A_power_up_reward_goes_to_its_stock_or_to_unlimited_use(RewardType kind, PowerupType type)
    {
        RewardGrant.Grant(kind, 3);
        Assert.Equal(3, InventoryManager.GetPowerupCount(type));

        RewardGrant.Grant(kind, 20, asTime: true);
        Assert.Equal(3, InventoryManager.GetPowerupCount(type));
        Assert.InRange(InventoryManager.GetPowerUpTime(type).TotalMinutes, 19.9, 20.0);
    }

    [Fact]
    public void Lives_coins_and_double_bags_are_granted_by_their_own_rules_and_nothing_for_no_amount()
    {
        int coins = GameData.Coins;
        RewardGrant.Grant(RewardType.Coin, 150);
        RewardGrant.Grant(RewardType.Life, 30);
        RewardGrant.Grant(RewardType.Life, 30); // unlimited lives stack
        RewardGrant.Grant(RewardType.Bag2X, 15);
        RewardGrant.Grant(RewardType.Coin, 0);
        RewardGrant.Grant(RewardType.Coin, -40);
        RewardGrant.Grant((RewardType)42, 5);

        Assert.Equal(coins + 150, GameData.Coins);
        Assert.True(InventoryManager.HasInfiniteLives);
        Assert.InRange(Timer.RemindingTimeSpan(GameData.InfinityLifeKey).TotalMinutes, 59.9, 60.0);
        Assert.True(InventoryManager.IsBag2X());
    }

    [Theory]
    [InlineData(5, 300, "5h")]
    [InlineData(6, 360, "6h")]
    [InlineData(12, 720, "12h")]
    [InlineData(13, 13, "13m")]
    [InlineData(30, 30, "30m")]
    public void Contest_life_rewards_below_thirteen_are_hours_in_the_grant_and_in_the_label(int amount, int minutes, string label)
    {
        Assert.Equal(minutes, RewardGrant.ContestLifeMinutes(amount));
        Assert.Equal(label, RewardInfoPopup.LabelFor(new RewardInfoItem(null, amount, IsLife: true)));
    }

    public static TheoryData<BtRewardType, BtRewardClaimType> TreasureTiers()
    {
        var tiers = new TheoryData<BtRewardType, BtRewardClaimType>();
        foreach (var kind in Enum.GetValues<BtRewardType>())
            foreach (var claim in Enum.GetValues<BtRewardClaimType>())
                tiers.Add(kind, claim);
        return tiers;
    }

    [Theory]
    [MemberData(nameof(TreasureTiers))]
    public void A_treasure_tier_reads_minutes_exactly_when_its_grant_is_minutes(BtRewardType kind, BtRewardClaimType claim)
    {
        var tier = new BuzzingTreasureData { rewardType = kind, rewardClaimType = claim, rewardAmount = 4 };
        int coins = GameData.Coins;

        // The home screen's tier claim grants it this way.
        RewardGrant.Grant((RewardType)(int)kind, tier.rewardAmount, asTime: claim == BtRewardClaimType.Time);

        var stockTimes = Enum.GetValues<PowerupType>().Select(InventoryManager.GetPowerUpTime);
        bool grantedMinutes = InventoryManager.HasInfiniteLives || InventoryManager.IsBag2X() || stockTimes.Any(t => t > TimeSpan.Zero);
        bool grantedCount = GameData.Coins > coins || Enum.GetValues<PowerupType>().Any(t => InventoryManager.GetPowerupCount(t) > 0);
        Assert.NotEqual(grantedMinutes, grantedCount);
        Assert.Equal(grantedMinutes ? "4m" : "x4", tier.AmountLabel);
    }
}
