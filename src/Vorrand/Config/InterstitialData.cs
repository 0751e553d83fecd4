namespace Vorrand.Config;

/// <summary>The interstitial ad units: the main one and an optional back-fill.</summary>
public sealed class InterstitialData
{
    public bool backFillEnable;
    public string interstitialId = "";
    public string interstitialBackfillId = "";
}
