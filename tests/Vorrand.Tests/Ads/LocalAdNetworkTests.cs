using Vorrand.Ads;
using Vorrand.Config;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;

namespace Vorrand.Tests.Ads;

public sealed class LocalAdNetworkTests : AdsTest
{
    private readonly Recorder _events = new();

    private LocalAdNetwork Make(LocalAdNetworkSettings settings)
    {
        var network = new GameObject("Local").AddComponent<LocalAdNetwork>();
        network.Configure(AdNetwork.AdMob, new AdsPlacements(), _events, _events, false, settings);
        return network;
    }

    private LocalAdNetwork Started(LocalAdNetworkSettings settings)
    {
        var network = Make(settings);
        network.Initialize();
        RunSeconds(0.6f);
        Assert.Equal(["Initialized"], _events.Lines);
        _events.Lines.Clear();
        return network;
    }

    [Fact]
    public void Initialising_and_loading_take_their_latency_and_a_second_load_does_not_restart_the_first()
    {
        var network = Make(Fast());
        Assert.False(network.IsInitialized()); // asking starts it
        Assert.True(network.IsInitialized());
        RunSeconds(0.4f);
        Assert.Empty(_events.Lines);
        RunSeconds(0.2f);
        Assert.Equal(["Initialized"], _events.Lines);

        network.LoadRewardedAd(AdTypeEnum.Rewarded);
        RunSeconds(0.5f);
        network.LoadRewardedAd(AdTypeEnum.Rewarded);
        RunSeconds(0.4f);
        Assert.False(network.IsRewardedReady(AdTypeEnum.Rewarded));
        RunSeconds(0.2f);
        Assert.True(network.IsRewardedReady(AdTypeEnum.Rewarded));
        Assert.Equal(["Initialized", "Loaded Rewarded"], _events.Lines);
    }

    [Fact]
    public void Fills_follow_the_seeded_chance_and_repeat_with_the_seed()
    {
        string Run()
        {
            var network = Started(Fast(fillRate: 0.5f));
            var outcome = new char[24];
            for (int i = 0; i < outcome.Length; i++)
            {
                network.LoadInterstitialAd(AdTypeEnum.Interstitial);
                RunSeconds(1.1f);
                outcome[i] = network.IsInterstitialReady(AdTypeEnum.Interstitial) ? 'F' : '-';
                if (outcome[i] == 'F')
                    network.ShowInterstitialAd(AdTypeEnum.Interstitial, null);
                RunSeconds(2.1f);
                if (network.IsShowing)
                    Tap(network.Panel!.closeButton);
            }
            GameObject.Destroy(network.GameObject);
            RunFrames(1);
            _events.Lines.Clear();
            return new string(outcome);
        }

        string first = Run();
        Assert.Contains('F', first);
        Assert.Contains('-', first);
        Assert.Equal(first, Run());
    }

    [Fact]
    public void A_load_that_fails_or_goes_unanswered_offline_is_reported_and_the_slot_stays_empty()
    {
        var network = Started(Fast(fillRate: 0f));
        network.LoadInterstitialAd(AdTypeEnum.Interstitial);
        RunSeconds(1.1f);
        Device.InternetReachability = InternetReachability.NotReachable;
        network.LoadAppOpened(AdTypeEnum.AppOpenAd);
        RunSeconds(1.1f);

        Assert.Equal(["LoadFailed Interstitial", "LoadFailed AppOpenAd"], _events.Lines);
        Assert.False(network.IsInterstitialReady(AdTypeEnum.Interstitial));
        int completed = 0;
        network.ShowInterstitialAd(AdTypeEnum.Interstitial, () => completed++);
        Assert.Equal(1, completed); // nothing to show: the caller goes on at once
        Assert.False(network.IsShowing);
    }

    [Fact]
    public void A_loaded_ad_expires_on_the_wall_clock()
    {
        var network = Started(Fast());
        network.LoadInterstitialAd(AdTypeEnum.Interstitial);
        RunSeconds(1.1f);
        Clock.Advance(TimeSpan.FromMinutes(59));
        Assert.True(network.IsInterstitialReady(AdTypeEnum.Interstitial));
        Clock.Advance(TimeSpan.FromMinutes(2));
        Assert.False(network.IsInterstitialReady(AdTypeEnum.Interstitial));
        network.LoadInterstitialAd(AdTypeEnum.Interstitial);
        RunSeconds(1.1f);
        Assert.True(network.IsInterstitialReady(AdTypeEnum.Interstitial));
    }

    [Fact]
    public void An_interstitial_panel_reports_open_and_close_once_and_refuses_a_second_ad()
    {
        var network = Started(Fast());
        network.LoadInterstitialAd(AdTypeEnum.Interstitial);
        network.LoadRewardedAd(AdTypeEnum.Rewarded);
        RunSeconds(1.1f);
        _events.Lines.Clear();

        network.ShowInterstitialAd(AdTypeEnum.Interstitial, null);
        network.ShowRewardedAd(AdTypeEnum.Rewarded, null);
        Assert.True(network.IsRewardedReady(AdTypeEnum.Rewarded)); // the refused ad is kept for later
        Assert.False(network.Panel!.CanClose);
        RunSeconds(2.1f);
        Assert.True(network.Panel.CanClose);
        Tap(network.Panel.closeButton);
        network.Panel.Close();

        Assert.Equal(["ShowStart Interstitial", "Show Interstitial", "ShowFailed Rewarded", "ShowComplete Interstitial", "Close Interstitial"],
            _events.Lines);
    }

    private sealed class Recorder : IAdNetworkCallBackHandler, IAdNetworkInitializeHandler
    {
        public List<string> Lines { get; } = [];

        public void OnAdLoaded(AdNetwork n, AdType t, AdTypeEnum s, string r) => Lines.Add("Loaded " + s);
        public void OnAdLoadFailed(AdNetwork n, AdType t, AdTypeEnum s, string r) => Lines.Add("LoadFailed " + s);
        public void OnAdShowStart(AdNetwork n, AdType t, AdTypeEnum s, string r) => Lines.Add("ShowStart " + s);
        public void OnAdShow(AdNetwork n, AdType t, AdTypeEnum s, string r) => Lines.Add("Show " + s);
        public void OnAdShowComplete(AdNetwork n, AdType t, AdTypeEnum s, string r) => Lines.Add("ShowComplete " + s);
        public void OnAdShowFailed(AdNetwork n, AdType t, AdTypeEnum s, string r) => Lines.Add("ShowFailed " + s);
        public void OnAdClose(AdNetwork n, AdType t, AdTypeEnum s, string r) => Lines.Add("Close " + s);
        public void OnInitializeComplete(AdNetwork n, string r) => Lines.Add("Initialized");
        public void OnInitializeFailed(AdNetwork n, string r) => Lines.Add("InitializeFailed");
    }
}
