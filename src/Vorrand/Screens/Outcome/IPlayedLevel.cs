using Vorrand.Levels;

namespace Vorrand.Screens.Outcome;

/// <summary>The level being played, as the screens around it see it.</summary>
public interface IPlayedLevel
{
    /// <summary>The level number played (the event's own count in event levels).</summary>
    int CurrentLevel { get; set; }

    /// <summary>A special-event level is played.</summary>
    bool IsEventLevel { get; }

    /// <summary>Whole seconds left on the countdown.</summary>
    int TimeRemaining { get; }

    /// <summary>Length of the countdown in seconds.</summary>
    float TotalTime { get; }

    /// <summary>The level's content.</summary>
    LevelCollectiblesData? Content { get; }

    /// <summary>Every object of the level has been placed.</summary>
    bool AllObjectSpawn { get; set; }

    /// <summary>The time left as shown on the clock.</summary>
    string GetFormattedTime();

    /// <summary>Hides the level's objects behind the win screen.</summary>
    void DisableLevel();

    /// <summary>A time revive: a fresh countdown of <paramref name="seconds"/>.</summary>
    void Revive(float seconds);

    /// <summary>A bomb revive: play goes on with the countdown the attempt had.</summary>
    void ContinueAfterBomb();

    /// <summary>Marks whether play has begun.</summary>
    void SetGameBegun(bool begun);
}
