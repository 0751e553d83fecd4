using Vorrand.Config;

namespace Vorrand.Ads;

/// <summary>The outcome of a network's initialisation, on the main thread.</summary>
public interface IAdNetworkInitializeHandler
{
    /// <summary>The network is ready to load ads.</summary>
    void OnInitializeComplete(AdNetwork adNetwork, string result);

    /// <summary>The network could not start.</summary>
    void OnInitializeFailed(AdNetwork adNetwork, string result);
}
