using System.Text.RegularExpressions;
using Vorrand.Ads;
using Vorrand.Analytics;
using Vorrand.Config;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;
using Vorrand.Levels;
using Vorrand.Tests.Ads;
using static Vorrand.Analytics.ParameterKind;

namespace Vorrand.Tests.Analytics;

/// <summary>
/// The whole event catalogue: every event the game may send, with its parameters and their kinds. One run of
/// scenarios (a launch, a long session, shown and failed ads through the adapter, and the moments of levels,
/// the home screen and the live features) must raise each of them, and nothing it raises may differ in kind.
/// </summary>
public sealed class AnalyticsCatalogueTests : AdsTest
{
    private sealed record Entry(string Pattern, params (string Name, ParameterKind Kind)[] Parameters)
    {
        public Regex Name { get; } = new("^(" + Pattern + ")$");

        // Only the paid impression's source is sent when known.
        public static readonly HashSet<string> Optional = ["ad_source"];
    }

    private const ParameterKind Real = ParameterKind.Double;

    private const string PowerUps = "HoleSize|Magnet|Compass|FreezeTime|HoleBooster|AddTime";

    private static readonly Entry[] Catalogue =
    [
        new("device_ram_1GB"), new("device_ram_1_5GB"), new("device_ram_2GB"), new("device_ram_3GB"),
        new("SessionCount", ("session_count", Integer), ("device_ram", Text)),
        new("Day_0"), new("Day_1"), new("Day_3"), new("Day_7"), new("Day_14"),
        new("Playmode", ("Online", Text)),
        new("session_5min"), new("session_10min"), new("session_15min"),
        new(@"level_\d+_start", ("difficulty", Text), ("device_ram", Text)),
        new(@"level_\d+_end", ("duration", Real), ("completeTime", Real), ("difficulty", Text), ("revenue", Real), ("powerUpsUsed", Integer), ("device_ram", Text)),
        new("Levels", ("level_number", Integer), ("revenue", Real)),
        new(@"level_\d+_fail", ("duration", Real), ("difficulty", Text), ("failure_reason", Text)),
        new(@"level_\d+_revive", ("levelDifficulty", Text), ("reviveType", Text)),
        new(@"level_\d+_RewardedWatched", ("levelDifficulty", Text), ("action", Text)),
        new("powerUp_(" + PowerUps + ")", ("levelNumber", Integer), ("levelDifficulty", Text)),
        new(@"level_\d+_Used_(" + PowerUps + ")", ("levelDifficulty", Text)),
        new("football_special_events", ("level", Integer)),
        new("FootballEventCompleted"),
        new("HomeScreen", ("Actions", Text)),
        new("SpinWheel", ("FreeSpin", Integer)),
        new("StarContestStart"),
        new("StarContestEnd", ("Rank", Text)),
        new("Reward2x"),
        .. AdEntries("Interstitial"),
        .. AdEntries("Rewarded"),
        new("PaidADImpression", ("ad_format", Text), ("value", Real), ("currency", Text), ("precision", Integer), ("ad_unit", Text), ("mediation_type", Text), ("ad_source", Text)),
        new("RewardedAdComplete", ("value", Real), ("currency", Text), ("precision", Integer), ("ad_unit", Text)),
        new("InterstitialAds5Viewed", ("number_of_times", Integer)),
        .. new[] { 5, 10, 25, 50, 75, 100 }.Select(n => new Entry("InterstitialWatched_" + n)),
        .. new[] { 3, 5, 10, 25, 50, 75, 100 }.Select(n => new Entry("RewardedWatched_" + n)),
    ];

    private static IEnumerable<Entry> AdEntries(string format) =>
    [
        .. new[] { "Loaded", "FailedToLoad", "Opened", "ImpressionRecorded", "Clicked", "Closed", "FailedToDisplay" }
            .Select(what => new Entry($"{format}_Ad_{what}")),
        new($"{format}_Ad_Paid", ("Amount", Real)),
    ];

    private readonly RecordingSink _sink = new();

    public AnalyticsCatalogueTests()
    {
        FirebaseEventHandler.AddSink(_sink);
        FirebaseEventHandler.CollectionEnabled = true;
    }

