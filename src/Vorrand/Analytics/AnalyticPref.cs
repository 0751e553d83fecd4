namespace Vorrand.Analytics;

/// <summary>The counters kept across launches for the milestone events (stored as JSON under "AnalyticsEvents").</summary>
public sealed class AnalyticPref
{
    public int sessionCount;
    public int numberOfIntAds;
    public int numberOfInterstitialAds;
    public int numberofRewardedAds;
}
