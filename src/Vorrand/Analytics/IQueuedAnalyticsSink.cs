namespace Vorrand.Analytics;

/// <summary>A sink that keeps events to send later: told when it may send, and when what it holds must go.</summary>
public interface IQueuedAnalyticsSink : IAnalyticsSink
{
    /// <summary>Sending is allowed again: what is queued (from this run or an earlier one) goes out.</summary>
    void Resume();

    /// <summary>The player withdrew consent: queued events are deleted unsent.</summary>
    void Discard();
}
