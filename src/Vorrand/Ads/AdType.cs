namespace Vorrand.Ads;

/// <summary>The format of an ad, as the network reports it in its events.</summary>
public enum AdType
{
    AppOpen = 0,
    Banner = 1,
    Interstitial = 2,
    Rewarded = 3,
    Native = 4,
}
