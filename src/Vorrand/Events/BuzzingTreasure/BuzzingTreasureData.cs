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

    /// <summary>The amount as every display shows it: "{0}m" for minutes, "x{0}" for a count.</summary>
    public string AmountLabel => rewardClaimType == BtRewardClaimType.Normal
        ? "x" + rewardAmount.ToString(System.Globalization.CultureInfo.InvariantCulture)
        : rewardAmount.ToString(System.Globalization.CultureInfo.InvariantCulture) + "m";
}
