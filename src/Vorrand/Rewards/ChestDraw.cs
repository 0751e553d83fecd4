using Vorrand.Gameplay;

namespace Vorrand.Rewards;

/// <summary>What one chest holds: 2 or 3 rewards, the coins, a power-up and (with 3 rewards) a booster.</summary>
public readonly record struct ChestDraw(int RewardCount, int Coins, PowerupType Powerup, PowerupType Booster);
