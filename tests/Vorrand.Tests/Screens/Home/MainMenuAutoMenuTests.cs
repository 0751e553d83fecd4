using Vorrand.Tests.Support;
using Vorrand.Screens;
using Vorrand.Screens.Home;

namespace Vorrand.Tests.Screens.Home;

public sealed class MainMenuAutoMenuTests : HomeTest
{
    private static readonly MenuType[] AutoScreens =
    [
        MenuType.SpecialEventStart, MenuType.FreeLoot, MenuType.BuzzingTreasure, MenuType.StartStarContest, MenuType.GrandHunt,
    ];

    public MainMenuAutoMenuTests()
    {
        // Every auto screen is due: the special event runs, the hunt a participant joined is over.
        Manager.SpecialEventStartTime = Start.AddDays(-1);
        Manager.SpecialEventEndTime = Start.AddDays(5);
        GameData.SetBool(GameData.GrandHuntIsPlayerParticipateKey, true);
        Timer.SetNextTime(GameData.GrandHuntTimeKey, Start.AddMinutes(-1));
    }

    private List<MenuType> QueueAgain(int level = 30)
    {
        while (Manager.GetMenu() != MenuType.None)
        {
        }
        Manager.readyShowAutoMenu = true;
        Home.AddAutoMenuOpen(level);
        return [.. Manager.AutoMenus];
    }

    [Fact]
    public void The_first_visit_of_a_run_queues_every_due_screen_in_order_and_only_once()
    {
        Manager.readyShowAutoMenu = true;
        Open(30, AutoScreens);
        Assert.Equal(AutoScreens, Manager.AutoMenus);
        Assert.False(Manager.readyShowAutoMenu);
        Assert.Equal(Start.AddHours(1), Timer.NextTime(GameData.ShowAutoMenuTimeKey));
        Assert.Equal(Start.AddHours(10), Timer.NextTime(GameData.ShowAutoMenuTime10HourKey));

        // Without the run's permission a later visit queues nothing.
        Reactivate();
        Home.AddAutoMenuOpen(30);
        Assert.Equal(AutoScreens, Manager.AutoMenus);
    }

    [Fact]
    public void Screens_that_are_not_part_of_the_game_are_never_queued()
    {
        Manager.readyShowAutoMenu = true;
        Open(30, MenuType.FreeLoot, MenuType.GrandHunt);
        Assert.Equal([MenuType.FreeLoot, MenuType.GrandHunt], Manager.AutoMenus);
    }

    [Theory]
    [InlineData(0.5, new MenuType[] { MenuType.GrandHunt })]
    [InlineData(2.0, new MenuType[] { MenuType.SpecialEventStart, MenuType.FreeLoot, MenuType.GrandHunt })]
    [InlineData(11.0, new MenuType[] { MenuType.SpecialEventStart, MenuType.FreeLoot, MenuType.BuzzingTreasure, MenuType.StartStarContest, MenuType.GrandHunt })]
    public void Later_runs_queue_the_hourly_and_the_ten_hourly_screens_only_when_their_window_is_open(double hoursLater, MenuType[] queued)
    {
        Open(30, AutoScreens);
        QueueAgain();
        Clock.Advance(TimeSpan.FromHours(hoursLater));
        Assert.Equal(queued, QueueAgain());
    }

    [Fact]
    public void A_ten_hour_window_still_running_is_not_pushed_back_by_an_hourly_visit()
    {
        Open(30, AutoScreens);
        QueueAgain();
        for (int i = 0; i < 4; i++)
        {
            Clock.Advance(TimeSpan.FromHours(2));
            Assert.DoesNotContain(MenuType.BuzzingTreasure, QueueAgain());
        }
        Assert.Equal(Start.AddHours(10), Timer.NextTime(GameData.ShowAutoMenuTime10HourKey));
        Clock.Advance(TimeSpan.FromHours(2));
        Assert.Contains(MenuType.BuzzingTreasure, QueueAgain()); // 10 hours after the first queueing
    }

    [Fact]
    public void A_clock_turned_back_and_right_again_opens_no_window_early()
    {
        Open(30, AutoScreens);
        QueueAgain();
        Clock.UtcNow -= TimeSpan.FromHours(30);
        // The ended hunt is due at every visit; nothing else opens by going back, nor by coming back half an hour on.
        Assert.Equal([MenuType.GrandHunt], QueueAgain());
        Clock.Advance(TimeSpan.FromHours(30.5));
        Assert.Equal([MenuType.GrandHunt], QueueAgain());
        Assert.Equal(Start.AddHours(1), Timer.NextTime(GameData.ShowAutoMenuTimeKey));
        Assert.Equal(Start.AddHours(10), Timer.NextTime(GameData.ShowAutoMenuTime10HourKey));
        Clock.Advance(TimeSpan.FromHours(0.5));
        Assert.Contains(MenuType.FreeLoot, QueueAgain());
    }

    [Fact]
    public void The_queue_opens_one_screen_at_a_time_and_not_over_another_screen()
    {
        Manager.readyShowAutoMenu = true;
        Open(30, AutoScreens);
        RunSeconds(0.4f); // the return ends with the first automatic screen
        Assert.Equal(MenuType.SpecialEventStart, Scene.currentMenu);

        Home.ShowAutoMenu(); // a second ask while it is open does not stack the next one on top
        Assert.Equal(MenuType.SpecialEventStart, Scene.currentMenu);
        Assert.Equal(4, Manager.AutoMenus.Count);

        Scene.CloseMenu();
        Manager.CheckAndOpenMenu(); // what a closing auto screen does
        Assert.Equal(MenuType.FreeLoot, Scene.currentMenu);
        Assert.Equal(1, Screens[MenuType.FreeLoot].Shown);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void With_an_empty_queue_the_rating_prompt_comes_after_level_2(int level, bool offered)
    {
        GameData.IsRatingShow = true;
        Open(level, MenuType.RateUs);
        RunSeconds(0.7f);
        Assert.Equal(offered ? MenuType.RateUs : MenuType.None, Overlay.currentMenu);
    }
}
