using Vorrand.Economy;
using Vorrand.Screens;
using Vorrand.Screens.Outcome;
using Vorrand.Screens.PreLevel;

namespace Vorrand.Tests.Screens.Outcome;

public sealed class ReviveMenuTests : OutcomeTest
{
    private ReviveMenu Revive => Outcome.Revive;

    private void Offer(bool fromBomb)
    {
        Scene.OpenMenu(MenuType.Revive, m => ((ReviveMenu)m).ShowMenu(fromBomb));
        RunFrames(1); // the buttons are wired when the screen starts
    }

    private void WatchWholeAd()
    {
        RunSeconds(2.1f + 4.1f);
        PressClose(Primary);
    }

    [Fact]
    public void Two_offers_paid_once_with_coins_and_once_with_an_ad_give_exactly_two_revives()
    {
        Boot();
        GameData.Coins = 1000;

        Offer(false);
        Assert.Equal(900, Revive.Price);
        Tap(Revive.reviveTimeCoinBtn!);
        Tap(Revive.reviveTimeCoinBtn); // a second tap on the closing offer
        Assert.Equal(100, GameData.Coins);
        Assert.Equal([35f], Level.Revives);
        Assert.Equal(MenuType.None, Scene.currentMenu);

        RunFrames(2);
        Offer(false);
        Assert.Equal(ReviveMenu.SecondRevivePrice, Revive.Price); // whatever the remote price says
        Assert.Equal("1450", Revive.reviveTimeCoinTxt!.Content);
        Tap(Revive.reviveTimeAdBtn!);
        WatchWholeAd();
        Assert.Equal([35f, 20f], Level.Revives);
        Assert.False(Revive.IsOfferOpen);
        Assert.Equal(100, GameData.Coins);
    }

    [Fact]
    public void An_ad_closed_before_its_reward_revives_nothing_and_the_offer_stays()
    {
        Boot();
        GameData.Coins = 2000;
        Offer(true);

        Tap(Revive.reviveBombAdBtn!);
        RunSeconds(2.1f + 1.5f);
        PressClose(Primary);
        RunSeconds(1f);

        Assert.Empty(Level.Revives);
        Assert.True(Revive.IsOfferOpen);
        Assert.Equal(MenuType.Revive, Scene.currentMenu);

        Tap(Revive.reviveBombCoinBtn!); // the player can still pay
        Assert.False(Revive.IsOfferOpen);
        Assert.Equal(1100, GameData.Coins);
        Assert.Empty(Level.Revives); // a bomb revive adds no time
        Assert.Equal(1, Level.BombRevives);
    }

    [Fact]
    public void A_reward_that_lands_after_the_offer_was_paid_with_coins_grants_nothing_more()
    {
        Boot();
        GameData.Coins = 900;
        Offer(false);

        Tap(Revive.reviveTimeAdBtn!);
        Tap(Revive.reviveTimeCoinBtn!); // paid while the ad was on its way
        WatchWholeAd();

        Assert.Equal([35f], Level.Revives);
        Assert.Equal(0, GameData.Coins);
    }

    [Fact]
    public void Too_few_coins_marks_the_button_and_a_tap_opens_the_coin_offer_whose_video_pays_the_difference()
    {
        Boot();
        GameData.Coins = 850;
        Offer(false);
        Assert.True(Revive.timeCoinShort!.ActiveSelf);

        Tap(Revive.reviveTimeCoinBtn!);

        Assert.Equal(850, GameData.Coins);
        Assert.Equal([ReviveMenu.NotEnoughCoins], Toasts.Shown);
        Assert.True(Revive.IsOfferOpen);
        Assert.Empty(Level.Revives);
        Assert.True(Revive.IsCoinOfferOpen);
        Assert.Equal("Watch a video for 50 coins", Revive.coinOfferText!.Content);

        Tap(Revive.coinOfferAdBtn!);
        WatchWholeAd();
        Assert.Equal(900, GameData.Coins);
        Assert.False(Revive.IsCoinOfferOpen);
        Assert.False(Revive.timeCoinShort.ActiveSelf);

        Tap(Revive.reviveTimeCoinBtn);
        Assert.Equal(0, GameData.Coins);
        Assert.Equal([35f], Level.Revives);
    }

    [Theory]
    [InlineData(false, "You'll get extra time to continue!", "The clock ran out. Add more time and keep playing!")]
    [InlineData(true, "You'll get a second chance!", "You'll get a second chance!")]
    public void The_offer_pictures_its_reason_and_says_what_a_revive_gives(bool fromBomb, string headline, string info)
    {
        GameData.Coins = 5000;
        Offer(fromBomb);

        Assert.Equal(!fromBomb, Revive.timeOutImage!.ActiveSelf);
        Assert.Equal(fromBomb, Revive.bombImage!.ActiveSelf);
        Assert.Equal(headline, Revive.text!.Content);
        Assert.Equal(info, Revive.reviveTxtInfo!.Content);
        Assert.False(Revive.timeCoinShort!.ActiveSelf || Revive.bombCoinShort!.ActiveSelf);
    }

    [Fact]
    public void Giving_up_asks_first_then_opens_the_failed_popup_which_takes_one_life()
    {
        Boot();
        Offer(false);

        Tap(Revive.closeBtn!);
        Assert.True(Revive.IsConfirmingLoss);
        Assert.Equal(MenuType.None, OverlayController.currentMenu);
        Assert.Equal(5, InventoryManager.Lives);

        Tap(Revive.closeBtn);
        var popup = PreLevel.PreLevelPopup;
        Assert.Equal(MenuType.PreLevelPopup, OverlayController.currentMenu);
        Assert.True(popup.FromGameOver);
        Assert.Equal("Failed", popup.levelNumberText!.Content);
        Assert.Equal(4, InventoryManager.Lives);

        popup.ShowMenu(true); // the same failure set up again
        Tap(Revive.closeBtn);
        Assert.Equal(4, InventoryManager.Lives);

        Tap(Revive.reviveTimeCoinBtn!); // the offer is gone
        Assert.Empty(Level.Revives);
    }

    [Fact]
    public void A_remote_revive_list_too_short_still_gives_time()
    {
        Session.RcScriptable!.reviveTime = [];
        GameData.Coins = 5000;
        Offer(false);

        Revive.ReviveWithCoinBtn();

        Assert.Equal([(float)ReviveMenu.DefaultReviveSeconds], Level.Revives);
    }
}
