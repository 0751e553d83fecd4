using Vorrand.Engine.Platform;

namespace Vorrand.Engine.Storage;

public sealed partial class SqlitePreferenceStore
{
    /// <summary>How often the frame's flush looks whether the file is still where it was opened.</summary>
    public const int CheckEveryMilliseconds = 1000;

    private const int FirstRetryMilliseconds = 250;
    private const int LastRetryMilliseconds = 4000;

    // Off the frame a retry may wait for a lock much longer than a write on the game's thread.
    private const int RetryBusyMilliseconds = 1000;

    private const int SqliteBusy = 5;

    // Keys whose value in the file may differ from the cache; the retry writes what the cache holds for each.
    private readonly HashSet<string> _owedKeys = new(StringComparer.Ordinal);
    private (string Key, PreferenceValue? Value)[]? _retryBatch;
    private Task<bool>? _retry;
    private long _nextRetry;
    private int _retryDelay = FirstRetryMilliseconds;
    private long _nextCheck;
    private bool _failing;
    private bool _unsaved;

    /// <summary>True while some change is in memory only, waiting for the file to take it.</summary>
    public bool Owing => _owedKeys.Count > 0 || _retry is not null;

    /// <summary>
    /// True when this session's progress did not all reach the file: changes still owed, a store that works in memory
    /// only, or a file that went away during the run.
    /// </summary>
    public bool SaveLost => _unsaved || Owing;

    private int OwedCount => _owedKeys.Count + (_retryBatch?.Length ?? 0);

    /// <summary>
    /// The frame's end: picks up a finished retry, starts the next one for what is owed, and notices a file that went
    /// away. Nothing of it allocates while the file takes every write.
    /// </summary>
    public override void Flush()
    {
        if (_disposed || _writer is null)
            return;
        if (_retry is { IsCompleted: false })
            return;
        if (_retry is not null)
            FinishRetry();
        long now = Environment.TickCount64;
        if (now >= _nextCheck && TransactionDepth == 0)
        {
            _nextCheck = now + CheckEveryMilliseconds;
            if (!File.Exists(FilePath))
            {
                FileGone();
                return;
            }
        }
        if (Owing && TransactionDepth == 0 && now >= _nextRetry)
            StartRetry();
    }

    /// <summary>
    /// Writes what is owed now, on this thread, waiting up to <paramref name="wait"/> for a retry in flight; true when
    /// nothing is owed afterwards.
    /// </summary>
    public bool SaveOwed(TimeSpan wait)
    {
        if (_retry is not null)
        {
            _retry.Wait(wait);
            if (!_retry.IsCompleted)
                return false;
            FinishRetry();
        }
        if (_owedKeys.Count > 0 && _writer is not null && TransactionDepth == 0)
        {
            var batch = TakeOwed();
            if (WriteBatch(_writer, batch))
                Saved();
            else
                _owedKeys.UnionWith(batch.Select(entry => entry.Key));
        }
        return !Owing;
    }

    private void WriteFailed()
    {
        if (TransactionDepth > 0)
            _scopeFailed = true;
        _nextRetry = Environment.TickCount64 + _retryDelay;
        if (_failing)
            return;
        // One line per run of failures: a full disk should not flood the log on every set.
        _failing = true;
        string problem = _writer?.Problem ?? "no file";
        if (problem.StartsWith($"SQLite Error {SqliteBusy}:", StringComparison.Ordinal))
            Log.Warning($"Preferences at {FilePath} are locked by another program ({problem}); changes are kept in memory and written once the lock is gone.");
        else
            Log.Error($"Preferences could not be saved to {FilePath} ({problem}); changes are kept in memory until saving works again.");
    }

    private (string Key, PreferenceValue? Value)[] TakeOwed()
    {
        var batch = new (string Key, PreferenceValue? Value)[_owedKeys.Count];
        int i = 0;
        foreach (string key in _owedKeys)
            batch[i++] = (key, Values.TryGetValue(key, out var value) ? value : null);
        _owedKeys.Clear();
        return batch;
    }

    private void StartRetry()
    {
        var batch = _retryBatch = TakeOwed();
        var writer = _writer!;
        _retry = Task.Run(() => WriteBatch(writer, batch));
    }

    private void FinishRetry()
    {
        var retry = _retry!;
        var batch = _retryBatch!;
        _retry = null;
        _retryBatch = null;
        if (retry is { IsCompletedSuccessfully: true, Result: true })
        {
            Saved();
            return;
        }
        // What changed while the retry ran is owed already; the rest goes back to wait for the next one.
        foreach (var (key, _) in batch)
            _owedKeys.Add(key);
        _nextRetry = Environment.TickCount64 + _retryDelay;
        _retryDelay = Math.Min(_retryDelay * 2, LastRetryMilliseconds);
    }

    private void Saved()
    {
        _retryDelay = FirstRetryMilliseconds;
        _nextRetry = 0;
        if (_owedKeys.Count > 0 || !_failing)
            return;
        _failing = false;
        Log.Info($"Preferences are being saved to {FilePath} again; every change kept in memory is in the file.");
    }

    // One transaction for everything owed: the claims among it reach the file whole, together or not at all.
    private static bool WriteBatch(SqliteWriter writer, (string Key, PreferenceValue? Value)[] batch)
    {
        writer.BusyMilliseconds = RetryBusyMilliseconds;
        try
        {
            if (writer.InTransaction)
                writer.Execute("ROLLBACK");
            if (writer.Execute("BEGIN IMMEDIATE") != 0)
                return false;
            foreach (var (key, value) in batch)
            {
                int result = value is { } v ? writer.Upsert(key, v) : writer.Delete(key);
                if (result != 0)
                {
                    writer.Execute("ROLLBACK");
                    return false;
                }
            }
            if (writer.Execute("COMMIT") == 0)
                return true;
            if (writer.InTransaction)
                writer.Execute("ROLLBACK");
            return false;
        }
        finally
        {
            writer.BusyMilliseconds = BusyMilliseconds;
        }
    }

    // The folder was deleted or the file moved: SQLite would go on writing into a file nobody can open again.
    private void FileGone()
    {
        Log.Error($"The save {FilePath} is gone (its folder was deleted or moved); the game goes on in memory and this session's progress is not saved.");
        _unsaved = true;
        _owedKeys.Clear();
        CloseConnection();
    }
}
