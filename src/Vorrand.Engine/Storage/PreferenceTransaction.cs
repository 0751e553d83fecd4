namespace Vorrand.Engine.Storage;

/// <summary>
/// One open transaction scope of a preference store: every set and delete made while it is open stands or falls
/// together. <see cref="Complete"/> keeps them; leaving the scope without it (an exception, an early return) puts
/// every value back as it was. A scope opened inside another joins it: its changes become durable only when the
/// outermost scope completes, and rolling it back undoes its own changes only.
/// </summary>
public sealed class PreferenceTransaction : IDisposable
{
    private readonly MemoryPreferenceStore _store;
    private bool _ended;

    internal PreferenceTransaction(MemoryPreferenceStore store, int depth)
    {
        _store = store;
        Depth = depth;
    }

    /// <summary>1 for the outermost scope, 2 for one opened inside it, and so on.</summary>
    public int Depth { get; }

    /// <summary>True until the scope is completed or rolled back.</summary>
    public bool IsOpen => !_ended;

    /// <summary>Keeps the changes (the outermost scope commits them to storage); the scope is closed.</summary>
    public void Complete() => End(commit: true);

    /// <summary>Undoes the changes made in this scope; the scope is closed.</summary>
    public void Rollback() => End(commit: false);

    /// <summary>Rolls back unless <see cref="Complete"/> was called.</summary>
    public void Dispose() => End(commit: false);

    private void End(bool commit)
    {
        if (_ended)
            return;
        _ended = true;
        _store.EndTransaction(Depth, commit);
    }
}
