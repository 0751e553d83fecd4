using System.Numerics;
using Vorrand.Engine.Content;
using Vorrand.Engine.Platform;
using Vorrand.Flow;
using Vorrand.Levels;

namespace Vorrand.Tests.Flow;

public sealed class GameManagerLevelTests : GameManagerTest
{
    // A level that passes every check; its levelTime tells which asset was loaded.
    private static LevelCollectiblesData Playable(int levelTime)
    {
        var asset = new LevelCollectiblesData { levelTime = levelTime, LevelPlatformPrefab = "Platform/Rect", PlatformTransformData = new PlatformTransform() };
        asset.SetEntries([new Entry { prefab = "Apple", typeId = "Apple", collectibleType = CollectibleType.Eatable, score = 3,
            instances = [new InstanceData(), new InstanceData { position = new Vector3(1f, 0f, 0f) }] }]);
        return asset;
    }

    private static void RegisterPlayable(int assetNumber, int levelTime) =>
        ContentLoader.Register($"Levels/Level {assetNumber}", Playable(levelTime));

    // Entry i of a table names asset 1000 + i, whose levelTime is i (500 + i in the new set): the loaded asset tells which entry played.
    private static LevelDataScriptable Table(int count, int newCount = 0)
    {
        var tables = new LevelDataScriptable();
        for (int i = 1; i <= count; i++)
        {
            tables.levelData.Add(1000 + i);
            RegisterPlayable(1000 + i, i);
        }
        for (int i = 1; i <= newCount; i++)
        {
            tables.newLevelData.Add(5000 + i);
            RegisterPlayable(5000 + i, NewSet + i);
        }
        return tables;
    }

    private const int NewSet = 500;

    private LevelCollectiblesData? Play(GameManager manager, int level)
    {
        GameData.CurrentLevel = level;
        return manager.GetCurrentLevelCollectiblesData();
    }

