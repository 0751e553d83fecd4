/*
 * Sends the events that describe a launch: device memory, session number, days since first open,
 * online or offline play, and time played. The session number is kept in analyticPref and the
 * first-open date in Prefs, so both carry over between launches, while the play time is counted in
 * _sessionTime by repeated calls to SessionTime.
 */
using System.Globalization;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Storage;
using Vorrand.Engine.Time;

namespace Vorrand.Analytics;

// Once-per-launch events and the play-time milestones.
public sealed partial class FirebaseEventHandler
{
    private const int DeviceRamEventMb = 3072;

    /// <summary>"device_ram_" + label on devices with at most 3 GB.</summary>
    public void DeviceRamEvent()
    {
        // A size of zero or less is treated as unknown and sends nothing. Otherwise the label is
        // the first band the size fits, so 1800 MB gives "2GB" and 2500 MB gives "3GB".
        int mb = Device.SystemMemorySize;
        if (mb <= 0 || mb > DeviceRamEventMb)
            return;
        string label = mb <= 1024 ? "1GB" : mb <= 1536 ? "1_5GB" : mb <= 2048 ? "2GB" : "3GB";
        FirebaseAnalyticEvent("device_ram_" + label);
    }

    public void SessionCount()
    {
        // Test mode neither sends nor counts.
        if (!MaySend(AnalyticsSinkKind.Analytics))
            return;
        // Raised before sending, so the number reported includes this session.
        analyticPref.sessionCount++;
        SaveData();
        FirebaseAnalyticEvent(AnalyticsEvent.SessionCount.ToString(),
        [
            EventParameter.Of(AnalyticParameter.session_count.ToString(), analyticPref.sessionCount),
            EventParameter.Of("device_ram", DeviceRam),
        ]);
    }

    public void CurrentDayOfUser()
    {
        var today = WallClock.UtcNow.Date;
        if (!Prefs.HasKey(FirstOpenKey))
        {
            string first = today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
            Prefs.SetString(FirstOpenKey, first);
            Log.Info("First open date saved: " + first);
        }
        // Both styles keep the stored day in UTC, so the local time zone cannot shift it. Text
        // that does not parse counts as today, which gives day 0.
        if (!DateTime.TryParseExact(Prefs.GetString(FirstOpenKey, ""), "yyyy-MM-dd", CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var firstDay))
            firstDay = today;
        // Counts calendar days in UTC, not spans of 24 hours: a first open at 23:50 and a launch
        // at 00:10 are one day apart.
        int days = (int)(today - firstDay.Date).TotalDays;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Days since first open: {0}", days));
        if (days is 0 or 1 or 3 or 7 or 14)
        {
            Log.Info("User is on Day " + days.ToString(CultureInfo.InvariantCulture));
            string name = AnalyticsEvent.Day + "_" + days.ToString(CultureInfo.InvariantCulture);
            FirebaseAnalyticEvent(name);
            MetaEvent(name);
        }
        else
            Log.Info("User is on another day");
        SaveData();
    }

    public void TrackPlayMode() =>
        FirebaseAnalyticEvent("Playmode", Utils.CheckInternet(false) ? AnalyticParameter.Online.ToString() : AnalyticParameter.Offline.ToString());

    /// <summary>Once a second: the 5, 10 and 15 minute marks of this launch.</summary>
    public void SessionTime()
    {
        // Each call stands for one second, so the 300th call is the five-minute mark. Equality
        // makes each mark fire once as the counter passes it.
        _sessionTime++;
        string? mark = _sessionTime switch
        {
            300 => "session_5min",
            600 => "session_10min",
            900 => "session_15min",
            _ => null,
        };
        if (mark == null)
            return;
        FirebaseAnalyticEvent(mark);
        MetaEvent(mark);
    }

    /// <summary>
    /// Prefers the label the game manager already holds, and works it out afresh when there is no
    /// manager or its label is empty.
    /// </summary>
    private static string DeviceRam => Flow.GameManager.Instance?.deviceRam is { Length: > 0 } ram ? ram : Utils.GetDeviceRamLabel();
}
