namespace Vorrand.Engine.Time;

/// <summary>A clock that only moves when told to; tests set lives, seasons and countdowns with it.</summary>
public sealed class ManualClock(DateTime utcNow) : IClock
{
    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);

    public void Advance(TimeSpan span) => UtcNow += span;
}
