namespace Vorrand.Events.StarContest;

/// <summary>The kinds of a contest reward, in the order of every reward table.</summary>
public enum ScRewardType
{
    Life = 0,
    Coin = 1,
    HoleBooster = 2,
    TimeFreeze = 3,
    Compass = 4,
    HoleExpand = 5,
    AddTime = 6,
    Vacuum = 7,
}
