using Microsoft.Extensions.Time.Testing;
using Vorrand.Economy;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Storage;
using Vorrand.Engine.Time;
using Vorrand.Gameplay;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Economy;

/// <summary>Lives and timed grants across runs of the game while its clock is moved forward or back.</summary>
public sealed class LifeClockTests : EngineTest
{
    private static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    public LifeClockTests() : base(new HostSettings { Seed = 1, Clock = new FakeTimeProvider(Start) })
    {
    }

    private static FakeTimeProvider Clock => (FakeTimeProvider)WallClock.Source;

    // What the saved countdown itself says, not the capped reading.
    private static TimeSpan StoredLeft => Timer.RemindingTimeSpan(GameData.LifeTimerKey) is var t && t > TimeSpan.Zero ? t : TimeSpan.Zero;

    private static TimeSpan NextLife => InventoryManager.NextLifeFromRemaining(InventoryManager.LifeTimerLeft.TotalSeconds, 1800);

    // One run of the game: the inventory starts and looks at the clock, then the game is closed.
    private void Launch()
    {
        var go = new GameObject("InventoryManager");
        go.AddComponent<InventoryManager>();
        RunFrames(1);
        GameObject.DestroyImmediate(go);
    }

    private static void Lose(int lives)
    {
        for (int i = 0; i < lives; i++)
            InventoryManager.LoseLife();
    }

    [Theory]
    [InlineData(3, 95, 5, 0)]          // from 2 lives (90 minutes to full): full, nothing counting
    [InlineData(3, 50, 3, 600)]        // 40 minutes left: the next life in 10
    [InlineData(5, 95, 3, 1500)]       // from none (150 minutes): 55 left, the next in 25
    [InlineData(5, 60 * 24 * 3, 5, 0)] // days later: still five
    public void Moving_the_clock_on_while_closed_gives_back_the_lives_due_and_no_more(int lost, int minutes, int lives, int nextSeconds)
    {
        Launch();
        Lose(lost);
        Clock.Advance(TimeSpan.FromMinutes(minutes));
        Launch();

        Assert.Equal(lives, GameData.Life);
        Assert.Equal(nextSeconds, NextLife.TotalSeconds, 3);
    }

    [Fact]
    public void A_clock_set_back_while_closed_keeps_the_lives_and_the_countdown_they_had()
    {
        Launch();
        Lose(2);
        Clock.Advance(TimeSpan.FromMinutes(10));
        Launch();
        Clock.UtcNow -= TimeSpan.FromHours(3);
        Launch();

        Assert.Equal(3, GameData.Life);
        Assert.Equal(TimeSpan.FromMinutes(50), InventoryManager.LifeTimerLeft);
        Assert.Equal(TimeSpan.FromMinutes(50), Timer.RemindingTimeSpan(GameData.LifeTimerKey));
    }

    [Theory]
    [InlineData(180, 1, false)]    // three hours back and right again while closed
    [InlineData(180, 1, true)]     // the same while playing
    [InlineData(20, 100, true)]    // short rewinds, over and over, each shorter than the time seen is saved
    [InlineData(20, 100, false)]
    [InlineData(60 * 24 * 365 * 3, 1, false)] // three years back and right again
    [InlineData(60 * 24 * 365 * 3, 1, true)]
    public void Setting_the_clock_back_and_right_again_grants_no_life_and_shortens_no_countdown(int minutesBack, int times, bool playing)
    {
        var go = new GameObject("InventoryManager");
        go.AddComponent<InventoryManager>();
        RunFrames(1);
        Lose(2);
        InventoryManager.AddInfiniteLife(45);
        var back = minutesBack == 20 ? TimeSpan.FromSeconds(20) : TimeSpan.FromMinutes(minutesBack);
        for (int i = 0; i < times; i++)
        {
            Clock.UtcNow -= back;
            Look(playing);
            Clock.Advance(back);
            Look(playing);
        }
        GameObject.DestroyImmediate(go);

        Assert.Equal(3, GameData.Life);
        Assert.Equal(TimeSpan.FromMinutes(60), InventoryManager.LifeTimerLeft);
        Assert.Equal(TimeSpan.FromMinutes(45), Timer.RemindingTimeSpan(GameData.InfinityLifeKey));
    }

    // The game looks at the clock as it does every second of a run, or as a new run does.
    private void Look(bool playing)
    {
        if (playing)
            EventHandler.InvokeOnSecondTick();
        else
            Launch();
    }

    [Fact]
    public void A_life_lost_while_the_clock_is_behind_takes_its_full_half_hour_once_the_clock_is_right()
    {
        Launch();
        Clock.UtcNow -= TimeSpan.FromHours(2);
        Launch();
        Lose(1);
        Clock.Advance(TimeSpan.FromMinutes(10));
        InventoryManager.RegenerateLives();
        Assert.Equal(4, GameData.Life);
        Assert.Equal(TimeSpan.FromMinutes(30), InventoryManager.LifeTimerLeft); // the countdown waits for the clock

        Clock.Advance(TimeSpan.FromHours(2));
        Launch();
        Assert.Equal(4, GameData.Life);
        Assert.Equal(TimeSpan.FromMinutes(20), InventoryManager.LifeTimerLeft); // the ten real minutes, no more
    }

    [Fact]
    public void A_run_killed_before_it_saved_the_time_seen_costs_at_most_that_time_and_gains_none()
    {
        Launch();
        Lose(1);
        // The run goes on for less than the saving interval and dies: the saved mark is from its start.
        Clock.Advance(GameClock.SaveEvery - TimeSpan.FromSeconds(1));
        EventHandler.InvokeOnSecondTick();
        Prefs.Store = CopyOf(Prefs.Store);
        Clock.UtcNow -= TimeSpan.FromHours(1);
        Launch();

        var left = InventoryManager.LifeTimerLeft;
        Assert.InRange(left, TimeSpan.FromMinutes(30) - GameClock.SaveEvery, TimeSpan.FromMinutes(30));
    }

