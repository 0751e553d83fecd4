/*
 * Feeds the same events to a recording sink, a local store and a collector upload, and checks what
 * each receives as consent changes. Each test sets consent through ConsentManager, raises events
 * through the handler, lets the delayed social sends settle, then reads the sinks. No test resumes
 * the upload itself, so delivery after agreement also shows that consent gets it going. The store
 * and the upload share one temporary folder.
 */
using Vorrand.Ads;
using Vorrand.Analytics;
using Vorrand.Engine.Scenes;
using Vorrand.Levels;

namespace Vorrand.Tests.Analytics;

/// <summary>What leaves the game before, without and after the player's consent: the local store and the collector alike.</summary>
public sealed class ConsentAnalyticsTests : AnalyticsTest
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vorrand-consent-").FullName;
    private readonly LocalCollector _server = new();
    private readonly LocalEventStore _store;
    private readonly CollectorUpload _upload;

    public ConsentAnalyticsTests()
    {
        // Set before any handler starts, so that launch events already meet the consent rule.
        ConsentManager.Required = true;
        _store = new LocalEventStore(_folder);
        _upload = new CollectorUpload(_server.Url, _folder, new CollectorSettings { firstRetryDelay = TimeSpan.FromMilliseconds(50) });
        FirebaseEventHandler.AddSink(_store);
        FirebaseEventHandler.AddSink(_upload);
    }

    /// <summary>
    /// Raises four analytics events: the start, the ad load, and two from the level end
    /// (level_N_end and Levels).
    /// </summary>
    private static void PlayALevel(FirebaseEventHandler handler, int level)
    {
        handler.LevelStartCustom(level, LevelDifficulty.Normal);
        handler.AdsLoaded(FeAdType.Interstitial);
        handler.LevelEndCustom(level, 60, 20, LevelDifficulty.Normal, 0);
    }

    private List<string> Collected()
    {
        // Uploading runs in the background, so the ids are read only after the flush; read
        // earlier, the list could be short.
        _upload.Flush(TimeSpan.FromSeconds(5));
        return [.. _server.EventIds];
    }

    [Theory]
    [InlineData(false)] // declined on the screen
    [InlineData(true)] // chose no analytics, personalised ads only
    public void Declined_before_any_event_nothing_reaches_the_store_or_the_collector(bool chose)
    {
        // Consent to personalised ads alone must count as a refusal for analytics, just like
        // declining everything.
        if (chose)
            ConsentManager.Choose(personalisedAds: true, analytics: false);
        else
            ConsentManager.Decline();
        var handler = StartHandler();
        PlayALevel(handler, 1);
        handler.MetaEvent("session_5min");
        Settle();

        Assert.Empty(Sink.Records);
        Assert.Empty(_store.ReadAll());
        Assert.Empty(Collected());
        // Zero pending shows the events were never queued, rather than queued and held back.
        Assert.Equal(0, _upload.Pending);
    }

    [Fact]
    public void Agreed_later_events_are_sent_from_then_on_only()
    {
        var handler = StartHandler();
        PlayALevel(handler, 1); // consent not known yet
        Settle();
        Assert.Empty(_store.ReadAll());

        ConsentManager.Agree();
        PlayALevel(handler, 2);
        Settle();

        var stored = _store.ReadAll().Where(r => r.Sink == AnalyticsSinkKind.Analytics).Select(r => r.Name).ToList();
        // The launch events head the list although the launch came before consent: they go out on
        // agreement, while the events of level 1 are gone for good.
        Assert.Equal(["SessionCount", "Day_0", "Playmode", "level_2_start", "Interstitial_Ad_Loaded", "level_2_end", "Levels"], stored);
        // Unfiltered, so the social records count too: both sinks must hold the same ids in the
        // same order.
        Assert.Equal(_store.ReadAll().Select(r => r.Id), Collected());
    }

    [Fact]
    public void Withdrawing_consent_stops_the_events_and_drops_what_waited_for_the_collector()
    {
        ConsentManager.Agree();
        var handler = StartHandler();
        _upload.Flush(TimeSpan.FromSeconds(5));
        // Counted after the launch events are stored, so an equal count later means level 3 added
        // nothing.
        int before = _store.ReadAll().Count;

        ConsentManager.Decline();
        PlayALevel(handler, 3);
        Settle();

        Assert.Equal(before, _store.ReadAll().Count);
        Assert.Equal(0, _upload.Pending);
    }

    [Fact]
    public void Test_mode_keeps_analytics_events_in_the_game_but_lets_the_social_log_have_its_own()
    {
        ConsentManager.Agree();
        // Test mode is set on the instance before the handler starts, so the launch events are
        // raised under it.
        var ads = new GameObject("Ads").AddComponent(new AdsManager { testMode = true });
        var handler = StartHandler();
        // One tick stands for a second, so 300 ticks reach the five-minute session event.
        for (int i = 0; i < 300; i++)
            EventHandler.InvokeOnSecondTick();
        Settle();

        Assert.Empty(Sink.Names(AnalyticsSinkKind.Analytics));
        Assert.Equal(["Day_0", "session_5min"], Sink.Names(AnalyticsSinkKind.Social));
        // Test mode does not count the launch either.
        Assert.Equal(0, handler.analyticPref.sessionCount);
        GameObject.Destroy(ads.GameObject);
    }

    public override void Dispose()
    {
        // The upload goes first because it uses both the server and the folder; the folder is
        // deleted last, when its users are done.
        _upload.Dispose();
        _server.Dispose();
        base.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
