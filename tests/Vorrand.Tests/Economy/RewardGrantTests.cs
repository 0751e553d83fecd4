using Vorrand.Economy;
using Vorrand.Foundation;
using Vorrand.Gameplay;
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
    [InlineData(5, 300)]
    [InlineData(12, 720)]
    [InlineData(13, 13)]
    [InlineData(30, 30)]
    public void Contest_life_rewards_below_thirteen_are_hours(int amount, int minutes) =>
        Assert.Equal(minutes, RewardGrant.ContestLifeMinutes(amount));
}
