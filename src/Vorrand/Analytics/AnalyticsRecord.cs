namespace Vorrand.Analytics;

/// <summary>One event as it leaves the game: its name, its service, when, its parameters and (social events) its value.</summary>
public sealed record AnalyticsRecord(string Name, AnalyticsSinkKind Sink, DateTime Time, IReadOnlyList<EventParameter> Parameters, double? Value = null)
{
    /// <summary>Unique per event, so a collector can tell a batch sent again from new events.</summary>
    public string Id { get; init; } = Guid.NewGuid().ToString("N");
}
