using System.Globalization;

namespace Vorrand.Widgets;

/// <summary>Number strings made once, so bars and rings that count every frame allocate nothing.</summary>
public static class NumberText
{
    private static readonly string[] Percents = Enumerable.Range(0, 101).Select(i => i.ToString(CultureInfo.InvariantCulture) + "%").ToArray();
    private static readonly string[] Small = Enumerable.Range(0, 1000).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>"0%" to "100%"; the share is clamped and rounded down.</summary>
    public static string Percent(float share) => Percents[Math.Clamp((int)MathF.Floor(share * 100f + 1e-4f), 0, 100)];

    /// <summary>The number in digits; 0 to 999 come from the cache.</summary>
    public static string Of(int value) => value is >= 0 and < 1000 ? Small[value] : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The number with thousands separators ("12,450").</summary>
    public static string Grouped(int value) => value is >= 0 and < 1000 ? Small[value] : value.ToString("N0", CultureInfo.InvariantCulture);
}
