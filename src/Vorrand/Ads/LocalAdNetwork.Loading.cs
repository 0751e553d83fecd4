using Vorrand.Engine.Platform;
using Vorrand.Engine.Time;

namespace Vorrand.Ads;

public sealed partial class LocalAdNetwork
{
    /// <inheritdoc />
    public bool IsInterstitialReady(AdTypeEnum adTypeEnum) => IsReady(adTypeEnum);

    /// <inheritdoc />
    public void LoadInterstitialAd(AdTypeEnum adTypeEnum)
    {
        if (_slots[(int)adTypeEnum].loading)
        {
            Log.Info("Loading interstitial ad.");
            return;
        }
        if (StartLoad(adTypeEnum))
            Log.Info("Loading the interstitial ad.");
    }

    /// <inheritdoc />
    public bool IsRewardedReady(AdTypeEnum adTypeEnum) => IsReady(adTypeEnum);

    /// <inheritdoc />
    public void LoadRewardedAd(AdTypeEnum adTypeEnum)
    {
        if (_slots[(int)adTypeEnum].loading)
        {
            Log.Info("Loading reward ad.");
            return;
        }
        StartLoad(adTypeEnum);
    }

    /// <inheritdoc />
    public void LoadAndShowRewardedAd(AdTypeEnum adTypeEnum, Action? adLoaded, Action? adLoadFailed, Action? adShowComplete)
    {
        ref var slot = ref _slots[(int)adTypeEnum];
        if (slot.loading && slot.showWhenLoaded)
        {
            Log.Info("Loading reward ad.");
            return;
        }
        if (!slot.loading)
        {
            // A fresh ad for a fresh request: whatever the unit held goes.
            slot.loaded = false;
            Log.Info("AdId : " + (_adsIds.TryGetValue(adTypeEnum, out var id) ? id : ""));
            StartLoad(adTypeEnum);
        }
        // A plain load already in flight serves the request too.
        slot.showWhenLoaded = true;
        slot.adLoaded = adLoaded;
        slot.adLoadFailed = adLoadFailed;
        slot.adShowComplete = adShowComplete;
    }

    /// <inheritdoc />
    public void CancelLoadAndShowRewardedAd(AdTypeEnum adTypeEnum)
    {
        ref var slot = ref _slots[(int)adTypeEnum];
        if (!slot.showWhenLoaded)
            return;
        // The load goes on and fills the unit for the next request.
        slot.showWhenLoaded = false;
        slot.adLoaded = slot.adLoadFailed = slot.adShowComplete = null;
        Log.Info("Rewarded load-and-show cancelled.");
    }

    /// <inheritdoc />
    public void LoadAppOpened(AdTypeEnum adTypeEnum)
    {
        if (!_slots[(int)AdTypeEnum.AppOpenAd].loading)
            StartLoad(AdTypeEnum.AppOpenAd);
    }

    /// <summary>Starts a load unless an ad is held or loading; false when nothing started.</summary>
    private bool StartLoad(AdTypeEnum adTypeEnum)
    {
        ref var slot = ref _slots[(int)adTypeEnum];
        if (slot.loading || IsReady(adTypeEnum))
            return false;
        slot.loading = true;
        slot.loadLeft = _settings.loadSeconds;
        return true;
    }

    /// <summary>A loaded ad is held for the slot and has not expired.</summary>
    private bool IsReady(AdTypeEnum adTypeEnum)
    {
        ref var slot = ref _slots[(int)adTypeEnum];
        if (!slot.loaded)
            return false;
        if (WallClock.UtcNow - slot.loadedAt < _settings.adLifetime)
            return true;
        slot.loaded = false;
        Log.Info($"{adTypeEnum} ad expired");
        return false;
    }

    private void FinishLoad(AdTypeEnum adTypeEnum)
    {
        ref var slot = ref _slots[(int)adTypeEnum];
        slot.loading = false;
        bool show = slot.showWhenLoaded;
        var adLoaded = slot.adLoaded;
        var adLoadFailed = slot.adLoadFailed;
        var adShowComplete = slot.adShowComplete;
        slot.showWhenLoaded = false;
        slot.adLoaded = slot.adLoadFailed = slot.adShowComplete = null;

        var format = FormatOf(adTypeEnum);
        string? failure = _isInitialized ? DrawLoadFailure(adTypeEnum) : "not initialized";
        if (failure != null)
        {
            if (show)
                adLoadFailed?.Invoke();
            _callBack?.OnAdLoadFailed(_network, format, adTypeEnum, LoadFailedText(format, failure));
            return;
        }
        slot.loaded = true;
        slot.loadedAt = WallClock.UtcNow;
        _callBack?.OnAdLoaded(_network, format, adTypeEnum, LoadedText(format));
        if (!show)
            return;
        adLoaded?.Invoke();
        ShowRewardedAd(adTypeEnum, adShowComplete);
    }

    private string LoadedText(AdType format) => format switch
    {
        AdType.Interstitial => "Interstitial ad loaded with response : " + Response("local"),
        AdType.Rewarded => "Local Rewarded ad loaded with response : " + Response("local"),
        _ => "App open ad loaded with response : " + Response("local"),
    };

    private string LoadFailedText(AdType format, string failure) => format switch
    {
        AdType.Interstitial => "Local Interstitial ad failed to load an ad with error :" + Response(failure) + " ",
        AdType.Rewarded => "Local Rewarded ad failed to load an ad with error : " + Response(failure),
        _ => "app open ad failed to load an ad with error : " + Response(failure),
    };

    private static AdType FormatOf(AdTypeEnum adTypeEnum) => adTypeEnum switch
    {
        AdTypeEnum.BannerAd => AdType.Banner,
        AdTypeEnum.AppOpenAd => AdType.AppOpen,
        AdTypeEnum.Rewarded or AdTypeEnum.BackFillRewarded => AdType.Rewarded,
        _ => AdType.Interstitial,
    };
}
