using System.Globalization;
using Vorrand.Economy;

namespace Vorrand.Events.BuzzingTreasure;

/// <summary>One tier of the buzzing-treasure track.</summary>
public sealed class BuzzingTreasureData
{
    /// <summary>Sprite name of the reward's icon.</summary>
    public string? sprite;

    /// <summary>Pieces needed to finish this tier, counted from the end of the previous one.</summary>
    public int totalCount;

    public BtRewardType rewardType;

    public BtRewardClaimType rewardClaimType;

    public int rewardAmount;

    /// <summary>
    /// The amount as every display shows it: "{0}m" when the tier is granted as minutes, "x{0}" for a count. Lives
    /// and double bags are minutes whatever the claim type says, coins a count; power-ups follow the claim type.
    /// </summary>
    public string AmountLabel => RewardGrant.IsMinutes((RewardType)(int)rewardType, rewardClaimType != BtRewardClaimType.Normal)
        ? rewardAmount.ToString(CultureInfo.InvariantCulture) + "m"
        : "x" + rewardAmount.ToString(CultureInfo.InvariantCulture);
}
