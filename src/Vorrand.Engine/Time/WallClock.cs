namespace Vorrand.Engine.Time;

/// <summary>Wall-clock UTC time for the whole game, through a replaceable source.</summary>
public static class WallClock
{
    private static IClock _source = new SystemClock();

    public static IClock Source
    {
        get => _source;
        set => _source = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static DateTime UtcNow => _source.UtcNow;
}
