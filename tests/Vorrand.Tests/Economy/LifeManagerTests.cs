using Vorrand.Economy;
using Vorrand.Screens;

namespace Vorrand.Tests.Economy;

public sealed class LifeManagerTests : LivesTest
{
    [Fact]
    public void A_fresh_install_shows_five_full_lives_and_a_tap_opens_nothing()
    {
        Assert.Equal("5", LifeWidget.totalLifeText!.Content);
        Assert.Equal("Full", Status(LifeWidget));
        Assert.False(LifeWidget.addBtn!.ActiveSelf);
        Assert.False(LifeWidget.infiniteLife!.ActiveSelf);

        Tap(LifeWidget.btn!);
        Assert.Equal(MenuType.Main, Scene.currentMenu);
    }

    [Fact]
    public void A_lost_life_counts_down_by_the_second_and_comes_back_at_the_end()
    {
        InventoryManager.LoseLife();
        Assert.Equal("4", LifeWidget.totalLifeText!.Content);
        Second();
        Assert.Equal("29m 59s", Status(LifeWidget));
        Assert.True(LifeWidget.addBtn!.ActiveSelf);
        Second();
        Assert.Equal("29m 58s", Status(LifeWidget));

        Tap(LifeWidget.btn!);
        Assert.Equal(MenuType.AddLife, Scene.currentMenu);
        Scene.CloseMenu();

        Clock.Advance(TimeSpan.FromSeconds(30 * 60 - 3));
        Second();
        Assert.Equal(5, InventoryManager.Lives);
        Assert.Equal("5", LifeWidget.totalLifeText.Content);
        Assert.Equal("Full", Status(LifeWidget));
        Assert.False(LifeWidget.addBtn.ActiveSelf);
    }

    [Fact]
    public void Unlimited_lives_show_their_time_instead_of_the_count_and_a_failed_level_costs_nothing()
    {
        InventoryManager.LoseLife();
        InventoryManager.LoseLife();
        InventoryManager.AddInfiniteLife(90);
        Second();

        Assert.Equal("1h 29m", Status(LifeWidget));
        Assert.True(LifeWidget.infiniteLife!.ActiveSelf);
        Assert.False(LifeWidget.addBtn!.ActiveSelf);
        InventoryManager.LoseLife();
        Assert.Equal(3, InventoryManager.Lives);
        Tap(LifeWidget.btn!);
        Assert.Equal(MenuType.Main, Scene.currentMenu);

        // The lives came back meanwhile; once the unlimited time is over the widget says so.
        Clock.Advance(TimeSpan.FromMinutes(90));
        Second();
        Second();
        Second();
        Assert.False(LifeWidget.infiniteLife.ActiveSelf);
        Assert.Equal("5", LifeWidget.totalLifeText!.Content);
        Assert.Equal("Full", Status(LifeWidget));
    }
}
