namespace Vorrand.Screens;

/// <summary>What the overlay needs from the ad policy: whether test tools show and whether the banner is hidden now.</summary>
public interface IBannerPolicy
{
    /// <summary>The ad policy's test mode.</summary>
    bool TestMode { get; }

    /// <summary>True while the ad policy keeps the banner off screen.</summary>
    bool IsBannerHidden { get; }
}
