using Vorrand.Config;
using Vorrand.Engine.Platform;
using Vorrand.Widgets;

namespace Vorrand.Ads;

public sealed partial class AdsManager
{
    private const float RewardedShowDelay = 2f;

    private bool _rewardedRequestPending;

    /// <summary>
    /// Shows an interstitial when one may show; <paramref name="adShowComplete"/> runs once, after it closes or
    /// fails, or at once when none shows, so callers continue their flow from it.
    /// </summary>
    public void ShowInterstitialAd(AdTypeEnum adType, Action? adShowComplete)
    {
        var complete = OnceAction.Wrap(adShowComplete, "interstitial completion");
        if (!IsOnline || !interstitialAdEnabled || GameData.TemRemoveAd || !isReadyToShowInterstitial || AdsOffThisSession)
        {
            complete?.Invoke();
            return;
        }
        if (_isAdShowing)
        {
            Log.Warning("[Ads] interstitial skipped: an ad is already on screen");
            complete?.Invoke();
            return;
        }
        if (Ready(_currentAdNetwork, adType, out var primary))
            primary.ShowInterstitialAd(AdTypeEnum.Interstitial, complete);
        else if (InterstitialData.backFillEnable && Ready(_currentAdNetwork, AdTypeEnum.BackFillInterstitial, out primary))
            primary.ShowInterstitialAd(AdTypeEnum.BackFillInterstitial, complete);
        else if (Ready(_secondAdNetwork, adType, out var secondary))
            secondary.ShowInterstitialAd(AdTypeEnum.Interstitial, complete);
        else
        {
            complete?.Invoke();
            After(2f, LoadInterstitialAd);
        }
    }

    /// <summary>
    /// The level-end rule: no interstitial up to the start level; after it, one in every
    /// <c>interstitialLvlDifference</c> eligible level ends, the first one included.
    /// </summary>
    public bool IsLevelEndInterstitialDue() =>
        GameData.CurrentLevel > _interstitialConfig.interstitialStartFromLvl && CheckShowAdAfterLevel();

    /// <summary>Counts one eligible level end; true when it should show an interstitial.</summary>
    public bool CheckShowAdAfterLevel()
    {
        _adAfterLevelCount--;
        if (_adAfterLevelCount > 0)
            return false;
        int difference = _interstitialConfig.interstitialLvlDifference;
        if (difference <= 0)
        {
            // A zero or negative remote difference would never count down sensibly: every level end it is.
            Log.Warning($"[Ads] interstitialLvlDifference {difference} treated as 1");
            difference = 1;
        }
        _adAfterLevelCount = difference;
        return true;
    }

    /// <summary>
    /// Asks the live ad policy for a rewarded ad; <paramref name="onReward"/> runs only when it was watched to its
    /// reward. Without a policy it logs "[<paramref name="tag"/>] No ad manager; no rewarded ad." and gives false.
    /// </summary>
    public static bool RequestRewardedAd(string tag, Action? onReward)
    {
        if (Instance is not { } ads)
        {
            Log.Warning($"[{tag}] No ad manager; no rewarded ad.");
            return false;
        }
        ads.LoadAndShowRewardAd(AdTypeEnum.Rewarded, null, onReward);
        return true;
    }

    /// <summary>
    /// The player asks for a rewarded ad. <paramref name="adLoaded"/> runs just before it shows;
    /// <paramref name="adShowComplete"/> runs once, when the player has watched it to the reward.
    /// </summary>
    public void LoadAndShowRewardAd(AdTypeEnum adTypeEnum, Action? adLoaded, Action? adShowComplete)
    {
        if (!Utils.CheckInternet(true))
            return;
        if (_isAdShowing || _rewardedRequestPending || IsBusy)
        {
            // A second tap, or a request under an ad already on screen, must not stack a second ad.
            Log.Warning("[Ads] rewarded request ignored: an ad is already on its way");
            return;
        }
        if (AdsOffThisSession)
        {
            Toast.Show(TryAgainToast, ToastSeconds);
            return;
        }
        ShowBusy();
        var complete = OnceAction.Wrap(adShowComplete, "rewarded completion");
        var loaded = OnceAction.Wrap(adLoaded, "rewarded loaded");
        if (Ready(_currentAdNetwork, adTypeEnum, out var handler, rewarded: true))
            ShowRewardedAfterPause(handler, adTypeEnum, loaded, complete);
        else if (RewardedData.backFillEnable && Ready(_currentAdNetwork, AdTypeEnum.BackFillRewarded, out handler, rewarded: true))
            ShowRewardedAfterPause(handler, AdTypeEnum.BackFillRewarded, loaded, complete);
        else if (Ready(_secondAdNetwork, adTypeEnum, out handler, rewarded: true))
            ShowRewardedAfterPause(handler, adTypeEnum, loaded, complete);
        else if (IsInitialized(_currentAdNetwork, out var primary))
            primary.LoadAndShowRewardedAd(adTypeEnum, loaded, null, complete);
        // Otherwise the busy overlay runs out and says so.
    }

    private void ShowRewardedAfterPause(IAdNetworkHandler handler, AdTypeEnum slot, Action? adLoaded, Action? adShowComplete)
    {
        _rewardedRequestPending = true;
        After(RewardedShowDelay, () =>
        {
            _rewardedRequestPending = false;
            adLoaded?.Invoke();
            handler.ShowRewardedAd(slot, adShowComplete);
        });
    }

    /// <summary>Shows a ready rewarded ad without the busy overlay; nothing when none is ready.</summary>
    public void ShowRewardedAd(AdTypeEnum adTypeEnum, Action? adShowComplete)
    {
        if (!IsOnline || AdsOffThisSession || _isAdShowing)
            return;
        var complete = OnceAction.Wrap(adShowComplete, "rewarded completion");
        if (Ready(_currentAdNetwork, adTypeEnum, out var handler, rewarded: true) ||
            Ready(_secondAdNetwork, adTypeEnum, out handler, rewarded: true))
            handler.ShowRewardedAd(adTypeEnum, complete);
    }

    /// <summary>The app went to the background (false) or came back (true).</summary>
    public void OnAppStateChanged(bool foreground)
    {
        Log.Info(string.Format("isShowing {0}  isShowingAppOpenAd - {1}", _isAdShowing, _isShowingAppOpenAd));
        if (!foreground)
            return;
        Log.Info("game resume");
        if (!_isAdShowing && !_isShowingAppOpenAd && adsRcDataScriptable.isShowAppOpen)
            After(0.3f, ShowAppOpenAd);
    }

    /// <summary>Shows the app-open ad when one may show.</summary>
    public void ShowAppOpenAd()
    {
        if (!IsOnline || !appOpenAdAdEnabled || GameData.TemRemoveAd || AdsOffThisSession || _isAdShowing)
            return;
        if (IsInitialized(AdNetwork.AdMob, out var handler))
            handler.ShowAppOpenAd(AdTypeEnum.AppOpenAd);
    }

    private bool Ready(AdNetwork network, AdTypeEnum slot, out IAdNetworkHandler handler, bool rewarded = false)
    {
        handler = null!;
        if (network == AdNetwork.None || !_adNetworkHandlers.TryGetValue(network, out var found) || !found.IsInitialized())
            return false;
        handler = found;
        return rewarded ? found.IsRewardedReady(slot) : found.IsInterstitialReady(slot);
    }
}
