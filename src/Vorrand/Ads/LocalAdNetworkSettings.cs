namespace Vorrand.Ads;

/// <summary>How the local ad network behaves: latency, fill chance and how long its ads run.</summary>
public sealed class LocalAdNetworkSettings
{
    /// <summary>Seconds of game time from <c>Initialize</c> to the initialisation result.</summary>
    public float initializeSeconds = 0.5f;

    /// <summary>Seconds of game time a load takes before it fills or fails.</summary>
    public float loadSeconds = 1.5f;

    /// <summary>Chance (0..1) that a load fills; the rest fail with "no fill".</summary>
    public float fillRate = 0.9f;

    /// <summary>Seed of the fill draws, so a run can be replayed.</summary>
    public int seed = 7;

    /// <summary>How long a loaded ad stays usable, in wall-clock time.</summary>
    public TimeSpan adLifetime = TimeSpan.FromHours(1);

    /// <summary>Seconds an interstitial runs before its close button appears.</summary>
    public float interstitialSeconds = 5f;

    /// <summary>Seconds a rewarded ad must run for the reward; closing earlier gives nothing.</summary>
    public float rewardedSeconds = 10f;

    /// <summary>Seconds before a rewarded ad may be closed (and the reward lost).</summary>
    public float rewardedCloseAfter = 2f;

    /// <summary>
    /// Seconds a full-screen ad may stay on screen before the network ends it, as a real network's show timeout
    /// does: an ad whose close never comes must not hold the game for good.
    /// </summary>
    public float showTimeoutSeconds = 60f;

    /// <summary>Seconds an app-open ad runs before its close button appears.</summary>
    public float appOpenSeconds = 3f;

    /// <summary>What one shown interstitial earns, in millionths of the currency unit.</summary>
    public long interstitialValueMicros = 4_200;

    /// <summary>What one shown rewarded ad earns, in millionths of the currency unit.</summary>
    public long rewardedValueMicros = 11_500;

    /// <summary>What one shown app-open ad earns, in millionths of the currency unit.</summary>
    public long appOpenValueMicros = 2_600;

    public string currencyCode = "USD";
}
