namespace Vorrand.Events.StarContest;

/// <summary>How a position's rewards are shown: the first reward, or a chest.</summary>
public enum ScRewardOpenType
{
    Normal = 0,
    Chest = 1,
}
