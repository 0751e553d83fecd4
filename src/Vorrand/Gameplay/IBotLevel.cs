using Vorrand.Levels;

namespace Vorrand.Gameplay;

/// <summary>The level as the built-in bot reads it: normal, event and bonus levels alike.</summary>
public interface IBotLevel
{
    /// <summary>Seconds this attempt was given in all.</summary>
    float TotalTime { get; }

    /// <summary>Whole seconds left on the countdown.</summary>
    int TimeRemaining { get; }

    /// <summary>Revive offers made so far (a level without revives stays at 0).</summary>
    int RevivesOffered { get; }

    /// <summary>Every object of the level has been placed.</summary>
    bool AllObjectSpawn { get; }

    /// <summary>Something holds the level still.</summary>
    bool IsGamePaused { get; }

    /// <summary>The attempt has its outcome; steering changes nothing any more.</summary>
    bool IsOver { get; }

    /// <summary>The first input has started the countdown.</summary>
    bool HasTimerStarted { get; }

    /// <summary>Reach of the joystick's ground probe.</summary>
    float RaycastDistance { get; }

    /// <summary>Every object spawned in the level, in spawn order.</summary>
    List<CollectibleTag> SpawnedItems { get; }

    /// <summary>Coin objects are worth steering for (a bonus run pays them); elsewhere the bot passes them by.</summary>
    bool ChasesCoins => false;

    /// <summary>The level's asset (its platform tells the bot where the walls are).</summary>
    LevelCollectiblesData? GetCurrentLevelCollectiblesData();
}
