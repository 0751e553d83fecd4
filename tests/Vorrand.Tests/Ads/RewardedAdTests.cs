using Vorrand.Ads;
using Vorrand.Config;
using Vorrand.Engine.Platform;

namespace Vorrand.Tests.Ads;

public sealed class RewardedAdTests : AdsTest
{
    private int _loaded;
    private int _rewarded;

    private void Ask() => Manager.LoadAndShowRewardAd(AdTypeEnum.Rewarded, () => _loaded++, () => _rewarded++);

    [Fact]
    public void A_ready_ad_shows_after_the_busy_pause_and_closing_it_early_grants_nothing()
    {
        Boot();
        Ask();
        Assert.True(Manager.IsBusy);
        RunSeconds(1.9f);
        Assert.Equal(0, _loaded);
        Assert.Null(Primary.Panel);

        RunSeconds(0.2f);
        Assert.Equal(1, _loaded);
        Assert.True(Primary.Panel!.IsOpen);
        Assert.False(Manager.IsBusy);

        RunSeconds(1.5f); // the close button is out, the reward is not earned yet
        Assert.False(Primary.Panel.RewardEarned);
        PressClose(Primary);
        Assert.False(Primary.Panel.IsOpen);
        Assert.False(Manager.IsAdShowing);
        Assert.Equal(0, _rewarded);

        RunSeconds(1.1f); // the spent ad was replaced
        Ask();
        RunSeconds(2.1f + 4.1f);
        Assert.True(Primary.Panel.RewardEarned);
        PressClose(Primary);
        Assert.Equal(2, _loaded);
        Assert.Equal(1, _rewarded);
    }

    [Fact]
    public void A_second_tap_or_a_request_under_an_ad_on_screen_shows_no_second_ad()
    {
        Boot();
        Ask();
        Ask();
        RunSeconds(2.1f);
        Assert.Equal(1, _loaded);
        Ask();
        Assert.False(Manager.IsBusy);
        RunSeconds(4.1f);
        PressClose(Primary);
        Assert.Equal(1, _loaded);
        Assert.Equal(1, _rewarded);
    }

    [Fact]
    public void With_no_ad_to_be_had_the_busy_overlay_times_out_with_a_toast_and_no_callback_runs()
    {
        Manager.localNetworkSettings = Fast(fillRate: 0f);
        Boot();
        Ask();
        RunSeconds(7.9f);
        Assert.True(Manager.IsBusy);
        Assert.Empty(Toasts.Shown);

        RunSeconds(0.2f);
        Assert.False(Manager.IsBusy);
        Assert.Equal(["Try again later"], Toasts.Shown);
        RunSeconds(5f);
        Assert.Equal(0, _loaded + _rewarded);
    }

    [Fact]
    public void Offline_the_player_is_told_to_check_the_connection()
    {
        Boot();
        Device.InternetReachability = InternetReachability.NotReachable;
        Ask();
        RunSeconds(3f);
        Assert.Equal(["Please check internet connection!"], Toasts.Shown);
        Assert.False(Manager.IsBusy);
        Assert.Equal(0, _loaded);
    }

    [Fact]
    public void Only_the_requested_ad_answers_the_busy_overlay_not_a_banner_loading_meanwhile()
    {
        Boot();
        Manager.DestroyBanner();
        Ask();
        Manager.LoadAndShowBanner(AdNetwork.AdMob); // lands within the pause
        RunSeconds(1.5f);
        Assert.True(Manager.isBannerAdShow);
        Assert.True(Manager.IsBusy);

        RunSeconds(0.6f);
        Assert.False(Manager.IsBusy);
        Assert.Equal(AdTypeEnum.Rewarded, Primary.ShowingSlot);
    }

    [Fact]
    public void An_ad_that_loads_after_the_overlay_gave_up_neither_opens_nor_pays_and_waits_for_the_next_request()
    {
        Boot();
        Manager.localNetworkSettings.loadSeconds = 10f;
        Clock.Advance(TimeSpan.FromHours(2)); // the held ad expired: the request loads a fresh one
        Ask();
        RunSeconds(8.1f);
        Assert.False(Manager.IsBusy);
        Assert.Equal(["Try again later"], Toasts.Shown);

        RunSeconds(2.5f + 4.5f); // the load has landed; shown then, it would have paid by now
        Assert.False(Primary.IsShowing);
        Assert.Equal(0, _loaded + _rewarded);

        Ask();
        RunSeconds(2.1f + 4.1f);
        PressClose(Primary);
        Assert.Equal(1, _loaded);
        Assert.Equal(1, _rewarded);
    }

    [Fact]
    public void A_ready_ad_that_expires_during_the_pause_fails_at_once_and_the_next_request_is_served()
    {
        Boot();
        Ask();
        Clock.Advance(TimeSpan.FromHours(2));
        RunSeconds(2.1f);

        Assert.False(Manager.IsBusy);
        Assert.False(Primary.IsShowing);
        Assert.Equal(["Try again later"], Toasts.Shown);
        Assert.Equal(0, _rewarded);

        RunSeconds(1.1f); // reloaded after the failure
        Ask();
        RunSeconds(2.1f + 4.1f);
        PressClose(Primary);
        Assert.Equal(1, _rewarded);
    }

