using System.Globalization;
using Vorrand.Gameplay;
using Vorrand.Levels;

namespace Vorrand.Analytics;

// Level, home-screen and feature events.
public sealed partial class FirebaseEventHandler
{
    private int _powerUpsUsed;

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    public void LevelStartCustom(int levelNumber, LevelDifficulty difficulty)
    {
        _powerUpsUsed = 0;
        var parameters = new List<EventParameter>
        {
            EventParameter.Of("difficulty", difficulty.ToString()),
            EventParameter.Of("device_ram", DeviceRam),
        };
        string name = $"level_{N(levelNumber)}_start";
        FirebaseAnalyticEvent(name, parameters);
        MetaEvent(name, parameters);
    }

    /// <param name="durationSeconds">The level's time limit.</param>
    /// <param name="completeTime">The time limit minus the whole seconds left.</param>
    public void LevelEndCustom(int levelNumber, double durationSeconds, double completeTime, LevelDifficulty difficulty, int powerUpsUsed)
    {
        var parameters = new List<EventParameter>
        {
            EventParameter.Of("duration", durationSeconds),
            EventParameter.Of("completeTime", completeTime),
            EventParameter.Of("difficulty", difficulty.ToString()),
            EventParameter.Of("revenue", GameData.TotalRevenue),
            EventParameter.Of("powerUpsUsed", (long)powerUpsUsed),
            EventParameter.Of("device_ram", DeviceRam),
        };
        string name = $"level_{N(levelNumber)}_end";
        FirebaseAnalyticEvent(name, parameters);
        MetaEvent(name, parameters);
        _powerUpsUsed = 0;
        LevelCompleteSubmit();
    }

    /// <summary>The level's end as "Levels", with the level reached and the revenue so far.</summary>
    public void LevelCompleteSubmit() => FirebaseAnalyticEvent("Levels",
    [
        EventParameter.Of("level_number", (long)GameData.CurrentLevel),
        EventParameter.Of("revenue", GameData.TotalRevenue),
    ]);

    /// <summary>Power-ups used in this level so far (counted by <see cref="LevelUsedPowerUp"/>).</summary>
    public int PowerUpsUsed => _powerUpsUsed;

    public void LevelFailCustom(int levelNumber, double durationSeconds, LevelDifficulty difficulty, string failureReason)
    {
        var parameters = new List<EventParameter>
        {
            EventParameter.Of("duration", durationSeconds),
            EventParameter.Of("difficulty", difficulty.ToString()),
            EventParameter.Of("failure_reason", failureReason),
        };
        string name = $"level_{N(levelNumber)}_fail";
        FirebaseAnalyticEvent(name, parameters);
        MetaEvent(name, parameters);
    }

    /// <param name="reviveType">"Currency" or "WithAd".</param>
    public void LevelReviveCustom(int levelNumber, LevelDifficulty levelDifficulty, string reviveType)
    {
        var parameters = new List<EventParameter>
        {
            EventParameter.Of("levelDifficulty", levelDifficulty.ToString()),
            EventParameter.Of("reviveType", reviveType),
        };
        string name = $"level_{N(levelNumber)}_revive";
        FirebaseAnalyticEvent(name, parameters);
        MetaEvent(name, parameters);
    }

    /// <param name="type">"Revive" or "AddPowerUp".</param>
    public void LevelRewardedWatched(int levelNumber, LevelDifficulty levelDifficulty, string type) =>
        FirebaseAnalyticEvent($"level_{N(levelNumber)}_RewardedWatched",
        [
            EventParameter.Of("levelDifficulty", levelDifficulty.ToString()),
            EventParameter.Of("action", type),
        ]);

    public void TrackPowerUpType(PowerupType powerUpType, int levelNumber, LevelDifficulty levelDifficulty)
    {
        string name = "powerUp_" + powerUpType;
        if (Emit(name, [EventParameter.Of("levelNumber", (long)levelNumber), EventParameter.Of("levelDifficulty", levelDifficulty.ToString())]))
            PrintLog($"{name} -> levelNumber: {N(levelNumber)}, levelDifficulty: {levelDifficulty}");
    }

    public void LevelUsedPowerUp(int levelNumber, LevelDifficulty levelDifficulty, PowerupType type)
    {
        _powerUpsUsed++;
        FirebaseAnalyticEvent($"level_{N(levelNumber)}_Used_{type}", "levelDifficulty", levelDifficulty.ToString());
    }

    /// <summary>A power-up button used in a normal level: both power-up events.</summary>
    public void PowerUpUsed(PowerupType type, int levelNumber, LevelDifficulty levelDifficulty)
    {
        TrackPowerUpType(type, levelNumber, levelDifficulty);
        LevelUsedPowerUp(levelNumber, levelDifficulty, type);
    }

    public void SpecialEventLevel(int level) => FirebaseAnalyticEvent("football_special_events", "level", (long)level);

    public void FootballEventCompleted() => FirebaseAnalyticEvent("FootballEventCompleted");

    public void HomeScreenEvent(string value) => FirebaseAnalyticEvent(AnalyticsEvent.HomeScreen, AnalyticParameter.Actions, value);

    /// <param name="how">"FreeSpin", "FreeSpinWithAd" or "LevelFreeSpin".</param>
    public void SpinWheelEvent(string how) => FirebaseAnalyticEvent(AnalyticsEvent.SpinWheel.ToString(), how, 1L);

    public void StarContestStart() => FirebaseAnalyticEvent("StarContestStart");

    /// <param name="position">The player's final position, 1 for first.</param>
    public void StarContestEnd(int position) => FirebaseAnalyticEvent("StarContestEnd", "Rank", N(position - 1));

    public void Reward2X() => FirebaseAnalyticEvent("Reward2x");
}
