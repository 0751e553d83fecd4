using Microsoft.Data.Sqlite;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Storage;
using Xunit;

namespace Vorrand.Tests.Storage;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    public static TheoryData<string> OddKeys => new()
    {
        "",
        "plain",
        "  spaced  ",
        "it's \"quoted\"",
        "'; DROP TABLE prefs; --",
        "x' OR '1'='1",
        "$key",
        "ключ 🔑 鍵 ü",
        "nul\0inside",
        "back\\slash/and\nnewline",
    };

    [Theory]
    [MemberData(nameof(OddKeys))]
    public void Odd_keys_round_trip_through_the_file_and_stay_distinct(string key)
    {
        using (var store = Open())
        {
            store.SetString(key, "value of " + key);
            store.SetInt("neighbour", 7);
        }

        using (var reopened = Open())
        {
            Assert.Equal("value of " + key, reopened.GetString(key));
            Assert.Equal(7, reopened.GetInt("neighbour"));
            Assert.Equal(2, CountRows());
            reopened.DeleteKey(key);
        }

        using var afterDelete = Open();
        Assert.False(afterDelete.HasKey(key));
        Assert.Equal(7, afterDelete.GetInt("neighbour"));
        Assert.Equal(1, CountRows());
    }

    [Fact]
    public void Values_of_every_kind_survive_a_reopen_exactly()
    {
        float[] floats = [0.1f, -0f, 1e-45f, float.MaxValue, float.MinValue, float.PositiveInfinity, float.NegativeInfinity, float.NaN, 3.14159274f];
        double[] doubles = [0.1, 1e-300, double.MaxValue, double.NaN, 123456.789012345];
        using (var store = Open())
        {
            for (int i = 0; i < doubles.Length; i++)
                store.SetDouble($"d{i}", doubles[i]);
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            for (int i = 0; i < floats.Length; i++)
                store.SetFloat($"f{i}", floats[i]);
            store.SetString("empty", "");
            store.SetString("unicode", "Ünïcødé 🕳️ \"x\" 'y'");
            store.SetString("long", new string('z', 100_000));
        }

        using var reopened = Open();
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        for (int i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat($"f{i}")));
        for (int i = 0; i < doubles.Length; i++)
            Assert.Equal(BitConverter.DoubleToInt64Bits(doubles[i]), BitConverter.DoubleToInt64Bits(reopened.GetDouble($"d{i}")));
        Assert.Equal(0.1f, reopened.GetDouble("f0")); // a key written as a float reads as that float
        Assert.True(reopened.HasKey("empty"));
        Assert.Equal("", reopened.GetString("empty", "default"));
        Assert.Equal("Ünïcødé 🕳️ \"x\" 'y'", reopened.GetString("unicode"));
        Assert.Equal(100_000, reopened.GetString("long").Length);
    }

    [Fact]
    public void Reading_a_key_as_another_kind_gives_the_default_and_a_set_replaces_the_kind()
    {
        using (var store = Open())
        {
            store.SetInt("n", 5);
            store.SetFloat("f", 2.5f);
            store.SetString("s", "12");
            store.SetString("changes", "text");
            store.SetInt("changes", 3);
        }

        using var reopened = Open();
        Assert.Equal(-1f, reopened.GetFloat("n", -1f));
        Assert.Equal("d", reopened.GetString("n", "d"));
        Assert.Equal(-1, reopened.GetInt("f", -1));
        Assert.Equal(-1, reopened.GetInt("s", -1));
        Assert.Equal(3, reopened.GetInt("changes"));
        Assert.Equal("d", reopened.GetString("changes", "d"));
        Assert.Equal(9, reopened.GetInt("missing", 9));
    }

    [Fact]
    public void Deletes_reach_the_file()
    {
        using (var store = Open())
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.SetInt("c", 3);
            store.DeleteKey("b");
            store.DeleteKey("never there");
            Assert.False(store.HasKey("b"));
        }
        using (var reopened = Open())
        {
            Assert.True(reopened.HasKey("a"));
            Assert.False(reopened.HasKey("b"));
            Assert.Equal(0, reopened.GetInt("b"));
            reopened.DeleteAll();
            Assert.False(reopened.HasKey("a"));
        }
        using var afterDeleteAll = Open();
        Assert.False(afterDeleteAll.HasKey("a"));
        Assert.False(afterDeleteAll.HasKey("c"));
        Assert.Equal(0, CountRows());
    }

    [Fact]
    public void The_file_uses_a_write_ahead_log()
    {
        using var store = Open();
        using var connection = Connect();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", command.ExecuteScalar());
    }

    [Fact]
    public void A_set_is_in_the_file_before_the_call_returns()
    {
        using var store = Open();
        store.SetInt("live", 41);
        store.SetFloat("live", 1.5f);

        // A second connection sees only what was committed.
        using var connection = Connect();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT kind, value FROM prefs WHERE key = 'live'";
        using var reader = command.ExecuteReader();
        Assert.True(reader.Read());
        Assert.Equal((long)PreferenceKind.Float, reader.GetInt64(0));
        Assert.Equal(1.5, reader.GetDouble(1));
    }

    [Fact]
    public void Rows_of_unknown_kind_or_mismatched_value_are_skipped_with_a_warning()
    {
        using (var store = Open())
            store.SetInt("good", 4);
        Insert("future kind", 9, "whatever");
        Insert("int as text", (long)PreferenceKind.Int, "12");
        Insert("int too big", (long)PreferenceKind.Int, 1L << 40);
        Insert("text as number", (long)PreferenceKind.String, 5L);

        using var reopened = Open();
        Assert.True(reopened.IsPersistent);
        Assert.Equal(4, reopened.GetInt("good"));
        foreach (string key in (string[])["future kind", "int as text", "int too big", "text as number"])
        {
            Assert.False(reopened.HasKey(key));
            Assert.Contains(_log.At(LogLevel.Warning), line => line.Contains($"\"{key}\"", StringComparison.Ordinal));
        }
        Assert.Contains(_log.At(LogLevel.Warning), line => line.Contains("unknown kind 9", StringComparison.Ordinal));

        // Setting such a key again takes it over.
        reopened.SetString("future kind", "mine now");
        Assert.Equal("mine now", reopened.GetString("future kind"));
    }

    [Fact]
    public void Cached_reads_do_not_allocate()
    {
        using var store = Open();
        store.SetInt("i", 1);
        store.SetFloat("f", 1f);
        store.SetString("s", "x");
        Read(store);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int n = 0; n < 1000; n++)
            Read(store);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        static void Read(IPreferenceStore s)
        {
            _ = s.GetInt("i");
            _ = s.GetFloat("f");
            _ = s.GetString("s");
            _ = s.HasKey("i");
            _ = s.GetInt("absent");
        }
    }

    [Fact]
    public void A_missing_folder_falls_back_to_memory_with_an_error()
    {
        using var store = new SqlitePreferenceStore(_folder.File("does-not-exist"));

        Assert.False(store.IsPersistent);
        Assert.Contains(_log.At(LogLevel.Error), line => line.Contains("kept in memory", StringComparison.Ordinal));
        store.SetInt("still works", 3);
        Assert.Equal(3, store.GetInt("still works"));
        store.DeleteAll();
        store.Flush();
    }

    [Fact]
    public void A_database_path_taken_by_a_folder_falls_back_to_memory_and_keeps_the_folder()
    {
        Directory.CreateDirectory(_folder.File(SqlitePreferenceStore.FileName));

        using var store = new SqlitePreferenceStore(_folder.Path);

        Assert.False(store.IsPersistent);
        Assert.Single(_log.At(LogLevel.Error));
        Assert.True(Directory.Exists(_folder.File(SqlitePreferenceStore.FileName)));
        store.SetString("k", "v");
        Assert.Equal("v", store.GetString("k"));
    }

    [Fact]
    public void Use_after_dispose_is_refused()
    {
        var store = Open();
        store.Dispose();
        store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("late", 1));
    }

    private SqlitePreferenceStore Open()
    {
        var store = new SqlitePreferenceStore(_folder.Path);
        Assert.True(store.IsPersistent);
        return store;
    }

    private SqliteConnection Connect()
    {
        var connection = new SqliteConnection($"Data Source={_folder.File(SqlitePreferenceStore.FileName)};Pooling=False");
        connection.Open();
        return connection;
    }

    private long CountRows()
    {
        using var connection = Connect();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM prefs";
        return (long)command.ExecuteScalar()!;
    }

    private void Insert(string key, long kind, object value)
    {
        using var connection = Connect();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ($k, $kind, $v)";
        command.Parameters.AddWithValue("$k", key);
        command.Parameters.AddWithValue("$kind", kind);
        command.Parameters.AddWithValue("$v", value);
        command.ExecuteNonQuery();
    }
}
