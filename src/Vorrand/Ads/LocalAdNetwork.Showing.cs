using Vorrand.Engine.Platform;

namespace Vorrand.Ads;

public sealed partial class LocalAdNetwork
{
    private const string BusyText = "another ad is on screen";

    /// <summary>True while a full-screen ad of this network is on screen.</summary>
    public bool IsShowing => ShowingSlot != AdTypeEnum.None;

    /// <inheritdoc />
    public void ShowInterstitialAd(AdTypeEnum adTypeEnum, Action? adShowComplete)
    {
        if (IsShowing)
        {
            // Two full-screen ads never stack; the caller's flow goes on as for any failed show.
            Log.Warning("Interstitial not shown: " + BusyText);
            adShowComplete?.Invoke();
            _callBack?.OnAdShowFailed(_network, AdType.Interstitial, adTypeEnum,
                "Interstitial ad failed to open full screen content with error :" + BusyText + " ");
            return;
        }
        if (!IsReady(adTypeEnum))
        {
            adShowComplete?.Invoke();
            LoadInterstitialAd(adTypeEnum);
            return;
        }
        Open(adTypeEnum, AdType.Interstitial, "Interstitial ad start showing.", "Interstitial ad full screen content opened.",
            _settings.interstitialSeconds, 0f, _ =>
            {
                Closed(AdType.Interstitial, adTypeEnum, "Interstitial ad full screen content closed.");
                adShowComplete?.Invoke();
            });
    }

    /// <inheritdoc />
    public void ShowRewardedAd(AdTypeEnum adTypeEnum, Action? adShowComplete)
    {
        if (IsShowing)
        {
            Log.Warning("Rewarded not shown: " + BusyText);
            _callBack?.OnAdShowFailed(_network, AdType.Rewarded, adTypeEnum,
                "Rewarded ad failed to open full screen content with error : " + BusyText);
            return;
        }
        if (!IsReady(adTypeEnum))
        {
            // Expired or spent since the policy asked: the show fails, so the request is not left waiting.
            _callBack?.OnAdShowFailed(_network, AdType.Rewarded, adTypeEnum,
                "Rewarded ad failed to open full screen content with error : " + Response("no ad ready"));
            LoadRewardedAd(adTypeEnum);
            return;
        }
        Open(adTypeEnum, AdType.Rewarded, "Rewarded ad start showing.", "Rewarded ad full screen content opened.",
            _settings.rewardedCloseAfter, _settings.rewardedSeconds, earned =>
            {
                Log.Info(earned
                    ? "Rewarded ad rewarded the user. Type: Reward, amount: 1."
                    : "Rewarded ad closed before the reward was earned.");
                Closed(AdType.Rewarded, adTypeEnum, "Rewarded ad full screen content closed.");
                // Closed early, the player gets nothing.
                if (earned)
                    adShowComplete?.Invoke();
            });
    }

    /// <inheritdoc />
    public void ShowAppOpenAd(AdTypeEnum adTypeEnum)
    {
        if (IsShowing)
        {
            _callBack?.OnAdShowFailed(_network, AdType.AppOpen, AdTypeEnum.AppOpenAd,
                "App open ad failed to open full screen content with error : " + BusyText);
            return;
        }
        if (!IsReady(AdTypeEnum.AppOpenAd))
        {
            LoadAppOpened(AdTypeEnum.AppOpenAd);
            return;
        }
        Open(AdTypeEnum.AppOpenAd, AdType.AppOpen, "App Open ad start showing.", "App open ad full screen content opened",
            _settings.appOpenSeconds, 0f, _ => Closed(AdType.AppOpen, AdTypeEnum.AppOpenAd, "App open ad full screen content closed."));
    }

    private void Open(AdTypeEnum adTypeEnum, AdType format, string startText, string openedText, float closeAfter, float rewardAfter,
        Action<bool> onClosed)
    {
        // The ad is spent once shown; the unit is empty for the next load.
        _slots[(int)adTypeEnum].loaded = false;
        ShowingSlot = adTypeEnum;
        _callBack?.OnAdShowStart(_network, format, adTypeEnum, startText);
        _panel ??= LocalAdNetworkPanel.Create(EnsureCanvas().Transform);
        _panel.Open(format, Heading(format), closeAfter, rewardAfter, onClosed);
        _callBack?.OnAdShow(_network, format, adTypeEnum, openedText);
        Listener?.OnImpression(format, adTypeEnum);
        Listener?.OnPaid(format, adTypeEnum, new AdValue(ValueMicros(format), _settings.currencyCode, PrecisionEstimated),
            _adsIds.GetValueOrDefault(adTypeEnum, ""), ServedBy);
    }

    /// <summary>The player tapped the ad on screen.</summary>
    public void Click()
    {
        if (IsShowing)
            Listener?.OnClick(FormatOf(ShowingSlot), ShowingSlot);
    }

    // The value is an estimate, as networks call a value they did not measure.
    private const int PrecisionEstimated = 1;

    private static readonly AdResponseInfo ServedBy = new([new AdapterResponseInfo("Local bidding", null)], nameof(LocalAdNetwork));

    private long ValueMicros(AdType format) => format switch
    {
        AdType.Rewarded => _settings.rewardedValueMicros,
        AdType.AppOpen => _settings.appOpenValueMicros,
        _ => _settings.interstitialValueMicros,
    };

    // The policy hears of the close before the caller's flow goes on, so that flow may ask for the next ad.
    private void Closed(AdType format, AdTypeEnum adTypeEnum, string text)
    {
        ShowingSlot = AdTypeEnum.None;
        _callBack?.OnAdShowComplete(_network, format, adTypeEnum, text);
        _callBack?.OnAdClose(_network, format, adTypeEnum, text);
    }

    private static string Heading(AdType format) => format switch
    {
        AdType.Rewarded => "Watch to earn your reward",
        AdType.AppOpen => "Welcome back!",
        _ => "A word from our sponsor",
    };
}
