namespace Vorrand.Events.BuzzingTreasure;

/// <summary>What a buzzing-treasure tier pays; the order is shared with the other reward kinds.</summary>
public enum BtRewardType
{
    Life = 0,
    Coin = 1,
    HoleBooster = 2,
    TimeFreeze = 3,
    Compass = 4,
    HoleExpand = 5,
    AddTime = 6,
    Vacuum = 7,
    Bag2X = 8,
}
