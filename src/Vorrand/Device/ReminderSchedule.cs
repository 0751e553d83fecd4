using Vorrand.Economy;
using Vorrand.Foundation;

namespace Vorrand.DeviceServices;

/// <summary>
/// The reminders the game's own deadlines call for right now: the free reward's timer, the lives filling up, the
/// buzzing treasure's and the free loot's next reset. A deadline that has passed or never ran gives none.
/// </summary>
public static class ReminderSchedule
{
    public const int DailyRewardId = -1;
    public const int LifeId = 11;
    public const int BuzzId = 13;
    public const int FreeLootId = 15;

    /// <summary>Fills <paramref name="into"/> with the reminders due, each at least one second away.</summary>
    public static void Collect(List<Reminder> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        Add(into, DailyRewardId, NotificationManager.ClaimDailyRewardIntent, Timer.RemindingTimeSpan(GameData.DailyRewardTimeBasedResetTimeKey));
        // Full lives, not the next one: a player with four lives waiting gets one reminder, when the fifth is back.
        if (InventoryManager.Lives < InventoryManager.MaxLives && !InventoryManager.HasInfiniteLives)
            Add(into, LifeId, NotificationManager.LifeIntent, InventoryManager.LifeTimerLeft);
        Add(into, BuzzId, "", Timer.RemindingTimeSpan(GameData.BuzzingTreasureTimeKey));
        Add(into, FreeLootId, "", Timer.RemindingTimeSpan(GameData.FreeLootTimeKey));
    }

    /// <summary>Whole seconds until <paramref name="left"/> runs out, rounded up; 0 when it has.</summary>
    public static long Seconds(TimeSpan left) => left <= TimeSpan.Zero ? 0 : (long)Math.Ceiling(left.TotalSeconds);

    private static void Add(List<Reminder> into, int id, string intent, TimeSpan left)
    {
        long seconds = Seconds(left);
        if (seconds > 0)
            into.Add(new Reminder(id, intent, seconds));
    }
}
