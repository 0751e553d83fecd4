namespace Vorrand.Events.DailyReward;

/// <summary>Where one item of the daily row stands.</summary>
public enum DailyRewardState
{
    Claim = 0,
    Lock = 1,
    Claimed = 2,
}
