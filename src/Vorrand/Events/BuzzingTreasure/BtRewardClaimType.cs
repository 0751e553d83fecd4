namespace Vorrand.Events.BuzzingTreasure;

/// <summary>How a tier's amount reads: a count, or minutes of a timed boost.</summary>
public enum BtRewardClaimType
{
    Normal = 0,
    Time = 1,
}
