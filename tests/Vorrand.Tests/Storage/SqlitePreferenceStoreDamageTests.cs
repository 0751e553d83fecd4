using Microsoft.Extensions.Time.Testing;
using Microsoft.Data.Sqlite;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Storage;
using Vorrand.Engine.Time;
using Xunit;

namespace Vorrand.Tests.Storage;

public sealed class SqlitePreferenceStoreDamageTests : IDisposable
{
    private const string Stamp = "20300102T030405Z";

    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();
    private readonly TimeProvider _previousClock = WallClock.Source;

    public SqlitePreferenceStoreDamageTests() =>
        WallClock.Source = new FakeTimeProvider(new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc));

    public void Dispose()
    {
        WallClock.Source = _previousClock;
        _log.Dispose();
        _folder.Dispose();
    }

    private string DbPath => _folder.File(SqlitePreferenceStore.FileName);

    public enum Damage
    {
        GarbageText,
        RandomBytes,
        CorruptedPages,
        Truncated,
        ForeignTable,
    }

    [Theory]
    [InlineData(Damage.GarbageText)]
    [InlineData(Damage.RandomBytes)]
    [InlineData(Damage.CorruptedPages)]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.ForeignTable)]
    public void A_damaged_file_is_moved_aside_and_the_store_starts_empty_and_works(Damage damage)
    {
        byte[] original = MakeDamagedFile(damage);

        using (var store = new SqlitePreferenceStore(_folder.Path))
        {
            Assert.True(store.IsPersistent);
            Assert.False(store.HasKey("k0"));
            store.SetInt("after", 5);
        }

        string aside = DbPath + ".damaged-" + Stamp;
        Assert.Equal(original, File.ReadAllBytes(aside));
        string warning = Assert.Single(_log.At(LogLevel.Warning));
        Assert.Contains("damaged", warning, StringComparison.Ordinal);
        Assert.Contains(Path.GetFileName(aside), warning, StringComparison.Ordinal);
        Assert.Empty(_log.At(LogLevel.Error));

        using var reopened = new SqlitePreferenceStore(_folder.Path);
        Assert.Equal(5, reopened.GetInt("after"));
        Assert.Single(_log.At(LogLevel.Warning));
    }

    [Fact]
    public void Stale_log_files_do_not_outlive_the_damaged_file_and_a_second_damage_gets_its_own_name()
    {
        File.WriteAllText(DbPath, "not a database, not at all, no pages here");
        File.WriteAllText(DbPath + "-wal", "stale log");
        File.WriteAllText(DbPath + "-shm", "stale index");
        using (var store = new SqlitePreferenceStore(_folder.Path))
            store.SetInt("fresh", 1);
        Assert.False(File.Exists(DbPath + "-wal") && File.ReadAllText(DbPath + "-wal") == "stale log");

        File.WriteAllText(DbPath, "damaged again in the same second");
        using var again = new SqlitePreferenceStore(_folder.Path);

        Assert.Equal("not a database, not at all, no pages here", File.ReadAllText(DbPath + ".damaged-" + Stamp));
        Assert.Equal("damaged again in the same second", File.ReadAllText(DbPath + ".damaged-" + Stamp + "-2"));
        Assert.True(again.IsPersistent);
        Assert.False(again.HasKey("fresh"));
        Assert.Equal(2, _log.At(LogLevel.Warning).Count());
    }

    private byte[] MakeDamagedFile(Damage damage)
    {
        switch (damage)
        {
            case Damage.GarbageText:
                File.WriteAllText(DbPath, "{\"this\": \"is not a database\"}");
                break;
            case Damage.RandomBytes:
                var bytes = new byte[10_000];
                new Random(12).NextBytes(bytes);
                File.WriteAllBytes(DbPath, bytes);
                break;
            case Damage.CorruptedPages:
            {
                WriteManyRows();
                // Keep the header (page 1) so SQLite opens it, then scribble over the table's pages.
                using var file = new FileStream(DbPath, FileMode.Open, FileAccess.ReadWrite);
                var noise = new byte[file.Length - 4096];
                new Random(7).NextBytes(noise);
                file.Position = 4096;
                file.Write(noise);
                break;
            }
            case Damage.Truncated:
            {
                WriteManyRows();
                using var file = new FileStream(DbPath, FileMode.Open, FileAccess.ReadWrite);
                file.SetLength(file.Length / 2);
                break;
            }
            case Damage.ForeignTable:
            {
                using var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False");
                connection.Open();
                using var command = connection.CreateCommand();
                command.CommandText = "CREATE TABLE prefs (name TEXT, data BLOB); INSERT INTO prefs VALUES ('k0', x'00');";
                command.ExecuteNonQuery();
                break;
            }
        }
        return File.ReadAllBytes(DbPath);
    }

    private void WriteManyRows()
    {
        using (var store = new SqlitePreferenceStore(_folder.Path))
        {
            for (int i = 0; i < 2000; i++)
                store.SetString($"k{i}", new string('v', 40) + i);
        }
        Assert.False(File.Exists(DbPath + "-wal"));
        Assert.True(new FileInfo(DbPath).Length > 8 * 4096);
    }
}
