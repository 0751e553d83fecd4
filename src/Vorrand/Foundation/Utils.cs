using System.Globalization;

namespace Vorrand.Foundation;

/// <summary>Small helpers shared by the whole game; the scene-object shortcuts live in their own file.</summary>
public static partial class Utils
{
    /// <summary>1.50K, 2.00M, 3.10B; smaller numbers as they are (999.5). A value that rounds up to 1000 of a unit reads in the next one.</summary>
    public static string FormatNumber(double number)
    {
        if (number >= 1e9)
            return Scaled(number / 1e9, "B");
        // 999,999 is 999.999K, which two decimals round to "1000.00K": that is "1.00M".
        if (number >= 1e6)
            return Scaled(number / 1e6, "M", number / 1e9, "B");
        if (number >= 1e3)
            return Scaled(number / 1e3, "K", number / 1e6, "M");
        return number.ToString(CultureInfo.InvariantCulture);
    }

    // Two decimals of a value from 1 up to 1000; when they read 1000.00, the next unit is used instead.
    private static string Scaled(double value, string unit, double nextValue = 0, string? nextUnit = null)
    {
        string text = value.ToString("F2", CultureInfo.InvariantCulture);
        if (nextUnit != null && text.Length > "999.99".Length)
            return nextValue.ToString("F2", CultureInfo.InvariantCulture) + nextUnit;
        return text + unit;
    }

    /// <summary>"mm:ss", or "hh:mm:ss" when the hours part is set; days are not shown. Past deadlines read 00:00.</summary>
    public static string TimeFormat(TimeSpan time)
    {
        // Countdown labels keep asking after their deadline; negative parts would read "-01:-05".
        if (time < TimeSpan.Zero)
            time = TimeSpan.Zero;
        return time.Hours <= 0
            ? string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", time.Minutes, time.Seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", time.Hours, time.Minutes, time.Seconds);
    }

    /// <summary>"1d 1h", "1h 0m" or "1m 30s", by the largest part that is set. Past deadlines read "0m 0s".</summary>
    public static string TimeFormatText(TimeSpan time)
    {
        if (time < TimeSpan.Zero)
            time = TimeSpan.Zero;
        if (time.Days > 0)
            return string.Format(CultureInfo.InvariantCulture, "{0}d {1}h", time.Days, time.Hours);
        return time.Hours <= 0
            ? string.Format(CultureInfo.InvariantCulture, "{0}m {1}s", time.Minutes, time.Seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0}h {1}m", time.Hours, time.Minutes);
    }
}
