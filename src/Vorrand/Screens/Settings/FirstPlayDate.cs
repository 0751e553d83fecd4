using System.Globalization;

namespace Vorrand.Screens.Settings;

/// <summary>How the statistics screen writes the stored first-play date: day/month/year, no leading zeros.</summary>
public static class FirstPlayDate
{
    /// <summary>Shown when no date is stored or it cannot be read.</summary>
    public const string Unknown = "-";

    private const string Pattern = "{0}/{1}/{2}";

    /// <summary>
    /// A stored moment (round-trip text, UTC unless it names its offset) is shown as the day it was in
    /// <paramref name="zone"/>. A bare "yyyy-MM-dd" date has no time of day to move, so it is shown as it is.
    /// </summary>
    public static string Format(string? stored, TimeZoneInfo zone)
    {
        ArgumentNullException.ThrowIfNull(zone);
        if (string.IsNullOrWhiteSpace(stored))
            return Unknown;
        string text = stored.Trim();
        if (DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
            return Write(day.Day, day.Month, day.Year);
        if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var moment))
            return Unknown;
        var local = TimeZoneInfo.ConvertTime(moment, zone);
        return Write(local.Day, local.Month, local.Year);
    }

    private static string Write(int day, int month, int year) => string.Format(CultureInfo.InvariantCulture, Pattern, day, month, year);
}
