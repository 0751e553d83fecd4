using Vorrand.Config;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Time;

namespace Vorrand.Ads;

public sealed partial class AdsManager
{
    private AdNetwork _showingNetwork;
    private AdTypeEnum _showingSlot;
    private bool _showOpened;
    private double _lastFullScreenClosedAt = double.NegativeInfinity;
    private PendingInterstitial? _pendingInterstitial;
    private float _showingFor;

    /// <summary>
    /// Seconds a full-screen ad may go without its close or failure before the policy stops waiting for it; longer
    /// than any network's own show timeout, so it only catches a close callback that never came.
    /// </summary>
    public const float ShowWatchdogSeconds = 90f;

    // The network is about to show a full-screen ad: nothing else may show until it closes or fails.
    private void BeginShowing(AdNetwork network, AdType adType, AdTypeEnum slot)
    {
        if (adType == AdType.AppOpen)
            _isShowingAppOpenAd = true;
        _isAdShowing = true;
        _showingNetwork = network;
        _showingSlot = slot;
        _showOpened = false;
        _showCompleteReported = false;
        _showingFor = 0f;
    }

    // A network that never reports the close must not keep every later ad, and the flow waiting on this one, stuck.
    private void UpdateShowWatchdog()
    {
        if (!_isAdShowing)
            return;
        _showingFor += GameTime.UnscaledDeltaTime;
        if (_showingFor < ShowWatchdogSeconds)
            return;
        Log.Warning($"[Ads] {_showingNetwork} {_showingSlot} reported no close in {ShowWatchdogSeconds} s; no longer waiting for it");
        var slot = _showingSlot;
        EndShowing(slot, shown: true);
        if (_pendingInterstitial is { } pending && pending.Slot == slot)
            pending.RunIfWaiting();
        if (_rewardedRequest != null)
            RewardedRequestFailed();
    }

    private void EndShowing(AdTypeEnum slot, bool shown)
    {
        _isAdShowing = false;
        _showOpened = false;
        if (slot == AdTypeEnum.AppOpenAd)
            _isShowingAppOpenAd = false;
        if (shown)
            _lastFullScreenClosedAt = GameTime.UnscaledTime;
    }

    /// <summary>A show failure of the ad that was starting, not of a second ad refused under an open one.</summary>
    private bool IsStartingShow(AdNetwork network, AdTypeEnum slot) =>
        _isAdShowing && !_showOpened && network == _showingNetwork && slot == _showingSlot;

    private bool IsOpenShow(AdNetwork network, AdTypeEnum slot) =>
        _isAdShowing && _showOpened && network == _showingNetwork && slot == _showingSlot;

    // A show that failed frees the screen and runs what its caller does when no ad comes.
    private void ShowFailed(AdNetwork network, AdType adType, AdTypeEnum slot)
    {
        if (IsStartingShow(network, slot))
            EndShowing(slot, shown: false);
        if (adType == AdType.Interstitial && _pendingInterstitial is { } pending && pending.Network == network &&
            pending.Slot == slot && !IsOpenShow(network, slot))
            pending.RunIfWaiting();
        if (IsRewardedAnswer(network, adType, slot))
            RewardedRequestFailed();
    }

    /// <summary>The continuation of one interstitial request: it runs once, on close or on a failed show.</summary>
    private sealed class PendingInterstitial(AdsManager owner, AdNetwork network, AdTypeEnum slot, Action? complete)
    {
        private bool _done;

        public AdNetwork Network => network;

        public AdTypeEnum Slot => slot;

        public void Run()
        {
            if (ReferenceEquals(owner._pendingInterstitial, this))
                owner._pendingInterstitial = null;
            if (_done)
            {
                Log.Warning("[Ads] interstitial completion reported twice; ignored");
                return;
            }
            _done = true;
            complete?.Invoke();
        }

        public void RunIfWaiting()
        {
            if (!_done)
                Run();
        }
    }
}
