namespace Vorrand.Engine.Platform;

/// <summary>The game's random numbers, through a replaceable seeded source.</summary>
public static class Rng
{
    private static IRandomSource _source = new SeededRandom(Environment.TickCount);

    public static IRandomSource Source
    {
        get => _source;
        set => _source = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Replaces the source with a fresh one seeded with <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => _source = new SeededRandom(seed);

    public static float Value => _source.Value;

    public static float Range(float min, float max) => _source.Range(min, max);

    public static int Range(int min, int maxExclusive) => _source.Range(min, maxExclusive);
}
