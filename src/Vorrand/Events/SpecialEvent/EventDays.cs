namespace Vorrand.Events.SpecialEvent;

/// <summary>
/// The day arithmetic of the special event's window, all in UTC: day 1 is the first 24 hours after the start, and
/// the count never runs past the window's length, so a player coming back after the end cannot claim days the
/// event never had.
/// </summary>
public static class EventDays
{
    /// <summary>Energy each event day grants.</summary>
    public const int EnergyPerDay = 3;

    /// <summary>Whole calendar days (UTC dates) from the start to the end: the days the event has.</summary>
    public static int WindowDays(DateTime start, DateTime end)
    {
        int days = (Utc(end).Date - Utc(start).Date).Days;
        return Math.Max(0, days);
    }

    /// <summary>0 before the start; else the whole days elapsed plus 1, at most the window's length.</summary>
    public static int CurrentDay(DateTime now, DateTime start, DateTime end)
    {
        now = Utc(now);
        start = Utc(start);
        if (now < start)
            return 0;
        long day = (now - start).Ticks / TimeSpan.TicksPerDay + 1;
        return (int)Math.Min(day, WindowDays(start, end));
    }

    /// <summary>Before the start the time until it; else until the next day begins, or zero on or past the last day.</summary>
    public static TimeSpan TimeToNextDay(DateTime now, DateTime start, DateTime end)
    {
        now = Utc(now);
        start = Utc(start);
        if (now < start)
            return start - now;
        int day = CurrentDay(now, start, end);
        if (day >= WindowDays(start, end))
            return TimeSpan.Zero;
        var left = start + TimeSpan.FromDays(day) - now;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>The current day is the window's last (or the window has none left).</summary>
    public static bool IsLastDay(DateTime now, DateTime start, DateTime end) =>
        CurrentDay(now, start, end) >= WindowDays(start, end);

    private static DateTime Utc(DateTime time) => time.Kind switch
    {
        DateTimeKind.Utc => time,
        DateTimeKind.Local => time.ToUniversalTime(),
        _ => DateTime.SpecifyKind(time, DateTimeKind.Utc),
    };
}
