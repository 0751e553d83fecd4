using Vorrand.Ads;
using Vorrand.Screens;

namespace Vorrand.Flow;

/// <summary>The ad policy as the screens see it: its test mode and whether the banner is kept off screen now.</summary>
public sealed class AdsBannerPolicy(AdsManager ads) : IBannerPolicy
{
    public bool TestMode => ads.testMode;

    public bool IsBannerHidden => ads.IsDestroyed || ads.isTempHideBanner || AdsManager.AdsOffThisSession;
}
