using Vorrand.Analytics;
using Vorrand.Config;

namespace Vorrand.Ads;

// The ad operations, passed to the network, and its answers, reported to the policy and the analytics.
public sealed partial class AdMobNetworkHandler
{
    private static FirebaseEventHandler? Analytics => FirebaseEventHandler.Instance;

    public bool IsInterstitialReady(AdTypeEnum adTypeEnum) => _isInitialized && _sdk.IsInterstitialReady(adTypeEnum);

    public void LoadInterstitialAd(AdTypeEnum adTypeEnum)
    {
        if (IsInitialized())
            _sdk.LoadInterstitialAd(adTypeEnum);
    }

    public void ShowInterstitialAd(AdTypeEnum adTypeEnum, Action? adShowComplete)
    {
        if (!_isInitialized)
        {
            // The caller's flow goes on as for an ad that is not ready.
            adShowComplete?.Invoke();
            IsInitialized();
            return;
        }
        _sdk.ShowInterstitialAd(adTypeEnum, adShowComplete);
    }

    public void LoadAndShowBannerAd(AdTypeEnum adTypeEnum)
    {
        if (IsInitialized())
            _sdk.LoadAndShowBannerAd(adTypeEnum);
    }

    public void HideBannerAd(AdTypeEnum adTypeEnum) => _sdk.HideBannerAd(adTypeEnum);

    public void ShowBannerAd(AdTypeEnum adTypeEnum) => _sdk.ShowBannerAd(adTypeEnum);

    public bool IsRewardedReady(AdTypeEnum adTypeEnum) => _isInitialized && _sdk.IsRewardedReady(adTypeEnum);

    public void LoadRewardedAd(AdTypeEnum adTypeEnum)
    {
        if (IsInitialized())
            _sdk.LoadRewardedAd(adTypeEnum);
    }

    public void ShowRewardedAd(AdTypeEnum adTypeEnum, Action? adShowComplete)
    {
        if (!_isInitialized)
        {
            _callBack.OnAdShowFailed(AdNetwork.AdMob, AdType.Rewarded, adTypeEnum,
                "Rewarded ad failed to open full screen content with error : " + Response("not initialized"));
            IsInitialized();
            return;
        }
        _sdk.ShowRewardedAd(adTypeEnum, adShowComplete);
    }

    public void LoadAndShowRewardedAd(AdTypeEnum adTypeEnum, Action? adLoaded, Action? adLoadFailed, Action? adShowComplete)
    {
        if (!IsInitialized())
        {
            adLoadFailed?.Invoke();
            return;
        }
        _sdk.LoadAndShowRewardedAd(adTypeEnum, adLoaded, adLoadFailed, adShowComplete);
    }

    public void CancelLoadAndShowRewardedAd(AdTypeEnum adTypeEnum) => _sdk.CancelLoadAndShowRewardedAd(adTypeEnum);

    public void LoadAppOpened(AdTypeEnum adTypeEnum)
    {
        if (IsInitialized())
            _sdk.LoadAppOpened(adTypeEnum);
    }

    public void ShowAppOpenAd(AdTypeEnum adTypeEnum)
    {
        if (IsInitialized())
            _sdk.ShowAppOpenAd(adTypeEnum);
    }

    public void DestroyBannerAd() => _sdk.DestroyBannerAd();

    private string Response(string detail) => _isTestMode ? detail : "";

    private static FeAdType? Tracked(AdType format) => format switch
    {
        AdType.Interstitial => FeAdType.Interstitial,
        AdType.Rewarded => FeAdType.Rewarded,
        _ => null,
    };

    void IAdNetworkCallBackHandler.OnAdLoaded(AdNetwork adNetwork, AdType adType, AdTypeEnum adTypeEnum, string result) => Forward(() =>
    {
        if (Tracked(adType) is { } fe)
            Analytics?.AdsLoaded(fe);
        _callBack.OnAdLoaded(adNetwork, adType, adTypeEnum, result);
    });

    void IAdNetworkCallBackHandler.OnAdLoadFailed(AdNetwork adNetwork, AdType adType, AdTypeEnum adTypeEnum, string result) => Forward(() =>
    {
        if (Tracked(adType) is { } fe)
            Analytics?.AdsFailedToLoad(fe);
        _callBack.OnAdLoadFailed(adNetwork, adType, adTypeEnum, result);
    });

    void IAdNetworkCallBackHandler.OnAdShowStart(AdNetwork adNetwork, AdType adType, AdTypeEnum adTypeEnum, string result) =>
        Forward(() => _callBack.OnAdShowStart(adNetwork, adType, adTypeEnum, result));

    void IAdNetworkCallBackHandler.OnAdShow(AdNetwork adNetwork, AdType adType, AdTypeEnum adTypeEnum, string result) => Forward(() =>
    {
        if (Tracked(adType) is { } fe)
            Analytics?.AdsOpened(fe);
        _callBack.OnAdShow(adNetwork, adType, adTypeEnum, result);
    });

    void IAdNetworkCallBackHandler.OnAdShowComplete(AdNetwork adNetwork, AdType adType, AdTypeEnum adTypeEnum, string result) => Forward(() =>
    {
        if (Tracked(adType) is { } fe)
        {
            Analytics?.AdsClosed(fe);
            if (fe == FeAdType.Interstitial)
                Analytics?.InterstitialClosed();
            else
            {
                Analytics?.RewardedAdsWatched();
                if (_paid.Remove(adTypeEnum, out var paid))
                    Analytics?.RewardedAdComplete(paid.Value, paid.UnitId);
            }
        }
        _callBack.OnAdShowComplete(adNetwork, adType, adTypeEnum, result);
    });

    void IAdNetworkCallBackHandler.OnAdShowFailed(AdNetwork adNetwork, AdType adType, AdTypeEnum adTypeEnum, string result) => Forward(() =>
    {
        if (Tracked(adType) is { } fe)
            Analytics?.AdsFailedToDisplay(fe);
        _callBack.OnAdShowFailed(adNetwork, adType, adTypeEnum, result);
    });

    void IAdNetworkCallBackHandler.OnAdClose(AdNetwork adNetwork, AdType adType, AdTypeEnum adTypeEnum, string result) =>
        Forward(() => _callBack.OnAdClose(adNetwork, adType, adTypeEnum, result));

    void ILocalAdListener.OnImpression(AdType format, AdTypeEnum slot) => Forward(() =>
    {
        if (Tracked(format) is { } fe)
            Analytics?.AdsImpressionRecorded(fe);
    });

    void ILocalAdListener.OnClick(AdType format, AdTypeEnum slot) => Forward(() =>
    {
        if (Tracked(format) is { } fe)
            Analytics?.AdsClicked(fe);
    });

    void ILocalAdListener.OnPaid(AdType format, AdTypeEnum slot, AdValue value, string adUnitId, AdResponseInfo responseInfo) => Forward(() =>
    {
        Engine.Platform.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} ad paid {1} {2}.",
            format == AdType.AppOpen ? "App open" : format.ToString(), value.ValueMicros, value.CurrencyCode));
        if (Tracked(format) is not { } fe)
            return;
        if (fe == FeAdType.Rewarded)
            _paid[slot] = (value, adUnitId);
        Analytics?.TrackAd(fe, value, adUnitId, responseInfo);
        Analytics?.AdsPaid(fe, value.Value);
    });
}
