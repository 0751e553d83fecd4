using Vorrand.Engine.Platform;
using Vorrand.Engine.Storage;

namespace Vorrand.Screens.Home;

/// <summary>
/// The home screen's view of its countdown keys. A key never written counts as expired, and a deadline further
/// away than its rule's whole period can only come from a clock turned back: it is brought back to one period
/// from now, so turning the clock back never locks a feature for longer than its own period.
/// </summary>
internal static class HomeCountdowns
{
    /// <summary>Time left on <paramref name="key"/>; negative when it was never written.</summary>
    public static TimeSpan Remaining(string key) =>
        Prefs.HasKey(key) ? Timer.RemindingTimeSpan(key) : TimeSpan.FromTicks(-1);

    /// <summary>True when <paramref name="key"/> has run out or was never written.</summary>
    public static bool Expired(string key) => Remaining(key) <= TimeSpan.Zero;

    /// <summary>Time left on a key that runs for <paramref name="period"/> from when it is set, kept within one period.</summary>
    public static TimeSpan Clamped(string key, TimeSpan period)
    {
        var left = Remaining(key);
        if (left <= period)
            return left;
        Log.Info($"[Home] \"{key}\" ends further away than {period}; the clock was turned back, so it ends one period from now.");
        Timer.SetNextTime(key, GameClock.UtcNow + period);
        return period;
    }

    /// <summary>Time left on a season key of <paramref name="days"/>-day periods, kept within the current period.</summary>
    public static TimeSpan ClampedSeason(string key, int days)
    {
        var left = Remaining(key);
        if (left <= TimeSpan.FromDays(days))
            return left;
        Log.Info($"[Home] \"{key}\" ends more than a {days}-day season away; the clock was turned back, so it ends with the current season.");
        Timer.SetNextTime(key, Utils.CalculateInitialSeasonEnd(days));
        return Timer.RemindingTimeSpan(key);
    }
}
