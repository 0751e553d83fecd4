/*
 * Reports what happens to ads: life-cycle steps, paid impressions and how many ads the player has
 * watched. Ad callbacks end in FirebaseAnalyticEvent for the analytics service and, for nearly all
 * events, in MetaEvent for the social log too. The watch counters live in analyticPref and are
 * saved straight after each increase, before any event that depends on them. TrackAd also adds to
 * the running revenue total in GameData, so it must be called once per paid impression.
 */
using System.Globalization;
using Vorrand.Ads;
using Vorrand.Config;
using Vorrand.Engine.Platform;

namespace Vorrand.Analytics;

// Ad events, the paid impression and the ad counters.
public sealed partial class FirebaseEventHandler
{
    /// <summary>
    /// Counts that earn an event. Milestone compares for equality, so a count between two marks, or
    /// beyond the last, sends nothing.
    /// </summary>
    private static readonly int[] InterstitialMilestones = [5, 10, 25, 50, 75, 100];
    private static readonly int[] RewardedMilestones = [3, 5, 10, 25, 50, 75, 100];

    /// <summary>
    /// The enum member's name becomes part of the event name, for example "Banner_Ad_Loaded", so
    /// renaming a member of FeAdType changes what the services receive.
    /// </summary>
    private void AdEvent(FeAdType adType, string what)
    {
        string name = adType + "_Ad_" + what;
        FirebaseAnalyticEvent(name);
        MetaEvent(name);
    }

    public void AdsLoaded(FeAdType adType) => AdEvent(adType, "Loaded");

    public void AdsFailedToLoad(FeAdType adType) => AdEvent(adType, "FailedToLoad");

    public void AdsOpened(FeAdType adType) => AdEvent(adType, "Opened");

    public void AdsImpressionRecorded(FeAdType adType) => AdEvent(adType, "ImpressionRecorded");

    public void AdsClicked(FeAdType adType) => AdEvent(adType, "Clicked");

    public void AdsClosed(FeAdType adType) => AdEvent(adType, "Closed");

    public void AdsFailedToDisplay(FeAdType adType) => AdEvent(adType, "FailedToDisplay");

    /// <param name="adValue">In currency units.</param>
    public void AdsPaid(FeAdType adType, double adValue)
    {
        string name = adType + "_Ad_Paid";
        FirebaseAnalyticEvent(name, AnalyticParameter.Amount.ToString(), adValue);
        MetaEvent(name, [EventParameter.Of(AnalyticParameter.Amount.ToString(), adValue)]);
    }

    /// <summary>The paid impression: books the revenue (in currency units) and reports where the ad came from.</summary>
    public void TrackAd(FeAdType adFormat, AdValue? adValue, string? adUnitId, AdResponseInfo? responseInfo)
    {
        // Nothing is booked or sent in test mode, nor when the value, the ad unit or the response
        // info is missing.
        if (TestModeActive || adValue is not { } paid || string.IsNullOrEmpty(adUnitId) || responseInfo == null)
            return;
        TryCatch(() =>
        {
            double value = paid.Value;
            // Booked before the events are built, so an exception further down does not take the
            // revenue back.
            GameData.TotalRevenue += value;
            // An impression counts as bidding until a source that answered without error has
            // "waterfall" in its name, in any letter case. With sources "Alpha" and "Beta
            // Waterfall" the result is waterfall and lastSource is "Beta Waterfall"; with "Alpha"
            // alone it stays bidding. An empty list also stays bidding.
            bool isBidding = true;
            string lastSource = "";
            foreach (var response in responseInfo.AdapterResponses)
            {
                // Adapters that failed did not supply this ad, so their names must not decide the
                // type.
                if (response.Error != null)
                    continue;
                lastSource = response.AdSourceName;
                if (lastSource.ToLowerInvariant().Contains("waterfall", StringComparison.Ordinal))
                {
                    isBidding = false;
                    break;
                }
            }
            var parameters = new List<EventParameter>
            {
                EventParameter.Of("ad_format", adFormat == FeAdType.Interstitial ? "InterstitialAd" : "RewardAd"),
                EventParameter.Of("value", value),
                EventParameter.Of("currency", paid.CurrencyCode),
                EventParameter.Of("precision", (long)paid.Precision),
                EventParameter.Of("ad_unit", adUnitId),
                EventParameter.Of("mediation_type", isBidding ? "bidding" : "waterfall"),
            };
            // The adapter's name is optional: without it the events still go out, only lacking
            // "ad_source".
            if (responseInfo.MediationAdapterClassName is { Length: > 0 } adapter)
            {
                parameters.Add(EventParameter.Of("ad_source", adapter));
                // A value of zero or less is logged as an exception with its source, but only when
                // the adapter is known. The impression is still reported below.
                if (value <= 0d)
                    FirebaseUtils.CrashlyticsLog(new InvalidOperationException(string.Format(CultureInfo.InvariantCulture,
                        "Ad Value is 0, isBidding = {0}, adNetwork = {1}, {2}", isBidding, lastSource, adapter)));
            }
            PrintLog(string.Format(CultureInfo.InvariantCulture, "valueOfEvent = {0}", value));
            FirebaseAnalyticEvent(AnalyticsEvent.PaidADImpression.ToString(), parameters);
            // The social log gets the same value and parameters under two names; the analytics
            // service gets only the first.
            MetaEvent(AnalyticsEvent.PaidADImpression.ToString(), value, parameters);
            MetaEvent("AdImpression", value, parameters);
        });
    }

