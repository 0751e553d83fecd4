namespace Vorrand.Gameplay;

/// <summary>The power-ups; the numbers and names are stored (stock keys, the daily power-up).</summary>
public enum PowerupType
{
    HoleSize = 0,
    Magnet = 1,
    Compass = 2,
    FreezeTime = 3,
    HoleBooster = 4,
    AddTime = 5,
}
