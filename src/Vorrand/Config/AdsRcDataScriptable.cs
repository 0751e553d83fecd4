/*
 * Gives the ad settings built-in values through field initialisers, so a new instance is usable
 * before remote values arrive, and leaves the fields writable so those can replace them.
 */
namespace Vorrand.Config;

/// <summary>The ad configuration the ad policy reads; designer values until the remote ones arrive.</summary>
public sealed class AdsRcDataScriptable
{
    public AdRcData rcData = new()
    {
        adNetworks = [AdNetwork.AdMob, AdNetwork.None],
        bannerId = "vorrand-banner",
        appOpenId = "vorrand-app-open",
        interstitialData = new InterstitialData
        {
            backFillEnable = false,
            interstitialId = "vorrand-interstitial",
            interstitialBackfillId = "vorrand-interstitial-backfill",
        },
        rewardedData = new RewardedData
        {
            backFillEnable = false,
            rewardedId = "vorrand-rewarded",
            rewardedBackfillId = "vorrand-rewarded-backfill",
        },
    };

    public InterstitialConfig interstitialConfig = new() { interstitialStartFromLvl = 3, interstitialLvlDifference = 2 };
    /// <summary>
    /// BannerConfig is a struct: a local copy is detached, so changes must go through this field
    /// for other readers to see them.
    /// </summary>
    public BannerConfig bannerConfig = new() { bannerStartFromLvl = 5, showOnHomeScreen = true, showOnGameplay = true };
    public bool isShowAppOpen;
}
