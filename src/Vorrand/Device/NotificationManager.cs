using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;
using Vorrand.Foundation;
using Vorrand.Widgets;

namespace Vorrand.DeviceServices;

/// <summary>
/// Reminds a player who has switched away: a free reward is ready, the lives are full, an event or the free loot
/// has reset. When the window loses focus the reminders are scheduled from the game's real deadlines; each one due
/// while the game is still away shows as a desktop notification, or, without a notification service, as a banner
/// in the game for when the player looks back. Coming back clears the rest: the player is here to see for themself.
/// </summary>
public sealed class NotificationManager : Singleton<NotificationManager>
{
    public const string FullClassName = "com.quenor.nativeplugins.notification.Notification";
    public const string ClaimDailyRewardIntent = "ClaimDailyRewardIntent";
    public const string LifeIntent = "LifeIntent";

    /// <summary>How long a banner shows.</summary>
    public const float BannerSeconds = 4f;

    /// <summary>The longest action key a notification may bring back.</summary>
    public const int MaxActionChars = 64;

    public bool isTest;

    private readonly List<NotificationBase> _dailyRewardNotifications = [];
    private readonly List<NotificationBase> _lifeNotifications = [];
    private readonly List<NotificationBase> _eventNotifications = [];

    private readonly List<Pending> _pending = new(8);
    private readonly List<Reminder> _due = new(8);
    private readonly List<NotificationBase> _banners = new(8);
    private bool _hadFocus = true;
    private bool _warnedNoService;

    static NotificationManager() => RunState.OnReset(() => Service = null);

    /// <summary>The desktop's notification service; null where there is none (reminders then become banners).</summary>
    public static INotificationService? Service { get; set; }

