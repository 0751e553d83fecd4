namespace Vorrand.Ads;

/// <summary>One ad network as the ad policy drives it; the slot picks the ad unit.</summary>
public interface IAdNetworkHandler
{
    /// <summary>True once initialisation has started or finished; otherwise starts it and answers false.</summary>
    bool IsInitialized();

    /// <summary>Initialises the network (consent included).</summary>
    void Initialize();

    /// <summary>A loaded interstitial of the slot can be shown.</summary>
    bool IsInterstitialReady(AdTypeEnum adTypeEnum);

    /// <summary>Loads an interstitial unless one is loading or loaded for the slot.</summary>
    void LoadInterstitialAd(AdTypeEnum adTypeEnum);

    /// <summary>Shows the slot's interstitial; when none is ready runs the completion at once and starts a load.</summary>
    void ShowInterstitialAd(AdTypeEnum adTypeEnum, Action? adShowComplete);

    /// <summary>Creates the bottom banner if needed and loads it; a loaded banner is displayed.</summary>
    void LoadAndShowBannerAd(AdTypeEnum adTypeEnum);

    /// <summary>Hides the banner view.</summary>
    void HideBannerAd(AdTypeEnum adTypeEnum);

    /// <summary>Shows the banner view again.</summary>
    void ShowBannerAd(AdTypeEnum adTypeEnum);

    /// <summary>A loaded rewarded ad of the slot can be shown.</summary>
    bool IsRewardedReady(AdTypeEnum adTypeEnum);

    /// <summary>Loads a rewarded ad unless one is loading or loaded for the slot.</summary>
    void LoadRewardedAd(AdTypeEnum adTypeEnum);

    /// <summary>Shows the slot's rewarded ad; the completion runs only when the reward was earned. Not ready: reports a failed show and starts a load.</summary>
    void ShowRewardedAd(AdTypeEnum adTypeEnum, Action? adShowComplete);

    /// <summary>Loads a fresh rewarded ad and shows it once loaded (<paramref name="adLoaded"/> first).</summary>
    void LoadAndShowRewardedAd(AdTypeEnum adTypeEnum, Action? adLoaded, Action? adLoadFailed, Action? adShowComplete);

    /// <summary>Drops a pending load-and-show of the slot: the ad, once loaded, is kept but neither shown nor paid for.</summary>
    void CancelLoadAndShowRewardedAd(AdTypeEnum adTypeEnum);

    /// <summary>Loads the app-open ad.</summary>
    void LoadAppOpened(AdTypeEnum adTypeEnum);

    /// <summary>Shows the app-open ad, or loads one when none is held.</summary>
    void ShowAppOpenAd(AdTypeEnum adTypeEnum);

    /// <summary>Removes the banner view.</summary>
    void DestroyBannerAd();
}