    [Fact]
    public void A_show_that_starts_and_then_fails_runs_the_callers_way_on_and_frees_the_screen_for_later_ads()
    {
        var network = new StartsThenFailsNetwork(Manager);
        Manager.RegisterNetwork(AdNetwork.AdMob, network);
        Boot();
        int completed = 0;

        Manager.ShowInterstitialAd(AdTypeEnum.Interstitial, () => completed++);
        Assert.Equal(1, completed);
        Assert.False(Manager.IsAdShowing);

        Ask();
        RunSeconds(2.1f);
        Assert.Equal(2, network.Shows);
        Assert.False(Manager.IsBusy);
        Assert.Equal(["Try again later"], Toasts.Shown);
        Assert.Equal(0, _rewarded);

        Manager.ShowInterstitialAd(AdTypeEnum.Interstitial, () => completed++);
        Assert.Equal(3, network.Shows);
        Assert.Equal(2, completed);
    }

    [Fact]
    public void A_network_that_reports_its_close_and_reward_twice_pays_once_and_reloads_once()
    {
        var network = new DoubleReportingNetwork(Manager);
        Manager.RegisterNetwork(AdNetwork.AdMob, network);
        Boot();
        int loadsBefore = network.RewardedLoads;
        Ask();
        RunSeconds(2.1f);

        Assert.Equal(1, _rewarded);
        Assert.False(Manager.IsAdShowing);
        Assert.Equal(loadsBefore + 1, network.RewardedLoads);
        Assert.True(LogLines.Contains("reported twice"));

        int completed = 0;
        Manager.ShowInterstitialAd(AdTypeEnum.Interstitial, () => completed++);
        Assert.Equal(1, completed);
        Assert.False(Manager.isReadyToShowInterstitial);
    }

    /// <summary>A network whose every show is announced and then fails, without running the caller's action.</summary>
    private sealed class StartsThenFailsNetwork(AdsManager policy) : IAdNetworkHandler
    {
        public int Shows { get; private set; }

        public bool IsInitialized() => true;
        public void Initialize() => policy.OnInitializeComplete(AdNetwork.AdMob, "ready");
        public bool IsInterstitialReady(AdTypeEnum adTypeEnum) => true;
        public void LoadInterstitialAd(AdTypeEnum adTypeEnum) { }
        public void ShowInterstitialAd(AdTypeEnum adTypeEnum, Action? adShowComplete) => Fail(AdType.Interstitial, adTypeEnum);
        public void LoadAndShowBannerAd(AdTypeEnum adTypeEnum) { }
        public void HideBannerAd(AdTypeEnum adTypeEnum) { }
        public void ShowBannerAd(AdTypeEnum adTypeEnum) { }
        public bool IsRewardedReady(AdTypeEnum adTypeEnum) => true;
        public void LoadRewardedAd(AdTypeEnum adTypeEnum) { }
        public void ShowRewardedAd(AdTypeEnum adTypeEnum, Action? adShowComplete) => Fail(AdType.Rewarded, adTypeEnum);
        public void LoadAndShowRewardedAd(AdTypeEnum adTypeEnum, Action? adLoaded, Action? adLoadFailed, Action? adShowComplete) { }
        public void CancelLoadAndShowRewardedAd(AdTypeEnum adTypeEnum) { }
        public void LoadAppOpened(AdTypeEnum adTypeEnum) { }
        public void ShowAppOpenAd(AdTypeEnum adTypeEnum) { }
        public void DestroyBannerAd() { }

        private void Fail(AdType format, AdTypeEnum slot)
        {
            Shows++;
            policy.OnAdShowStart(AdNetwork.AdMob, format, slot, "");
            policy.OnAdShowFailed(AdNetwork.AdMob, format, slot, "could not present");
        }
    }

    /// <summary>A faulty network: every show reports its callbacks and its close twice.</summary>
    private sealed class DoubleReportingNetwork(AdsManager policy) : IAdNetworkHandler
    {
        public int RewardedLoads { get; private set; }

        public bool IsInitialized() => true;
        public void Initialize() => policy.OnInitializeComplete(AdNetwork.AdMob, "ready");
        public bool IsInterstitialReady(AdTypeEnum adTypeEnum) => true;
        public void LoadInterstitialAd(AdTypeEnum adTypeEnum) { }
        public void ShowInterstitialAd(AdTypeEnum adTypeEnum, Action? adShowComplete) => Show(AdType.Interstitial, adTypeEnum, adShowComplete);
        public void LoadAndShowBannerAd(AdTypeEnum adTypeEnum) { }
        public void HideBannerAd(AdTypeEnum adTypeEnum) { }
        public void ShowBannerAd(AdTypeEnum adTypeEnum) { }
        public bool IsRewardedReady(AdTypeEnum adTypeEnum) => true;
        public void LoadRewardedAd(AdTypeEnum adTypeEnum) => RewardedLoads++;
        public void ShowRewardedAd(AdTypeEnum adTypeEnum, Action? adShowComplete) => Show(AdType.Rewarded, adTypeEnum, adShowComplete);
        public void LoadAndShowRewardedAd(AdTypeEnum adTypeEnum, Action? adLoaded, Action? adLoadFailed, Action? adShowComplete) { }
        public void CancelLoadAndShowRewardedAd(AdTypeEnum adTypeEnum) { }
        public void LoadAppOpened(AdTypeEnum adTypeEnum) { }
        public void ShowAppOpenAd(AdTypeEnum adTypeEnum) { }
        public void DestroyBannerAd() { }

        private void Show(AdType format, AdTypeEnum slot, Action? complete)
        {
            policy.OnAdShowStart(AdNetwork.AdMob, format, slot, "");
            policy.OnAdShow(AdNetwork.AdMob, format, slot, "");
            for (int i = 0; i < 2; i++)
            {
                complete?.Invoke();
                policy.OnAdShowComplete(AdNetwork.AdMob, format, slot, "");
                policy.OnAdClose(AdNetwork.AdMob, format, slot, "");
            }
        }
    }
}
