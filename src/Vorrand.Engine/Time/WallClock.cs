namespace Vorrand.Engine.Time;

/// <summary>Wall-clock UTC time for the whole game, through a replaceable <see cref="TimeProvider"/>.</summary>
public static class WallClock
{
#pragma warning disable RS0030 // the single sanctioned read of the system clock
    private static TimeProvider _source = TimeProvider.System;
#pragma warning restore RS0030

    public static TimeProvider Source
    {
        get => _source;
        set => _source = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static DateTime UtcNow => _source.GetUtcNow().UtcDateTime;
}