    /// <summary>A rewarded ad closed after its value was reported: that ad's own value.</summary>
    public void RewardedAdComplete(AdValue adValue, string adUnitId)
    {
        // Takes the value from the caller and leaves the revenue total alone, since TrackAd does
        // the booking.
        var parameters = new List<EventParameter>
        {
            EventParameter.Of("value", adValue.Value),
            EventParameter.Of("currency", adValue.CurrencyCode),
            EventParameter.Of("precision", (long)adValue.Precision),
            EventParameter.Of("ad_unit", adUnitId),
        };
        FirebaseAnalyticEvent(AnalyticsEvent.RewardedAdComplete.ToString(), parameters);
        MetaEvent(AnalyticsEvent.RewardedAdComplete.ToString(), adValue.Value, parameters);
    }

    /// <summary>Every fifth interstitial close; the counter advances in test mode too.</summary>
    public void IntAdsViewed()
    {
        analyticPref.numberOfIntAds++;
        SaveData();
        // Sends the number of full fives rather than the count itself: the 5th close sends 1, the
        // 10th sends 2. The long cast picks the integer parameter.
        if (analyticPref.numberOfIntAds % 5 == 0)
            FirebaseAnalyticEvent(AnalyticsEvent.InterstitialAds5Viewed.ToString(), "number_of_times", (long)(analyticPref.numberOfIntAds / 5));
    }

    public void InterstitialAdsWatched()
    {
        // A separate counter from numberOfIntAds: this one drives the fixed milestones, the other
        // the every-fifth event.
        analyticPref.numberOfInterstitialAds++;
        SaveData();
        Milestone("InterstitialWatched_", analyticPref.numberOfInterstitialAds, InterstitialMilestones);
    }

    public void RewardedAdsWatched()
    {
        analyticPref.numberofRewardedAds++;
        SaveData();
        Milestone("RewardedWatched_", analyticPref.numberofRewardedAds, RewardedMilestones);
    }

    /// <summary>An interstitial closed: both interstitial counters.</summary>
    public void InterstitialClosed()
    {
        IntAdsViewed();
        InterstitialAdsWatched();
    }

    /// <summary>
    /// The count grows by one per call, so each mark is met once as it goes by: the 25th
    /// interstitial sends "InterstitialWatched_25", the 26th nothing.
    /// </summary>
    private void Milestone(string prefix, int count, int[] marks)
    {
        if (Array.IndexOf(marks, count) < 0)
            return;
        string name = prefix + count.ToString(CultureInfo.InvariantCulture);
        FirebaseAnalyticEvent(name);
        MetaEvent(name);
    }

    private static bool TestModeActive => TestMode;
}
