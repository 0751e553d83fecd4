namespace Vorrand.Ads;

/// <summary>One mediation source tried for an ad: its name and the error it gave, if any.</summary>
public sealed record AdapterResponseInfo(string AdSourceName, string? Error);
