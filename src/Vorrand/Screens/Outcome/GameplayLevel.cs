using Vorrand.Gameplay;
using Vorrand.Levels;

namespace Vorrand.Screens.Outcome;

/// <summary>The scene's level manager behind <see cref="IPlayedLevel"/>; reads as empty values while there is none.</summary>
public sealed class GameplayLevel : IPlayedLevel
{
    /// <summary>The one adapter; it looks the manager up at each use, so it follows scene loads.</summary>
    public static readonly GameplayLevel Current = new();

    private GameplayLevel()
    {
    }

    private static GameplayManager? Manager => GameplayManager.Instance is { IsDestroyed: false } m ? m : null;

    public int CurrentLevel
    {
        get => Manager?.currentLevel ?? GameData.CurrentLevel;
        set
        {
            if (Manager is { } m)
                m.currentLevel = value;
        }
    }

    public bool IsEventLevel => Manager?.isEventLevel ?? false;

    public int TimeRemaining => Manager?.TimeRemaining ?? 0;

    public float TotalTime => Manager?.TotalTime ?? 0f;

    public LevelCollectiblesData? Content => Manager?.GetCurrentLevelCollectiblesData();

    public bool AllObjectSpawn
    {
        get => BaseGameplayManager.Instance?.allObjectSpawn ?? true;
        set
        {
            if (BaseGameplayManager.Instance is { } m)
                m.allObjectSpawn = value;
        }
    }

    public string GetFormattedTime() => Manager?.GetFormattedTime() ?? "00:00";

    public void DisableLevel() => Manager?.DisableLevel();

    public void Revive(float seconds) => Manager?.Revive(seconds);

    public void ContinueAfterBomb() => Manager?.ContinueAfterBomb();

    public void SetGameBegun(bool begun)
    {
        if (BaseGameplayManager.Instance is { } m)
            m.hasGameBegun = begun;
    }
}
