namespace Vorrand.Events.GrandHunt;

/// <summary>The kinds of a hunt chest's rewards, in the order of every reward table.</summary>
public enum GhRewardType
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
