namespace Vorrand.Analytics;

/// <summary>Which outside service an event is meant for.</summary>
public enum AnalyticsSinkKind
{
    /// <summary>The hosted analytics service.</summary>
    Analytics = 0,

    /// <summary>The social network's app-event log.</summary>
    Social = 1,
}
