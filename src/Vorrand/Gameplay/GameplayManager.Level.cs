using System.Collections;
using Vorrand.Art.Objects;
using Vorrand.Engine.Content;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Routines;
using Vorrand.Engine.Scenes;
using Vorrand.Levels;

namespace Vorrand.Gameplay;

public sealed partial class GameplayManager
{
    // Past the end of the event table the last entries are replayed in turn.
    private const int EventLoopWindow = 10;

    // The remote value for levels without coins.
    private const int NoCoins = -1;

    /// <summary>Seconds a level plays when its asset gives no usable time.</summary>
    public const int MinimumLevelSeconds = 60;

    /// <summary>
    /// Lets OnGameBegin stop a spawn still under way; SpawnLevel sets it to null once the last
    /// object is placed.
    /// </summary>
    private Routine? _spawnRoutine;

    /// <summary>The asset of the level being played, or null when it cannot be found.</summary>
    public LevelCollectiblesData? GetCurrentLevelCollectiblesData()
    {
        // A level scene opened by itself (a tool, a sandbox) plays the asset it is pointed at, as it is.
        if (_gameManager == null)
            return _standaloneLevelData ??= LevelCollectiblesData.Load(LevelCollectiblesData.LevelPath, currentLevel);
        if (!isEventLevel)
            return _gameManager.CurrentLevelCollectiblesData;
        return currentEventLevelCollectiblesData ??= LoadEventLevel();
    }

    /// <summary>
    /// The 1-based entry of an event table of <paramref name="tableSize"/> entries that level <paramref name="level"/> plays:
    /// the level itself within the table, then a cycle over the last <paramref name="window"/> entries.
    /// </summary>
    public static int EventLevelIndex(int level, int tableSize, out int window)
    {
        // With 25 entries the window is 10: level 26 plays 25 - 10 + 1 + 0 = 16, level 35 plays 25
        // and level 36 is back at 16. A table of 4 shrinks the window to 4, so level 5 plays entry
        // 1. Levels below 1 play entry 1. The table must not be empty, or the remainder would
        // divide by zero; LoadEventLevel checks that first.
        window = Math.Min(EventLoopWindow, tableSize);
        if (level <= tableSize)
            return Math.Max(1, level);
        return tableSize - window + 1 + (level - tableSize - 1) % window;
    }

    /// <summary>Places the hole and starts spawning the level (the level-details screen hands over to play).</summary>
    public void OnGameBegin()
    {
        var player = Player;
        if (player != null && playerSpawnPosition != null)
            player.Position = playerSpawnPosition.Position;
        else if (player == null)
            Log.Warning("[Gameplay] No hole in the level scene; nothing to place.");
        hasGameBegun = true;
        // Marked until the result is booked: a game killed in between loses the attempt at the next start.
        if (!isEventLevel)
            Events.Races.RaceAttempt.Begin();

        // A second begin rebuilds the level rather than spawning it twice over.
        StopRoutine(_spawnRoutine);
        _spawnRoutine = StartRoutine(SpawnLevel());
    }

    private LevelCollectiblesData? LoadEventLevel()
    {
        var table = _gameManager?.LevelData?.eventLevelData;
        int n = table?.Count ?? 0;
        if (table == null || n == 0)
        {
            Log.Warning($"[LevelSpawner] No event levels in the level table; level {currentLevel} has no asset.");
            return null;
        }

        int index = EventLevelIndex(currentLevel, n, out int window);
        if (currentLevel > n)
            Log.Warning($"[LevelSpawner] Level {currentLevel} exceeded total {n}. Looping within last {window} levels → using index {index}");

        var asset = _gameManager!.LoadEventLevel(table[index - 1]);
        if (asset == null)
            Log.Warning("[LevelSpawner] Level Failed");
        return asset;
    }

    private int CountdownSeconds(LevelCollectiblesData? level)
    {
        if (!isEventLevel && Flow.GameOptions.LevelSeconds > 0)
            return Flow.GameOptions.LevelSeconds;
        int remote = 0;
        var times = isEventLevel ? null : _gameManager?.RcScriptable?.HoleLevelTime;
        bool hasRemote = times != null && times.TryGetValue(currentLevel, out remote);
        if (hasRemote && remote > 0)
            return remote;
        int own = OwnSeconds(level);
        // A remote time of zero or less would end the level at its first touch.
        if (hasRemote)
            Log.Warning($"[Gameplay] Remote time {remote} s for level {currentLevel} ignored; the level's own {own} s apply.");
        return own;
    }

    // The asset's own time; a broken one would lose the level at its first touch, so it gets a playable minimum.
    private int OwnSeconds(LevelCollectiblesData? level)
    {
        int seconds = level?.levelTime ?? new LevelCollectiblesData().levelTime;
        if (seconds > 0)
            return seconds;
        Log.Warning($"[LevelSpawner] Level {currentLevel} has a time of {seconds} s; it plays {MinimumLevelSeconds} s.");
        return MinimumLevelSeconds;
    }

