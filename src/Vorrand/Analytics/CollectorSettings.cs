namespace Vorrand.Analytics;

/// <summary>How the collector upload batches and retries.</summary>
public sealed class CollectorSettings
{
    /// <summary>Events per request at most.</summary>
    public int batchSize = 50;

    /// <summary>Retries of one batch after its first try, before it waits for the next event or launch.</summary>
    public int maxRetries = 4;

    /// <summary>The first wait between tries; each later one doubles it (with some jitter).</summary>
    public TimeSpan firstRetryDelay = TimeSpan.FromSeconds(1);

    /// <summary>Spread the waits at random, so many players back off apart rather than together.</summary>
    public bool jitter = true;

    /// <summary>How long one request may take.</summary>
    public TimeSpan requestTimeout = TimeSpan.FromSeconds(10);
}
