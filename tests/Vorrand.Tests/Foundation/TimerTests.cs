using System.Globalization;
using Vorrand.Engine.Storage;
using Xunit;

namespace Vorrand.Tests.Foundation;

public sealed class TimerTests : FoundationTest
{
    private const string Key = "LifeTimer";

    [Fact]
    public void A_key_never_written_counts_as_expired_now()
    {
        Assert.True(Timer.IsFreeAvailable(Key));
        Assert.Equal(TimeSpan.Zero, Timer.RemindingTimeSpan(Key));
        Assert.Equal(Start, Timer.NextTime(Key));
        Assert.Empty(Store.Writes);
    }

    [Fact]
    public void A_deadline_is_stored_as_the_decimal_text_of_its_utc_file_time()
    {
        Timer.SetNextTime(Key, new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc));

        Assert.Equal("133801632000000000", Prefs.GetString(Key));
        Assert.Equal(new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc), Timer.NextTime(Key));
        Assert.Equal(DateTimeKind.Utc, Timer.NextTime(Key).Kind);
    }

    [Fact]
    public void A_deadline_one_hour_ahead_holds_until_the_hour_has_passed()
    {
        Timer.SetNextTime(Key, Start.AddHours(1));

        Assert.Equal(3600, Timer.RemindingTimeSpan(Key).TotalSeconds);
        Assert.False(Timer.IsFreeAvailable(Key));

        Clock.Advance(TimeSpan.FromMinutes(59) + TimeSpan.FromSeconds(59));
        Assert.Equal(1, Timer.RemindingTimeSpan(Key).TotalSeconds);
        Assert.False(Timer.IsFreeAvailable(Key));

        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Timer.IsFreeAvailable(Key));

        Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(-300, Timer.RemindingTimeSpan(Key).TotalSeconds);
        Assert.True(Timer.IsFreeAvailable(Key));
    }

    [Fact]
    public void A_deadline_survives_a_restart_because_only_the_stored_text_carries_it()
    {
        Timer.SetNextTime(Key, Start.AddHours(1));
        string saved = Prefs.GetString(Key);

        // A restart: a new store that holds what the old one had written, and time moved on meanwhile.
        var reopened = new MemoryPreferenceStore();
        reopened.SetString(Key, saved);
        Prefs.Store = reopened;
        Clock.Advance(TimeSpan.FromMinutes(20));

        Assert.Equal(40 * 60, Timer.RemindingTimeSpan(Key).TotalSeconds);
        Assert.False(Timer.IsFreeAvailable(Key));
        Clock.Advance(TimeSpan.FromMinutes(40));
        Assert.True(Timer.IsFreeAvailable(Key));
    }

    [Fact]
    public void The_span_to_a_given_moment_is_signed()
    {
        Assert.Equal(TimeSpan.FromMinutes(5), Timer.RemindingTimeSpan(Start.AddMinutes(5)));
        Assert.Equal(TimeSpan.FromMinutes(-5), Timer.RemindingTimeSpan(Start.AddMinutes(-5)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("soon")]
    [InlineData("1.5")]
    [InlineData("1e17")]
    [InlineData(" 133801632000000000")]
    [InlineData("99999999999999999999")] // beyond a 64-bit integer
    [InlineData("-1")]                   // before 1601
    [InlineData("2650467744000000000")]  // after the last representable moment
    public void A_damaged_deadline_is_logged_and_counts_as_never_set(string stored)
    {
        Prefs.SetString(Key, stored);

        Assert.Equal(Start, Timer.NextTime(Key));
        Assert.True(Timer.IsFreeAvailable(Key));
        Assert.Contains(LogLines.Lines, l => l.Level == Engine.Platform.LogLevel.Warning && l.Message.Contains("\"LifeTimer\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_deadline_stored_as_a_number_of_another_kind_counts_as_never_set()
    {
        Prefs.SetInt(Key, 5);

        Assert.True(Timer.IsFreeAvailable(Key));
        Assert.Single(LogLines.Lines);
    }

    [Fact]
    public void The_last_representable_moment_reads_back()
    {
        var last = DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc);
        Timer.SetNextTime(Key, last);

        Assert.Equal(last, Timer.NextTime(Key));
        Assert.Empty(LogLines.Lines);
    }

    [Fact]
    public void A_moment_before_file_time_began_is_stored_as_long_expired()
    {
        Timer.SetNextTime(Key, DateTime.MinValue);

        Assert.Equal(0L.ToString(CultureInfo.InvariantCulture), Prefs.GetString(Key));
        Assert.True(Timer.IsFreeAvailable(Key));
    }
}
