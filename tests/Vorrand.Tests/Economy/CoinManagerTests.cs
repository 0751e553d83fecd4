using System.Numerics;
using Vorrand.Economy;

namespace Vorrand.Tests.Economy;

public sealed class CoinManagerTests : LivesTest
{
    [Fact]
    public void The_counter_shows_the_balance_in_short_form_and_follows_every_change()
    {
        Assert.Equal("100", CoinWidget.text!.Content); // fresh install
        GameData.Coins = 12_400;
        InventoryManager.AddCoins(50);
        Assert.Equal("12.45K", CoinWidget.text.Content);
        Assert.Same(Coins.coin!.RectTransform, CoinWidget.coinTransform);
    }

    [Fact]
    public void Counting_up_punches_the_counter_once_and_its_own_count_cannot_write_over_the_amount()
    {
        Coins.SetValue(5000, 0.6f);
        CoinWidget.AddCoinWithAnimation(1500);
        RunFrames(4);
        Assert.True(CoinWidget.Transform.LocalScale.X > 1.01f);

        RunFrames(60);
        Assert.Equal(Vector3.One, CoinWidget.Transform.LocalScale);
        Assert.Equal("1.50K", CoinWidget.text!.Content);
    }
}
