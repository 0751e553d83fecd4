namespace Vorrand.Gameplay;

public sealed partial class GameplayManager : IBotLevel
{
    bool IBotLevel.AllObjectSpawn => allObjectSpawn;

    bool IBotLevel.IsGamePaused => isGamePaused;

    bool IBotLevel.IsOver => levelCompleted;

    bool IBotLevel.HasTimerStarted => hasTimerStarted;

    float IBotLevel.RaycastDistance => raycastDistance;

    List<CollectibleTag> IBotLevel.SpawnedItems => totalCollectibleTagItems;
}
