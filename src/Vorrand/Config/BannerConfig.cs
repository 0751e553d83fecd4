namespace Vorrand.Config;

/// <summary>When and where the banner shows.</summary>
public struct BannerConfig
{
    /// <summary>The banner is loaded only from this level on.</summary>
    public int bannerStartFromLvl;
    public bool showOnHomeScreen;
    public bool showOnGameplay;
}
