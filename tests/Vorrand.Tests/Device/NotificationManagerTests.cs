using Microsoft.Extensions.Time.Testing;
using Vorrand.DeviceServices;
using Vorrand.Economy;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Time;
using Vorrand.Tests.Support;
using Vorrand.Widgets;

namespace Vorrand.Tests.DeviceServices;

public sealed class NotificationManagerTests : EngineTest
{
    private static readonly DateTime Start = new(2027, 1, 4, 9, 0, 0, DateTimeKind.Utc);

    private readonly ToastRecorder _toasts = new();
    private readonly Notifier _notifier = new();

    public NotificationManagerTests() : base(new HostSettings { Seed = 7, Clock = new FakeTimeProvider(Start) })
    {
        Toast.Presenter = _toasts;
        GameData.Life = InventoryManager.MaxLives;
    }

    private static FakeTimeProvider Clock => (FakeTimeProvider)WallClock.Source;

    public override void Dispose()
    {
        Application.SetFocus(true);
        base.Dispose();
    }

    private NotificationManager Manager()
    {
        var manager = NotificationManager.Create(testMode: false);
        RunFrames(1);
        return manager;
    }

    private void Away()
    {
        Application.SetFocus(false);
        RunFrames(1);
    }

    [Fact]
    public void Going_away_schedules_each_reminder_at_its_own_deadline()
    {
        Timer.SetNextTime(GameData.DailyRewardTimeBasedResetTimeKey, Start.AddMinutes(20));
        Timer.SetNextTime(GameData.BuzzingTreasureTimeKey, Start.AddDays(2));
        Timer.SetNextTime(GameData.FreeLootTimeKey, Start.AddHours(-1)); // already reset: no reminder
        // Two lives short: full in 30 minutes for the next one plus 30 for the last.
        InventoryManager.LoseLife();
        InventoryManager.LoseLife();
        var manager = Manager();

        Away();

        Assert.Equal(Start.AddMinutes(20), manager.DueOf(ReminderSchedule.DailyRewardId));
        Assert.Equal(Start + InventoryManager.LifeTimerLeft, manager.DueOf(ReminderSchedule.LifeId));
        Assert.Equal(Start.AddHours(1), manager.DueOf(ReminderSchedule.LifeId));
        Assert.Equal(Start.AddDays(2), manager.DueOf(ReminderSchedule.BuzzId));
        Assert.Null(manager.DueOf(ReminderSchedule.FreeLootId));
        Assert.Equal(3, manager.PendingCount);
    }

    [Fact]
    public void A_reminder_shows_once_when_due_while_away_and_not_before()
    {
        Timer.SetNextTime(GameData.DailyRewardTimeBasedResetTimeKey, Start.AddMinutes(20));
        NotificationManager.Service = _notifier;
        Manager();
        Away();

        Clock.Advance(TimeSpan.FromMinutes(19));
        RunFrames(2);
        Assert.Empty(_notifier.Shown);

        Clock.Advance(TimeSpan.FromMinutes(1));
        RunFrames(2);
        var shown = Assert.Single(_notifier.Shown);
        Assert.Equal(NotificationManager.ClaimDailyRewardIntent, shown.Intent);
        Assert.Contains("free", shown.Message, StringComparison.OrdinalIgnoreCase);
        Clock.Advance(TimeSpan.FromMinutes(5));
        RunFrames(2);
        Assert.Single(_notifier.Shown);
    }

    [Fact]
    public void Coming_back_drops_the_reminders_and_a_game_in_focus_shows_none()
    {
        InventoryManager.LoseLife();
        NotificationManager.Service = _notifier;
        var manager = Manager();
        Away();
        Application.SetFocus(true);
        RunFrames(1);

        Assert.Equal(0, manager.PendingCount);
        manager.ScheduleLifeNotification(60);
        Clock.Advance(TimeSpan.FromHours(2));
        RunFrames(2);
        Assert.Empty(_notifier.Shown);
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(-30L)]
    public void A_delay_of_zero_or_less_is_never_scheduled(long seconds)
    {
        var manager = Manager();

        manager.ScheduleLifeNotification(seconds);
        manager.ScheduleNotification("t", "m", "", 99, seconds);

        Assert.Equal(0, manager.PendingCount);
        Assert.True(LogLines.Contains("not scheduled"));
    }

    [Fact]
    public void A_later_reminder_of_the_same_id_replaces_the_earlier()
    {
        var manager = Manager();

        manager.ScheduleLifeNotification(600);
        manager.ScheduleLifeNotification(1200);

        Assert.Equal(1, manager.PendingCount);
        Assert.Equal(Start.AddSeconds(1200), manager.DueOf(ReminderSchedule.LifeId));
    }

    [Fact]
    public void Without_a_service_or_when_it_fails_the_reminder_waits_as_a_banner_for_the_player_to_come_back()
    {
        _notifier.Fail = true;
        NotificationManager.Service = _notifier;
        var manager = Manager();
        manager.ScheduleEventNotification(30, ReminderSchedule.FreeLootId);
        Away();
        Clock.Advance(TimeSpan.FromSeconds(31));
        RunFrames(3);
        Assert.Empty(_toasts.Shown);

        Application.SetFocus(true);
        RunFrames(1);

        var banner = Assert.Single(_toasts.Shown);
        Assert.True(banner.Contains("Event", StringComparison.Ordinal), banner);
        Assert.True(LogLines.Contains("no desktop notification service"));
    }

    [Theory]
    [InlineData("LifeIntent", true)]
    [InlineData("ClaimDailyRewardIntent", true)]
    [InlineData("default", true)]
    [InlineData("https://evil.example/payload", false)]
    [InlineData("LifeIntent\n[error] forged", false)]
    public void A_clicked_notification_brings_back_only_the_games_own_intents(string key, bool taken)
    {
        Assert.Equal(taken, NotificationManager.NotificationAction(key));
        if (!taken)
            Assert.DoesNotContain(LogLines.Lines, l => l.Message.Contains('\n'));
    }

    [Theory]
    [InlineData("""{"title":"Hi","message":"Lives full","smallUrl":"https://x.example/s.png","bigUrl":""}""", "Hi")]
    [InlineData("not json", null)]
    [InlineData("""{"title":42}""", null)]
    [InlineData("""["title"]""", null)]
    public void A_notification_payload_is_read_with_limits_and_never_fetched(string payload, string? title)
    {
        Assert.Equal(title, NotificationManager.NotificationIntent(payload)?.title);
    }

    [Fact]
    public void An_oversized_payload_is_refused_and_logged_short()
    {
        string huge = "{\"title\":\"" + new string('x', 100_000) + "\"}";

        Assert.Null(NotificationManager.NotificationIntent(huge));
        var line = Assert.Single(LogLines.Lines, l => l.Message.StartsWith("[Notification]", StringComparison.Ordinal));
        Assert.True(line.Message.Length < 400);
    }

    private sealed class Notifier : INotificationService
    {
        public List<(string Title, string Message, string Intent)> Shown { get; } = [];

        public bool Fail { get; set; }

        public Task ShowAsync(string title, string message, string intent)
        {
            if (Fail)
                return Task.FromException(new InvalidOperationException("org.freedesktop.DBus.Error.ServiceUnknown"));
            Shown.Add((title, message, intent));
            return Task.CompletedTask;
        }
    }
}
