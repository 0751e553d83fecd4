using System.Globalization;
using Microsoft.Data.Sqlite;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Time;

namespace Vorrand.Engine.Storage;

public sealed partial class SqlitePreferenceStore
{
    internal const string NaNText = "NaN";

    // SQLite primary result codes (sqlite3.h) that mean the file itself is bad. An I/O error, a full disk or a lock
    // says nothing about the file: it stays where it is.
    private const int SqliteCorrupt = 11;
    private const int SqliteFormat = 24;
    private const int SqliteNotADatabase = 26;

    private enum OpenResult
    {
        Opened,
        Damaged,
        Unusable,
    }

    private void Open()
    {
        var result = TryOpen(out string problem);
        if (result == OpenResult.Damaged)
        {
            if (!MoveAside(problem))
                return;
            result = TryOpen(out problem);
        }
        if (result == OpenResult.Opened)
            return;
        CloseConnection();
        Log.Error(Values.Count == 0
            ? $"Preferences could not be opened at {FilePath} ({problem}); they are kept in memory for this session."
            : $"Preferences at {FilePath} can be read but not written ({problem}); changes are kept in memory for this session.");
    }

    private OpenResult TryOpen(out string problem)
    {
        Values.Clear();
        try
        {
            var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = FilePath,
                Mode = SqliteOpenMode.ReadWriteCreate,
                // A pooled connection would keep the file open after Dispose and block moving it aside.
                Pooling = false,
                DefaultTimeout = 5,
            }.ToString());
            _connection = connection;
            connection.Open();
            string check = Scalar(connection, "PRAGMA quick_check")?.ToString() ?? "no answer";
            if (check != "ok")
            {
                problem = $"integrity check failed: {check}";
                return Damaged();
            }
            if (Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'prefs'"), CultureInfo.InvariantCulture) > 0)
            {
                // A table of that name without our columns is some other program's file, as unreadable to us as a damaged one.
                long columns = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM pragma_table_info('prefs') WHERE name IN ('key', 'kind', 'value')"), CultureInfo.InvariantCulture);
                if (columns != 3)
                {
                    problem = "its prefs table is not the game's";
                    return Damaged();
                }
                LoadRows(connection);
            }
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            problem = e.Message;
            return Damaged();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            CloseConnection();
            return OpenResult.Unusable;
        }

        // What was read stays in the cache even if the file turns out to be read-only.
        try
        {
            var connection = _connection;
            Scalar(connection, "PRAGMA journal_mode = WAL");
            Scalar(connection, "PRAGMA synchronous = NORMAL");
            Scalar(connection, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value)");
            _writer = new SqliteWriter(connection!, BusyMilliseconds);
        }
        catch (SqliteException e)
        {
            problem = e.Message;
            return OpenResult.Unusable;
        }
        problem = "";
        return OpenResult.Opened;
    }

    // Nothing half-read from a bad file is kept.
    private OpenResult Damaged()
    {
        CloseConnection();
        Values.Clear();
        return OpenResult.Damaged;
    }

    private static bool IsDamage(SqliteException e) =>
        (e.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteFormat or SqliteNotADatabase;

    private void LoadRows(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetValue(0) is not string key)
            {
                Log.Warning("Preferences: a row without a text key was skipped.");
                continue;
            }
            object kind = reader.GetValue(1);
            if (kind is not long number || !Enum.IsDefined((PreferenceKind)number))
            {
                Log.Warning($"Preferences: \"{key}\" has unknown kind {kind}; skipped.");
                continue;
            }
            if (TryRead((PreferenceKind)number, reader.GetValue(2), out var value))
                Values[key] = value;
            else
                Log.Warning($"Preferences: \"{key}\" holds a value that is not a valid {(PreferenceKind)number}; skipped.");
        }
    }

    private static bool TryRead(PreferenceKind kind, object column, out PreferenceValue value)
    {
        switch (kind, column)
        {
            case (PreferenceKind.Int, long n) when n is >= int.MinValue and <= int.MaxValue:
                value = PreferenceValue.Of((int)n);
                return true;
            // Read back at the precision written: a float set as a float is exact as a double too.
            case (PreferenceKind.Float, double d):
                value = PreferenceValue.Of(d);
                return true;
            case (PreferenceKind.Float, long n):
                value = PreferenceValue.Of((double)n);
                return true;
            case (PreferenceKind.Float, NaNText):
                value = PreferenceValue.Of(double.NaN);
                return true;
            case (PreferenceKind.String, string s):
                value = PreferenceValue.Of(s);
                return true;
            default:
                value = default;
                return false;
        }
    }

    // Renames the bad file (and its log files) next to itself so nothing is lost and a fresh file can start.
    private bool MoveAside(string problem)
    {
        string stamp = WallClock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = $"{FilePath}.damaged-{stamp}";
        for (int n = 2; File.Exists(target) || File.Exists(target + "-wal") || File.Exists(target + "-shm"); n++)
            target = $"{FilePath}.damaged-{stamp}-{n}";
        try
        {
            File.Move(FilePath, target);
            foreach (string suffix in (string[])["-wal", "-shm", "-journal"])
            {
                if (File.Exists(FilePath + suffix))
                    File.Move(FilePath + suffix, target + suffix);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences file {FilePath} is damaged ({problem}) and could not be moved aside ({e.Message}); preferences are kept in memory for this session.");
            return false;
        }
        Log.Warning($"Preferences file {FileName} was damaged ({problem}); moved it aside to {Path.GetFileName(target)} and started with empty preferences.");
        return true;
    }

    private static object? Scalar(SqliteConnection? connection, string sql)
    {
        ArgumentNullException.ThrowIfNull(connection);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private void CloseConnection()
    {
        _writer?.Dispose();
        _writer = null;
        _connection?.Dispose();
        _connection = null;
    }
}
