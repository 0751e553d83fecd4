namespace Vorrand.Desktop;

/// <summary>
/// The wall clock of an unattended run: it starts at a chosen instant and moves on only with game time, so a run of
/// a few minutes can live through days of lives, seasons and countdowns.
/// </summary>
public sealed class SimulatedClock(DateTimeOffset start) : TimeProvider
{
    private DateTimeOffset _now = start.ToUniversalTime();

    public override DateTimeOffset GetUtcNow() => _now;

    /// <summary>Moves the clock on by one frame's game time.</summary>
    public void Advance(TimeSpan gameTime) => _now += gameTime;
}
