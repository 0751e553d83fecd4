namespace Vorrand.Config;

/// <summary>When interstitials are shown after levels.</summary>
public struct InterstitialConfig
{
    /// <summary>Interstitials only when the current level is greater than this.</summary>
    public int interstitialStartFromLvl;

    /// <summary>One interstitial every this many eligible level ends.</summary>
    public int interstitialLvlDifference;
}
