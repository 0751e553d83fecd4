using Vorrand.Gameplay;

namespace Vorrand.Analytics;

/// <summary>
/// The level events, read off the level being played: the screens and the level manager call these at their
/// moments with one line each. Event levels raise none of them except the event level's own.
/// </summary>
public static class LevelAnalytics
{
    public const string Bomb = "bomb";
    public const string Timeout = "timeout";

    private static string _lossReason = Timeout;

    private static FirebaseEventHandler? Events => FirebaseEventHandler.Instance is { IsDestroyed: false } h ? h : null;

    private static GameplayManager? NormalLevel =>
        GameplayManager.Instance is { IsDestroyed: false, isEventLevel: false } level ? level : null;

    /// <summary>The level scene starts.</summary>
    public static void Started(GameplayManager level)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (!level.isEventLevel)
            Events?.LevelStartCustom(level.currentLevel, level.levelDifficulty);
    }

    /// <summary>A pre-level booster was applied at the start.</summary>
    public static void BoosterApplied(PowerupType type)
    {
        if (NormalLevel is { } level)
            Events?.LevelUsedPowerUp(level.currentLevel, level.levelDifficulty, type);
    }

    /// <summary>A power-up button was used.</summary>
    public static void PowerUpUsed(PowerupType type)
    {
        if (NormalLevel is { } level)
            Events?.PowerUpUsed(type, level.currentLevel, level.levelDifficulty);
    }

    /// <summary>The level-complete screen opened for <paramref name="played"/>.</summary>
    public static void Won(int played)
    {
        if (GameplayManager.Instance is not { IsDestroyed: false } level)
            return;
        if (level.isEventLevel)
        {
            Events?.SpecialEventLevel(played);
            return;
        }
        if (Events is not { } events)
            return;
        double limit = level.TotalTime;
        events.LevelEndCustom(played, limit, limit - Math.Max(0, level.TimeRemaining), level.levelDifficulty, events.PowerUpsUsed);
    }

    /// <summary>The attempt was lost; the failed popup reports why.</summary>
    public static void Lost(bool fromBomb) => _lossReason = fromBomb ? Bomb : Timeout;

    /// <summary>The failed form of the pre-level popup opened (once per failure).</summary>
    public static void Failed()
    {
        if (NormalLevel is not { } level)
            return;
        Events?.LevelFailCustom(level.currentLevel, level.TotalTime - Math.Max(0, level.TimeRemaining), level.levelDifficulty, _lossReason);
    }

    /// <summary>A revive was taken, for coins or after its rewarded ad.</summary>
    public static void Revived(bool withAd)
    {
        if (NormalLevel is not { } level || Events is not { } events)
            return;
        events.LevelReviveCustom(level.currentLevel, level.levelDifficulty, withAd ? "WithAd" : "Currency");
        if (withAd)
            events.LevelRewardedWatched(level.currentLevel, level.levelDifficulty, "Revive");
    }

    /// <summary>The add-power-ups offer's rewarded ad paid out; counted in the game scene only.</summary>
    public static void PowerUpAdWatched()
    {
        if (NormalLevel is { } level)
            Events?.LevelRewardedWatched(level.currentLevel, level.levelDifficulty, "AddPowerUp");
    }
}
