namespace Vorrand.Config;

/// <summary>The rewarded ad units: the main one and an optional back-fill.</summary>
public sealed class RewardedData
{
    public bool backFillEnable;
    public string rewardedId = "";
    public string rewardedBackfillId = "";
}
