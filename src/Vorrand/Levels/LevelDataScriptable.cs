using Vorrand.Engine.Platform;

namespace Vorrand.Levels;

/// <summary>
/// Which level asset each level number plays. Every element is an asset number that fills {0} of
/// "Levels/Level {0}" (normal and new levels) or "Fifa Event/Level {0}" (event levels).
/// </summary>
public sealed class LevelDataScriptable
{
    /// <summary>Resource name of the game's level tables.</summary>
    public const string ResourcePath = "LevelData";

    /// <summary>Normal levels, indexed by level number − 1.</summary>
    public List<int> levelData = [];

    /// <summary>Levels 1 to 20 when remote configuration asks for the new set, indexed by level number − 1.</summary>
    public List<int> newLevelData = [];

    /// <summary>Special-event levels, indexed by event level number − 1.</summary>
    public List<int> eventLevelData = [];

    /// <summary>The asset number of a normal level, or null with an error line when the table has no such level.</summary>
    public int? LevelAssetNumber(int levelNumber) => Lookup(levelData, nameof(levelData), levelNumber);

    /// <summary>The asset number of a level of the new set, or null with an error line.</summary>
    public int? NewLevelAssetNumber(int levelNumber) => Lookup(newLevelData, nameof(newLevelData), levelNumber);

    /// <summary>The asset number of a special-event level, or null with an error line.</summary>
    public int? EventLevelAssetNumber(int eventLevelNumber) => Lookup(eventLevelData, nameof(eventLevelData), eventLevelNumber);

    /// <summary>The asset of a normal level (from the new set when asked), or null with an error line.</summary>
    public LevelCollectiblesData? LoadLevel(int levelNumber, bool newLevels = false) =>
        (newLevels ? NewLevelAssetNumber(levelNumber) : LevelAssetNumber(levelNumber)) is { } asset
            ? LevelCollectiblesData.Load(LevelCollectiblesData.LevelPath, asset)
            : null;

    /// <summary>The asset of a special-event level, or null with an error line.</summary>
    public LevelCollectiblesData? LoadEventLevel(int eventLevelNumber) =>
        EventLevelAssetNumber(eventLevelNumber) is { } asset
            ? LevelCollectiblesData.Load(LevelCollectiblesData.EventLevelPath, asset)
            : null;

    // Level numbers come from the preference store; a number past the table (or a table missing from
    // the asset) must not crash the level flow.
    private static int? Lookup(List<int>? table, string tableName, int number)
    {
        int count = table?.Count ?? 0;
        if (table == null || number < 1 || number > count)
        {
            Log.Error($"[LevelData] No level {number} in {tableName} ({count} levels).");
            return null;
        }
        return table[number - 1];
    }
}
