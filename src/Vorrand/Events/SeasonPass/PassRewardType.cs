namespace Vorrand.Events.SeasonPass;

/// <summary>Kinds of pass reward; the values are those of the shared reward kinds.</summary>
public enum PassRewardType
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
