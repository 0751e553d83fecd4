namespace Vorrand.Config;

/// <summary>Where the game finds the remote configuration service; the app installs it at start.</summary>
public static class RemoteConfigService
{
    /// <summary>The service's default instance; null until the app has chosen one.</summary>
    public static IRemoteConfigService? DefaultInstance { get; set; }
}
