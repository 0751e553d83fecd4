namespace Vorrand.Events.FreeLoot;

/// <summary>What one reward of a loot box gives; the order is shared with the other reward kinds.</summary>
public enum LootRewardType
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
