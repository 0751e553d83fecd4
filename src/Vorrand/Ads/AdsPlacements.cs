namespace Vorrand.Ads;

/// <summary>The ad unit id of every slot; the network adapter reads it once, when it is created.</summary>
public sealed class AdsPlacements
{
    public List<KeyValue> adsIds =
    [
        new() { key = AdTypeEnum.BannerAd, androidId = "vorrand-banner" },
        new() { key = AdTypeEnum.AppOpenAd, androidId = "vorrand-app-open" },
        new() { key = AdTypeEnum.Interstitial, androidId = "vorrand-interstitial" },
        new() { key = AdTypeEnum.BackFillInterstitial, androidId = "vorrand-interstitial-backfill" },
        new() { key = AdTypeEnum.Rewarded, androidId = "vorrand-rewarded" },
        new() { key = AdTypeEnum.BackFillRewarded, androidId = "vorrand-rewarded-backfill" },
    ];
}
