using System.Collections.Concurrent;

namespace Vorrand.Engine.Hosting;

/// <summary>
/// Work handed back to the frame loop from other threads (results of asynchronous platform calls):
/// posted from anywhere, run on the main thread at the start of the next Update phase.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Queue = new();

    /// <summary>Actions waiting for the next drain.</summary>
    public static int PendingCount => Queue.Count;

    /// <summary>Queues <paramref name="action"/> to run on the main thread; safe from any thread.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Queue.Enqueue(action);
    }

    /// <summary>Runs the actions queued so far; ones they post wait for the next frame. Called by the frame loop.</summary>
    public static void Drain()
    {
        // Bounded by the count at entry so an action that posts again cannot hold the frame forever.
        int count = Queue.Count;
        for (int i = 0; i < count && Queue.TryDequeue(out var action); i++)
            action();
    }

    /// <summary>Drops everything queued (a new host run).</summary>
    public static void Reset() => Queue.Clear();
}
