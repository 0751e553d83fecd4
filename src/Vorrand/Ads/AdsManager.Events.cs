using Vorrand.Config;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;

namespace Vorrand.Ads;

public sealed partial class AdsManager
{
    private const int MenuScene = 1;
    private const int GameScene = 2;

    private bool _showCompleteReported;

    /// <inheritdoc />
    public void OnAdLoaded(AdNetwork adNetwork, AdType adType, AdTypeEnum adTypeEnum, string result)
    {
        // Only the requested ad answers the busy overlay; a banner or an interstitial loading meanwhile does not.
        if (IsRewardedAnswer(adNetwork, adType, adTypeEnum))
            HideBusy();
        Log.Info(string.Format("Ad Loaded - Network: {0} Type: {1} Result: {2}", adNetwork, adTypeEnum, result));
    }

    /// <inheritdoc />
    public void OnAdLoadFailed(AdNetwork adNetwork, AdType adType, AdTypeEnum adTypeEnum, string result)
    {
        bool fromPrimary = adNetwork == _currentAdNetwork;
        if (fromPrimary && adTypeEnum == AdTypeEnum.BannerAd)
            LoadAndShowBanner(_secondAdNetwork);
        else if (fromPrimary && adTypeEnum == AdTypeEnum.Interstitial)
            LoadInterstitialAd(_secondAdNetwork);
        if (fromPrimary && adType == AdType.Rewarded)
            LoadRewardedAd(_secondAdNetwork, adTypeEnum);
        Log.Info(string.Format("Ad LoadFailed - Network: {0} Type: {1} Result: {2}", adNetwork, adTypeEnum, result));
    }

    /// <inheritdoc />
    public void OnAdShowStart(AdNetwork adNetwork, AdType adType, AdTypeEnum adTypeEnum, string result)
    {
        BeginShowing(adNetwork, adType, adTypeEnum);
        Log.Info(string.Format("Ad ShowStart - Network: {0} Type: {1} Result: {2}", adNetwork, adTypeEnum, result));
    }

    /// <inheritdoc />
    public void OnAdShow(AdNetwork adNetwork, AdType adType, AdTypeEnum adTypeEnum, string result)
    {
        if (adType == AdType.Banner)
            BannerShown(adNetwork);
        else if (_isAdShowing && adNetwork == _showingNetwork && adTypeEnum == _showingSlot)
            _showOpened = true;
        if (IsRewardedAnswer(adNetwork, adType, adTypeEnum))
            RewardedRequestOpened();
        Log.Info(string.Format("AdShow - Network: {0} Type: {1} Result: {2}", adNetwork, adTypeEnum, result));
    }

    private void BannerShown(AdNetwork adNetwork)
    {
        if (isBannerAdShow && adNetwork != _secondAdNetwork && Handler(_secondAdNetwork) is { } second)
            second.DestroyBannerAd();
        _currentBannerAdNetwork = adNetwork;
        isBannerAdShow = true;
        isTempHideBanner = false;
        EventHandler.InvokeUpdateCanvas();
        int scene = SceneManager.ActiveScene.BuildIndex;
        if ((scene == MenuScene && !_bannerConfig.showOnHomeScreen) || (scene == GameScene && !_bannerConfig.showOnGameplay))
        {
            isTempHideBanner = true;
            Handler(adNetwork)?.HideBannerAd(AdTypeEnum.BannerAd);
            EventHandler.InvokeUpdateCanvas();
        }
    }

    /// <inheritdoc />
    public void OnAdShowComplete(AdNetwork adNetwork, AdType adType, AdTypeEnum adTypeEnum, string result)
    {
        Log.Info(string.Format("Ad ShowComplete - Network: {0} Type: {1} Result: {2}", adNetwork, adTypeEnum, result));
        if (!_isAdShowing || _showCompleteReported)
        {
            // Resetting the cool-down and reloading twice for one ad would skew both.
            Log.Warning("[Ads] a show complete without an ad on screen; ignored");
            return;
        }
        _showCompleteReported = true;
        switch (adTypeEnum)
        {
            case AdTypeEnum.Interstitial or AdTypeEnum.BackFillInterstitial:
                totalTime = 0f;
                isReadyToShowInterstitial = false;
                LoadInterstitialAd();
                break;
            case AdTypeEnum.AppOpenAd:
                LoadAppOpenAd();
                break;
            case AdTypeEnum.Rewarded:
                LoadRewardedAd(AdTypeEnum.Rewarded);
                break;
        }
    }

    /// <inheritdoc />
    public void OnAdShowFailed(AdNetwork adNetwork, AdType adType, AdTypeEnum adTypeEnum, string result)
    {
        if (adTypeEnum == AdTypeEnum.Interstitial)
            LoadInterstitialAd();
        else if (adType == AdType.Rewarded && adNetwork == _currentAdNetwork)
            LoadRewardedAd(adTypeEnum);
        Log.Info(string.Format("Ad ShowFailed - Network: {0} Type: {1} Result: {2}", adNetwork, adTypeEnum, result));
        ShowFailed(adNetwork, adType, adTypeEnum);
    }

    /// <inheritdoc />
    public void OnAdClose(AdNetwork adNetwork, AdType adType, AdTypeEnum adTypeEnum, string result)
    {
        Log.Info(string.Format("Ad Close - Network: {0} Type: {1} Result: {2}", adNetwork, adTypeEnum, result));
        if (adType == AdType.Banner)
            return;
        if (!_isAdShowing)
        {
            Log.Warning("[Ads] a close without an ad on screen; ignored");
            return;
        }
        EndShowing(adTypeEnum, shown: true);
    }
}
