using Microsoft.Data.Sqlite;
using Vorrand.Engine.Platform;

namespace Vorrand.Engine.Storage;

/// <summary>
/// The preference store on disk: one SQLite table of key, kind and value in "prefs.db". Reads come
/// from a cache loaded at open; every change is committed before the call returns, so it survives a
/// killed process. Inside a transaction scope the changes are committed together when the outermost scope
/// completes, and a killed process leaves none of them. A damaged file is moved aside and an unusable folder falls back to memory: the
/// game always gets a working store. A change the file cannot take (a full disk, an I/O error, a lock held by
/// another program) is owed: kept in memory and written, in one transaction, by a background retry once the file
/// takes writes again. Use from the main thread.
/// </summary>
public sealed partial class SqlitePreferenceStore : MemoryPreferenceStore
{
    /// <summary>The database file's name inside the data folder.</summary>
    public const string FileName = "prefs.db";

    /// <summary>How long a write on the game's thread waits for a lock held elsewhere before it is left to the retry.</summary>
    public const int BusyMilliseconds = 15;

    private SqliteConnection? _connection;
    private SqliteWriter? _writer;
    private bool _disposed;

    // Keys changed inside the open outermost scope, and whether the file refused one of its writes.
    private readonly List<string> _scopeKeys = [];
    private bool _scopeOnDisk;
    private bool _scopeFailed;

    /// <summary>Opens (or creates) the store in <paramref name="folder"/>; never throws for a bad file or folder.</summary>
    public SqlitePreferenceStore(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        Open();
        _nextCheck = Environment.TickCount64 + CheckEveryMilliseconds;
    }

    /// <summary>Full path of the database file.</summary>
    public string FilePath { get; }

    /// <summary>False when the store works in memory only: the file could not be opened for writing, or it went away.</summary>
    public bool IsPersistent => _writer is not null;

    /// <summary>Removes a key from the cache and the file.</summary>
    public override void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        base.DeleteKey(key);
        if (WriteHere(key))
            Wrote(key, _writer!.Delete(key));
    }

    /// <summary>Removes every key from the cache and the file.</summary>
    public override void DeleteAll()
    {
        ThrowIfDisposed();
        if (_writer is null)
        {
            base.DeleteAll();
            _unsaved = true;
            return;
        }
        // Every key the file may hold is one the cache holds or one already owed; owing them all owes the wipe.
        string[] keys = [.. Values.Keys];
        base.DeleteAll();
        bool now = true;
        foreach (string key in keys)
            now &= WriteHere(key);
        if (now && _writer.DeleteAll() != 0)
        {
            WriteFailed();
            if (TransactionDepth == 0)
                _owedKeys.UnionWith(keys);
        }
    }

    /// <summary>Closes the file after one last try at what it still owes; the last close folds the write-ahead log back into it.</summary>
    public override void Dispose()
    {
        if (_disposed)
            return;
        // A claim still open when the game closes is not kept, on disk or in what is owed.
        if (TransactionDepth > 0)
            EndTransaction(1, commit: false);
        _disposed = true;
        SaveOwed(TimeSpan.FromSeconds(2));
        // A retry still running uses the connection; it ends within its busy timeout, and only then may the file close.
        if (_retry is not null)
        {
            _retry.Wait();
            FinishRetry();
        }
        if (Owing)
            Log.Error($"Preferences: {OwedCount} change(s) could not be saved to {FilePath} before closing; they are lost.");
        CloseConnection();
        base.Dispose();
    }

    protected override void Set(string key, PreferenceValue value)
    {
        ThrowIfDisposed();
        base.Set(key, value);
        if (WriteHere(key))
            Wrote(key, _writer!.Upsert(key, value));
    }

    // Scopes are savepoints: the outermost one starts the file's transaction and its release commits it.
    protected override void OnTransactionBegun(int depth)
    {
        ThrowIfDisposed();
        if (depth == 1)
        {
            _scopeKeys.Clear();
            _scopeFailed = false;
            _scopeOnDisk = _writer is not null && !Owing;
        }
        if (_scopeOnDisk && !_scopeFailed && _writer!.Execute(SavepointSql(depth)) != 0)
            WriteFailed();
    }

    protected override void OnTransactionEnded(int depth, bool commit)
    {
        if (_writer is null || !_scopeOnDisk)
            return;
        if (!_scopeFailed && ((!commit && _writer.Execute(RollbackToSql(depth)) != 0) || _writer.Execute(ReleaseSql(depth)) != 0))
            WriteFailed();
        if (depth > 1)
            return;
        if (_scopeFailed)
        {
            // Half a claim never stays in the file: take it all back, and owe the claim whole when it was kept.
            if (_writer.InTransaction)
                _writer.Execute("ROLLBACK");
            if (commit)
                _owedKeys.UnionWith(_scopeKeys);
        }
        _scopeKeys.Clear();
        _scopeFailed = false;
        _scopeOnDisk = false;
    }

    // True when the change to key goes to the file now; otherwise it is owed (or, with no file, only in memory).
    private bool WriteHere(string key)
    {
        if (_writer is null)
        {
            _unsaved = true;
            return false;
        }
        if (TransactionDepth > 0)
            _scopeKeys.Add(key);
        if (!Owing && (TransactionDepth == 0 || (_scopeOnDisk && !_scopeFailed)))
            return true;
        _owedKeys.Add(key);
        return false;
    }

    private void Wrote(string key, int result)
    {
        if (result == 0)
            return;
        WriteFailed();
        // Inside a claim the file takes no more of it; the claim's end owes all of it.
        if (TransactionDepth == 0)
            _owedKeys.Add(key);
    }

    private static string SavepointSql(int depth) => depth switch { 1 => "SAVEPOINT claim1", 2 => "SAVEPOINT claim2", _ => $"SAVEPOINT claim{depth}" };

    private static string RollbackToSql(int depth) => depth switch { 1 => "ROLLBACK TO claim1", 2 => "ROLLBACK TO claim2", _ => $"ROLLBACK TO claim{depth}" };

    private static string ReleaseSql(int depth) => depth switch { 1 => "RELEASE claim1", 2 => "RELEASE claim2", _ => $"RELEASE claim{depth}" };

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
