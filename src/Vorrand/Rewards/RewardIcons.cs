using Vorrand.Art;
using Vorrand.Economy;

namespace Vorrand.Rewards;

/// <summary>The picture of each reward kind, for the screens that show a reward by its kind.</summary>
public static class RewardIcons
{
    public static string Of(RewardType kind) => kind switch
    {
        RewardType.Life => Icons.Heart,
        RewardType.Coin => Icons.Coin,
        RewardType.HoleBooster => Icons.HoleBooster,
        RewardType.TimeFreeze => Icons.Snowflake,
        RewardType.Compass => Icons.Compass,
        RewardType.HoleExpand => Icons.HoleSize,
        RewardType.AddTime => Icons.ExtraTime,
        RewardType.Vacuum => Icons.Magnet,
        RewardType.Bag2X => Icons.Bag,
        _ => Icons.Gift,
    };
}
