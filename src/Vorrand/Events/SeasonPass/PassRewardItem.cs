using System.Globalization;
using Vorrand.Economy;

namespace Vorrand.Events.SeasonPass;

/// <summary>The reward of one pass tier.</summary>
public sealed class PassRewardItem
{
    /// <summary>Sprite name of the reward's icon.</summary>
    public string? sprite;

    public PassRewardType rewardType;

    public PassClaimType rewardClaimType;

    public int rewardAmount;

    /// <summary>True when the amount is minutes, as the grant takes it.</summary>
    public bool IsMinutes => RewardGrant.IsMinutes((RewardType)(int)rewardType, rewardClaimType == PassClaimType.Time);

    /// <summary>"{0}m" for minutes, "{0}" for coins, "x{0}" for a count of anything else.</summary>
    public string AmountLabel
    {
        get
        {
            string n = rewardAmount.ToString(CultureInfo.InvariantCulture);
            return IsMinutes ? n + "m" : rewardType == PassRewardType.Coin ? n : "x" + n;
        }
    }
}
