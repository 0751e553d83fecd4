using System.Text.Json;
using Extension.Scripts.Utility;
using Vorrand.Ads;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Storage;
using Vorrand.Engine.Time;

namespace Vorrand.Analytics;

/// <summary>
/// The one reporter of player behaviour and ad revenue: events with typed parameters for the analytics service and
/// the social network's event log, plus four counters kept across launches for the milestone events. Nothing leaves
/// before the player's consent is known, nothing at all when it was declined, and nothing for analytics in test mode.
/// </summary>
public sealed partial class FirebaseEventHandler : Singleton<FirebaseEventHandler>
{
    public const string FirstOpenKey = GameData.FirstOpenDayKey;
    private const float SocialDelaySeconds = 0.25f;

    static FirebaseEventHandler() => RunState.OnReset(ResetRun);

    private static readonly List<IAnalyticsSink> SinkList = [];

    /// <summary>Write a log line for most events.</summary>
    public bool debugLog = true;

    public AnalyticPref analyticPref = new();

    private int _sessionTime;
    private Action? _secondTick;
    private Action? _consentChanged;
    private bool _launchSent;

    /// <summary>The stand-ins of the hosted services, chosen by the app (the local store, the collector).</summary>
    public static IReadOnlyList<IAnalyticsSink> Sinks => SinkList;

    /// <summary>The boot sequence has switched analytics collection on (the hosted app instance exists).</summary>
    public static bool CollectionEnabled { get; set; }

    /// <summary>The social SDK is initialised.</summary>
    public static bool SocialReady { get; set; } = true;

    public static void AddSink(IAnalyticsSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        if (!SinkList.Contains(sink))
            SinkList.Add(sink);
    }

    public static void RemoveSink(IAnalyticsSink sink) => SinkList.Remove(sink);

    /// <summary>Seconds counted since launch.</summary>
    public int SessionSeconds => _sessionTime;

    private static bool TestMode => AdsManager.Instance?.testMode ?? Flow.GameOptions.TestMode;

