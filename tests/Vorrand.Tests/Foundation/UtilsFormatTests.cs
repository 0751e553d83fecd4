using Xunit;

namespace Vorrand.Tests.Foundation;

public sealed class UtilsFormatTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(999.5, "999.5")]
    [InlineData(1000, "1.00K")]
    [InlineData(1500, "1.50K")]
    [InlineData(12345, "12.35K")]
    [InlineData(2e6, "2.00M")]
    [InlineData(1e9, "1.00B")]
    [InlineData(1234567890, "1.23B")]
    [InlineData(-1500, "-1500")]
    // Two decimals that round up to 1000 of a unit read in the next unit.
    [InlineData(999_995, "1.00M")]
    [InlineData(999_999, "1.00M")]
    [InlineData(999_994, "999.99K")]
    [InlineData(999_999_999, "1.00B")]
    [InlineData(999_994_999, "999.99M")]
    [InlineData(1.5e12, "1500.00B")]
    public void FormatNumber_shortens_thousands_millions_and_billions(double number, string expected) =>
        Assert.Equal(expected, Utils.FormatNumber(number));

    [Theory]
    [InlineData(0, 0, 0, 59, "00:59")]
    [InlineData(0, 0, 0, 0, "00:00")]
    [InlineData(0, 0, 12, 5, "12:05")]
    [InlineData(0, 1, 0, 0, "01:00:00")]
    [InlineData(1, 2, 3, 4, "02:03:04")] // days are not shown
    [InlineData(1, 0, 5, 0, "05:00")]
    [InlineData(0, 0, 0, -65, "00:00")]  // a label asked after its deadline
    [InlineData(0, -3, 0, 0, "00:00")]
    public void TimeFormat_gives_minutes_and_seconds_with_hours_when_set(int d, int h, int m, int s, string expected) =>
        Assert.Equal(expected, Utils.TimeFormat(new TimeSpan(d, h, m, s)));

    [Fact]
    public void TimeFormat_drops_fractions_of_a_second() =>
        Assert.Equal("00:59", Utils.TimeFormat(TimeSpan.FromSeconds(59.9)));

    [Theory]
    [InlineData(0, 0, 1, 30, "1m 30s")]
    [InlineData(0, 0, 0, 59, "0m 59s")]
    [InlineData(0, 0, 0, 0, "0m 0s")]
    [InlineData(0, 1, 0, 0, "1h 0m")]
    [InlineData(0, 23, 59, 59, "23h 59m")]
    [InlineData(1, 1, 0, 0, "1d 1h")]
    [InlineData(2, 0, 30, 0, "2d 0h")]
    [InlineData(0, 0, 0, -1, "0m 0s")]
    [InlineData(-1, -2, 0, 0, "0m 0s")]
    public void TimeFormatText_names_the_two_largest_parts(int d, int h, int m, int s, string expected) =>
        Assert.Equal(expected, Utils.TimeFormatText(new TimeSpan(d, h, m, s)));
}
