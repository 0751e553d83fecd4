using Vorrand.Tests.Support;
using Vorrand.Economy;
using Vorrand.Screens;

namespace Vorrand.Tests.Screens.Home;

public sealed class MainMenuTimerTests : HomeTest
{
    private static DateTime SeasonEnd(int days) => Utils.CalculateInitialSeasonEnd(days);

    [Fact]
    public void A_first_visit_starts_the_treasure_season_at_its_period_end_and_the_free_loot_two_days_out()
    {
        GameData.Backpack = 9;
        GameData.FreeLootIndex = 4;
        Open(12, MenuType.FreeLoot);
        Assert.Equal(SeasonEnd(7), Timer.NextTime(GameData.BuzzingTreasureTimeKey));
        Assert.NotEqual(Start.AddDays(7), Timer.NextTime(GameData.BuzzingTreasureTimeKey));
        Assert.Equal(0, GameData.Backpack);
        Assert.Equal(Start.AddDays(2), Timer.NextTime(GameData.FreeLootTimeKey));
        Assert.Equal(0, GameData.FreeLootIndex);
        Assert.Equal("2d 0h", Home.Features.freLootTimeTxt!.Content);
    }

    [Fact]
    public void Below_level_12_the_treasure_season_is_left_alone()
    {
        GameData.Backpack = 3;
        Open(11);
        Assert.False(Vorrand.Engine.Storage.Prefs.HasKey(GameData.BuzzingTreasureTimeKey));
        Assert.Equal(3, GameData.Backpack);
        Assert.True(Home.Bars.buzzLock!.ActiveSelf);
        Assert.False(Home.Bars.buzzBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_treasure_season_ends_on_the_tick_after_its_time_and_starts_the_next_one_with_nothing_collected()
    {
        Timer.SetNextTime(GameData.BuzzingTreasureTimeKey, Start.AddSeconds(2));
        GameData.Backpack = 7;
        GameData.BuzzingTreasureComplete = 2;
        Open(20);
        Assert.Equal(7, GameData.Backpack);
        Assert.Equal("0m 2s", Home.Bars.buzzTimeTxt!.Content);

        Clock.Advance(TimeSpan.FromSeconds(3));
        EventHandler.InvokeOnSecondTick();
        Assert.Equal(0, GameData.Backpack);
        Assert.Equal(0, GameData.BuzzingTreasureComplete);
        Assert.Equal(SeasonEnd(7), Timer.NextTime(GameData.BuzzingTreasureTimeKey));
        Assert.StartsWith("0/", Home.Bars.buzzCountTxt!.Content);
    }

    [Fact]
    public void A_clock_turned_back_grants_nothing_and_locks_no_countdown_past_its_own_period()
    {
        Open(20, MenuType.FreeLoot);
        GameData.Backpack = 6;
        GameData.FreeLootIndex = 3;
        Clock.UtcNow -= TimeSpan.FromDays(20);
        EventHandler.InvokeOnSecondTick();

        Assert.Equal(6, GameData.Backpack);          // no new season
        Assert.Equal(3, GameData.FreeLootIndex);     // no fresh loot table
        Assert.Equal(SeasonEnd(7), Timer.NextTime(GameData.BuzzingTreasureTimeKey));
        Assert.Equal(Start.AddDays(2), Timer.NextTime(GameData.FreeLootTimeKey));
        Assert.Equal(SeasonEnd(3), Timer.NextTime(GameData.GrandHuntTimeKey));
    }

    [Theory]
    [InlineData(-5.0, false, false, "Finished")]
    [InlineData(0.0, false, false, "0m 0s")]
    [InlineData(90.0, false, false, "1m 30s")]
    [InlineData(90.0, true, true, "Finished")]
    [InlineData(90.0, true, false, "1m 30s")]
    public void The_star_contest_reads_finished_only_past_its_end_or_when_the_players_contest_is_done(
        double secondsLeft, bool joined, bool finished, string label)
    {
        Timer.SetNextTime(GameData.StarContestTimeKey, Start.AddSeconds(secondsLeft));
        GameData.SetBool(GameData.StarContestIsPlayerParticipateKey, joined);
        GameData.SetBool(GameData.StarContestFinishedKey, finished);
        Open(20);
        Assert.Equal(label, Home.Features.starContestTxt!.Content);
    }

    [Fact]
    public void A_hunt_that_is_over_reads_finished_for_a_participant_once_flagged()
    {
        Timer.SetNextTime(GameData.GrandHuntTimeKey, Start.AddSeconds(-1));
        GameData.SetBool(GameData.GrandHuntIsPlayerParticipateKey, true);
        Open(25, MenuType.GrandHunt);
        Assert.Equal("Finished", Home.Features.huntTimeTxt!.Content);
        Assert.True(GameData.IsBool(GameData.GrandHuntFinishedKey));
        Assert.True(Home.Features.huntBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_hunt_that_is_over_for_someone_who_never_joined_hides_and_the_next_three_day_season_begins()
    {
        Timer.SetNextTime(GameData.GrandHuntTimeKey, Start.AddSeconds(-1));
        Open(25, MenuType.GrandHunt);
        Assert.False(Home.Features.huntBtn!.GameObject.ActiveSelf);
        Assert.Equal(SeasonEnd(3), Timer.NextTime(GameData.GrandHuntTimeKey));
        Assert.False(GameData.IsBool(GameData.GrandHuntFinishedKey));

        Reactivate();
        Assert.True(Home.Features.huntBtn.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_special_event_button_stands_beside_play_while_the_event_runs_and_goes_when_it_ends()
    {
        Manager.SpecialEventStartTime = Start.AddDays(-1);
        Manager.SpecialEventEndTime = Start.AddSeconds(2);
        Open(20, MenuType.SpecialEvent);
        Assert.True(Home.Play.specialEventBtn!.GameObject.ActiveSelf);
        Assert.Equal(Home.Play.eventBtnSize, Home.Play.playParent!.SizeDelta);

        Clock.Advance(TimeSpan.FromSeconds(3));
        EventHandler.InvokeOnSecondTick();
        Assert.False(Home.Play.specialEventBtn.GameObject.ActiveSelf);
        Reactivate();
        Assert.Equal(Home.Play.defaultBtnSize, Home.Play.playParent.SizeDelta);
    }

    [Fact]
    public void The_home_screen_runs_at_the_end_of_the_calendar_without_throwing()
    {
        Clock.UtcNow = new DateTime(9999, 12, 31, 23, 58, 0, DateTimeKind.Utc);
        InventoryManager.LoseLife();
        InventoryManager.AddInfiniteLife(90);
        InventoryManager.AddBag2XTime(90);
        Open(40, MenuType.FreeLoot, MenuType.BuzzingTreasure, MenuType.DailyRewardTimeBase, MenuType.StarContest,
            MenuType.GrandHunt, MenuType.BattlePass, MenuType.Spin, MenuType.SpecialEvent);

        for (int second = 0; second < 30; second++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            RunFrames(60);
        }
        InventoryManager.LoseLife();

        Assert.True(Timer.RemindingTimeSpan(GameData.InfinityLifeKey) > TimeSpan.Zero, "unlimited lives still run");
        Assert.Equal(DateTime.MaxValue.ToFileTimeUtc(), Timer.NextTime(GameData.InfinityLifeKey).ToFileTimeUtc());
    }

    [Theory]
    [InlineData("not a time")]
    [InlineData("-5")]
    [InlineData("999999999999999999")]
    public void A_garbage_stored_time_is_warned_about_once_not_every_second(string garbage)
    {
        using var log = new Storage.LogCapture();
        Vorrand.Engine.Storage.Prefs.SetString(GameData.LifeTimerKey, garbage);
        Vorrand.Engine.Storage.Prefs.SetString(GameData.InfinityLifeKey, garbage);
        // The lives come back with the seconds, so their countdown is read on every one of them.
        new Vorrand.Engine.Scenes.GameObject("InventoryManager").AddComponent<InventoryManager>();
        Open(40);

        for (int second = 0; second < 5; second++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            RunFrames(60);
        }

        string[] warnings = [.. log.At(Vorrand.Engine.Platform.LogLevel.Warning)];
        Assert.NotEmpty(warnings);
        Assert.Equal(warnings.Distinct(), warnings);
    }
}
