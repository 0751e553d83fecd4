using System.Globalization;
using System.Text.Json;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Storage;
using Vorrand.Engine.Time;

namespace Vorrand.Config;

/// <summary>
/// The remote configuration service on a desktop: values come from a JSON object of key to value in a
/// file or at an HTTP(S) address; activated values are kept in the data folder and served again on
/// starts where the fetch fails.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    /// <summary>The source file in the data folder when no other source is given.</summary>
    public const string DefaultSourceFile = "remote-config.json";

    /// <summary>Where the activated values are kept between launches.</summary>
    public const string ActiveFile = "remote-config.active.json";

    private const string LogPrefix = "[RemoteConfig] ";

    private static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    /// <summary>Largest payload (file or download) read; a real configuration is a few kilobytes.</summary>
    public const int MaxPayloadBytes = 4 * 1024 * 1024;

    private readonly object _gate = new();
    private readonly Uri? _url;
    private readonly string? _file;
    private readonly string _activePath;
    private readonly TimeSpan _timeout;
    private Dictionary<string, string> _defaults = [];
    private Dictionary<string, string> _active = [];
    private Dictionary<string, string>? _fetched;
    private LastFetchStatus _status;
    private DateTime _fetchTime;

    /// <summary>
    /// A service over <paramref name="dataFolder"/>; <paramref name="source"/> is a file path or an
    /// http(s) URL (default: the source file in the data folder).
    /// </summary>
    public LocalRemoteConfigService(string dataFolder, string? source = null, TimeSpan? timeout = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        _activePath = Path.Combine(dataFolder, ActiveFile);
        _timeout = timeout ?? DefaultTimeout;
        if (string.IsNullOrWhiteSpace(source))
            _file = Path.Combine(dataFolder, DefaultSourceFile);
        else if (Uri.TryCreate(source, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            _url = uri;
        else
            _file = source;
        LoadActive();
    }

    /// <summary>The source as given: the URL or the file path.</summary>
    public string Source => _url?.ToString() ?? _file!;

    public LastFetchStatus LastFetchStatus
    {
        get
        {
            lock (_gate)
                return _status;
        }
    }

    public DateTime FetchTime
    {
        get
        {
            lock (_gate)
                return _fetchTime;
        }
    }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        var texts = new Dictionary<string, string>(defaults.Count);
        foreach (var (key, value) in defaults)
            texts[key] = ToText(value);
        return Task.Run(() =>
        {
            lock (_gate)
                _defaults = texts;
        });
    }

    public Task FetchAsync(TimeSpan cacheExpiration) => Task.Run(async () =>
    {
        try
        {
            string payload = _url != null ? await DownloadAsync(_url).ConfigureAwait(false) : ReadFile(_file!);
            var values = ParsePayload(payload);
            lock (_gate)
            {
                _fetched = values;
                _status = LastFetchStatus.Success;
                _fetchTime = WallClock.UtcNow;
            }
        }
        catch (Exception e)
        {
            // Whatever went wrong, the fetch simply failed: the activated values stay as they were.
            lock (_gate)
                _status = LastFetchStatus.Failure;
            string reason = e is TaskCanceledException ? $"no answer within {_timeout.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s" : e.Message;
            Log.Warning(LogPrefix + $"Fetch from {Source} failed: {ConfigText.Shorten(reason)}");
            throw new RemoteConfigFetchException(reason, e);
        }
    });

    public Task<bool> ActivateAsync() => Task.Run(() =>
    {
        Dictionary<string, string> values;
        DateTime fetchTime;
        lock (_gate)
        {
            if (_fetched is null)
                return false;
            values = _fetched;
            fetchTime = _fetchTime;
            _active = values;
            _fetched = null;
        }
        var saved = new ActiveRemoteConfig { fetchTime = fetchTime, values = values };
        AtomicFile.WriteAllText(_activePath, JsonSerializer.Serialize(saved, JsonSettings()));
        return true;
    });

    public ConfigValue GetValue(string key)
    {
        lock (_gate)
        {
            if (_active.TryGetValue(key, out var value) || _defaults.TryGetValue(key, out value))
                return new ConfigValue(value);
        }
        return new ConfigValue("");
    }

    private async Task<string> DownloadAsync(Uri url)
    {
        using var client = new HttpClient { Timeout = _timeout };
        // Headers first: a body past the cap is never read in full.
        using var response = await client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
            throw new RemoteConfigFetchException($"HTTP {(int)response.StatusCode}");
        if (response.Content.Headers.ContentLength is > MaxPayloadBytes and long announced)
            throw TooLarge($"{announced} bytes");
        using var cancel = new CancellationTokenSource(_timeout);
        using var body = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
        return await ReadCappedAsync(body, cancel.Token).ConfigureAwait(false);
    }

    private static string ReadFile(string path)
    {
        if (!File.Exists(path))
            throw new RemoteConfigFetchException($"no file at {path}");
        using var stream = File.OpenRead(path);
        return ReadCappedAsync(stream, CancellationToken.None).GetAwaiter().GetResult();
    }

    // Reads at most one byte past the cap, so a huge or endless source costs no more than that.
    private static async Task<string> ReadCappedAsync(Stream source, CancellationToken cancel)
    {
        var buffer = new byte[MaxPayloadBytes + 1];
        int length = 0;
        while (length < buffer.Length)
        {
            int read = await source.ReadAsync(buffer.AsMemory(length), cancel).ConfigureAwait(false);
            if (read == 0)
                break;
            length += read;
        }
        if (length > MaxPayloadBytes)
            throw TooLarge("more than that");
        var text = buffer.AsSpan(0, length);
        return System.Text.Encoding.UTF8.GetString(text.StartsWith("\uFEFF"u8) ? text[3..] : text);
    }

    private static RemoteConfigFetchException TooLarge(string size) =>
        new($"the payload is refused: {size}, and at most {MaxPayloadBytes} bytes are read");

    // The payload is one JSON object; each member's value is kept as the text the service would serve:
    // strings as they are, numbers and booleans in JSON form, objects and arrays as their JSON text.
    private static Dictionary<string, string> ParsePayload(string payload)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(payload);
        }
        catch (JsonException e)
        {
            throw new RemoteConfigFetchException("the payload is not JSON: " + e.Message);
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new RemoteConfigFetchException("the payload is not a JSON object");
            var values = new Dictionary<string, string>();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                values[member.Name] = member.Value.ValueKind switch
                {
                    JsonValueKind.String => member.Value.GetString()!,
                    JsonValueKind.Null => "",
                    _ => member.Value.GetRawText(),
                };
            }
            return values;
        }
    }

    private void LoadActive()
    {
        if (!File.Exists(_activePath))
            return;
        if (new FileInfo(_activePath).Length > MaxPayloadBytes)
        {
            Log.Warning(LogPrefix + $"Ignoring {ActiveFile}: it is larger than {MaxPayloadBytes} bytes");
            return;
        }
        string? text = AtomicFile.ReadAllText(_activePath);
        if (text is null)
            return;
        try
        {
            var saved = JsonSerializer.Deserialize<ActiveRemoteConfig>(text, JsonSettings());
            if (saved?.values is { } values)
            {
                _active = values;
                _fetchTime = saved.fetchTime;
            }
        }
        catch (JsonException e)
        {
            // A damaged cache only costs the remote values of this launch; the defaults still apply.
            Log.Warning(LogPrefix + $"Ignoring the damaged {ActiveFile}: {e.Message}");
        }
    }

    private static JsonSerializerOptions JsonSettings() => Engine.Content.JsonSettings.Options;

    private static string ToText(object value) => value switch
    {
        string s => s,
        bool b => b ? "true" : "false",
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        IFormattable n => n.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