    private IEnumerator SpawnLevel()
    {
        allObjectSpawn = false;
        var level = GetCurrentLevelCollectiblesData();
        if (level == null)
        {
            Log.Warning($"[LevelSpawner] No level asset for level {currentLevel}; nothing to spawn.");
            yield break;
        }

        ClearLevel();
        SpawnPlatform(level);

        var session = _gameManager;
        GameObject? replacement = null;
        string? replacementSprite = null;
        string? replacementName = isEventLevel ? session?.EventCollectibleData?.prefab : session?.CollectibleData?.prefab;
        if (Templates.TryGet(replacementName, out var found))
        {
            replacement = found;
            replacementSprite = isEventLevel ? session?.EventCollectibleData?.sprite : session?.CollectibleData?.sprite;
        }
        int startCoins = session?.RcScriptable?.startCoinsAtLevel ?? NoCoins;
        bool showCoins = startCoins != NoCoins && currentLevel >= startCoins;
        bool replacementMissingLogged = false;

        int perFrame = 0;
        int total = 0;
        var parent = levelSpawnParent;
        if (parent == null)
            Log.Warning("[LevelSpawner] No spawn parent in the level scene; objects go to the scene root and are not cleared on a rebuild.");
        var entries = level.Entries;
        // Past this many bodies every frame slows down; the rest of an oversized level is left out.
        int budget = LevelCollectiblesData.MaxSpawnedObjects;
        int placedInAsset = 0;
        for (int e = 0; e < entries.Count; e++)
            placedInAsset += entries[e] == null ? 0 : CountPlaced(entries[e]);
        if (placedInAsset > budget)
            Log.Warning($"[LevelSpawner] Level {currentLevel} ({level.name}) places {placedInAsset} objects; only the first {budget} are spawned.");
        for (int e = 0; e < entries.Count; e++)
        {
            var entry = entries[e];
            if (!Entry.TryGetPrefab(entry, out var template))
                continue;

            bool isEventEntry = template.CompareTag(ObjectTags.Bag) || template.CompareTag(ObjectTags.SpecialEvent);
            bool hidden = entry.collectibleType == CollectibleType.Coin && !showCoins;
            // Only targets that are spawned can be eaten, so only those count toward the win.
            int take = hidden ? 0 : Math.Min(CountPlaced(entry), budget);
            budget -= take;
            if (entry.collectibleType is CollectibleType.Eatable or CollectibleType.SpecialEvent && take > 0)
            {
                totalEatables += take;
                _targetTypes.Add(Vorrand.Screens.Gameplay.GameplayMenu.TypeIdOf(entry));
            }
            if (hidden)
                continue;

            var spawnTemplate = template;
            string? icon = entry.icon;
            if (isEventEntry)
            {
                if (replacement != null)
                {
                    spawnTemplate = replacement;
                    icon = replacementSprite;
                }
                else if (string.IsNullOrEmpty(replacementName))
                {
                    // No live-event collectible is chosen (a level opened directly): nothing is missing.
                    Log.Once(LogLevel.Info, "[LevelSpawner] No event collectible chosen; event objects keep their own.");
                }
                else if (!replacementMissingLogged)
                {
                    replacementMissingLogged = true;
                    Log.Warning($"[LevelSpawner] No event collectible template \"{replacementName}\"; event objects keep their own.");
                }
            }

            var instances = entry.instances;
            if (instances == null)
                continue;
            for (int i = 0; i < instances.Count && take > 0; i++)
            {
                var placed = instances[i];
                if (placed == null)
                    continue;
                take--;
                var copy = GameObject.Instantiate(spawnTemplate, parent);
                copy.Transform.LocalPosition = placed.position;
                copy.Transform.LocalRotation = placed.rotation;
                copy.Transform.LocalScale = placed.localScale;
                var tag = copy.GetComponent<CollectibleTag>() ?? copy.AddComponent<CollectibleTag>();
                tag.TypeId = Vorrand.Screens.Gameplay.GameplayMenu.TypeIdOf(entry);
                tag.score = entry.score;
                tag.Type = entry.collectibleType;
                tag.icon = icon;
                totalCollectibleTagItems.Add(tag);
                total++;
                if (++perFrame >= SpawnPerFrame)
                {
                    perFrame = 0;
                    yield return null;
                }
            }
        }

        allObjectSpawn = true;
        _spawnRoutine = null;
        Log.Info($"[LevelSpawner] Spawned {total} objects for level {currentLevel} ({level.name}).");
        if (totalEatables <= 0)
            WinWithoutTargets();
    }

    // Nothing to eat would never end (level 1 has no clock) or only end in a loss the player cannot avoid,
    // and every retry would meet the same level: let the player through instead.
    private void WinWithoutTargets()
    {
        if (levelCompleted)
            return;
        Log.Warning($"[LevelSpawner] Level {currentLevel} has no target to eat; it counts as won.");
        OnLevelWin();
    }

    private void ClearLevel()
    {
        totalCollectibleTagItems.Clear();
        totalEatables = 0;
        _targetTypes.Clear();
        _eatenTargets.Clear();
        LevelGround.Clear(levelSpawnParent, ref _ground);
    }

    private void SpawnPlatform(LevelCollectiblesData level) => _ground = LevelGround.Place(level);

    /// <summary>
    /// Skips null placements just as the spawn loop does, so the target count matches the objects
    /// placed: three instances with one null give 2.
    /// </summary>
    private static int CountPlaced(Entry entry)
    {
        var instances = entry.instances;
        if (instances == null)
            return 0;
        int count = 0;
        for (int i = 0; i < instances.Count; i++)
        {
            if (instances[i] != null)
                count++;
        }
        return count;
    }
}
