using Vorrand.Events.SpecialEvent;
using Xunit;

namespace Vorrand.Tests.Events.SpecialEvent;

/// <summary>The event's days over its UTC window (14 June to 14 July 2026: thirty days).</summary>
public sealed class EventDaysTests
{
    private static readonly DateTime Start = new(2026, 6, 14, 0, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime End = new(2026, 7, 14, 0, 0, 0, DateTimeKind.Utc);

    public static TheoryData<string, int, bool, double> Days => new()
    {
        // now, current day, last day, hours to the next day
        { "2026-06-13T23:00:00Z", 0, false, 1 },
        { "2026-06-14T00:00:00Z", 1, false, 24 },
        { "2026-06-18T06:00:00Z", 5, false, 18 },
        { "2026-07-12T23:00:00Z", 29, false, 1 },
        { "2026-07-13T00:00:00Z", 30, true, 0 },
        // Past the window the day stays the last one: no days the event never had.
        { "2026-07-20T12:00:00Z", 30, true, 0 },
        { "2027-01-01T00:00:00Z", 30, true, 0 },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void The_day_counts_from_the_start_and_stops_at_the_windows_length(string now, int day, bool last, double hoursToNext)
    {
        var at = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AdjustToUniversal);

        Assert.Equal(30, EventDays.WindowDays(Start, End));
        Assert.Equal(day, EventDays.CurrentDay(at, Start, End));
        Assert.Equal(last, EventDays.IsLastDay(at, Start, End));
        Assert.Equal(hoursToNext, EventDays.TimeToNextDay(at, Start, End).TotalHours, 6);
    }

    [Fact]
    public void A_local_time_is_taken_as_the_same_moment_in_utc()
    {
        var utc = new DateTime(2026, 6, 18, 23, 30, 0, DateTimeKind.Utc);

        Assert.Equal(EventDays.CurrentDay(utc, Start, End), EventDays.CurrentDay(utc.ToLocalTime(), Start, End));
    }
}
