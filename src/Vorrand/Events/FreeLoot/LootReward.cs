using System.Globalization;
using Vorrand.Engine.UI;

namespace Vorrand.Events.FreeLoot;

/// <summary>One reward of a loot box: its icon, amount and kind.</summary>
public sealed class LootReward
{
    /// <summary>Sprite name of the icon.</summary>
    public string? sprite;

    public int amount;

    public LootRewardType rewardType;

    /// <summary>The label on the box: minutes of unlimited lives "{0}m", coins "{0}", power-ups "x{0}".</summary>
    public string Label => rewardType switch
    {
        LootRewardType.Life => amount.ToString(CultureInfo.InvariantCulture) + "m",
        LootRewardType.Coin => amount.ToString(CultureInfo.InvariantCulture),
        _ => "x" + amount.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>Coins sit in the middle of the icon, the other counts at its right.</summary>
    public TextAnchor Alignment => rewardType == LootRewardType.Coin ? TextAnchor.LowerCenter : TextAnchor.LowerRight;
}
