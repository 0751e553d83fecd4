using Vorrand.Config;

namespace Vorrand.Ads;

/// <summary>The ad events a network reports, always on the main thread.</summary>
public interface IAdNetworkCallBackHandler
{
    /// <summary>An ad finished loading.</summary>
    void OnAdLoaded(AdNetwork adNetwork, AdType adType, AdTypeEnum adTypeEnum, string result);

    /// <summary>An ad could not be loaded (no fill, error).</summary>
    void OnAdLoadFailed(AdNetwork adNetwork, AdType adType, AdTypeEnum adTypeEnum, string result);

    /// <summary>The network is about to show a full-screen ad.</summary>
    void OnAdShowStart(AdNetwork adNetwork, AdType adType, AdTypeEnum adTypeEnum, string result);

    /// <summary>Full-screen content opened, or a banner was displayed.</summary>
    void OnAdShow(AdNetwork adNetwork, AdType adType, AdTypeEnum adTypeEnum, string result);

    /// <summary>Full-screen content closed.</summary>
    void OnAdShowComplete(AdNetwork adNetwork, AdType adType, AdTypeEnum adTypeEnum, string result);

    /// <summary>A full-screen ad could not be shown.</summary>
    void OnAdShowFailed(AdNetwork adNetwork, AdType adType, AdTypeEnum adTypeEnum, string result);

    /// <summary>Reported after <see cref="OnAdShowComplete"/>.</summary>
    void OnAdClose(AdNetwork adNetwork, AdType adType, AdTypeEnum adTypeEnum, string result);
}
