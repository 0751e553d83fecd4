using System.Globalization;
using Vorrand.Foundation;
using Vorrand.Gameplay;
using Vorrand.Rewards;

namespace Vorrand.Tests.PrefsChild;

/// <summary>The saved values the claims touch, in one line; the parent reads the file into the same line.</summary>
internal readonly record struct Snapshot(int Coins, int Life, bool LifeTimerRunning, int CurrentStreak, int FirstTry,
    int LevelChestReward, int PendingLevelChests, bool ChestDrawn, int PowerUps)
{
    public static Snapshot Read()
    {
        int powerUps = 0;
        foreach (var type in Enum.GetValues<PowerupType>())
            powerUps += GameData.GetInt(GameData.PowerUpKey(type));
        return new Snapshot(GameData.Coins, GameData.Life, Vorrand.Foundation.Timer.RemindingTimeSpan(GameData.LifeTimerKey) > TimeSpan.Zero,
            GameData.CurrentStreak, GameData.IsFirstTryOnLevel, GameData.LevelChestReward, ChestClaims.Pending(ChestType.Level),
            GameData.GetString(GameData.ChestDrawKey((int)ChestType.Level)).Length > 0, powerUps);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"coins={Coins} life={Life} timer={(LifeTimerRunning ? 1 : 0)} streak={CurrentStreak} firstTry={FirstTry} chestAt={LevelChestReward} pending={PendingLevelChests} drawn={(ChestDrawn ? 1 : 0)} powerUps={PowerUps}");
}
