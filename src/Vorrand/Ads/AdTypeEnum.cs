namespace Vorrand.Ads;

/// <summary>An ad slot: each has its own ad unit id.</summary>
public enum AdTypeEnum
{
    None = 0,
    BannerAd = 1,
    AppOpenAd = 2,
    Interstitial = 3,
    BackFillInterstitial = 4,
    Rewarded = 5,
    BackFillRewarded = 6,
}
