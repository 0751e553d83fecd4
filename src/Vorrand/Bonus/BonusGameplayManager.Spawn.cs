using System.Collections;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Routines;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;
using Vorrand.Levels;

namespace Vorrand.Bonus;

public sealed partial class BonusGameplayManager
{
    private LevelCollectiblesData? _levelData;
    private bool _levelLooked;
    private Routine? _spawnRoutine;

    // Every object spawned, for the bot; the bonus level itself keeps no list.
    private readonly List<CollectibleTag> _spawned = [];
    private readonly HashSet<string> _boosterTypes = new(StringComparer.Ordinal);

    /// <summary>How many counted objects the level spawned (0 until it has).</summary>
    public int CountedAtStart { get; private set; }

    /// <summary>The bonus asset played; null (with its line) when the list is empty or the asset missing or damaged.</summary>
    public LevelCollectiblesData? GetCurrentLevelCollectiblesData()
    {
        if (_levelLooked)
            return _levelData;
        _levelLooked = true;
        // A bonus scene opened by itself (a tool) plays the normal level it is pointed at, as it is.
        if (_gameManager == null)
            return _levelData = LevelCollectiblesData.Load(LevelCollectiblesData.LevelPath, currentLevel);
        if (currentBonusLevel <= 0)
        {
            Log.Warning($"[Bonus] No bonus levels to choose from; the bonus level before level {currentLevel} cannot be played.");
            return null;
        }
        _levelData = LevelCollectiblesData.LoadPlayable(LevelCollectiblesData.BonusLevelPath, currentBonusLevel);
        if (_levelData == null)
            Log.Warning($"[Bonus] Bonus level {currentBonusLevel} has no playable asset.");
        return _levelData;
    }

    /// <summary>Places the hole and starts spawning (the scene hands over to play).</summary>
    public void OnGameBegin()
    {
        var player = Player;
        if (player != null && playerSpawnPosition != null)
            player.Position = playerSpawnPosition.Position;
        hasGameBegun = true;
        StopRoutine(_spawnRoutine);
        _spawnRoutine = StartRoutine(SpawnLevel());
    }

    private IEnumerator SpawnLevel()
    {
        allObjectSpawn = false;
        var level = GetCurrentLevelCollectiblesData();
        if (level == null)
            yield break;
        ClearLevel();
        SpawnPlatform(level);

        var parent = levelSpawnParent;
        int perFrame = 0;
        int total = 0;
        int budget = LevelCollectiblesData.MaxSpawnedObjects;
        var entries = level.Entries;
        for (int e = 0; e < entries.Count; e++)
        {
            var entry = entries[e];
            if (!Entry.TryGetPrefab(entry, out var template))
                continue;
            var instances = entry.instances;
            if (instances == null)
                continue;
            string typeId = Screens.Gameplay.GameplayMenu.TypeIdOf(entry);
            _itemSprites.TryAdd(typeId, entry.icon);
            if (entry.collectibleType == CollectibleType.Booster)
                _boosterTypes.Add(typeId);
            for (int i = 0; i < instances.Count && budget > 0; i++)
            {
                var placed = instances[i];
                if (placed == null)
                    continue;
                budget--;
                // Only what is spawned can be swallowed, so only that counts toward clearing the run.
                if (entry.collectibleType == CollectibleType.Eatable)
                    totalEatables++;
                var copy = GameObject.Instantiate(template, parent);
                copy.Transform.LocalPosition = placed.position;
                copy.Transform.LocalRotation = placed.rotation;
                copy.Transform.LocalScale = placed.localScale;
                var tag = copy.GetComponent<CollectibleTag>() ?? copy.AddComponent<CollectibleTag>();
                tag.TypeId = typeId;
                tag.Type = entry.collectibleType;
                tag.icon = entry.icon;
                tag.score = entry.score;
                _spawned.Add(tag);
                total++;
                if (++perFrame >= SpawnPerFrame)
                {
                    perFrame = 0;
                    yield return null;
                }
            }
        }

        CountedAtStart = totalEatables;
        allObjectSpawn = true;
        _spawnRoutine = null;
        Log.Info($"[LevelSpawner] Spawned {total} objects for level {currentLevel} ({level.name}).");
    }

    /// <summary>
    /// A booster the level placed: the hole reports it like an object eaten, but it is a help, not part of the
    /// run, so it neither pays nor counts toward clearing.
    /// </summary>
    public bool IsBooster(string typeId) => _boosterTypes.Contains(typeId);

    /// <summary>The icon of a spawned type id (one per type); null for a type this level did not spawn.</summary>
    public string? IconOf(string typeId) => _itemSprites.GetValueOrDefault(typeId);

    /// <summary>An object the scene brought in itself (the basket's coins), for the bot to see.</summary>
    public void Track(CollectibleTag item) => _spawned.Add(item);

    /// <summary>Gives a type id that the scene brings in itself (the basket's coins) its pop-up icon.</summary>
    public void AddIcon(string typeId, string? icon) => _itemSprites.TryAdd(typeId, icon);

    /// <summary>Types of object the level spawned, each once.</summary>
    public int SpawnedTypeCount => _itemSprites.Count;

    private void ClearLevel()
    {
        _itemSprites.Clear();
        _boosterTypes.Clear();
        _spawned.Clear();
        totalEatables = 0;
        LevelGround.Clear(levelSpawnParent, ref _ground);
    }

    private void SpawnPlatform(LevelCollectiblesData level)
    {
        _ground = LevelGround.Place(level);
        if (_ground != null)
            BonusLook.Gild(_ground);
    }
}
