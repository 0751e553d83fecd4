using System.Globalization;

namespace Vorrand.Events.SpecialEvent;

/// <summary>One prize of a special-event stage.</summary>
public sealed class SpecialEventReward
{
    public SeRewardType rewardType;

    /// <summary>Sprite name of the prize's icon.</summary>
    public string? sprite;

    /// <summary>Count, or minutes for lives.</summary>
    public int amount;

    /// <summary>"{0}m" for lives (minutes of unlimited lives), "{0}" otherwise.</summary>
    public string AmountLabel => rewardType == SeRewardType.Life
        ? amount.ToString(CultureInfo.InvariantCulture) + "m"
        : amount.ToString(CultureInfo.InvariantCulture);
}
