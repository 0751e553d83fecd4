using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Vorrand.Engine.Storage;

/// <summary>
/// The preference store's writes, straight on SQLite's own statements. The ADO.NET commands retry a busy database
/// for whole seconds; here a write waits only SQLite's busy timeout and then gives up, so the caller decides what
/// waits. Failures come back as SQLite result codes with the message, never as exceptions.
/// </summary>
internal sealed class SqliteWriter : IDisposable
{
    private const int Done = 101; // SQLITE_DONE

    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _upsert;
    private readonly sqlite3_stmt _delete;
    private readonly sqlite3_stmt _deleteAll;

    public SqliteWriter(SqliteConnection connection, int busyMilliseconds)
    {
        _db = connection.Handle ?? throw new InvalidOperationException("The connection is not open.");
        _upsert = Prepare("INSERT OR REPLACE INTO prefs (key, kind, value) VALUES (?1, ?2, ?3)");
        _delete = Prepare("DELETE FROM prefs WHERE key = ?1");
        _deleteAll = Prepare("DELETE FROM prefs");
        BusyMilliseconds = busyMilliseconds;
    }

    /// <summary>The message of the last failure.</summary>
    public string Problem { get; private set; } = "";

    /// <summary>How long a write waits for a lock another connection holds.</summary>
    public int BusyMilliseconds
    {
        set => raw.sqlite3_busy_timeout(_db, value);
    }

    /// <summary>True while a transaction is open on the connection (SQLite may end one itself after some errors).</summary>
    public bool InTransaction => raw.sqlite3_get_autocommit(_db) == 0;

    public int Upsert(string key, in PreferenceValue value)
    {
        raw.sqlite3_bind_text(_upsert, 1, key);
        raw.sqlite3_bind_int64(_upsert, 2, (long)value.Kind);
        switch (value.Kind)
        {
            case PreferenceKind.Int:
                raw.sqlite3_bind_int64(_upsert, 3, value.Int);
                break;
            // SQLite refuses NaN as a REAL, so that one value is kept as text and parsed back on load.
            case PreferenceKind.Float when double.IsNaN(value.Float):
                raw.sqlite3_bind_text(_upsert, 3, SqlitePreferenceStore.NaNText);
                break;
            case PreferenceKind.Float:
                raw.sqlite3_bind_double(_upsert, 3, value.Float);
                break;
            default:
                raw.sqlite3_bind_text(_upsert, 3, value.Text ?? "");
                break;
        }
        return Step(_upsert);
    }

    public int Delete(string key)
    {
        raw.sqlite3_bind_text(_delete, 1, key);
        return Step(_delete);
    }

    public int DeleteAll() => Step(_deleteAll);

    /// <summary>Runs a statement without parameters (savepoints, transactions).</summary>
    public int Execute(string sql)
    {
        int rc = raw.sqlite3_exec(_db, sql);
        if (rc != raw.SQLITE_OK)
            Problem = Message(rc);
        return rc;
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
    }

    private int Step(sqlite3_stmt statement)
    {
        int rc = raw.sqlite3_step(statement);
        if (rc != Done)
            Problem = Message(rc);
        raw.sqlite3_reset(statement);
        raw.sqlite3_clear_bindings(statement);
        return rc == Done ? raw.SQLITE_OK : rc;
    }

    private string Message(int rc) =>
        $"SQLite Error {rc}: '{raw.sqlite3_errmsg(_db).utf8_to_string()}'";

    private sqlite3_stmt Prepare(string sql)
    {
        int rc = raw.sqlite3_prepare_v2(_db, sql, out sqlite3_stmt statement);
        if (rc != raw.SQLITE_OK)
            throw new SqliteException(Message(rc), rc);
        return statement;
    }
}
