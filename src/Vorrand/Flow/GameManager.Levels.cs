using System.Globalization;
using Vorrand.Engine.Content;
using Vorrand.Engine.Platform;
using Vorrand.Levels;

namespace Vorrand.Flow;

public sealed partial class GameManager
{
    /// <summary>Past the end of the table the game cycles through at most this many of its last levels.</summary>
    public const int LoopWindow = 20;

    /// <summary>Levels up to this number may come from the new set.</summary>
    public const int NewLevelCount = 20;

    /// <summary>The level tables; loaded from the content when the scene gave none.</summary>
    public LevelDataScriptable? levelData;

    /// <summary>The asset of the level to play next.</summary>
    public LevelCollectiblesData? currentLevelCollectiblesData;

    /// <summary>The last level number: winning it keeps it, and nothing stores a higher one.</summary>
    public const int MaxLevel = 99_999;

    private int _oldLevel;
    private readonly HashSet<int> _triedAssets = [];

    /// <summary>The level tables ("LevelData"), or null when the asset is missing.</summary>
    public LevelDataScriptable? LevelData =>
        levelData ??= ContentLoader.Load<LevelDataScriptable>(LevelDataScriptable.ResourcePath);

    /// <summary>
    /// Loads (or returns the cached) asset for GameData.CurrentLevel; null when it cannot be played.
    /// A level whose asset is missing or damaged is skipped: the next playable level (at most
    /// <see cref="LoopWindow"/> on) becomes the current one, so a broken file never holds the player.
    /// </summary>
    public LevelCollectiblesData? GetCurrentLevelCollectiblesData()
    {
        int level = GameData.CurrentLevel;
        if (level == _oldLevel && currentLevelCollectiblesData != null)
        {
            Log.Info("Already Loaded Level");
            return currentLevelCollectiblesData;
        }
        _oldLevel = level;
        UnloadLevelAsset();

        // The level number is stored; an edited or damaged save must not index before the table or past the last level.
        if (level < 1)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "[LevelSpawner] Level {0} is no level number; playing level 1.", level));
            level = 1;
        }
        else if (level > MaxLevel)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "[LevelSpawner] Level {0} is past the last level; playing level {1}.", level, MaxLevel));
            level = MaxLevel;
            GameData.CurrentLevel = level;
            _oldLevel = level;
        }

        var tables = LevelData;
        int count = tables?.levelData?.Count ?? 0;
        if (tables == null || count == 0)
        {
            Log.Warning("[LevelSpawner] No level table.");
            Log.Warning("[LevelSpawner] Level Failed");
            return null;
        }

        _triedAssets.Clear();
        for (int candidate = level; candidate <= MaxLevel && candidate - level < LoopWindow; candidate++)
        {
            int assetNumber = AssetNumber(tables, candidate, count, logged: candidate == level);
            // Past the table the levels cycle, so a damaged entry comes round again: trying it twice is no use.
            if (!_triedAssets.Add(assetNumber))
                continue;
            var asset = LevelCollectiblesData.LoadPlayable(LevelCollectiblesData.LevelPath, assetNumber);
            if (asset == null)
                continue;
            if (candidate != level)
            {
                Log.Warning(string.Format(CultureInfo.InvariantCulture, "[LevelSpawner] Level {0} cannot be played; skipping to level {1}.", level, candidate));
                GameData.CurrentLevel = candidate;
                _oldLevel = candidate;
            }
            currentLevelCollectiblesData = asset;
            return asset;
        }
        Log.Warning("[LevelSpawner] Level Failed");
        return null;
    }

    // The asset number level plays: its table entry, or the new set's when remote configuration asks for it.
    private int AssetNumber(LevelDataScriptable tables, int level, int count, bool logged)
    {
        int index = LevelTableIndex(level, count);
        if (level > count && logged)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture,
                "[LevelSpawner] Level {0} exceeded total {1}. Looping within last {2} levels → using index {3}",
                level, count, Math.Min(LoopWindow, count), index));
        }

        int assetNumber = tables.levelData![index - 1];
        if (level <= NewLevelCount && rcScriptable is { newLevel: true })
        {
            // A new set shorter than the normal one falls back to the normal level rather than failing.
            var newLevels = tables.newLevelData;
            if (newLevels != null && index <= newLevels.Count)
            {
                assetNumber = newLevels[index - 1];
                Log.Info("From new level");
            }
            else
            {
                Log.Warning(string.Format(CultureInfo.InvariantCulture, "[LevelSpawner] No new level {0}; using the normal one.", index));
            }
        }
        return assetNumber;
    }

    /// <summary>
    /// The 1-based table entry that <paramref name="level"/> plays in a table of <paramref name="count"/> levels:
    /// the level itself, or past the end a cycle through the last min(20, count) entries.
    /// </summary>
    public static int LevelTableIndex(int level, int count)
    {
        if (count < 1)
            throw new ArgumentOutOfRangeException(nameof(count), count, "The table has no levels.");
        if (level < 1)
            return 1;
        if (level <= count)
            return level;
        int window = Math.Min(LoopWindow, count);
        // long: level − count − 1 cannot overflow for any stored level.
        return count - window + 1 + (int)(((long)level - count - 1) % window);
    }

    private void UnloadLevelAsset()
    {
        if (currentLevelCollectiblesData == null)
            return;
        Log.Info("Unload Asset");
        currentLevelCollectiblesData = null;
    }
}
