namespace Vorrand.Engine.Hosting;

/// <summary>Continues a task on the main thread, whatever thread completed it.</summary>
public static class MainThreadTaskExtensions
{
    /// <summary>Runs <paramref name="continuation"/> with the finished task on the main thread.</summary>
    public static void ContinueOnMainThread(this Task task, Action<Task> continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        long id = MainThread.BeginInFlight();
        task.ContinueWith(t => Hand(id, () => continuation(t)), CancellationToken.None,
            TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>Runs <paramref name="continuation"/> with the finished task on the main thread.</summary>
    public static void ContinueOnMainThread<T>(this Task<T> task, Action<Task<T>> continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        long id = MainThread.BeginInFlight();
        task.ContinueWith(t => Hand(id, () => continuation(t)), CancellationToken.None,
            TaskContinuationOptions.None, TaskScheduler.Default);
    }

    // Posted before the count drops, so a frame that saw nothing in flight also sees the result queued.
    private static void Hand(long id, Action action)
    {
        MainThread.Post(action);
        MainThread.EndInFlight(id);
    }
}
