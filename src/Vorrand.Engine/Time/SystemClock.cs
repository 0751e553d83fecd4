namespace Vorrand.Engine.Time;

/// <summary>The machine's clock; the one place that reads it.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // the single sanctioned read of the system clock
    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
