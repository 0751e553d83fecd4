using Vorrand.Tests.Support;
using Vorrand.Engine.Scenes;
using Vorrand.Flow;

namespace Vorrand.Tests.Flow;

public sealed class GameManagerCalendarTests : GameManagerTest
{
    private static readonly DateTime EventStart = new(2026, 6, 14, 0, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime EventEnd = new(2026, 7, 14, 0, 0, 0, DateTimeKind.Utc);

    private GameManager Started()
    {
        var manager = CreateManager();
        RunFrames(1);
        return manager;
    }

    [Theory]
    [InlineData(-1, false, false)]
    [InlineData(0, true, false)]
    [InlineData(29 * 86400 + 86399, true, false)]
    [InlineData(30 * 86400, true, true)]
    public void The_event_runs_from_its_start_up_to_its_end(int secondsAfterStart, bool started, bool ended)
    {
        var manager = Started();
        Clock.UtcNow = EventStart.AddSeconds(secondsAfterStart);

        Assert.Equal((started, ended, started && !ended), (manager.IsSpecialEventStarted(), manager.IsSpecialEventEnded(), manager.IsSpecialEventRunning()));
    }

    [Fact]
    public void A_clock_turned_back_after_the_end_does_not_reopen_the_event()
    {
        var manager = Started();
        Clock.UtcNow = EventEnd.AddHours(2);
        Assert.True(manager.IsSpecialEventEnded());

        Clock.UtcNow = EventEnd.AddDays(-3);
        Assert.False(manager.IsSpecialEventRunning());
        Assert.Equal(TimeSpan.Zero, manager.SpecialEventTimeLeft());

        // Also for the next run of the app, which only has the store.
        GameObject.DestroyImmediate(manager.GameObject);
        var nextRun = Started();
        Clock.UtcNow = EventStart.AddDays(1);
        Assert.False(nextRun.IsSpecialEventRunning());
        Assert.True(nextRun.IsSpecialEventEnded());
    }

    [Fact]
    public void Time_left_counts_down_to_the_end()
    {
        var manager = Started();
        Clock.UtcNow = EventEnd.AddHours(-5);

        Assert.Equal(TimeSpan.FromHours(5), manager.SpecialEventTimeLeft());
    }
}