    /// <summary>Events may leave the game for <paramref name="sink"/> now.</summary>
    public static bool MaySend(AnalyticsSinkKind sink) =>
        CollectionEnabled && ConsentManager.IsKnown && ConsentManager.AnalyticsAllowed && (sink == AnalyticsSinkKind.Social || !TestMode);

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance)
            return;
        LoadRecord();
    }

    protected override void OnEnable()
    {
        EventHandler.OnSecondTick += _secondTick ??= SessionTime;
        ConsentManager.Changed += _consentChanged ??= OnConsentChanged;
    }

    protected override void OnDisable()
    {
        if (_secondTick != null)
            EventHandler.OnSecondTick -= _secondTick;
        if (_consentChanged != null)
            ConsentManager.Changed -= _consentChanged;
    }

    protected override void Start()
    {
        if (!IsInstance)
            return;
        OnConsentChanged();
    }

    // The launch events wait for the answer: a player who agrees on the first screen is counted from then on.
    private void OnConsentChanged()
    {
        bool allowed = ConsentManager.IsKnown && ConsentManager.AnalyticsAllowed;
        foreach (var sink in SinkList)
        {
            if (sink is not IQueuedAnalyticsSink queued)
                continue;
            if (allowed && !TestMode)
                queued.Resume();
            else if (ConsentManager.IsKnown && !ConsentManager.AnalyticsAllowed)
                queued.Discard();
        }
        if (allowed && CollectionEnabled && !_launchSent)
        {
            _launchSent = true;
            DeviceRamEvent();
            SessionCount();
            CurrentDayOfUser();
            TrackPlayMode();
        }
    }

    private void LoadRecord()
    {
        if (!Prefs.HasKey(GameData.AnalyticsEventsKey))
            SaveData();
        string json = Prefs.GetString(GameData.AnalyticsEventsKey, "");
        Log.Info("analytics value " + json);
        try
        {
            analyticPref = JsonSerializer.Deserialize<AnalyticPref>(json, JsonOptions) ?? new AnalyticPref();
        }
        catch (JsonException)
        {
            // A record that cannot be read starts again from zero rather than stopping the counters for good.
            Log.Warning("[Analytics] the stored analytic record could not be read; starting from zero");
            analyticPref = new AnalyticPref();
            SaveData();
        }
    }

    /// <summary>Stores the analytic record.</summary>
    public void SaveData() => Prefs.SetString(GameData.AnalyticsEventsKey, JsonSerializer.Serialize(analyticPref, JsonOptions));

    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    /// <summary>Runs one send; an exception is logged and the game goes on.</summary>
    public static void TryCatch(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Warning("[Analytics] " + e.Message);
        }
    }

    public void PrintLog(string message)
    {
        if (debugLog)
            Log.Info(message);
    }

    // --- generic senders -------------------------------------------------------------------------------------

    public void FirebaseAnalyticEvent(string analyticsEvent)
    {
        if (Emit(analyticsEvent, []))
            PrintLog(analyticsEvent);
    }

    public void FirebaseAnalyticEvent(string analyticsEvent, string valueParameter, long value) =>
        One(analyticsEvent, EventParameter.Of(valueParameter, value));

    public void FirebaseAnalyticEvent(string analyticsEvent, string valueParameter, double value) =>
        One(analyticsEvent, EventParameter.Of(valueParameter, value));

    public void FirebaseAnalyticEvent(string analyticsEvent, string valueParameter, string value) =>
        One(analyticsEvent, EventParameter.Of(valueParameter, value));

    public void FirebaseAnalyticEvent(AnalyticsEvent analyticsEvent, string valueParameter, long value) =>
        FirebaseAnalyticEvent(analyticsEvent.ToString(), valueParameter, value);

    public void FirebaseAnalyticEvent(AnalyticsEvent analyticsEvent, AnalyticParameter analyticParameter, long value) =>
        FirebaseAnalyticEvent(analyticsEvent.ToString(), analyticParameter.ToString(), value);

    public void FirebaseAnalyticEvent(AnalyticsEvent analyticsEvent, AnalyticParameter analyticParameter, string value) =>
        FirebaseAnalyticEvent(analyticsEvent.ToString(), analyticParameter.ToString(), value);

    /// <summary>Event <paramref name="key"/> with one string parameter named <paramref name="value"/> whose value is the key.</summary>
    public void FirebaseAnalyticEvent(string key, string value) => FirebaseAnalyticEvent(key, value, key);

    public void FirebaseAnalyticEvent(string analyticEvent, List<EventParameter> valueParameter)
    {
        if (Emit(analyticEvent, valueParameter))
            PrintLog($"{analyticEvent} -> {valueParameter.Count}");
    }

    private void One(string analyticsEvent, EventParameter parameter)
    {
        if (Emit(analyticsEvent, [parameter]))
            PrintLog($"{analyticsEvent} -> {parameter.Name} -> {parameter.ValueText}");
    }

    private static bool Emit(string name, List<EventParameter> parameters)
    {
        if (!MaySend(AnalyticsSinkKind.Analytics))
            return false;
        Deliver(new AnalyticsRecord(name, AnalyticsSinkKind.Analytics, WallClock.UtcNow, parameters));
        return true;
    }

    /// <summary>To the social network's event log, a quarter second later; not held back by test mode.</summary>
    public void MetaEvent(string eventName, List<EventParameter>? parameters = null) => MetaEvent(eventName, null, parameters);

    /// <summary>As <see cref="MetaEvent(string, List{EventParameter})"/>, with the event's value attached when parameters are given.</summary>
    public void MetaEvent(string eventName, double? valueOfEvent, List<EventParameter>? parameters)
    {
        if (!MaySend(AnalyticsSinkKind.Social))
            return;
        var record = new AnalyticsRecord(eventName, AnalyticsSinkKind.Social, WallClock.UtcNow, parameters ?? [], parameters != null ? valueOfEvent : null);
        Delay.Create(this).Wait(SocialDelaySeconds, () =>
        {
            // Consent may have been withdrawn in the quarter second.
            if (SocialReady && MaySend(AnalyticsSinkKind.Social))
                Deliver(record with { Time = WallClock.UtcNow });
        }, useScaledTime: false);
    }

    private static void Deliver(AnalyticsRecord record)
    {
        for (int i = 0; i < SinkList.Count; i++)
        {
            var sink = SinkList[i];
            TryCatch(() => sink.Send(record));
        }
    }

    private static void ResetRun()
    {
        SinkList.Clear();
        CollectionEnabled = false;
        SocialReady = true;
    }
}
