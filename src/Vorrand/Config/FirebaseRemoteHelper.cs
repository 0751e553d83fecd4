using System.Globalization;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;

namespace Vorrand.Config;

/// <summary>
/// Fetches the remote configuration once per launch and copies every key into the holders the game
/// reads. Every asynchronous result is continued on the main thread.
/// </summary>
public sealed partial class FirebaseRemoteHelper : Singleton<FirebaseRemoteHelper>
{
    private const string Prefix = "<color=#FFEA4C>[RC]</color> ";

    private IRemoteConfigService? _config;
    private bool _started;

    /// <summary>The game's tuning values; the game manager hands over its own.</summary>
    public RcScriptable rcScriptable = new();

    /// <summary>The ad configuration; the ad policy hands over its own.</summary>
    public AdsRcDataScriptable adsRcDataScriptable = new();

    /// <summary>The bonus-level rules; the game manager reads them from here.</summary>
    public BonusLevelConfig bonusLevelConfig = new()
    {
        levels = [5, 12],
        levelDifference = 10,
    };

    /// <summary>Seconds between interstitials, for the ad policy.</summary>
    public float interstitialShowTime = RcKeys.InterstitialTimeIntervalDefault;

    /// <summary>Raised after the ad networks were updated and the ad configuration cached (the ad policy re-reads it).</summary>
    public event Action? AdDataApplied;

    /// <summary>Raised once, after every key was applied: the boot sequence may go on.</summary>
    public event Action? ResponseApplied;

    /// <summary>True once the values of this launch were applied.</summary>
    public bool IsResponseApplied { get; private set; }

    /// <summary>Starts the sequence: defaults, then fetch and activate when online, then apply. Runs once.</summary>
    public void InitializeRemoteConfig()
    {
        if (_started)
            return;
        _started = true;
        _config = RemoteConfigService.DefaultInstance;
        if (_config is null)
        {
            log("No remote config service. Using default values.");
            RemoteConfigResponse();
            return;
        }
        var service = _config;
        service.SetDefaultsAsync(RcKeys.Defaults).ContinueOnMainThread(registered =>
        {
            // Without its defaults the service still serves the activated values; the launch goes on.
            if (registered.IsFaulted || registered.IsCanceled)
                Log.Warning(Prefix + "Registering defaults failed. " + registered.Exception?.GetBaseException().Message);
            if (Device.InternetReachability == InternetReachability.NotReachable)
            {
                log("No internet. Using cached/default Remote Config values.");
                RemoteConfigResponse();
                return;
            }
            service.FetchAsync(TimeSpan.Zero).ContinueOnMainThread(fetched => OnFetched(service, fetched));
        });
    }

    private void OnFetched(IRemoteConfigService service, Task fetched)
    {
        if (fetched.IsCanceled || fetched.IsFaulted)
        {
            Log.Warning(Prefix + "Remote Config fetch failed. Using cached values.");
            RemoteConfigResponse();
            return;
        }
        if (service.LastFetchStatus != LastFetchStatus.Success)
        {
            Log.Warning(Prefix + $"Fetch unsuccessful. Using cached values. Status: {service.LastFetchStatus}");
            RemoteConfigResponse();
            return;
        }
        service.ActivateAsync().ContinueOnMainThread(activated =>
        {
            if (activated.IsCanceled || activated.IsFaulted)
                Log.Warning(Prefix + "ActivateAsync failed. Using cached values.");
            else
                log($"Remote Config activated. Fetch time: {service.FetchTime.ToString("u", CultureInfo.InvariantCulture)}");
            RemoteConfigResponse();
        });
    }

    /// <summary>Applies the current values (ad keys, then game keys) and lets the boot sequence go on.</summary>
    public void RemoteConfigResponse()
    {
        // Once per launch: a second answer must not apply twice or re-raise the boot step.
        if (IsResponseApplied)
            return;
        IsResponseApplied = true;
        RcAdsData();
        RcData();
        ResponseApplied?.Invoke();
    }

    /// <summary>Runs one key's handler; a failure is logged with the key and the next key still applies.</summary>
    public void TryCatch(string key, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Warning(Prefix + $"Ignoring {key}: {ConfigText.Shorten(e.Message)}");
        }
    }

    /// <summary>Writes one line with the remote-configuration prefix.</summary>
    public static void log(string message) => Log.Info(Prefix + ConfigText.Shorten(message));

    /// <summary>Longest value a key may hold; every record the game reads is far smaller.</summary>
    public const int MaxValueLength = 64 * 1024;

    // Runs inside TryCatch: a value refused here is named with its key, and its target keeps its value.
    private ConfigValue Value(string key)
    {
        var value = _config?.GetValue(key) ?? new ConfigValue(ToDefaultText(key));
        int length = value.StringValue.Length;
        if (length > MaxValueLength)
            throw new FormatException($"the value is {length} characters long, more than the {MaxValueLength} allowed");
        return value;
    }

    // Without a service every key reads its registered default, as a service that never fetched would.
    private static string ToDefaultText(string key) => RcKeys.Defaults.TryGetValue(key, out var value)
        ? value switch
        {
            string s => s,
            bool b => b ? "true" : "false",
            _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        }
        : "";
}
