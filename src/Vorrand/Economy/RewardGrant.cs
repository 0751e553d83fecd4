using Vorrand.Engine.Platform;
using Vorrand.Gameplay;

namespace Vorrand.Economy;

/// <summary>The one rule by which a reward of any feature becomes inventory.</summary>
public static class RewardGrant
{
    /// <summary>Amounts below this, given as a life reward by the star contest or the grand hunt, are hours.</summary>
    public const int LifeHoursBelow = 13;

    /// <summary>The power-up a reward kind stands for, or null for lives, coins and double bags.</summary>
    public static PowerupType? PowerupOf(RewardType kind) => kind switch
    {
        RewardType.HoleBooster => PowerupType.HoleBooster,
        RewardType.TimeFreeze => PowerupType.FreezeTime,
        RewardType.Compass => PowerupType.Compass,
        RewardType.HoleExpand => PowerupType.HoleSize,
        RewardType.AddTime => PowerupType.AddTime,
        RewardType.Vacuum => PowerupType.Magnet,
        _ => null,
    };

    /// <summary>
    /// Grants <paramref name="amount"/> of <paramref name="kind"/>: lives as minutes of unlimited lives, coins added
    /// at once, power-ups to the stock (or, with <paramref name="asTime"/>, as minutes of unlimited use), double
    /// bags as minutes. A coin reward shown by a coin fly-out credits the coins itself instead of calling this.
    /// Amounts of 0 or less grant nothing.
    /// </summary>
    public static void Grant(RewardType kind, int amount, bool asTime = false)
    {
        if (amount <= 0)
        {
            Log.Warning($"[Reward] {kind} x{amount} is not a reward; nothing granted.");
            return;
        }
        switch (kind)
        {
            case RewardType.Life:
                InventoryManager.AddInfiniteLife(amount);
                return;
            case RewardType.Coin:
                InventoryManager.AddCoins(amount);
                return;
            case RewardType.Bag2X:
                InventoryManager.AddBag2XTime(amount);
                return;
        }
        if (PowerupOf(kind) is not { } type)
        {
            Log.Warning($"[Reward] Unknown reward kind {(int)kind}; nothing granted.");
            return;
        }
        if (asTime)
            InventoryManager.AddPowerUpTime(type, amount);
        else
            InventoryManager.AddPowerup(type, amount);
    }

    /// <summary>Minutes of unlimited lives for a star-contest or grand-hunt life reward: amounts below 13 are hours.</summary>
    public static int ContestLifeMinutes(int amount) => IsContestLifeHours(amount) ? amount * 60 : amount;

    /// <summary>True when a star-contest or grand-hunt life amount is hours, so its label reads "{0}h" as it is granted.</summary>
    public static bool IsContestLifeHours(int amount) => amount < LifeHoursBelow;

    /// <summary>
    /// True when <see cref="Grant"/> takes an amount of <paramref name="kind"/> as minutes: lives and double bags
    /// always, power-ups when granted as unlimited use (<paramref name="asTime"/>), coins never. Labels ask this so
    /// that what they say is what the player gets.
    /// </summary>
    public static bool IsMinutes(RewardType kind, bool asTime) =>
        kind is RewardType.Life or RewardType.Bag2X || (asTime && PowerupOf(kind) != null);
}
