using Vorrand.Engine.Content;
using Vorrand.Engine.Platform;
using Vorrand.Flow;
using Vorrand.Levels;

namespace Vorrand.Tests.Flow;

public sealed class GameManagerLevelTests : GameManagerTest
{
    // Entry i of a table names asset 1000 + i, whose levelTime is i: the loaded asset tells which entry played.
    private static LevelDataScriptable Table(int count, int newCount = 0)
    {
        var tables = new LevelDataScriptable();
        for (int i = 1; i <= count; i++)
        {
            tables.levelData.Add(1000 + i);
            ContentLoader.RegisterText($"Levels/Level {1000 + i}", $"{{\"levelTime\":{i}}}");
        }
        for (int i = 1; i <= newCount; i++)
        {
            tables.newLevelData.Add(5000 + i);
            ContentLoader.RegisterText($"Levels/Level {5000 + i}", $"{{\"levelTime\":{-i}}}");
        }
        return tables;
    }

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
    [InlineData(20, int.MaxValue, 7)]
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
    [InlineData(1, true, -1)]
    [InlineData(20, true, -20)]
    [InlineData(21, true, 21)]
    [InlineData(5, false, 5)]
    [InlineData(25, true, 25)]
    public void Levels_up_to_twenty_come_from_the_new_set_only_while_remote_config_asks(int level, bool newLevel, int levelTime)
    {
        var manager = CreateManager();
        manager.levelData = Table(30, newCount: 20);
        manager.rcScriptable.newLevel = newLevel;

        Assert.Equal(levelTime, Play(manager, level)!.levelTime);
        Assert.Equal(levelTime < 0, LogLines.Contains("From new level"));
    }

    [Fact]
    public void A_new_set_shorter_than_the_level_falls_back_to_the_normal_entry()
    {
        var manager = CreateManager();
        manager.levelData = Table(30, newCount: 3);
        manager.rcScriptable.newLevel = true;

        Assert.Equal(-3, Play(manager, 3)!.levelTime);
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
        ContentLoader.RegisterText("Levels/Level 1002", "{\"levelTime\":2}");

        Assert.Equal(2, Play(CreateManager(), 1)!.levelTime);
    }

    [Fact]
    public void A_missing_level_asset_gives_none_and_is_tried_again_next_time()
    {
        var manager = CreateManager();
        manager.levelData = new LevelDataScriptable { levelData = [4242] };

        Assert.Null(Play(manager, 1));
        Assert.True(LogLines.Contains("[LevelSpawner] Level Failed"));

        ContentLoader.RegisterText("Levels/Level 4242", "{\"levelTime\":42}");
        Assert.Equal(42, Play(manager, 1)!.levelTime);
    }
}
