using Vorrand.Engine.Time;

namespace Vorrand.Events.Races;

/// <summary>
/// The races' time: Unix seconds of the wall clock. The rivals run on it and not on the game's clock that never
/// goes back, so a clock set back does not stop them until it catches up; the race anchors at the earlier time
/// instead (see <see cref="Elapsed"/>).
/// </summary>
public static class RaceClock
{
    /// <summary>The wall clock now, in whole Unix seconds.</summary>
    public static long Now => new DateTimeOffset(WallClock.UtcNow).ToUnixTimeSeconds();

    /// <summary>
    /// Seconds from <paramref name="last"/> to <paramref name="now"/>, never negative: a clock that reads earlier than
    /// the last simulation gives 0, and the caller re-anchors at <paramref name="now"/> so the rivals go on from there.
    /// </summary>
    public static long Elapsed(long last, long now) => now > last ? now - last : 0;

    /// <summary>True when the clock reads earlier than the last simulation: re-anchor, simulate nothing.</summary>
    public static bool Rewound(long last, long now) => last > 0 && now < last;

    /// <summary>Unix seconds of a UTC time.</summary>
    public static long ToUnix(DateTime utc) => new DateTimeOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc)).ToUnixTimeSeconds();
}
