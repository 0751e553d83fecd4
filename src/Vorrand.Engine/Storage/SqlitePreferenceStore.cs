using Microsoft.Data.Sqlite;
using Vorrand.Engine.Platform;

namespace Vorrand.Engine.Storage;

/// <summary>
/// The preference store on disk: one SQLite table of key, kind and value in "prefs.db". Reads come
/// from a cache loaded at open; every change is committed before the call returns, so it survives a
/// killed process. Inside a transaction scope the changes are committed together when the outermost scope
/// completes, and a killed process leaves none of them. A damaged file is moved aside and an unusable folder falls back to memory: the
/// game always gets a working store. Use from the main thread.
/// </summary>
public sealed partial class SqlitePreferenceStore : MemoryPreferenceStore
{
    /// <summary>The database file's name inside the data folder.</summary>
    public const string FileName = "prefs.db";

    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteCommand? _delete;
    private SqliteCommand? _deleteAll;
    private bool _writesFailing;
    private bool _disposed;

    /// <summary>Opens (or creates) the store in <paramref name="folder"/>; never throws for a bad file or folder.</summary>
    public SqlitePreferenceStore(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        Open();
    }

    /// <summary>Full path of the database file.</summary>
    public string FilePath { get; }

    /// <summary>False when the store fell back to memory because the file could not be opened for writing.</summary>
    public bool IsPersistent => _upsert is not null;

    /// <summary>Every set is already committed; nothing to do per frame.</summary>
    public override void Flush() { }

    /// <summary>Removes a key from the cache and the file.</summary>
    public override void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        base.DeleteKey(key);
        if (_delete is null)
            return;
        _delete.Parameters[0].Value = key;
        Execute(_delete);
    }

    /// <summary>Removes every key from the cache and the file.</summary>
    public override void DeleteAll()
    {
        ThrowIfDisposed();
        base.DeleteAll();
        if (_deleteAll is not null)
            Execute(_deleteAll);
    }

    /// <summary>Closes the file; the last close folds the write-ahead log back into it.</summary>
    public override void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        CloseConnection();
        base.Dispose();
    }

    protected override void Set(string key, PreferenceValue value)
    {
        ThrowIfDisposed();
        base.Set(key, value);
        if (_upsert is null)
            return;
        var parameters = _upsert.Parameters;
        parameters[0].Value = key;
        parameters[1].Value = (long)value.Kind;
        parameters[2].Value = ToColumn(value);
        Execute(_upsert);
    }

    // Scopes are savepoints: the outermost one starts the file's transaction and its release commits it.
    protected override void OnTransactionBegun(int depth)
    {
        ThrowIfDisposed();
        if (_connection is not null && _upsert is not null)
            ExecuteText($"SAVEPOINT claim{depth}");
    }

    protected override void OnTransactionEnded(int depth, bool commit)
    {
        if (_disposed || _connection is null || _upsert is null)
            return;
        if (!commit)
            ExecuteText($"ROLLBACK TO claim{depth}");
        ExecuteText($"RELEASE claim{depth}");
    }

    private void ExecuteText(string sql)
    {
        using var command = _connection!.CreateCommand();
        command.CommandText = sql;
        Execute(command);
    }

    // SQLite refuses NaN as a REAL, so that one value is kept as text and parsed back on load.
    private static object ToColumn(PreferenceValue value) => value.Kind switch
    {
        PreferenceKind.Int => value.Int,
        PreferenceKind.Float => double.IsNaN(value.Float) ? NaNText : value.Float,
        _ => value.Text ?? "",
    };

    private void Execute(SqliteCommand command)
    {
        try
        {
            command.ExecuteNonQuery();
            if (_writesFailing)
            {
                _writesFailing = false;
                Log.Info($"Preferences are being saved to {FilePath} again.");
            }
        }
        catch (SqliteException e)
        {
            // One line per run of failures: a full disk should not flood the log on every set.
            if (!_writesFailing)
                Log.Error($"Preferences could not be saved to {FilePath} ({e.Message}); changes are kept in memory until saving works again.");
            _writesFailing = true;
        }
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
