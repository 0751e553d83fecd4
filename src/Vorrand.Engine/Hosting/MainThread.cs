using System.Collections.Concurrent;

namespace Vorrand.Engine.Hosting;

/// <summary>
/// Work handed back to the frame loop from other threads (results of asynchronous platform calls):
/// posted from anywhere, run on the main thread at the start of the next Update phase.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Queue = new();
    private static int _inFlight;
    private static long _waitedTicks;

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
    public static int InFlightCount => Math.Max(0, Volatile.Read(ref _inFlight));

    internal static void BeginInFlight() => Interlocked.Increment(ref _inFlight);

    internal static void EndInFlight() => Interlocked.Decrement(ref _inFlight);

    /// <summary>
    /// Blocks while background work is in flight, for at most <paramref name="budget"/> of real time in one
    /// stretch; the budget renews once nothing is in flight. Frames that run faster than real time (headless)
    /// use it so that a file read or a download does not span minutes of game time, while a task that never
    /// ends costs the budget once instead of every frame.
    /// </summary>
    public static void WaitForInFlight(TimeSpan budget)
    {
        if (InFlightCount == 0)
        {
            _waitedTicks = 0;
            return;
        }
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        long limit = (long)(budget.TotalSeconds * System.Diagnostics.Stopwatch.Frequency) - _waitedTicks;
        while (InFlightCount > 0 && System.Diagnostics.Stopwatch.GetTimestamp() - start < limit)
            Thread.Sleep(1);
        _waitedTicks = InFlightCount == 0 ? 0 : _waitedTicks + System.Diagnostics.Stopwatch.GetTimestamp() - start;
    }

    /// <summary>Drops everything queued (a new host run).</summary>
    public static void Reset()
    {
        Queue.Clear();
        _waitedTicks = 0;
    }
}
