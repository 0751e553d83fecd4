using System.Globalization;
using Vorrand.Art;
using Vorrand.Economy;

namespace Vorrand.Events.Races;

/// <summary>How a race reward reads and what it gives; the label and the grant follow the same rule for each kind.</summary>
public static class RaceReward
{
    /// <summary>
    /// The label under a reward: a life amount below 13 is hours ("5h") and otherwise minutes ("30m"), exactly as
    /// <see cref="Grant"/> counts it; coins and power-ups are a plain count.
    /// </summary>
    public static string Label(RewardType kind, int amount)
    {
        string n = amount.ToString(CultureInfo.InvariantCulture);
        if (kind != RewardType.Life)
            return n;
        return RewardGrant.IsContestLifeHours(amount) ? n + "h" : n + "m";
    }

    /// <summary>Grants one reward: lives as unlimited-life minutes (hours below 13), coins, or power-ups to the stock.</summary>
    public static void Grant(RewardType kind, int amount)
    {
        if (kind == RewardType.Life)
            RewardGrant.Grant(RewardType.Life, RewardGrant.ContestLifeMinutes(amount));
        else
            RewardGrant.Grant(kind, amount);
    }

    /// <summary>The icon of a reward kind.</summary>
    public static string Sprite(RewardType kind) => kind switch
    {
        RewardType.Life => Icons.Heart,
        RewardType.Coin => Icons.Coin,
        RewardType.HoleBooster => Icons.HoleBooster,
        RewardType.TimeFreeze => Icons.Snowflake,
        RewardType.Compass => Icons.Compass,
        RewardType.HoleExpand => Icons.HoleSize,
        RewardType.AddTime => Icons.ExtraTime,
        RewardType.Vacuum => Icons.Magnet,
        _ => Icons.Gift,
    };
}
