using System.Diagnostics.Tracing;

namespace Vorrand.Bench;

/// <summary>
/// Counts the runtime's allocation samples (one about every 100 KB) by type, to tell which types make up
/// the bytes a benchmark reports. Opt-in with BENCH_ALLOC=1.
/// </summary>
public sealed class AllocSampler : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    private readonly Dictionary<string, long> _byType = [];

    /// <summary>A sampler when BENCH_ALLOC=1, else null.</summary>
    public static AllocSampler? FromEnvironment() =>
        Environment.GetEnvironmentVariable("BENCH_ALLOC") == "1" ? new AllocSampler() : null;

    /// <summary>Writes the most sampled types, most first.</summary>
    public void Report(TextWriter output, int top = 20)
    {
        lock (_byType)
        {
            foreach (var (type, count) in _byType.OrderByDescending(p => p.Value).Take(top))
                output.WriteLine($"  {count,5} samples  {type}");
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is not ("GCAllocationTick_V4" or "GCAllocationTick_V3") || e.PayloadNames is null || e.Payload is null)
            return;
        int index = e.PayloadNames.IndexOf("TypeName");
        string type = index >= 0 && e.Payload[index] is string name ? name : "?";
        lock (_byType)
            _byType[type] = _byType.GetValueOrDefault(type) + 1;
    }
}
