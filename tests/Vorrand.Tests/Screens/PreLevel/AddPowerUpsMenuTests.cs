using Vorrand.Economy;
using Vorrand.Gameplay;
using Vorrand.Screens;
using Vorrand.Screens.PreLevel;
using Vorrand.Tests.Screens.Outcome;

namespace Vorrand.Tests.Screens.PreLevel;

public sealed class AddPowerUpsMenuTests : OutcomeTest
{
    private AddPowerUpsMenu Offer => PreLevel.AddPowerUps;

    private void Open(PowerupType type)
    {
        // Opened the way the power-up buttons open it: through the offer interface.
        OverlayController.OpenMenu(MenuType.AddPowerUp, m => ((IPowerupOffer)m).ShowMenu(type));
        RunFrames(1);
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_no_coins_and_three_more()
    {
        GameData.Coins = 900;
        Open(PowerupType.FreezeTime);
        Tap(Offer.buyBtn!);
        Offer.BuyBtn(); // a second tap after the offer closed

        Assert.Equal(0, GameData.Coins);
        Assert.Equal(3, InventoryManager.GetPowerupCount(PowerupType.FreezeTime));
        Assert.Equal(MenuType.None, OverlayController.currentMenu);
    }

    [Fact]
    public void Too_few_coins_keeps_the_offer_and_takes_nothing()
    {
        GameData.Coins = 899;
        Open(PowerupType.FreezeTime);
        Tap(Offer.buyBtn!);

        Assert.Equal(899, GameData.Coins);
        Assert.Equal(0, InventoryManager.GetPowerupCount(PowerupType.FreezeTime));
        Assert.Equal(["Not enough coins"], Toasts.Shown);
        Assert.Equal(MenuType.AddPowerUp, OverlayController.currentMenu);
    }

    [Fact]
    public void A_watched_ad_gives_one_and_an_ad_closed_early_gives_none()
    {
        Boot();
        Open(PowerupType.Magnet);
        Assert.Equal("2500", Offer.coinTxt!.Content);

        Tap(Offer.adBtn!);
        RunSeconds(2.1f + 1.5f);
        PressClose(Primary);
        Assert.Equal(0, InventoryManager.GetPowerupCount(PowerupType.Magnet));
        Assert.Equal(MenuType.AddPowerUp, OverlayController.currentMenu);

        RunSeconds(1.1f);
        Tap(Offer.adBtn);
        RunSeconds(2.1f + 4.1f);
        PressClose(Primary);
        Assert.Equal(1, InventoryManager.GetPowerupCount(PowerupType.Magnet));
        Assert.Equal(MenuType.None, OverlayController.currentMenu);
    }
}
