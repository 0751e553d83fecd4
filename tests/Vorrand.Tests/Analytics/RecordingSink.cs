using Vorrand.Analytics;

namespace Vorrand.Tests.Analytics;

/// <summary>Keeps every event the handler lets out, in order.</summary>
public sealed class RecordingSink : IAnalyticsSink
{
    public List<AnalyticsRecord> Records { get; } = [];

    public void Send(AnalyticsRecord record) => Records.Add(record);

    public IEnumerable<string> Names(AnalyticsSinkKind sink) => Records.Where(r => r.Sink == sink).Select(r => r.Name);
}
