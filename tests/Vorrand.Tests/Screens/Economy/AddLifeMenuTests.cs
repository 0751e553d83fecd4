using Vorrand.Economy;
using Vorrand.Screens;
using Vorrand.Tests.Economy;

namespace Vorrand.Tests.Screens.Economy;

public sealed class AddLifeMenuTests : LivesTest
{
    private static TimeSpan LifeTimerLeft => Timer.RemindingTimeSpan(GameData.LifeTimerKey);

    private void Open(int livesLost)
    {
        for (int i = 0; i < livesLost; i++)
            InventoryManager.LoseLife();
        Tap(LifeWidget.btn!);
        Assert.Equal(MenuType.AddLife, Scene.currentMenu);
        RunFrames(1); // its buttons are wired when it starts
    }

    [Theory]
    [InlineData(249, false)]
    [InlineData(250, true)]
    public void A_refill_costs_250_coins_and_is_paid_once(int coins, bool refilled)
    {
        GameData.Coins = coins;
        Open(livesLost: 3);
        Assert.Equal("2", AddLife.totalLifeTxt!.Content);

        Tap(AddLife.addLifeBtn!);
        AddLife.AddLifeBtn(); // a second tap

        Assert.Equal(refilled ? 0 : 249, GameData.Coins);
        Assert.Equal(refilled ? 5 : 2, InventoryManager.Lives);
        Assert.Equal(refilled ? TimeSpan.Zero : TimeSpan.FromMinutes(90), LifeTimerLeft);
        Assert.Equal(refilled ? [] : ["Not enough coins", "Not enough coins"], Toasts.Shown);
        Assert.Equal(refilled ? MenuType.Main : MenuType.AddLife, Scene.currentMenu);
    }

    [Fact]
    public void A_watched_ad_gives_one_life_and_an_ad_closed_early_gives_none()
    {
        Boot();
        Open(livesLost: 2);

        Tap(AddLife.addLifeAdBtn!);
        RunSeconds(2.1f + 1.5f);
        PressClose(Primary);
        Assert.Equal(3, InventoryManager.Lives);
        Assert.Equal(MenuType.AddLife, Scene.currentMenu);

        RunSeconds(1.1f);
        Tap(AddLife.addLifeAdBtn);
        RunSeconds(2.1f + 4.1f);
        PressClose(Primary);
        Assert.Equal(4, InventoryManager.Lives);
        Assert.Equal(TimeSpan.FromMinutes(30), LifeTimerLeft);
        Assert.Equal(MenuType.Main, Scene.currentMenu);
    }

    [Fact]
    public void An_ad_reward_arriving_after_the_screen_closed_grants_nothing()
    {
        Boot();
        Open(livesLost: 2);
        Tap(AddLife.addLifeAdBtn!);
        AddLife.CloseBtn();
        RunSeconds(2.1f + 4.1f);
        PressClose(Primary);

        Assert.Equal(3, InventoryManager.Lives);
        Assert.Equal(MenuType.Main, Scene.currentMenu);
    }

    [Fact]
    public void The_screen_counts_down_and_closes_itself_once_the_last_life_is_back()
    {
        GameData.Coins = 1000;
        Open(livesLost: 1);
        Second();
        Assert.Equal("29m 59s", AddLife.timeTxt!.Content);

        Clock.Advance(TimeSpan.FromSeconds(30 * 60 - 2));
        Second();
        Assert.Equal(5, InventoryManager.Lives);
        Assert.Equal(MenuType.Main, Scene.currentMenu); // only this screen closed
        Assert.True(Home.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Lives_that_came_back_before_the_tap_are_neither_sold_nor_asked_an_ad_for(bool ad)
    {
        Boot();
        GameData.Coins = 1000;
        Open(livesLost: 1);
        InventoryManager.AddLife(1); // back without a word to the screens

        Tap((ad ? AddLife.addLifeAdBtn : AddLife.addLifeBtn)!);
        Assert.False(Manager.IsBusy);
        RunSeconds(2.1f);

        Assert.False(Primary.IsShowing);
        Assert.Equal(1000, GameData.Coins);
        Assert.Equal(MenuType.Main, Scene.currentMenu);
    }
}
