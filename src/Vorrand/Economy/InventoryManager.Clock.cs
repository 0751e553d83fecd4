using Vorrand.Foundation;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Storage;
using Vorrand.Engine.Time;

namespace Vorrand.Economy;

public sealed partial class InventoryManager
{
    // The time seen is saved at most this often; a clock set back by less goes unnoticed, which can only ever
    // leave a grant that much longer, never shorter.
    private static readonly TimeSpan SeenEvery = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Notices a clock set back since the game last looked (now or in an earlier run) and moves the inventory's
    /// countdowns back with it, so each keeps the time it had: unlimited lives, unlimited power-ups and double
    /// bags last no longer than granted, and an ended grant does not come back. Runs at launch and every second.
    /// </summary>
    public static void GuardClock()
    {
        var now = WallClock.UtcNow;
        if (Prefs.HasKey(GameData.ClockSeenKey))
        {
            var back = Timer.NextTime(GameData.ClockSeenKey) - now;
            if (back > TimeSpan.Zero)
            {
                Log.Warning($"[Inventory] The clock went back by {back:c}; the countdowns keep the time they had.");
                ShiftCountdowns(back);
            }
            else if (-back < SeenEvery)
            {
                return;
            }
        }
        Timer.SetNextTime(GameData.ClockSeenKey, now);
    }

    private static void ShiftCountdowns(TimeSpan back)
    {
        Shift(GameData.LifeTimerKey, back);
        Shift(GameData.InfinityLifeKey, back);
        Shift(GameData.Bag2XTimeKey, back);
        foreach (var type in AllTypes)
            Shift(GameData.InfinityPowerUpKey(type), back);
    }

    private static void Shift(string key, TimeSpan back)
    {
        if (!Prefs.HasKey(key))
            return;
        var end = Timer.NextTime(key);
        Timer.SetNextTime(key, end.Ticks > back.Ticks ? end - back : DateTime.MinValue);
    }
}
