using Vorrand.Config;

namespace Vorrand.Ads;

public sealed partial class AdsManager
{
    /// <summary>Loads and shows the banner on <paramref name="network"/> from the banner's start level on.</summary>
    public void LoadAndShowBanner(AdNetwork network)
    {
        if (!IsOnline || !bannerAdEnabled || isBannerAdShow || GameData.TemRemoveAd || AdsOffThisSession)
            return;
        if (!IsInitialized(network, out var handler))
            return;
        if (GameData.CurrentLevel >= _bannerConfig.bannerStartFromLvl)
        {
            handler.LoadAndShowBannerAd(AdTypeEnum.BannerAd);
            return;
        }
        isTempHideBanner = true;
        EventHandler.InvokeUpdateCanvas();
    }

    /// <summary>Shows the displayed banner again.</summary>
    public void ShowBannerAd()
    {
        if (!IsOnline || !bannerAdEnabled || !isBannerAdShow || GameData.TemRemoveAd)
            return;
        isTempHideBanner = false;
        Handler(_currentBannerAdNetwork)?.ShowBannerAd(AdTypeEnum.BannerAd);
        EventHandler.InvokeUpdateCanvas();
    }

    /// <summary>Hides the displayed banner; screens give its space back. Offline too: a banner on screen must still go.</summary>
    public void HideBanner()
    {
        if (!isBannerAdShow || GameData.TemRemoveAd)
            return;
        isTempHideBanner = true;
        Handler(_currentBannerAdNetwork)?.HideBannerAd(AdTypeEnum.BannerAd);
        EventHandler.InvokeUpdateCanvas();
    }

    /// <summary>Removes the banner.</summary>
    public void DestroyBanner()
    {
        if (!bannerAdEnabled)
            return;
        if (isBannerAdShow)
        {
            isBannerAdShow = false;
            isTempHideBanner = true;
            Handler(_currentBannerAdNetwork)?.DestroyBannerAd();
        }
        EventHandler.InvokeUpdateCanvas();
    }
}
