using Vorrand.Engine.Platform;

namespace Vorrand.Tests.Rewards;

public sealed class CoinXMultiplierTests : RewardsTest
{
    private int _callbacks;

    private void Offer(int coins, int xCoins)
    {
        Game.collectedCoins = coins;
        Game.rcScriptable.xCoins = xCoins;
        CoinX.ShowCoinX(() => _callbacks++, Counter);
        RunFrames(1);
    }

    [Theory]
    [InlineData(true, 5, 185)]
    [InlineData(false, 5, 37)]
    [InlineData(true, 0, 74)]
    [InlineData(true, -3, 74)]
    public void The_coins_of_the_level_are_paid_once_times_the_factor_after_the_ad(bool watchAd, int xCoins, int paid)
    {
        Boot();
        int balance = GameData.Coins;
        Offer(37, xCoins);
        Assert.True(CoinX.coinXParent!.ActiveSelf);
        Assert.Equal("+37", CoinX.coinsRewardObj!.text!.Content);
        Assert.Equal(xCoins >= 1 ? "X5" : "X2", CoinX.xCoins!.Content);

        if (watchAd)
        {
            Tap(CoinX.coinXBtn!);
            WatchWholeAd();
        }
        else
        {
            Tap(CoinX.tapToClaimCoinBtn!);
        }
        Assert.Equal(balance + paid, GameData.Coins);
        Assert.Equal(0, Game.collectedCoins); // cleared with the credit, so nothing is left to pay twice
        Assert.Equal(0, _callbacks);

        RunSeconds(2f);
        Assert.Equal(1, _callbacks);
        Assert.False(CoinX.coinXParent.ActiveSelf);
        Assert.Equal(balance + paid, Counter.Shown);
        Assert.Equal(xCoins < 1, Logged(LogLevel.Warning, $"[CoinX] xCoins {xCoins} is below 1; X2 is offered instead."));
    }

    [Fact]
    public void Claiming_twice_or_an_ad_reward_after_the_claim_pays_nothing_more()
    {
        Boot();
        int balance = GameData.Coins;
        Offer(37, 5);
        CoinX.CoinXBtn(); // the ad is on its way...
        CoinX.TapToClaimCoinBtn(); // ...and the player claims meanwhile, twice
        CoinX.TapToClaimCoinBtn();
        WatchWholeAd();
        RunSeconds(2f);

        Assert.Equal(balance + 37, GameData.Coins);
        Assert.Equal(1, _callbacks);
        Assert.True(Logged(LogLevel.Warning, "[CoinX] The ad reward came after the coins were claimed; nothing more is paid."));
    }

    [Fact]
    public void With_no_coins_eaten_nothing_shows_and_the_sequence_goes_on()
    {
        int balance = GameData.Coins;
        Offer(0, 5);
        Assert.Equal(1, _callbacks);
        Assert.False(CoinX.coinXParent!.ActiveSelf);
        Assert.Equal(balance, GameData.Coins);
    }
}
