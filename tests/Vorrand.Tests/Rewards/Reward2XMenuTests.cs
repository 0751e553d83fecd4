using Vorrand.Tests.Support;
using Vorrand.Economy;
using Vorrand.Engine.Platform;
using Vorrand.Gameplay;
using Vorrand.Rewards;
using Vorrand.Screens;

namespace Vorrand.Tests.Rewards;

public sealed class Reward2XMenuTests : RewardsTest
{
    private void Show(RewardType kind, int value)
    {
        Overlay.OpenMenu(MenuType.Reward2X, m => ((Reward2XMenu)m).ShowMenu(kind, Vorrand.Art.Icons.Gift, value));
        RunFrames(1);
    }

    // What a kind put into the inventory: minutes for lives and double bags, coins, or the stock of its power-up.
    private static double Granted(RewardType kind, PowerupType? powerup, int coinsBefore) => kind switch
    {
        RewardType.Life => Math.Round(Timer.RemindingTimeSpan(GameData.InfinityLifeKey).TotalMinutes),
        RewardType.Bag2X => Math.Round(Timer.RemindingTimeSpan(GameData.Bag2XTimeKey).TotalMinutes),
        RewardType.Coin => GameData.Coins - coinsBefore,
        _ => InventoryManager.GetPowerupCount(powerup!.Value),
    };

    [Theory]
    [InlineData(RewardType.Life, null, 30)]
    [InlineData(RewardType.Coin, null, 150)]
    [InlineData(RewardType.HoleBooster, PowerupType.HoleBooster, 2)]
    [InlineData(RewardType.TimeFreeze, PowerupType.FreezeTime, 2)]
    [InlineData(RewardType.Compass, PowerupType.Compass, 3)]
    [InlineData(RewardType.HoleExpand, PowerupType.HoleSize, 1)]
    [InlineData(RewardType.AddTime, PowerupType.AddTime, 2)]
    [InlineData(RewardType.Vacuum, PowerupType.Magnet, 4)]
    [InlineData(RewardType.Bag2X, null, 15)]
    public void Each_kind_is_granted_by_its_rule_as_it_is_or_doubled_after_the_ad(RewardType kind, PowerupType? powerup, int value)
    {
        Boot();
        foreach (bool doubled in new[] { false, true })
        {
            GameData.Coins = 0;
            InventoryManager.ResetPowerUp();
            Timer.SetNextTime(GameData.InfinityLifeKey, Vorrand.Engine.Time.WallClock.UtcNow);
            Timer.SetNextTime(GameData.Bag2XTimeKey, Vorrand.Engine.Time.WallClock.UtcNow);
            Show(kind, value);
            Assert.Equal("+" + value, Reward2X.rewardObject!.text!.Content);
            if (doubled)
            {
                Tap(Reward2X.doubleBtn!);
                WatchWholeAd();
                Assert.Equal("+" + value * 2, Reward2X.rewardObject.text.Content);
            }
            else
            {
                Tap(Reward2X.closeBtn!);
            }
            Assert.Equal(value * (doubled ? 2 : 1), Granted(kind, powerup, 0));
            Assert.Equal(MenuType.Reward2X, Overlay.currentMenu); // it stays while the reward goes

            RunSeconds(2.2f);
            Assert.Equal(MenuType.None, Overlay.currentMenu);
            if (kind == RewardType.Coin)
                Assert.Equal(GameData.Coins, Counter.Shown);
        }
    }

    [Fact]
    public void Collecting_twice_or_an_ad_reward_after_collecting_grants_nothing_more()
    {
        Boot();
        Show(RewardType.Compass, 3);
        Reward2X.DoubleBtn();
        Reward2X.CloseBtn();
        Reward2X.CloseBtn();
        WatchWholeAd();

        Assert.Equal(3, InventoryManager.GetPowerupCount(PowerupType.Compass));
        Assert.True(Logged(LogLevel.Warning, "[Reward2X] The 2X reward came after the reward was collected; nothing more is granted."));
    }
}
