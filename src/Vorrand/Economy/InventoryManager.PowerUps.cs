using Vorrand.Foundation;
using Vorrand.Gameplay;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Storage;

namespace Vorrand.Economy;

public sealed partial class InventoryManager
{
    /// <summary>Raised after the power-up stock changed; the level's power-up buttons refresh on it.</summary>
    public static event Action? OnPowerupCountChanged;

    /// <summary>Stock of <paramref name="type"/>; 0 when never set (or when an older save left it below 0).</summary>
    public static int GetPowerupCount(PowerupType type) => Math.Max(0, Prefs.GetInt(GameData.PowerUpKey(type), 0));

    /// <summary>Adds (or for a negative amount removes) stock without going below 0; gives the new stock.</summary>
    public static int AddPowerup(PowerupType type, int amount)
    {
        if (amount == 0)
            return GetPowerupCount(type);
        int stock = AddToStock(type, amount);
        OnPowerupCountChanged?.Invoke();
        return stock;
    }

    /// <summary>Takes <paramref name="amount"/> from the stock; false, with nothing taken, when there is too little.</summary>
    public static bool UsePowerup(PowerupType type, int amount)
    {
        if (amount <= 0)
            return true;
        int stock = GetPowerupCount(type);
        if (stock < amount)
            return false;
        Prefs.SetInt(GameData.PowerUpKey(type), stock - amount);
        OnPowerupCountChanged?.Invoke();
        return true;
    }

    /// <summary>Adds each count to its type (held between 0 and the largest stock), then notifies once.</summary>
    public static void AddPowerUp(IReadOnlyList<(PowerupType Type, int Count)> rewards)
    {
        foreach (var (type, count) in rewards)
            AddToStock(type, count);
        OnPowerupCountChanged?.Invoke();
    }

    /// <summary>Adds <paramref name="count"/> to each listed type (held between 0 and the largest stock), notifying once per type.</summary>
    public static void AddPowerUp(int count, IReadOnlyList<PowerupType> types)
    {
        foreach (var type in types)
        {
            AddToStock(type, count);
            OnPowerupCountChanged?.Invoke();
        }
    }

    /// <summary>Adds <paramref name="count"/> to every type (held between 0 and the largest stock), without a notification.</summary>
    public static void AddAllPowerUp(int count)
    {
        foreach (var kind in PowerupCatalogue.All)
            AddToStock(kind.Type, count);
    }

    /// <summary>Empties the whole stock, without a notification.</summary>
    public static void ResetPowerUp()
    {
        foreach (var kind in PowerupCatalogue.All)
            Prefs.SetInt(kind.Key, 0);
    }

    /// <summary>Sets a stock directly (test tools); below 0 it is set to 0.</summary>
    public static void SetPowerUpForEditor(PowerupType type, int count) => Prefs.SetInt(GameData.PowerUpKey(type), Math.Max(0, count));

    /// <summary>Extends unlimited use of <paramref name="type"/> by <paramref name="minutes"/>; time left stacks.</summary>
    public static void AddPowerUpTime(PowerupType type, int minutes) => ExtendCountdown(GameData.InfinityPowerUpKey(type), minutes);

    /// <summary>Time left of unlimited use of <paramref name="type"/>; zero or negative when there is none.</summary>
    public static TimeSpan GetPowerUpTime(PowerupType type) => Timer.RemindingTimeSpan(GameData.InfinityPowerUpKey(type));

    /// <summary>Ends unlimited use of <paramref name="type"/> now (test tools).</summary>
    public static void ResetPowerUpsTimeForEditor(PowerupType type) => Timer.SetNextTime(GameData.InfinityPowerUpKey(type), GameClock.UtcNow);

    /// <summary>Extends double bags by <paramref name="minutes"/>; time left stacks.</summary>
    public static void AddBag2XTime(int minutes) => ExtendCountdown(GameData.Bag2XTimeKey, minutes);

    /// <summary>True while double bags have time left.</summary>
    public static bool IsBag2X() => Timer.RemindingTimeSpan(GameData.Bag2XTimeKey) > TimeSpan.Zero;

    // Every grant form goes through here: a stock neither drops below 0 nor wraps past the largest int.
    private static int AddToStock(PowerupType type, int amount)
    {
        int stock = (int)Math.Clamp((long)GetPowerupCount(type) + amount, 0L, int.MaxValue);
        Prefs.SetInt(GameData.PowerUpKey(type), stock);
        return stock;
    }

    /// <summary>
    /// The one rule of every timed extension: from the current end while time is left, else from now. Zero or
    /// negative minutes are no grant (they would take time away); an end past the calendar is held at its last day.
    /// </summary>
    internal static void ExtendCountdown(string key, int minutes)
    {
        if (minutes <= 0)
        {
            Log.Warning($"[Inventory] {minutes} minute(s) for \"{key}\" is no grant; nothing changed.");
            return;
        }
        var left = Timer.RemindingTimeSpan(key);
        var now = GameClock.UtcNow;
        var from = left > TimeSpan.Zero ? now + left : now;
        var add = TimeSpan.FromMinutes(minutes);
        Timer.SetNextTime(key, DateTime.MaxValue - from > add ? from + add : DateTime.MaxValue);
    }
}
