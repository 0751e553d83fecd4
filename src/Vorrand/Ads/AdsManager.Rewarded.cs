using Vorrand.Config;
using Vorrand.Engine.Platform;
using Vorrand.Widgets;

namespace Vorrand.Ads;

public sealed partial class AdsManager
{
    private const float RewardedShowDelay = 2f;

    private RewardedRequest? _rewardedRequest;

    /// <summary>A rewarded ad was asked for and has neither opened, failed nor timed out yet.</summary>
    public bool IsRewardedRequestPending => _rewardedRequest != null;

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
    /// <paramref name="adShowComplete"/> runs once, when the player has watched it to the reward. When the
    /// busy overlay runs out first, the request is dropped: an ad that turns up later neither opens nor pays.
    /// </summary>
    public void LoadAndShowRewardAd(AdTypeEnum adTypeEnum, Action? adLoaded, Action? adShowComplete)
    {
        if (!Utils.CheckInternet(true))
            return;
        if (_isAdShowing || _rewardedRequest != null)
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
        var request = new RewardedRequest(adLoaded, OnceAction.Wrap(adShowComplete, "rewarded completion"));
        _rewardedRequest = request;
        ShowBusy();
        if (Ready(_currentAdNetwork, adTypeEnum, out var handler, rewarded: true))
            ShowRewardedAfterPause(request, _currentAdNetwork, handler, adTypeEnum);
        else if (RewardedData.backFillEnable && Ready(_currentAdNetwork, AdTypeEnum.BackFillRewarded, out handler, rewarded: true))
            ShowRewardedAfterPause(request, _currentAdNetwork, handler, AdTypeEnum.BackFillRewarded);
        else if (Ready(_secondAdNetwork, adTypeEnum, out handler, rewarded: true))
            ShowRewardedAfterPause(request, _secondAdNetwork, handler, adTypeEnum);
        else if (IsInitialized(_currentAdNetwork, out var primary))
        {
            request.Target(_currentAdNetwork, primary, adTypeEnum, loadAndShow: true);
            primary.LoadAndShowRewardedAd(adTypeEnum, request.Loaded, null, request.Complete);
        }
        // Otherwise nothing will answer: the busy overlay runs out and says so.
    }

    private void ShowRewardedAfterPause(RewardedRequest request, AdNetwork network, IAdNetworkHandler handler, AdTypeEnum slot)
    {
        request.Target(network, handler, slot, loadAndShow: false);
        After(RewardedShowDelay, () =>
        {
            if (request.Cancelled || !ReferenceEquals(_rewardedRequest, request))
                return;
            request.Loaded();
            handler.ShowRewardedAd(slot, request.Complete);
        });
    }

    /// <summary>An event from the network and slot the pending rewarded request waits on.</summary>
    private bool IsRewardedAnswer(AdNetwork network, AdType adType, AdTypeEnum slot) =>
        adType == AdType.Rewarded && _rewardedRequest is { } request && request.Network == network && request.Slot == slot;

    // The requested ad is on screen: the overlay goes, and a new request waits for this ad to close.
    private void RewardedRequestOpened()
    {
        _rewardedRequest = null;
        HideBusy();
    }

    // The requested ad could not show: the player hears so now rather than when the overlay runs out.
    private void RewardedRequestFailed()
    {
        _rewardedRequest?.Cancel();
        _rewardedRequest = null;
        HideBusy(withToast: true);
    }

    private void CancelRewardedRequest()
    {
        if (_rewardedRequest is not { } request)
            return;
        _rewardedRequest = null;
        request.Cancel();
        Log.Info("[Ads] rewarded request timed out; a late ad will not be shown");
    }

    /// <summary>One rewarded request: where it waits, and the caller's actions, which run only while it stands.</summary>
    private sealed class RewardedRequest(Action? adLoaded, Action? adShowComplete)
    {
        private IAdNetworkHandler? _handler;
        private bool _loadAndShow;
        private bool _loadedRun;

        public AdNetwork Network { get; private set; }

        public AdTypeEnum Slot { get; private set; }

        public bool Cancelled { get; private set; }

        public void Target(AdNetwork network, IAdNetworkHandler handler, AdTypeEnum slot, bool loadAndShow)
        {
            Network = network;
            Slot = slot;
            _handler = handler;
            _loadAndShow = loadAndShow;
        }

        public void Loaded()
        {
            if (Cancelled || _loadedRun)
                return;
            _loadedRun = true;
            adLoaded?.Invoke();
        }

        public void Complete()
        {
            if (Cancelled)
            {
                Log.Warning("[Ads] a reward for a dropped request; not paid");
                return;
            }
            adShowComplete?.Invoke();
        }

        public void Cancel()
        {
            if (Cancelled)
                return;
            Cancelled = true;
            if (_loadAndShow)
                _handler?.CancelLoadAndShowRewardedAd(Slot);
        }
    }
}
