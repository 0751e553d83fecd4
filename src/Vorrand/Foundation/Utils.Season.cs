using Vorrand.Engine.Platform;

namespace Vorrand.Foundation;

public static partial class Utils
{
    private static readonly DateTime SeasonEpoch = new(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// End of the current season of <paramref name="days"/> days (UTC), seasons counted from
    /// 2025-01-01 00:00 UTC. A season includes its start and excludes its end.
    /// </summary>
    public static DateTime CalculateInitialSeasonEnd(int days)
    {
        // The length comes from remote configuration; a zero would divide by zero.
        if (days < 1)
        {
            Log.Warning($"[Utils] Season length of {days} days is not positive; using 1 day.");
            days = 1;
        }

        // Whole ticks, not seconds in single precision: a float holds today's elapsed seconds
        // only to a few seconds, which moved season boundaries.
        Int128 period = (Int128)days * TimeSpan.TicksPerDay;
        Int128 elapsed = GameClock.UtcNow.Ticks - SeasonEpoch.Ticks;
        Int128 completed = elapsed / period;
        if (elapsed % period < 0)
            completed--; // round down before the epoch too
        Int128 end = SeasonEpoch.Ticks + (completed + 1) * period;

        if (end > DateTime.MaxValue.Ticks)
        {
            Log.Warning($"[Utils] A season of {days} days ends past the calendar; using its last moment.");
            return DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc);
        }
        return new DateTime((long)end, DateTimeKind.Utc);
    }
}
