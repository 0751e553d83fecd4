using System.Globalization;
using Microsoft.Data.Sqlite;
using Vorrand.Desktop;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Storage;
using Vorrand.Engine.Time;
using Vorrand.Foundation;

namespace Vorrand.Tests.Desktop;

/// <summary>--clock sim: a headless run's wall clock starts at the chosen instant and moves with game time.</summary>
public sealed class SimulatedClockRunTests : IDisposable
{
    private static readonly DateTime Start = new(2027, 1, 4, 9, 0, 0, DateTimeKind.Utc);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vorrand-simclock-" + Guid.NewGuid().ToString("N"));

    public SimulatedClockRunTests() => Log.Reset();

    public void Dispose()
    {
        Log.Reset();
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_economys_clock_follows_game_time_from_the_instant_and_the_real_clock_comes_back_after()
    {
        var before = WallClock.Source;

        int code = DesktopApp.Run(
            ["--headless", "--clock", "sim:2027-01-04T09:00Z", "--seconds", "95", "--data-dir", _folder],
            new StringWriter(), new StringWriter());

        Assert.Equal(0, code);
        // The latest time seen is saved once the clock has moved on 30 s since the last save: after 95 s of game
        // time the last save was made more than a minute past the start, and never later than the run's end.
        Assert.InRange(SeenTime(), Start.AddSeconds(60), Start.AddSeconds(95));
        Assert.Same(before, WallClock.Source);
    }

    private DateTime SeenTime()
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(_folder, SqlitePreferenceStore.FileName),
            Mode = SqliteOpenMode.ReadOnly,
        }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", GameData.ClockSeenKey);
        string text = Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture)!;
        return DateTime.FromFileTimeUtc(long.Parse(text, CultureInfo.InvariantCulture));
    }
}
