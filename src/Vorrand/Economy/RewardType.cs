namespace Vorrand.Economy;

/// <summary>
/// Kinds of reward; every feature's own reward kind shares these first eight values, so one grant rule serves all
/// (see <see cref="RewardGrant"/>).
/// </summary>
public enum RewardType
{
    Life = 0,
    Coin = 1,
    HoleBooster = 2,
    TimeFreeze = 3,
    Compass = 4,
    HoleExpand = 5,
    AddTime = 6,
    Vacuum = 7,

    /// <summary>Double bags for a while; only some features give it.</summary>
    Bag2X = 8,
}
