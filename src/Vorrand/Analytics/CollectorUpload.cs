using System.Net;
using System.Text;
using System.Text.Json;
using Polly;
using Polly.Retry;
using Vorrand.Engine.Platform;

namespace Vorrand.Analytics;

/// <summary>
/// Posts events to a collector in batches. Every event is first written to an outbox file in the data folder, and
/// leaves it only once the collector has taken its batch, so a run without a connection hands its events to the
/// next run, and a batch is never sent again after it was taken. Failed requests are retried with back-off.
/// </summary>
public sealed class CollectorUpload : IQueuedAnalyticsSink, IDisposable
{
    public const string OutboxFileName = "outbox.jsonl";

    private readonly Uri _endpoint;
    private readonly CollectorSettings _settings;
    private readonly HttpClient _client;
    private readonly ResiliencePipeline<HttpResponseMessage> _pipeline;
    private readonly Lock _gate = new();
    private readonly CancellationTokenSource _stop = new();
    private Task _running = Task.CompletedTask;
    private bool _paused = true;
    private bool _warned;

    public CollectorUpload(Uri endpoint, string dataFolder, CollectorSettings? settings = null, HttpMessageHandler? handler = null)
    {
        ArgumentNullException.ThrowIfNull(endpoint);
        ArgumentNullException.ThrowIfNull(dataFolder);
        _endpoint = endpoint;
        _settings = settings ?? new CollectorSettings();
        _client = handler is null ? new HttpClient() : new HttpClient(handler);
        _client.Timeout = _settings.requestTimeout;
        OutboxPath = Path.Combine(dataFolder, LocalEventStore.FolderName, OutboxFileName);
        _pipeline = new ResiliencePipelineBuilder<HttpResponseMessage>()
            .AddRetry(new RetryStrategyOptions<HttpResponseMessage>
            {
                ShouldHandle = new PredicateBuilder<HttpResponseMessage>()
                    .Handle<HttpRequestException>()
                    .Handle<TaskCanceledException>(_ => !_stop.IsCancellationRequested)
                    .HandleResult(IsWorthRetrying),
                MaxRetryAttempts = Math.Max(1, _settings.maxRetries),
                Delay = _settings.firstRetryDelay,
                BackoffType = DelayBackoffType.Exponential,
                UseJitter = _settings.jitter,
                OnRetry = args =>
                {
                    Log.Info($"[Analytics] collector try {args.AttemptNumber + 1} failed ({Describe(args.Outcome)}); next in {args.RetryDelay.TotalSeconds:0.##} s");
                    // A response that will be retried is not handed on: free it here.
                    args.Outcome.Result?.Dispose();
                    return default;
                },
            })
            .Build();
    }

    public string OutboxPath { get; }

    /// <summary>The address batches are posted to.</summary>
    public Uri Endpoint => _endpoint;

    /// <summary>Batches the collector has taken in this run.</summary>
    public int BatchesSent { get; private set; }

    /// <summary>Events waiting in the outbox.</summary>
    public int Pending
    {
        get
        {
            lock (_gate)
                return ReadOutbox().Count;
        }
    }

    public void Send(AnalyticsRecord record)
    {
        string line = AnalyticsJson.Write(record);
        lock (_gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(OutboxPath)!);
                File.AppendAllText(OutboxPath, line + "\n");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                WarnOnce($"the collector's outbox cannot be written: {e.Message}");
                return;
            }
        }
        Kick();
    }

    public void Resume()
    {
        lock (_gate)
            _paused = false;
        Kick();
    }

    public void Discard()
    {
        lock (_gate)
        {
            _paused = true;
            try
            {
                File.Delete(OutboxPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                WarnOnce($"the collector's outbox cannot be deleted: {e.Message}");
            }
        }
    }

    /// <summary>Waits up to <paramref name="timeout"/> for the upload in progress; true when none is left running.</summary>
    public bool Flush(TimeSpan timeout)
    {
        Task running;
        lock (_gate)
            running = _running;
        try
        {
            return running.Wait(timeout);
        }
        catch (AggregateException)
        {
            return true;
        }
    }

    private void Kick()
    {
        lock (_gate)
        {
            if (_paused || !_running.IsCompleted || _stop.IsCancellationRequested)
                return;
            _running = Task.Run(UploadAll);
        }
    }

    private async Task UploadAll()
    {
        while (!_stop.IsCancellationRequested)
        {
            List<string> batch;
            lock (_gate)
            {
                if (_paused)
                    return;
                var lines = ReadOutbox();
                batch = lines.GetRange(0, Math.Min(lines.Count, Math.Max(1, _settings.batchSize)));
            }
            if (batch.Count == 0)
                return;
            if (!await TryPost(batch).ConfigureAwait(false))
                return;
            lock (_gate)
                RemoveFromOutbox(batch);
            BatchesSent++;
        }
    }

    private async Task<bool> TryPost(List<string> batch)
    {
        try
        {
            using var response = await _pipeline.ExecuteAsync(async token =>
            {
                using var content = new StringContent(BatchBody(batch), Encoding.UTF8, "application/json");
                return await _client.PostAsync(_endpoint, content, token).ConfigureAwait(false);
            }, _stop.Token).ConfigureAwait(false);
            if (response.IsSuccessStatusCode)
                return true;
            WarnOnce($"the collector refused a batch ({(int)response.StatusCode}); it stays queued");
            return false;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException)
        {
            // Offline or gone: the batch waits in the outbox for a later event or the next launch.
            WarnOnce($"the collector cannot be reached ({e.Message}); events stay queued");
            return false;
        }
    }

    private static bool IsWorthRetrying(HttpResponseMessage response) =>
        (int)response.StatusCode >= 500 || response.StatusCode is HttpStatusCode.RequestTimeout or HttpStatusCode.TooManyRequests;

    private static string Describe(Outcome<HttpResponseMessage> outcome) =>
        outcome.Exception?.Message ?? ((int?)outcome.Result?.StatusCode)?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "no answer";

    // The batch's id is its first event's: a collector that saw it already can tell.
    private static string BatchBody(List<string> lines)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("batch", IdOf(lines[0]));
            json.WriteStartArray("events");
            foreach (string line in lines)
                json.WriteRawValue(line);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static string IdOf(string line) => AnalyticsJson.Read(line)?.Id ?? "";

    private List<string> ReadOutbox()
    {
        var lines = new List<string>();
        if (!File.Exists(OutboxPath))
            return lines;
        foreach (string line in File.ReadAllLines(OutboxPath))
        {
            // A torn last line from a crash is not an event; it would block the queue forever.
            if (line.Length > 0 && AnalyticsJson.Read(line) is not null)
                lines.Add(line);
        }
        return lines;
    }

    // Drops the sent lines only: events appended while the batch was in flight stay.
    private void RemoveFromOutbox(List<string> sent)
    {
        var left = ReadOutbox();
        var done = new HashSet<string>(sent);
        left.RemoveAll(done.Contains);
        string temp = OutboxPath + ".tmp";
        File.WriteAllLines(temp, left);
        File.Move(temp, OutboxPath, overwrite: true);
    }

    private void WarnOnce(string message)
    {
        if (_warned)
            return;
        _warned = true;
        Log.Warning("[Analytics] " + message);
    }

    public void Dispose()
    {
        _stop.Cancel();
        Flush(TimeSpan.FromSeconds(1));
        _client.Dispose();
        _stop.Dispose();
    }
}