    /// <summary>Reminders waiting, soonest not first; for the run report and tests.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>The run-long manager, made the first time.</summary>
    public static NotificationManager Create(bool testMode) =>
        Instance ?? new Engine.Scenes.GameObject("NotificationManager").AddComponent(new NotificationManager { isTest = testMode });

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance)
            return;
        InitNotificationsData();
    }

    protected override void Start()
    {
        if (!IsInstance)
            return;
        // Test mode shows the path end to end: a reminder ten seconds in (seen when the window is away by then).
        if (isTest)
            ScheduleDailyRewardNotification(10);
    }

    /// <summary>The reminder texts, in the order they are chosen from.</summary>
    public void InitNotificationsData()
    {
        _dailyRewardNotifications.Clear();
        _lifeNotifications.Clear();
        _eventNotifications.Clear();
        _dailyRewardNotifications.Add(new("❗Claim it NOW❗", "🪙Your free rewards are here.✌️Claim it or it gets swallowed❗"));
        _dailyRewardNotifications.Add(new("🎉FREE❗FREE❗FREE❗🎉️", "🏆Your free rewards are here.🎉 Claim NOW❗"));
        _dailyRewardNotifications.Add(new("🖐️Okay Fine… Don’t Play 😒", "🪙At least grab your FREE reward. It’s literally just here waiting.😒"));
        _lifeNotifications.Add(new("🏃➡️Ready for another round❓", "🎉Life refilled❗Enjoy unlimited snacks & complete delicious tasks😋"));
        _lifeNotifications.Add(new("🏃🔋Life FULL🥰", "⚫Drag the hole and swallow it all, AGAIN❗"));
        _lifeNotifications.Add(new("🏃😉No more waiting🚫", "🔋Life’s full, Game’s ON❗⌛Time to swallow it all❗"));
        _eventNotifications.Add(new("🔓Unlock Exciting New Events🎉", "😎New events for more exciting challenges & rewards🏆"));
        _eventNotifications.Add(new("🎉Event Live❗", "📱Are you sure you can win our new challenge?"));
    }

    public void ScheduleDailyRewardNotification(long value) => Schedule(_dailyRewardNotifications, ClaimDailyRewardIntent, ReminderSchedule.DailyRewardId, value);

    public void ScheduleLifeNotification(long value) => Schedule(_lifeNotifications, LifeIntent, ReminderSchedule.LifeId, value);

    public void ScheduleBuzzNotification(long value) => ScheduleEventNotification(value, ReminderSchedule.BuzzId);

    public void ScheduleFreeLootNotification(long value) => ScheduleEventNotification(value, ReminderSchedule.FreeLootId);

    public void ScheduleEventNotification(long value, int id) => Schedule(_eventNotifications, "", id, value);

    /// <summary>
    /// Shows <paramref name="title"/> in <paramref name="timeInSecond"/> seconds of wall time if the game is away
    /// then; a later reminder of the same id replaces it. A delay of 0 or less is refused: it would fire at once.
    /// </summary>
    public void ScheduleNotification(string title, string message, string intent, int id, long timeInSecond)
    {
        if (timeInSecond <= 0)
        {
            Log.Warning($"[Notification] not scheduled: \"{title}\" came with a delay of {timeInSecond} s");
            return;
        }
        var due = GameClock.UtcNow.AddSeconds(timeInSecond);
        for (int i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Id == id)
            {
                _pending[i] = new Pending(id, title, message, intent, due);
                return;
            }
        }
        _pending.Add(new Pending(id, title, message, intent, due));
    }

    /// <summary>When the reminder of <paramref name="id"/> is due; null when none waits.</summary>
    public DateTime? DueOf(int id)
    {
        for (int i = 0; i < _pending.Count; i++)
            if (_pending[i].Id == id)
                return _pending[i].Due;
        return null;
    }

    /// <summary>Schedules every reminder the game's deadlines call for now (the window is going away).</summary>
    public void ScheduleFromDeadlines()
    {
        ReminderSchedule.Collect(_due);
        for (int i = 0; i < _due.Count; i++)
        {
            var r = _due[i];
            switch (r.Id)
            {
                case ReminderSchedule.DailyRewardId:
                    ScheduleDailyRewardNotification(r.Seconds);
                    break;
                case ReminderSchedule.LifeId:
                    ScheduleLifeNotification(r.Seconds);
                    break;
                default:
                    ScheduleEventNotification(r.Seconds, r.Id);
                    break;
            }
        }
    }

    /// <summary>
    /// What a clicked notification brings back (its action key): one of the game's intents, or nothing. Anything else
    /// is outside text and is ignored with one shortened line.
    /// </summary>
    public static bool NotificationAction(string? key)
    {
        if (key is null || key.Length > MaxActionChars || key is not (ClaimDailyRewardIntent or LifeIntent or "default" or ""))
        {
            Log.Warning("[Notification] ignored an unknown action: \"" + Config.ConfigText.Shorten(Printable(key)) + "\"");
            return false;
        }
        Log.Info("[Notification] opened from a reminder: " + (key.Length == 0 ? "event" : key));
        return true;
    }

    /// <summary>Reads a launching notification's payload; bad text is one shortened line and nothing else.</summary>
    public static NotificationData? NotificationIntent(string? gameData)
    {
        if (string.IsNullOrEmpty(gameData))
            return null;
        var data = NotificationData.TryParse(gameData, out string problem);
        if (data is null)
        {
            Log.Warning("[Notification] ignored a notification payload: " + Config.ConfigText.Shorten(problem));
            return null;
        }
        Log.Info("gameData-" + Config.ConfigText.Shorten(data.message) + "  --" + Config.ConfigText.Shorten(data.title));
        return data;
    }

    protected override void Update()
    {
        bool focus = Application.HasFocus;
        if (focus != _hadFocus)
        {
            _hadFocus = focus;
            if (focus)
                Back();
            else
                ScheduleFromDeadlines();
        }
        if (focus || _pending.Count == 0)
            return;
        var now = GameClock.UtcNow;
        for (int i = _pending.Count - 1; i >= 0; i--)
        {
            var p = _pending[i];
            if (p.Due > now)
                continue;
            _pending.RemoveAt(i);
            Deliver(p);
        }
    }

    private void Back()
    {
        _pending.Clear();
        for (int i = 0; i < _banners.Count; i++)
            Toast.Show(_banners[i].title + "  " + _banners[i].message, BannerSeconds);
        _banners.Clear();
    }

    private void Deliver(Pending p)
    {
        if (Service is not { } service)
        {
            Banner(p, null);
            return;
        }
        Task showing;
        try
        {
            showing = service.ShowAsync(p.Title, p.Message, p.Intent);
        }
        catch (Exception e)
        {
            Banner(p, e);
            return;
        }
        if (showing.IsFaulted)
        {
            Banner(p, showing.Exception!.GetBaseException());
            return;
        }
        Log.Info("[Notification] shown: " + p.Title);
        if (showing.IsCompleted)
            return;
        showing.ContinueOnMainThread(t =>
        {
            if (t.IsFaulted && !IsDestroyed)
                Banner(p, t.Exception!.GetBaseException());
        });
    }

    private void Banner(Pending p, Exception? why)
    {
        if (!_warnedNoService)
        {
            _warnedNoService = true;
            Log.Info("[Notification] no desktop notification service" + (why is null ? "" : " (" + why.Message + ")") + "; reminders show in the game instead");
        }
        _banners.Add(new NotificationBase(p.Title, p.Message));
    }

    private void Schedule(List<NotificationBase> texts, string intent, int id, long value)
    {
        if (texts.Count == 0)
            return;
        var text = texts[Rng.Range(0, texts.Count)];
        ScheduleNotification(text.title, text.message, intent, id, value);
    }

    private static string Printable(string? text)
    {
        if (text is null)
            return "";
        var chars = text.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
            if (char.IsControl(chars[i]))
                chars[i] = '?';
        return new string(chars);
    }

    private readonly record struct Pending(int Id, string Title, string Message, string Intent, DateTime Due);
}
