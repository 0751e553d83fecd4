using Vorrand.Tests.Support;
using Vorrand.Engine.Platform;
using Xunit;

namespace Vorrand.Tests.Foundation;

public sealed class UtilsSeasonTests : FoundationTest
{
    // The 2026 rows sit next to a 7-day boundary 392 days after the epoch: the elapsed seconds
    // there (33,868,799) are past 2^25, where a float only holds multiples of 4, so a single
    // precision count of periods would already read the next season one and two seconds early.
    [Theory]
    [InlineData(3, "2025-01-04 00:00:00", "2025-01-07 00:00:00")]
    [InlineData(3, "2025-01-03 23:59:59", "2025-01-04 00:00:00")]
    [InlineData(3, "2025-01-01 00:00:00", "2025-01-04 00:00:00")]
    [InlineData(7, "2026-01-27 23:59:58", "2026-01-28 00:00:00")]
    [InlineData(7, "2026-01-27 23:59:59", "2026-01-28 00:00:00")]
    [InlineData(7, "2026-01-28 00:00:00", "2026-02-04 00:00:00")]
    [InlineData(3, "2026-01-01 23:59:59", "2026-01-02 00:00:00")]
    [InlineData(1, "2026-06-15 13:45:10", "2026-06-16 00:00:00")]
    [InlineData(3, "2024-12-31 12:00:00", "2025-01-01 00:00:00")] // a clock set before the epoch
    [InlineData(3, "2024-12-28 23:59:59", "2024-12-29 00:00:00")]
    public void The_season_ends_at_the_next_whole_period_after_the_epoch(int days, string now, string expectedEnd)
    {
        Clock.UtcNow = Utc(now);

        var end = Utils.CalculateInitialSeasonEnd(days);

        Assert.Equal(Utc(expectedEnd), end);
        Assert.Equal(DateTimeKind.Utc, end.Kind);
        Assert.Empty(LogLines.Lines);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-7)]
    public void A_season_length_below_one_day_is_logged_and_taken_as_one_day(int days)
    {
        Clock.UtcNow = Utc("2026-06-15 13:45:10");

        Assert.Equal(Utc("2026-06-16 00:00:00"), Utils.CalculateInitialSeasonEnd(days));
        Assert.Contains(LogLines.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_season_too_long_for_the_calendar_ends_at_its_last_moment()
    {
        var end = Utils.CalculateInitialSeasonEnd(int.MaxValue);

        Assert.Equal(DateTime.MaxValue, end);
        Assert.Contains(LogLines.Lines, l => l.Level == LogLevel.Warning);
    }

    private static DateTime Utc(string text) =>
        DateTime.SpecifyKind(DateTime.ParseExact(text, "yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
}
