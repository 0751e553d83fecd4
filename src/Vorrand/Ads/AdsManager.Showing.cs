using Vorrand.Config;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Time;
using Vorrand.Widgets;

namespace Vorrand.Ads;

public sealed partial class AdsManager
{
    /// <summary>No app-open ad this soon after another full-screen ad closed: coming back from that ad is no return to the app.</summary>
    public const float AppOpenGraceSeconds = 5f;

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
            ShowInterstitialOn(_currentAdNetwork, primary, AdTypeEnum.Interstitial, complete);
        else if (InterstitialData.backFillEnable && Ready(_currentAdNetwork, AdTypeEnum.BackFillInterstitial, out primary))
            ShowInterstitialOn(_currentAdNetwork, primary, AdTypeEnum.BackFillInterstitial, complete);
        else if (Ready(_secondAdNetwork, adType, out var secondary))
            ShowInterstitialOn(_secondAdNetwork, secondary, AdTypeEnum.Interstitial, complete);
        else
        {
            complete?.Invoke();
            After(2f, LoadInterstitialAd);
        }
    }

    private void ShowInterstitialOn(AdNetwork network, IAdNetworkHandler handler, AdTypeEnum slot, Action? complete)
    {
        var pending = new PendingInterstitial(this, network, slot, complete);
        _pendingInterstitial = pending;
        handler.ShowInterstitialAd(slot, pending.Run);
    }

    /// <summary>True when the level just played, <paramref name="playedLevel"/>, lies past the interstitial start level.</summary>
    public bool IsPastInterstitialStart(int playedLevel) => playedLevel > _interstitialConfig.interstitialStartFromLvl;

    /// <summary>
    /// The level-end rule for the level just played: no interstitial up to the start level; after it, one in
    /// every <c>interstitialLvlDifference</c> eligible level ends, the first one included.
    /// </summary>
    public bool IsLevelEndInterstitialDue(int playedLevel) => IsPastInterstitialStart(playedLevel) && CheckShowAdAfterLevel();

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
        if (GameTime.UnscaledTime - _lastFullScreenClosedAt < AppOpenGraceSeconds)
        {
            Log.Info("[Ads] app-open ad skipped: an ad closed moments ago");
            return;
        }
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
