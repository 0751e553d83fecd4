// The namespace is not Vorrand.Device: that would hide the engine's Device facts from all game code.
namespace Vorrand.DeviceServices;

/// <summary>The sound effects of the game.</summary>
public enum AudioType
{
    Click = 0,
    EatGoal = 1,
    EatNormal = 2,
    HoleLevelUp = 3,
    Popup = 4,
    Popup2 = 5,
    GameOver = 6,
    ChestOpen = 7,
    Tick = 8,
    Revive = 9,
    Coin = 10,
    Bomb = 11,
    Star = 12,
}
