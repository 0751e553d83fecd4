namespace Vorrand.Analytics;

/// <summary>Event names built from the value's name.</summary>
public enum AnalyticsEvent
{
    SessionCount = 0,
    RewardedAdComplete = 1,
    InterstitialAds5Viewed = 2,
    Day = 3,
    level = 4,
    PaidADImpression = 5,
    home_screen_button = 6,
    Level_Start = 7,
    Level_Failed = 8,
    Level_End = 9,
    InterstitialWatched_5 = 10,
    InterstitialWatched_10 = 11,
    InterstitialWatched_25 = 12,
    InterstitialWatched_50 = 13,
    InterstitialWatched_75 = 14,
    InterstitialWatched_100 = 15,
    RewardedWatched_3 = 16,
    RewardedWatched_5 = 17,
    RewardedWatched_10 = 18,
    RewardedWatched_25 = 19,
    RewardedWatched_50 = 20,
    RewardedWatched_75 = 21,
    RewardedWatched_100 = 22,
    PlayMode = 23,
    HomeScreen = 24,
    SpinWheel = 25,
}
