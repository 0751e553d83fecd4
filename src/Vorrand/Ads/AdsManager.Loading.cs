using Vorrand.Config;

namespace Vorrand.Ads;

public sealed partial class AdsManager
{
    private bool CanLoadInterstitial => IsOnline && interstitialAdEnabled && !AdsOffThisSession;

    /// <summary>Loads interstitials on both networks (the secondary a little later).</summary>
    public void LoadInterstitialAd()
    {
        if (!CanLoadInterstitial)
            return;
        if (IsInitialized(_currentAdNetwork, out var primary))
            LoadInterstitialUnits(primary);
        if (_secondAdNetwork != AdNetwork.None && IsInitialized(_secondAdNetwork, out var secondary))
            After(2f, () => secondary.LoadInterstitialAd(AdTypeEnum.Interstitial));
    }

    /// <summary>Loads interstitials on one network.</summary>
    public void LoadInterstitialAd(AdNetwork network)
    {
        if (!CanLoadInterstitial || !IsInitialized(network, out var handler))
            return;
        LoadInterstitialUnits(handler);
    }

    private void LoadInterstitialUnits(IAdNetworkHandler handler)
    {
        handler.LoadInterstitialAd(AdTypeEnum.Interstitial);
        if (InterstitialData.backFillEnable)
            After(1f, () => handler.LoadInterstitialAd(AdTypeEnum.BackFillInterstitial));
    }

    /// <summary>Loads rewarded ads of the slot on both networks.</summary>
    public void LoadRewardedAd(AdTypeEnum adTypeEnum)
    {
        if (!IsOnline || AdsOffThisSession)
            return;
        if (IsInitialized(_currentAdNetwork, out var primary))
            LoadRewardedUnits(primary, adTypeEnum);
        if (_secondAdNetwork != AdNetwork.None && IsInitialized(_secondAdNetwork, out var secondary))
            After(2f, () => secondary.LoadRewardedAd(adTypeEnum));
    }

    /// <summary>Loads rewarded ads of the slot on one network.</summary>
    public void LoadRewardedAd(AdNetwork network, AdTypeEnum adTypeEnum)
    {
        if (!IsOnline || AdsOffThisSession || !IsInitialized(network, out var handler))
            return;
        LoadRewardedUnits(handler, adTypeEnum);
    }

    private void LoadRewardedUnits(IAdNetworkHandler handler, AdTypeEnum adTypeEnum)
    {
        handler.LoadRewardedAd(adTypeEnum);
        if (RewardedData.backFillEnable && adTypeEnum == AdTypeEnum.Rewarded)
            After(1f, () => handler.LoadRewardedAd(AdTypeEnum.BackFillRewarded));
    }

    /// <summary>Loads the app-open ad on the primary adapter when app-open ads are wanted.</summary>
    public void LoadAppOpenAd()
    {
        if (!IsOnline || !appOpenAdAdEnabled || !adsRcDataScriptable.isShowAppOpen || AdsOffThisSession)
            return;
        if (IsInitialized(AdNetwork.AdMob, out var handler))
            handler.LoadAppOpened(AdTypeEnum.AppOpenAd);
    }
}