    [Fact]
    public void Every_event_of_the_catalogue_is_raised_with_parameters_of_its_kinds()
    {
        RunAllScenarios();

        var analytics = _sink.Records.Where(r => r.Sink == AnalyticsSinkKind.Analytics).ToList();
        var missing = Catalogue.Where(e => !analytics.Any(r => e.Name.IsMatch(r.Name))).Select(e => e.Pattern).ToList();
        Assert.True(missing.Count == 0, "never raised: " + string.Join(", ", missing));
        foreach (var record in analytics)
        {
            var entry = Catalogue.FirstOrDefault(e => e.Name.IsMatch(record.Name));
            Assert.True(entry != null, $"'{record.Name}' is not an event of the catalogue");
            var sent = record.Parameters.Select(p => (p.Name, p.Kind)).ToList();
            var expected = entry!.Parameters.Where(p => !Entry.Optional.Contains(p.Name) || sent.Any(s => s.Name == p.Name)).ToList();
            // Playmode and the spin name their one parameter after the connection or the spin.
            if (record.Name is "Playmode" or "SpinWheel")
                Assert.Equal(expected.Select(p => p.Kind), sent.Select(p => p.Kind));
            else
                Assert.True(expected.SequenceEqual(sent), $"{record.Name}: sent {string.Join(", ", sent)}");
        }
        // The social log gets only catalogue events, plus the paid impression's second name.
        Assert.All(_sink.Names(AnalyticsSinkKind.Social), n => Assert.True(n == "AdImpression" || Catalogue.Any(e => e.Name.IsMatch(n)), n));
    }

    private void RunAllScenarios()
    {
        Device.SystemMemorySize = 2048;
        var handler = new GameObject("FirebaseEventHandler").AddComponent<FirebaseEventHandler>();
        RunFrames(1); // the launch events
        foreach (int mb in new[] { 1024, 1536, 3072 })
        {
            Device.SystemMemorySize = mb;
            handler.DeviceRamEvent();
        }
        foreach (int day in new[] { 1, 2, 4, 7 })
        {
            Clock.Advance(TimeSpan.FromDays(day));
            handler.CurrentDayOfUser();
        }
        for (int i = 0; i < 900; i++)
            EventHandler.InvokeOnSecondTick();

        AdScenarios(handler);
        LevelAndFeatureMoments(handler);
        RunFrames(30); // the social sends
    }

    // Through the adapter and the local network: shown, clicked, closed, failed to load and to show.
    private void AdScenarios(FirebaseEventHandler handler)
    {
        Boot();
        var adapter = (AdMobNetworkHandler)Manager.Handler(AdNetwork.AdMob)!;
        adapter.ShowInterstitialAd(AdTypeEnum.Interstitial, null);
        adapter.ShowInterstitialAd(AdTypeEnum.Interstitial, null); // another ad is on screen: fails to show
        Primary.Click();
        RunSeconds(2.5f);
        PressClose(Primary);
        // Without a connection a load fails.
        Device.InternetReachability = InternetReachability.NotReachable;
        adapter.LoadInterstitialAd(AdTypeEnum.BackFillInterstitial);
        RunSeconds(1.5f);
        Device.InternetReachability = InternetReachability.ViaLocalArea;

        adapter.ShowRewardedAd(AdTypeEnum.BackFillRewarded, null); // nothing loaded there: fails to show
        adapter.ShowRewardedAd(AdTypeEnum.Rewarded, null);
        Primary.Click();
        RunSeconds(4.5f);
        PressClose(Primary);
        RunFrames(2);

        Device.InternetReachability = InternetReachability.NotReachable;
        RunSeconds(1.5f);
        Device.InternetReachability = InternetReachability.ViaLocalArea;

        // The counters' later milestones, as the adapter books each close.
        for (int i = 0; i < 99; i++)
        {
            handler.InterstitialClosed();
            handler.RewardedAdsWatched();
        }
    }

    // The moments of the level screens, the home screen and the live features, as their call sites raise them.
    private static void LevelAndFeatureMoments(FirebaseEventHandler handler)
    {
        handler.LevelStartCustom(12, LevelDifficulty.Hard);
        foreach (var type in Enum.GetValues<PowerupType>())
            handler.PowerUpUsed(type, 12, LevelDifficulty.Hard);
        handler.LevelFailCustom(12, 41, LevelDifficulty.Hard, LevelAnalytics.Bomb);
        handler.LevelReviveCustom(12, LevelDifficulty.Hard, "WithAd");
        handler.LevelRewardedWatched(12, LevelDifficulty.Hard, "Revive");
        handler.LevelEndCustom(12, 90, 57, LevelDifficulty.Hard, handler.PowerUpsUsed);
        handler.SpecialEventLevel(3);
        handler.FootballEventCompleted();
        handler.HomeScreenEvent("PlayButtonPressed");
        handler.SpinWheelEvent("FreeSpinWithAd");
        handler.StarContestStart();
        handler.StarContestEnd(1);
        handler.Reward2X();
    }
}
