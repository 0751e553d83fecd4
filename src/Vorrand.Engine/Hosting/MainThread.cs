using System.Collections.Concurrent;
using System.Diagnostics;

namespace Vorrand.Engine.Hosting;

/// <summary>
/// Work handed back to the frame loop from other threads (results of asynchronous platform calls):
/// posted from anywhere, run on the main thread at the start of the next Update phase.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Queue = new();
    // Background tasks whose results are still to be posted, with the moment each began.
    private static readonly ConcurrentDictionary<long, long> InFlight = new();
    private static long _nextTask;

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

    /// <summary>Background tasks whose results are still to be posted (see ContinueOnMainThread).</summary>
    public static int InFlightCount => InFlight.Count;

    internal static long BeginInFlight()
    {
        long id = Interlocked.Increment(ref _nextTask);
        InFlight[id] = Stopwatch.GetTimestamp();
        return id;
    }

    internal static void EndInFlight(long id) => InFlight.TryRemove(id, out _);

    /// <summary>
    /// Blocks while background work is in flight that began less than <paramref name="budget"/> of real time
    /// ago. Frames that run faster than real time (headless) use it so that a file read or a download does not
    /// span minutes of game time, while a task that never ends is waited for once, up to the budget.
    /// </summary>
    public static void WaitForInFlight(TimeSpan budget)
    {
        if (InFlight.IsEmpty)
            return;
        long budgetTicks = (long)(budget.TotalSeconds * Stopwatch.Frequency);
        while (AnyYoungerThan(budgetTicks))
            Thread.Sleep(1);
    }

    private static bool AnyYoungerThan(long ticks)
    {
        long now = Stopwatch.GetTimestamp();
        foreach (var began in InFlight.Values)
        {
            if (now - began < ticks)
                return true;
        }
        return false;
    }

    /// <summary>Drops everything queued (a new host run).</summary>
    public static void Reset()
    {
        Queue.Clear();
        InFlight.Clear();
    }
}
