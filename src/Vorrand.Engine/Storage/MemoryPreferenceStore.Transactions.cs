namespace Vorrand.Engine.Storage;

public partial class MemoryPreferenceStore
{
    // What each key held before its first change inside the open scopes, newest last; a rollback plays it backwards.
    private readonly List<(string Key, PreferenceValue? Before)> _undo = [];

    // Where each open scope's changes begin in the undo list, outermost first.
    private readonly List<int> _scopeStarts = [];

    /// <summary>How many transaction scopes are open (0 outside any).</summary>
    public int TransactionDepth => _scopeStarts.Count;

    public PreferenceTransaction BeginTransaction()
    {
        _scopeStarts.Add(_undo.Count);
        OnTransactionBegun(_scopeStarts.Count);
        return new PreferenceTransaction(this, _scopeStarts.Count);
    }

    /// <summary>The store's own work when a scope of <paramref name="depth"/> opens (a savepoint on disk).</summary>
    protected virtual void OnTransactionBegun(int depth) { }

    /// <summary>The store's own work when a scope of <paramref name="depth"/> ends; depth 1 with commit makes it durable.</summary>
    protected virtual void OnTransactionEnded(int depth, bool commit) { }

    internal void EndTransaction(int depth, bool commit)
    {
        // A scope left while one inside it is still open takes the inner one down with it, rolled back.
        while (_scopeStarts.Count > depth)
            EndInnermost(commit: false);
        if (_scopeStarts.Count == depth)
            EndInnermost(commit);
    }

    private void EndInnermost(bool commit)
    {
        int depth = _scopeStarts.Count;
        int start = _scopeStarts[depth - 1];
        _scopeStarts.RemoveAt(depth - 1);
        if (!commit)
        {
            for (int i = _undo.Count - 1; i >= start; i--)
            {
                var (key, before) = _undo[i];
                if (before is { } value)
                    Values[key] = value;
                else
                    Values.Remove(key);
            }
        }
        // A completed inner scope hands its changes to the scope around it; the outermost one has nothing left to undo.
        if (!commit || depth == 1)
            _undo.RemoveRange(start, _undo.Count - start);
        OnTransactionEnded(depth, commit);
    }

    private void Remember(string key)
    {
        if (_scopeStarts.Count == 0)
            return;
        _undo.Add((key, Values.TryGetValue(key, out var before) ? before : null));
    }
}
