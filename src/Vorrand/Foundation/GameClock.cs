using Vorrand.Engine.Platform;
using Vorrand.Engine.Storage;
using Vorrand.Engine.Time;

namespace Vorrand.Foundation;

/// <summary>
/// The game's now for every countdown that runs while the game is closed. It is the wall clock, except that it
/// never goes back: while the clock reads earlier than the latest time the game has seen (in this run or an earlier
/// one), it stays at that time. Setting the clock back therefore gains nothing, and setting it right again finds
/// every countdown where real time put it, so no round trip, however short or often, gives lives or time.
/// </summary>
public static class GameClock
{
    /// <summary>How often the time seen is saved; a run killed in between forgets at most this much, which only ever
    /// lengthens a countdown, never shortens one.</summary>
    public static readonly TimeSpan SaveEvery = TimeSpan.FromSeconds(30);

    private static IPreferenceStore? _store;
    private static DateTime _seen;
    private static DateTime _saved;
    private static bool _behind;

    /// <summary>The later of the wall clock and the latest time seen, in UTC.</summary>
    public static DateTime UtcNow
    {
        get
        {
            var wall = Utc(WallClock.UtcNow);
            Load();
            if (wall > _seen)
                _seen = wall;
            return _seen;
        }
    }

    /// <summary>How far the wall clock reads behind the latest time seen (zero while it runs normally).</summary>
    public static TimeSpan Behind
    {
        get
        {
            var wall = Utc(WallClock.UtcNow);
            Load();
            return wall < _seen ? _seen - wall : TimeSpan.Zero;
        }
    }

    /// <summary>
    /// Saves the time seen when it has moved on by <see cref="SaveEvery"/> since the last save (at launch and every
    /// second of the run), and says once when the wall clock is found behind it.
    /// </summary>
    public static void Keep()
    {
        var now = UtcNow;
        var behind = Behind;
        if (behind > TimeSpan.Zero != _behind)
        {
            _behind = behind > TimeSpan.Zero;
            if (_behind)
                Log.Warning($"[Clock] The clock reads {behind:c} behind the latest time seen; countdowns wait until it catches up.");
            else
                Log.Info("[Clock] The clock has caught up with the latest time seen.");
        }
        if (now - _saved < SaveEvery && Prefs.HasKey(GameData.ClockSeenKey))
            return;
        Timer.SetStoredTime(GameData.ClockSeenKey, now);
        _saved = now;
    }

    // The time seen belongs to the saved game: another store (a test, a fresh install) starts from what it holds.
    private static void Load()
    {
        var store = Prefs.Store;
        if (ReferenceEquals(store, _store))
            return;
        _store = store;
        _seen = _saved = Timer.TryStoredTime(GameData.ClockSeenKey, out var stored) ? stored : DateTime.MinValue;
        _behind = false;
    }

    private static DateTime Utc(DateTime value) =>
        value.Kind == DateTimeKind.Local ? value.ToUniversalTime() : DateTime.SpecifyKind(value, DateTimeKind.Utc);
}