    // What a fresh process finds: the saved values only, nothing the last run held in memory.
    private static MemoryPreferenceStore CopyOf(IPreferenceStore store)
    {
        var copy = new MemoryPreferenceStore();
        foreach (string key in new[] { GameData.LifeTimerKey, GameData.ClockSeenKey, "Life" })
        {
            if (store.HasKey(key))
            {
                if (key == "Life")
                    copy.SetInt(key, store.GetInt(key));
                else
                    copy.SetString(key, store.GetString(key));
            }
        }
        return copy;
    }

    [Theory]
    [InlineData(3, 10, 60)]
    [InlineData(0, 20, 150)]
    [InlineData(5, 5, 0)]
    public void A_countdown_further_ahead_than_the_lives_missing_takes_none_and_is_cut_to_their_share(int lives, int hoursAhead, int minutesLeft)
    {
        // A save from before the clock was watched, or one whose countdown was set under another clock.
        GameData.Life = lives;
        Timer.SetNextTime(GameData.LifeTimerKey, Start + TimeSpan.FromHours(hoursAhead));
        Launch();

        Assert.Equal(lives, GameData.Life);
        Assert.Equal(TimeSpan.FromMinutes(minutesLeft), StoredLeft);
        Assert.Equal(InventoryManager.HasSufficientLife(), lives > 0);
    }

    [Fact]
    public void While_playing_a_clock_set_back_takes_no_life_and_the_next_loss_adds_only_its_own_half_hour()
    {
        var go = new GameObject("InventoryManager");
        go.AddComponent<InventoryManager>();
        RunFrames(1);
        Lose(1);
        Clock.Advance(TimeSpan.FromMinutes(10));
        EventHandler.InvokeOnSecondTick();
        Clock.UtcNow -= TimeSpan.FromHours(2);
        EventHandler.InvokeOnSecondTick();

        Assert.Equal(4, GameData.Life);
        Assert.Equal(TimeSpan.FromMinutes(20), InventoryManager.LifeTimerLeft);

        InventoryManager.LoseLife();
        Assert.Equal(TimeSpan.FromMinutes(50), Timer.RemindingTimeSpan(GameData.LifeTimerKey));
        GameObject.DestroyImmediate(go);
    }

    [Theory]
    [InlineData("InfinityLife")]
    [InlineData("InfinityPowerUpCompass")]
    [InlineData("Bag2XTime")]
    public void A_grant_lasts_no_longer_than_granted_and_an_ended_one_stays_ended_when_the_clock_is_set_back(string key)
    {
        Launch();
        switch (key)
        {
            case "InfinityLife": InventoryManager.AddInfiniteLife(30); break;
            case "Bag2XTime": InventoryManager.AddBag2XTime(30); break;
            default: InventoryManager.AddPowerUpTime(PowerupType.Compass, 30); break;
        }
        Clock.Advance(TimeSpan.FromMinutes(20));
        Launch();
        Clock.UtcNow -= TimeSpan.FromHours(2);
        Launch();
        Assert.Equal(TimeSpan.FromMinutes(10), Timer.RemindingTimeSpan(key));

        // Time spent with the clock behind counts once the clock is right again, and only then.
        Clock.Advance(TimeSpan.FromMinutes(15));
        Launch();
        Assert.Equal(TimeSpan.FromMinutes(10), Timer.RemindingTimeSpan(key));
        Clock.Advance(TimeSpan.FromHours(2));
        Launch();
        Assert.Equal(TimeSpan.FromMinutes(-5), Timer.RemindingTimeSpan(key));
        Clock.UtcNow -= TimeSpan.FromHours(1);
        Launch();
        Assert.Equal(TimeSpan.FromMinutes(-5), Timer.RemindingTimeSpan(key));
    }

    [Fact]
    public void During_unlimited_lives_a_failed_level_costs_no_life_and_the_countdown_stays()
    {
        Lose(1);
        InventoryManager.AddInfiniteLife(90);
        Lose(3);

        Assert.Equal(4, GameData.Life);
        Assert.Equal(TimeSpan.FromMinutes(30), Timer.RemindingTimeSpan(GameData.LifeTimerKey));
        Assert.True(InventoryManager.HasInfiniteLives);
    }

    [Fact]
    public void Timed_grants_refuse_nothing_minutes_and_hold_an_absurd_one_at_the_calendar_end()
    {
        InventoryManager.AddPowerUpTime(PowerupType.Magnet, 30);
        InventoryManager.AddPowerUpTime(PowerupType.Magnet, -20);
        InventoryManager.AddInfiniteLife(-5);
        Assert.Equal(TimeSpan.FromMinutes(30), InventoryManager.GetPowerUpTime(PowerupType.Magnet));
        Assert.False(InventoryManager.HasInfiniteLives);

        InventoryManager.AddBag2XTime(int.MaxValue);
        InventoryManager.AddBag2XTime(int.MaxValue);
        Assert.True(InventoryManager.IsBag2X());
        Assert.Equal(DateTime.MaxValue.Year, Timer.NextTime(GameData.Bag2XTimeKey).Year);

        // A clock wound back to the calendar's start moves every countdown without breaking one.
        Launch();
        Clock.UtcNow = new DateTime(1, 1, 2, 0, 0, 0, DateTimeKind.Utc);
        Launch();
        Assert.True(InventoryManager.GetPowerUpTime(PowerupType.Magnet) > TimeSpan.Zero);
    }
}
