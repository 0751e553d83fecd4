namespace Vorrand.Desktop;

/// <summary>One frame stage's median and 99th-percentile wall time in milliseconds.</summary>
public sealed record StagePercentiles(double p50, double p99);
