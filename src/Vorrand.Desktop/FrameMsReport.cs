namespace Vorrand.Desktop;

/// <summary>The report's frame-time percentiles in milliseconds (nearest rank).</summary>
public sealed record FrameMsReport(double p50, double p99, double max);
