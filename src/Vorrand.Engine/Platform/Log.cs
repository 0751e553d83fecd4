namespace Vorrand.Engine.Platform;

/// <summary>The engine log: levels, sinks and one global on/off switch.</summary>
public static class Log
{
    private static ILogSink[] _sinks = [];
    private static int _errorCount;
    private static readonly HashSet<string> Said = new(StringComparer.Ordinal);

    /// <summary>When false nothing is written; error lines are still counted.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Error-level lines logged since the last <see cref="Reset"/>.</summary>
    public static int ErrorCount => _errorCount;

    public static void AddSink(ILogSink sink) => _sinks = [.. _sinks, sink];

    public static void RemoveSink(ILogSink sink) => _sinks = [.. _sinks.Where(s => s != sink)];

    /// <summary>Drops every sink and the error count (host start, tests).</summary>
    public static void Reset()
    {
        _sinks = [];
        _errorCount = 0;
        Enabled = true;
        lock (Said)
            Said.Clear();
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Writes the line only the first time it comes in this run (until <see cref="Reset"/>): for facts that
    /// hold for the whole run, such as content this build does not have, which every scene would repeat.
    /// </summary>
    public static void Once(LogLevel level, string message)
    {
        lock (Said)
        {
            if (!Said.Add(message))
                return;
        }
        Write(level, message);
    }

    public static void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Interlocked.Increment(ref _errorCount);
        if (!Enabled)
            return;
        var sinks = _sinks;
        for (int i = 0; i < sinks.Length; i++)
        {
            try
            {
                sinks[i].Write(level, message);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException or NotSupportedException)
            {
                Drop(sinks[i], e);
            }
        }
    }

    // A full disk or a closed stream ends that sink, never the game: it is dropped, and the sinks still working say so once.
    private static void Drop(ILogSink broken, Exception e)
    {
        var before = _sinks;
        RemoveSink(broken);
        if (ReferenceEquals(before, _sinks) || _sinks.Length == 0)
            return;
        Write(LogLevel.Warning, $"A log output failed ({e.GetType().Name}: {e.Message}); logging there is off for this run.");
    }
}
