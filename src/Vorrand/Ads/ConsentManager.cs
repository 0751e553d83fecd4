using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Storage;

namespace Vorrand.Ads;

/// <summary>
/// The player's privacy consent: stored once answered, read by the ad adapter (personalised or not) and by the
/// analytics (sent or not). Where no consent is required (the test harness, a region without the rule) every
/// purpose counts as granted; the desktop game requires it.
/// </summary>
public static class ConsentManager
{
    private const string StatusKey = GameData.ConsentStatusKey;
    private const string AdsKey = GameData.ConsentAdsKey;
    private const string AnalyticsKey = GameData.ConsentAnalyticsKey;

    static ConsentManager() => RunState.OnReset(Reset);

    private static bool _dismissedThisLaunch;
    private static bool _shownThisLaunch;

    /// <summary>The player must answer before ads or analytics start.</summary>
    public static bool Required { get; set; }

    /// <summary>The screen may open by itself at start; off for runs nobody watches and no bot answers.</summary>
    public static bool PromptAllowed { get; set; } = true;

    /// <summary>Heard after every answer or dismissal.</summary>
    public static event Action? Changed;

    public static ConsentStatus Status
    {
        get
        {
            int stored = Prefs.GetInt(StatusKey, 0);
            return stored is >= 0 and <= (int)ConsentStatus.Chosen ? (ConsentStatus)stored : ConsentStatus.Unknown;
        }
    }

    /// <summary>Answered, dismissed for this launch, or not required: ads and analytics may start.</summary>
    public static bool IsKnown => !Required || Status != ConsentStatus.Unknown || _dismissedThisLaunch;

    /// <summary>Consent is required and still open this launch.</summary>
    public static bool NeedsAnswer => !IsKnown;

    /// <summary>The start-up sequence should open the screen now.</summary>
    public static bool ShouldAskAtStart => NeedsAnswer && PromptAllowed && !_shownThisLaunch;

    /// <summary>The screen was opened in this launch.</summary>
    public static bool ShownThisLaunch => _shownThisLaunch;

    public static bool PersonalisedAds => Allows(AdsKey);

    public static bool AnalyticsAllowed => Allows(AnalyticsKey);

    /// <summary>The stored answer allows analytics (whatever this launch requires).</summary>
    public static bool AnswerAllowsAnalytics =>
        Status == ConsentStatus.Agreed || (Status == ConsentStatus.Chosen && Prefs.GetInt(AnalyticsKey, 0) == 1);

    private static bool Allows(string key) => !Required || Status switch
    {
        ConsentStatus.Agreed => true,
        ConsentStatus.Chosen => Prefs.GetInt(key, 0) == 1,
        _ => false,
    };

    public static void Agree() => Store(ConsentStatus.Agreed, true, true);

    public static void Decline() => Store(ConsentStatus.Declined, false, false);

    public static void Choose(bool personalisedAds, bool analytics) => Store(ConsentStatus.Chosen, personalisedAds, analytics);

    /// <summary>Closed without an answer: this launch goes on as declined, and the screen asks again next launch.</summary>
    public static void Dismiss()
    {
        if (Status != ConsentStatus.Unknown)
            return;
        _dismissedThisLaunch = true;
        Log.Info("[Consent] dismissed; non-personalised ads and no analytics this launch");
        Changed?.Invoke();
    }

    public static void MarkShown() => _shownThisLaunch = true;

    private static void Store(ConsentStatus status, bool ads, bool analytics)
    {
        Prefs.Transaction(() =>
        {
            Prefs.SetInt(StatusKey, (int)status);
            Prefs.SetInt(AdsKey, ads ? 1 : 0);
            Prefs.SetInt(AnalyticsKey, analytics ? 1 : 0);
        });
        Log.Info($"[Consent] {status}: personalised ads {(ads ? "on" : "off")}, analytics {(analytics ? "on" : "off")}");
        Changed?.Invoke();
    }

    private static void Reset()
    {
        Changed = null;
        Required = false;
        PromptAllowed = true;
        _dismissedThisLaunch = false;
        _shownThisLaunch = false;
    }
}
