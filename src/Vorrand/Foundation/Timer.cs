using System.Globalization;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Storage;

namespace Vorrand.Foundation;

/// <summary>
/// Wall-clock deadlines that keep running while the game is closed (lives, free spins, seasons).
/// A deadline is one preference entry holding the decimal text of a UTC file time; a key never
/// written, or one whose value cannot be read, counts as already expired. "Now" is the game's clock,
/// which does not go back when the machine's clock is set back.
/// </summary>
public static class Timer
{
    private static readonly DateTime FileTimeOrigin = DateTime.FromFileTimeUtc(0);
    private static readonly long MaxFileTime = DateTime.MaxValue.ToFileTimeUtc();

    // The unreadable value each key was last warned about, for the save it was found in: the countdowns are read
    // every second, and a bad value is worth one line, not one a second.
    private static readonly Dictionary<string, string> Warned = new(StringComparer.Ordinal);
    private static IPreferenceStore? _warnedStore;

    /// <summary>The deadline stored under <paramref name="key"/>, in UTC; now when there is none.</summary>
    public static DateTime NextTime(string key) => NextTime(key, GameClock.UtcNow);

    /// <summary>Stores <paramref name="value"/> as the deadline under <paramref name="key"/>.</summary>
    public static void SetNextTime(string key, DateTime value) => SetStoredTime(key, value);

    /// <summary>Time left until the deadline under <paramref name="key"/>; negative once it has passed.</summary>
    public static TimeSpan RemindingTimeSpan(string key)
    {
        var now = GameClock.UtcNow;
        return NextTime(key, now) - now;
    }

    /// <summary>Time left until <paramref name="targetTime"/>; negative once it has passed.</summary>
    public static TimeSpan RemindingTimeSpan(DateTime targetTime) => ToUtc(targetTime) - GameClock.UtcNow;

    /// <summary>True when the deadline under <paramref name="key"/> has passed or was never set.</summary>
    public static bool IsFreeAvailable(string key) => RemindingTimeSpan(key).TotalSeconds <= 0;

    // The stored form without any notion of now: the game clock keeps its own mark with it.
    internal static void SetStoredTime(string key, DateTime value)
    {
        // A moment before 1601 has no file time; it is long past either way, so store the earliest one.
        var utc = ToUtc(value);
        long fileTime = utc < FileTimeOrigin ? 0 : utc.ToFileTimeUtc();
        Prefs.SetString(key, fileTime.ToString(CultureInfo.InvariantCulture));
    }

    internal static bool TryStoredTime(string key, out DateTime value)
    {
        value = default;
        if (!Prefs.HasKey(key))
            return false;
        string text = Prefs.GetString(key);
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long fileTime))
        {
            if (FirstWarning(key, text))
                Log.Warning($"[Timer] Deadline \"{key}\" holds \"{text}\", not a file time; treated as expired.");
            return false;
        }
        if (fileTime < 0 || fileTime > MaxFileTime)
        {
            if (FirstWarning(key, text))
                Log.Warning($"[Timer] Deadline \"{key}\" holds {fileTime}, outside the date range; treated as expired.");
            return false;
        }
        value = DateTime.FromFileTimeUtc(fileTime);
        return true;
    }

    private static bool FirstWarning(string key, string text)
    {
        if (!ReferenceEquals(_warnedStore, Prefs.Store))
        {
            _warnedStore = Prefs.Store;
            Warned.Clear();
        }
        if (Warned.TryGetValue(key, out string? last) && last == text)
            return false;
        Warned[key] = text;
        return true;
    }

    private static DateTime NextTime(string key, DateTime now) => TryStoredTime(key, out var value) ? value : now;

    private static DateTime ToUtc(DateTime value) =>
        value.Kind == DateTimeKind.Local ? value.ToUniversalTime() : DateTime.SpecifyKind(value, DateTimeKind.Utc);
}