    [Theory]
    [InlineData(100, 1, 1)]
    [InlineData(100, 100, 100)]
    [InlineData(100, 101, 81)]
    [InlineData(100, 120, 100)]
    [InlineData(100, 121, 81)]
    [InlineData(100, 1000, 100)]
    [InlineData(12, 13, 1)]
    [InlineData(12, 24, 12)]
    [InlineData(12, 25, 1)]
    [InlineData(1, 7, 1)]
    [InlineData(20, GameManager.MaxLevel, 19)]
    public void A_level_plays_its_own_entry_and_past_the_table_cycles_through_the_last_twenty(int count, int level, int entry)
    {
        var manager = CreateManager();
        manager.levelData = Table(count);

        var asset = Play(manager, level);

        Assert.NotNull(asset);
        Assert.Equal(entry, asset.levelTime);
        Assert.Same(asset, manager.currentLevelCollectiblesData);
        Assert.Equal(level > count, LogLines.Lines.Any(l => l.Level == LogLevel.Warning && l.Message.Contains(
            $"Level {level} exceeded total {count}. Looping within last {Math.Min(20, count)} levels → using index {entry}", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_same_level_is_served_from_the_cache_and_a_new_one_replaces_it()
    {
        var manager = CreateManager();
        manager.levelData = Table(5);

        var first = Play(manager, 3);
        Assert.Same(first, Play(manager, 3));
        Assert.True(LogLines.Contains("Already Loaded Level"));

        var next = Play(manager, 4);
        Assert.Equal(4, next!.levelTime);
        Assert.True(LogLines.Contains("Unload Asset"));
    }

    [Theory]
    [InlineData(1, true, NewSet + 1)]
    [InlineData(20, true, NewSet + 20)]
    [InlineData(21, true, 21)]
    [InlineData(5, false, 5)]
    [InlineData(25, true, 25)]
    public void Levels_up_to_twenty_come_from_the_new_set_only_while_remote_config_asks(int level, bool newLevel, int levelTime)
    {
        var manager = CreateManager();
        manager.levelData = Table(30, newCount: 20);
        manager.rcScriptable.newLevel = newLevel;

        Assert.Equal(levelTime, Play(manager, level)!.levelTime);
        Assert.Equal(levelTime > NewSet, LogLines.Contains("From new level"));
    }

    [Fact]
    public void A_new_set_shorter_than_the_level_falls_back_to_the_normal_entry()
    {
        var manager = CreateManager();
        manager.levelData = Table(30, newCount: 3);
        manager.rcScriptable.newLevel = true;

        Assert.Equal(NewSet + 3, Play(manager, 3)!.levelTime);
        Assert.Equal(4, Play(manager, 4)!.levelTime);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-7)]
    public void A_stored_level_below_one_plays_the_first_level(int level)
    {
        var manager = CreateManager();
        manager.levelData = Table(5);

        Assert.Equal(1, Play(manager, level)!.levelTime);
    }

    [Fact]
    public void Without_level_tables_there_is_no_asset_and_no_crash()
    {
        var manager = CreateManager();
        manager.levelData = Table(4);
        Assert.NotNull(Play(manager, 2));

        manager.levelData = new LevelDataScriptable { levelData = [] };
        Assert.Null(Play(manager, 3));
        Assert.Null(manager.currentLevelCollectiblesData);

        // No "LevelData" asset in the content folder either.
        manager.levelData = null;
        Assert.Null(Play(manager, 4));
        Assert.True(LogLines.Contains("[LevelSpawner] Level Failed"));
    }

    [Fact]
    public void The_tables_are_read_from_the_LevelData_asset_when_the_scene_gave_none()
    {
        ContentLoader.RegisterText(LevelDataScriptable.ResourcePath, "{\"levelData\":[1002,1001]}");
        RegisterPlayable(1002, 2);

        Assert.Equal(2, Play(CreateManager(), 1)!.levelTime);
    }

    [Fact]
    public void A_missing_level_asset_gives_none_and_is_tried_again_next_time()
    {
        var manager = CreateManager();
        manager.levelData = new LevelDataScriptable { levelData = [4242] };

        Assert.Null(Play(manager, 1));
        Assert.True(LogLines.Contains("[LevelSpawner] Level Failed"));

        RegisterPlayable(4242, 42);
        Assert.Equal(42, Play(manager, 1)!.levelTime);
    }

    public static TheoryData<string, string> DamagedAssets => new()
    {
        { "", "is not valid JSON" },
        { "{\"levelTime\":", "is not valid JSON" },
        { "{}", "is refused: no platform template; no platform transform; " },
        { JsonOf(a => a.levelTime = 0), "is refused: a level time of 0 s." },
        { JsonOf(a => a.LevelPlatformPrefab = "Platform/Moon"), "is refused: platform 'Platform/Moon' is not a known platform." },
        { JsonOf(a => a.Entries[0].collectibleType = CollectibleType.Normal), "is refused: no target to eat." },
        { JsonOf(a => a.Entries[0].instances![1].localScale = Vector3.Zero), "is refused: 'Apple' has a scale of (0, 0, 0)." },
    };

    private static string JsonOf(Action<LevelCollectiblesData> damage)
    {
        var asset = Playable(3);
        damage(asset);
        return System.Text.Json.JsonSerializer.Serialize(asset, Vorrand.Engine.Content.JsonSettings.Options);
    }

    [Theory]
    [MemberData(nameof(DamagedAssets))]
    public void A_damaged_level_is_refused_with_one_line_and_the_next_playable_level_becomes_current(string json, string why)
    {
        var manager = CreateManager();
        manager.levelData = Table(10);
        ContentLoader.RegisterText("Levels/Level 1004", json);

        var asset = Play(manager, 4);

        Assert.Equal(5, asset!.levelTime);
        Assert.Equal(5, GameData.CurrentLevel);
        Assert.Same(asset, Play(manager, 5)); // served from the cache now
        var errors = LogLines.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        Assert.Contains("Levels/Level 1004", Assert.Single(errors));
        Assert.Contains(why, errors[0]);
        Assert.True(LogLines.Contains("[LevelSpawner] Level 4 cannot be played; skipping to level 5."));
    }

    [Fact]
    public void When_no_level_within_reach_can_be_played_there_is_none_and_each_asset_is_tried_once()
    {
        var manager = CreateManager();
        // Past the end of a table of two, every level plays one of the same two damaged assets.
        manager.levelData = new LevelDataScriptable { levelData = [31, 32] };
        ContentLoader.RegisterText("Levels/Level 31", "{}");
        ContentLoader.RegisterText("Levels/Level 32", "{}");

        Assert.Null(Play(manager, 7));

        Assert.Equal(7, GameData.CurrentLevel);
        Assert.Equal(2, LogLines.Lines.Count(l => l.Level == LogLevel.Error));
        Assert.True(LogLines.Contains("[LevelSpawner] Level Failed"));
    }

    [Fact]
    public void A_stored_level_past_the_last_plays_the_last_and_is_stored_so()
    {
        var manager = CreateManager();
        manager.levelData = Table(20);

        Assert.NotNull(Play(manager, int.MaxValue));
        Assert.Equal(GameManager.MaxLevel, GameData.CurrentLevel);
    }
}
