/*
 * Drives CollectorUpload against a LocalCollector over loopback HTTP and checks which events
 * arrive, in what order and after what waits. The outbox lives in a temporary folder, the one
 * thing that carries events from one upload to the next within a test. An upload starts paused, so
 * the helper resumes it before use. Flush returns true once the work has settled, even when events
 * remain, so delivery is judged by Pending and by what the server recorded.
 */
using Vorrand.Analytics;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Analytics;

public sealed class CollectorUploadTests : IDisposable
{
    /// <summary>
    /// Without jitter the waits are predictable: 200 ms, then doubled. Three retries are enough to
    /// outlast the two failures the server is told to give.
    /// </summary>
    private static readonly CollectorSettings Quick = new()
    {
        batchSize = 50,
        maxRetries = 3,
        firstRetryDelay = TimeSpan.FromMilliseconds(200),
        jitter = false,
        requestTimeout = TimeSpan.FromSeconds(2),
    };

    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees the outbox of another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("vorrand-collector-").FullName;

    private static List<AnalyticsRecord> Events(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new AnalyticsRecord("level_" + i + "_start", AnalyticsSinkKind.Analytics,
            new DateTime(2027, 1, 4, 9, 0, 0, DateTimeKind.Utc), [EventParameter.Of("difficulty", "Normal")]))];

    private CollectorUpload Upload(Uri url)
    {
        var upload = new CollectorUpload(url, _folder, Quick);
        upload.Resume();
        return upload;
    }

    private static void SendAll(CollectorUpload upload, List<AnalyticsRecord> events)
    {
        // Five rounds at most, so an upload that never empties ends in the caller's Pending check
        // instead of an endless loop.
        foreach (var e in events)
            upload.Send(e);
        // Sends that came while a batch was in flight go in the next round.
        for (int i = 0; i < 5 && upload.Pending > 0; i++)
        {
            upload.Resume();
            Assert.True(upload.Flush(TimeSpan.FromSeconds(10)));
        }
    }

    [Fact]
    public void Batches_arrive_in_order_and_a_server_error_is_retried_after_a_growing_wait()
    {
        using var server = new LocalCollector(failFirst: 2);
        using var upload = Upload(server.Url);
        var events = Events(120);

        SendAll(upload, events);

        // Comparing the whole sequence catches a lost, repeated or reordered event; 120 events at
        // 50 a batch need at least three batches.
        Assert.Equal(events.Select(e => e.Id), server.EventIds);
        Assert.All(server.Batches, b => Assert.InRange(b.Count, 1, Quick.batchSize));
        Assert.Equal([503, 503, 200], server.Requests.Take(3).Select(r => r.Status));
        // Exponential back-off: 200 ms, then 400 ms.
        var waits = server.Requests.Take(3).Zip(server.Requests.Skip(1)).Select(p => p.Second.At - p.First.At).ToList();
        // The bounds sit 20 ms below the nominal 200 and 400 ms to allow for timer rounding. There
        // is no upper bound, so a slow machine cannot fail the test.
        Assert.True(waits[0] >= TimeSpan.FromMilliseconds(180), $"first wait {waits[0]}");
        Assert.True(waits[1] >= TimeSpan.FromMilliseconds(380), $"second wait {waits[1]}");
        Assert.Equal(0, upload.Pending);
    }

    [Fact]
    public void An_offline_run_keeps_its_events_and_the_next_run_sends_each_of_them_once()
    {
        var events = Events(30);
        // Nothing listens on this port, so each attempt fails to connect and the events must stay
        // in the folder.
        using (var offline = Upload(new Uri($"http://127.0.0.1:{LocalCollector.FreePort()}/collect/")))
        {
            foreach (var e in events)
                offline.Send(e);
            Assert.True(offline.Flush(TimeSpan.FromSeconds(10)));
            Assert.Equal(30, offline.Pending);
        }

        using var server = new LocalCollector();
        using (var next = Upload(server.Url))
            Assert.True(next.Flush(TimeSpan.FromSeconds(10)));
        // A third run finds nothing left to send.
        using (var third = Upload(server.Url))
            Assert.True(third.Flush(TimeSpan.FromSeconds(10)));

        Assert.Equal(events.Select(e => e.Id), server.EventIds);
        // Thirty events fit in one batch of 50, hence one request; a third run that still found
        // sent events would add another.
        Assert.Single(server.Requests);
    }

    [Fact]
    public void A_paused_upload_sends_nothing_and_a_discarded_outbox_never_leaves()
    {
        using var server = new LocalCollector();
        // Built directly rather than through the helper, so it stays paused.
        using (var paused = new CollectorUpload(server.Url, _folder, Quick))
        {
            foreach (var e in Events(5))
                paused.Send(e);
            Assert.True(paused.Flush(TimeSpan.FromSeconds(5)));
            Assert.Equal(5, paused.Pending);
            // Discarding must come before resuming, otherwise the five waiting events would be
            // sent.
            paused.Discard();
            paused.Resume();
            Assert.True(paused.Flush(TimeSpan.FromSeconds(5)));
        }
        Assert.Empty(server.Requests);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
