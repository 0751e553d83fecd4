using Vorrand.Ads;
using Vorrand.Analytics;
using Vorrand.Config;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Tests.Analytics;

namespace Vorrand.Tests.Ads;

public sealed class AdMobNetworkHandlerTests : AdsTest
{
    private readonly Answers _answers = new();

    private (AdMobNetworkHandler Adapter, LocalAdNetwork Sdk) Make()
    {
        var sdk = new GameObject("Sdk").AddComponent<LocalAdNetwork>();
        var adapter = new AdMobNetworkHandler(sdk, _answers, _answers, isTestMode: false);
        var placements = new AdsPlacements();
        sdk.Configure(AdNetwork.AdMob, placements, adapter, adapter, false, Fast());
        return (adapter, sdk);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // offline at start: still waits for the answer
    public void Nothing_starts_before_consent_and_ready_means_the_start_has_finished(bool online)
    {
        ConsentManager.Required = true;
        Device.InternetReachability = online ? InternetReachability.ViaLocalArea : InternetReachability.NotReachable;
        var (adapter, sdk) = Make();

        Assert.False(adapter.IsInitialized());
        adapter.LoadInterstitialAd(AdTypeEnum.Interstitial);
        RunSeconds(2f);
        Assert.True(adapter.IsWaitingForConsent);
        Assert.Empty(_answers.Lines);
        Assert.Contains("not initialized", sdk.Describe());

        Device.InternetReachability = InternetReachability.ViaLocalArea;
        ConsentManager.Decline();
        // Starting, not started: the policy is not told it may load yet.
        Assert.False(adapter.IsInitialized());
        RunSeconds(0.7f);
        Assert.True(adapter.IsInitialized());
        Assert.Equal(["Initialized"], _answers.Lines);
        // The partners hear the player's answer, not a fixed yes.
        Assert.False(sdk.Personalised);
        Assert.Equal("false", sdk.PartnerConsent[AdMobNetworkHandler.PartnerOne + ".gdpr.consent"]);
        Assert.Equal("0", sdk.PartnerConsent[AdMobNetworkHandler.PartnerTwo + ".gdpr"]);

        ConsentManager.Agree(); // changed later in the settings
        Assert.True(sdk.Personalised);
        Assert.Equal("1", sdk.PartnerConsent[AdMobNetworkHandler.PartnerTwo + ".gdpr"]);
    }

    [Fact]
    public void A_network_answer_from_another_thread_reaches_the_policy_on_the_main_thread()
    {
        var (adapter, _) = Make();
        int main = Environment.CurrentManagedThreadId;
        var other = new Thread(() => ((IAdNetworkCallBackHandler)adapter).OnAdLoaded(AdNetwork.AdMob, AdType.Interstitial, AdTypeEnum.Interstitial, ""));
        other.Start();
        other.Join();

        Assert.Empty(_answers.Lines);
        RunFrames(1);
        Assert.Equal(["Loaded Interstitial"], _answers.Lines);
        Assert.Equal([main], _answers.Threads);
    }

    [Fact]
    public void A_spent_load_and_show_ad_is_dropped_so_the_next_plain_load_runs()
    {
        Boot();
        var adapter = (AdMobNetworkHandler)Manager.Handler(AdNetwork.AdMob)!;
        int rewarded = 0;
        adapter.LoadAndShowRewardedAd(AdTypeEnum.BackFillRewarded, null, null, () => rewarded++);
        RunSeconds(5.5f);
        PressClose(Primary);
        Assert.Equal(1, rewarded);
        Assert.False(adapter.IsRewardedReady(AdTypeEnum.BackFillRewarded));

        adapter.LoadRewardedAd(AdTypeEnum.BackFillRewarded);
        RunSeconds(1.2f);
        Assert.True(adapter.IsRewardedReady(AdTypeEnum.BackFillRewarded));
    }

    [Fact]
    public void Revenue_is_kept_in_currency_units_and_a_rewarded_completion_carries_its_own_ads_value()
    {
        var sink = new RecordingSink();
        FirebaseEventHandler.AddSink(sink);
        FirebaseEventHandler.CollectionEnabled = true;
        new GameObject("Analytics").AddComponent<FirebaseEventHandler>();
        Manager.localNetworkSettings.rewardedValueMicros = 20_000;
        Manager.localNetworkSettings.interstitialValueMicros = 5_000;
        Boot();

        Manager.ShowRewardedAd(AdTypeEnum.Rewarded, null);
        RunSeconds(4.5f);
        PressClose(Primary);
        // Closed before the reward: its value was paid, but it completes nothing.
        Manager.ShowInterstitialAd(AdTypeEnum.Interstitial, null);
        RunSeconds(2.5f);
        PressClose(Primary);
        RunFrames(2);

        var complete = Assert.Single(sink.Records, r => r.Name == "RewardedAdComplete" && r.Sink == AnalyticsSinkKind.Analytics);
        Assert.Equal(0.02, complete.Parameters.Single(p => p.Name == "value").Number, 9);
        Assert.Equal(0.025, GameData.TotalRevenue, 9);
    }

    private sealed class Answers : IAdNetworkCallBackHandler, IAdNetworkInitializeHandler
    {
        public List<string> Lines { get; } = [];

        public List<int> Threads { get; } = [];

        private void Add(string line)
        {
            Lines.Add(line);
            Threads.Add(Environment.CurrentManagedThreadId);
        }

        public void OnAdLoaded(AdNetwork n, AdType t, AdTypeEnum s, string r) => Add("Loaded " + t);
        public void OnAdLoadFailed(AdNetwork n, AdType t, AdTypeEnum s, string r) => Add("LoadFailed " + t);
        public void OnAdShowStart(AdNetwork n, AdType t, AdTypeEnum s, string r) => Add("ShowStart " + t);
        public void OnAdShow(AdNetwork n, AdType t, AdTypeEnum s, string r) => Add("Show " + t);
        public void OnAdShowComplete(AdNetwork n, AdType t, AdTypeEnum s, string r) => Add("ShowComplete " + t);
        public void OnAdShowFailed(AdNetwork n, AdType t, AdTypeEnum s, string r) => Add("ShowFailed " + t);
        public void OnAdClose(AdNetwork n, AdType t, AdTypeEnum s, string r) => Add("Close " + t);
        public void OnInitializeComplete(AdNetwork n, string r) => Add("Initialized");
        public void OnInitializeFailed(AdNetwork n, string r) => Add("InitializeFailed");
    }
}
