namespace Vorrand.Events.DailyReward;

/// <summary>One item of the daily reward row: "removeAd" (ad-free minutes), "powerUp" (the cycle's power-up) or coins.</summary>
public sealed class RewardItemVal
{
    public const string RemoveAd = "removeAd";
    public const string PowerUp = "powerUp";

    public string type = "";

    public int value;

    public bool IsRemoveAd => type == RemoveAd;

    public bool IsPowerUp => type == PowerUp;

    public bool IsCoins => !IsRemoveAd && !IsPowerUp;
}
