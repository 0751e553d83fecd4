namespace Vorrand.Ads;

/// <summary>How an ad was served: the sources tried in order and the adapter that served it.</summary>
public sealed record AdResponseInfo(IReadOnlyList<AdapterResponseInfo> AdapterResponses, string? MediationAdapterClassName)
{
    public override string ToString() =>
        $"served by {MediationAdapterClassName ?? "unknown"} after {AdapterResponses.Count} source(s)";
}
