namespace Vorrand.Config;

/// <summary>The ad unit ids and networks; cached whole in the preference store for the next start.</summary>
public sealed class AdRcData
{
    /// <summary>Element 0 is the primary network, element 1 the secondary one.</summary>
    public List<AdNetwork> adNetworks = [];
    public string bannerId = "";
    public string appOpenId = "";
    public InterstitialData interstitialData = new();
    public RewardedData rewardedData = new();
}
