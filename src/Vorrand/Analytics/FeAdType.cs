namespace Vorrand.Analytics;

/// <summary>The ad formats the ad events name.</summary>
public enum FeAdType
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
}
