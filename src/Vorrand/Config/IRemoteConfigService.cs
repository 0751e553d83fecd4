namespace Vorrand.Config;

/// <summary>
/// The remote configuration service as the game uses it. Values activated once are served again on
/// later launches, also offline; a key never fetched yields its registered default. Tasks may finish
/// on any thread: continue them on the main thread before touching the game.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Registers the default value (text, number or boolean) of every key.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetches the current values; faults when they cannot be had. Nothing is served until activated.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Outcome of the last fetch.</summary>
    LastFetchStatus LastFetchStatus { get; }

    /// <summary>UTC time of the last successful fetch (MinValue when none).</summary>
    DateTime FetchTime { get; }

    /// <summary>Makes the fetched values current; true when there were new values to activate.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The key's activated value, else its default, else "".</summary>
    ConfigValue GetValue(string key);
}
