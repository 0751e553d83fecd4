namespace Vorrand.Levels;

/// <summary>How the game treats a kind of placed object; the numbers are stored in level assets.</summary>
public enum CollectibleType
{
    Normal = 0,
    Eatable = 1,
    Event = 2,
    Booster = 3,
    Bomb = 4,
    Prop = 5,
    SpecialEvent = 6,
    Coin = 7,
}
