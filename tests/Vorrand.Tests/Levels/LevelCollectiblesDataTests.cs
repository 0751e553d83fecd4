using System.Numerics;
using Vorrand.Engine.Content;
using Vorrand.Engine.Platform;
using Vorrand.Levels;
using Vorrand.Tests.Storage;

namespace Vorrand.Tests.Levels;

public sealed class LevelCollectiblesDataTests : IDisposable
{
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        ContentLoader.Reset();
        Templates.Clear();
        _log.Dispose();
    }

    private static LevelCollectiblesData FullLevel()
    {
        var level = new LevelCollectiblesData
        {
            levelDifficulty = LevelDifficulty.Hard,
            levelTime = 95,
            LevelPlatformPrefab = "Platform Round",
            PlatformTransformData = new PlatformTransform
            {
                position = new Vector3(1, -2, 3.5f),
                rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0),
                localScale = new Vector3(2, 1, 2),
            },
        };
        level.SetEntries(
        [
            new Entry
            {
                prefab = "Donut",
                typeId = "donut",
                icon = "icon_donut",
                score = 4,
                collectibleType = CollectibleType.SpecialEvent,
                itemSize = ItemSize.Size_6,
                instances =
                [
                    new InstanceData { position = new Vector3(0.25f, 0, -7), rotation = new Quaternion(0, 0.6f, 0, 0.8f), localScale = new Vector3(1.5f) },
                    new InstanceData { position = new Vector3(-3, 0, 2) },
                ],
            },
            new Entry { prefab = "Bomb", typeId = "bomb", collectibleType = CollectibleType.Bomb, instances = null },
        ]);
        return level;
    }

    [Fact]
    public void A_level_asset_round_trips_every_field_with_stored_names_and_enums_as_integers()
    {
        ContentLoader.Register("Levels/Level 7", FullLevel());
        string text = ContentLoader.LoadText("Levels/Level 7")!;
        Assert.Contains("\"_levelPlatformPrefab\":\"Platform Round\"", text, StringComparison.Ordinal);
        Assert.Contains("\"_platformTransform\":{", text, StringComparison.Ordinal);
        Assert.Contains("\"_entries\":[", text, StringComparison.Ordinal);
        Assert.Contains("\"levelDifficulty\":2", text, StringComparison.Ordinal);
        Assert.Contains("\"collectibleType\":6", text, StringComparison.Ordinal);
        Assert.Contains("\"itemSize\":12", text, StringComparison.Ordinal);
        Assert.DoesNotContain("\"Count\"", text, StringComparison.Ordinal);
        Assert.DoesNotContain("\"Entries\"", text, StringComparison.Ordinal);
        Assert.DoesNotContain("IsIdentity", text, StringComparison.Ordinal);

        var loaded = LevelCollectiblesData.Load(LevelCollectiblesData.LevelPath, 7);

        Assert.NotNull(loaded);
        var expected = FullLevel();
        Assert.Equal(LevelDifficulty.Hard, loaded.levelDifficulty);
        Assert.Equal(95, loaded.levelTime);
        Assert.Equal("Platform Round", loaded.LevelPlatformPrefab);
        Assert.Equal(expected.PlatformTransformData!.position, loaded.PlatformTransformData!.position);
        Assert.Equal(expected.PlatformTransformData.rotation, loaded.PlatformTransformData.rotation);
        Assert.Equal(expected.PlatformTransformData.localScale, loaded.PlatformTransformData.localScale);
        Assert.Equal(2, loaded.Entries.Count);
        var donut = loaded.Entries[0];
        Assert.Equal(("Donut", "donut", "icon_donut", 4, CollectibleType.SpecialEvent, ItemSize.Size_6),
            (donut.prefab, donut.typeId, donut.icon, donut.score, donut.collectibleType, donut.itemSize));
        Assert.Equal(2, donut.Count);
        for (int i = 0; i < 2; i++)
        {
            var want = expected.Entries[0].instances![i];
            var got = donut.instances![i];
            Assert.Equal((want.position, want.rotation, want.localScale), (got.position, got.rotation, got.localScale));
        }
        Assert.Null(loaded.Entries[1].instances);
        Assert.Equal(0, loaded.Entries[1].Count);
        Assert.Empty(loaded.FindProblems());
        Assert.Empty(_log.Sink.Lines);
    }

    [Fact]
    public void New_assets_and_entries_carry_the_defaults_and_entry_lists_are_never_absent()
    {
        var level = new LevelCollectiblesData();
        Assert.Equal((180, LevelDifficulty.Normal), (level.levelTime, level.levelDifficulty));
        Assert.Empty(level.Entries);
        var entry = new Entry();
        Assert.Equal((1, ItemSize.Size_1, CollectibleType.Normal, 0), (entry.score, entry.itemSize, entry.collectibleType, entry.Count));

        level.SetEntries([entry]);
        level.SetEntries(null);
        Assert.Empty(level.Entries);

        var outside = new List<Entry> { new() { typeId = "a" } };
        level.SetEntries(outside);
        outside.Add(new Entry { typeId = "b" });
        Assert.Single(level.Entries);
        level.Clear();
        Assert.Empty(level.Entries);

        // A file that omits its fields, says null, or holds a null entry still gives a usable list.
        ContentLoader.RegisterText("Levels/Level 1", "{}");
        ContentLoader.RegisterText("Levels/Level 2", "{\"_entries\":null}");
        ContentLoader.RegisterText("Levels/Level 3", "{\"_entries\":[null,{\"typeId\":\"cup\",\"instances\":[{\"rotation\":{\"Y\":1,\"W\":0}},{}]}]}");
        Assert.Equal(180, LevelCollectiblesData.Load(LevelCollectiblesData.LevelPath, 1)!.levelTime);
        Assert.Empty(LevelCollectiblesData.Load(LevelCollectiblesData.LevelPath, 2)!.Entries);
        var holes = LevelCollectiblesData.Load(LevelCollectiblesData.LevelPath, 3)!;
        Assert.Equal("cup", Assert.Single(holes.Entries).typeId);
        Assert.Equal(1, holes.Entries[0].score);
        Assert.Equal([new Quaternion(0, 1, 0, 0), Quaternion.Identity], holes.Entries[0].instances!.Select(d => d.rotation));
        Assert.Equal(Vector3.One, holes.Entries[0].instances![1].localScale);
    }

    [Theory]
    [InlineData(null, "not found")]
    [InlineData("{\"levelTime\":", "not valid JSON")]
    [InlineData("[1,2,3]", "not valid JSON")]
    [InlineData("{\"levelTime\":\"long\"}", "not valid JSON")]
    [InlineData("null", "is empty")]
    [InlineData("{\"_platformTransform\":{\"rotation\":[0,0,0,1]}}", "not valid JSON")]
    [InlineData("{\"_platformTransform\":{\"rotation\":{\"X\":\"a\"}}}", "not valid JSON")]
    public void A_missing_or_malformed_level_asset_gives_null_and_an_error_line(string? text, string fragment)
    {
        ContentLoader.Root = Path.Combine(Path.GetTempPath(), "vorrand-no-content-" + Guid.NewGuid().ToString("N"));
        if (text != null)
            ContentLoader.RegisterText("Fifa Event/Level 4", text);

        Assert.Null(LevelCollectiblesData.Load(LevelCollectiblesData.EventLevelPath, 4));

        var error = Assert.Single(_log.At(LogLevel.Error));
        Assert.Contains("Fifa Event/Level 4", error, StringComparison.Ordinal);
        Assert.Contains(fragment, error, StringComparison.Ordinal);
    }

    [Fact]
    public void Resource_paths_fill_the_asset_number_into_each_format()
    {
        Assert.Equal("Levels/Level 12", LevelCollectiblesData.ResourcePath(LevelCollectiblesData.LevelPath, 12));
        Assert.Equal("Fifa Event/Level 3", LevelCollectiblesData.ResourcePath(LevelCollectiblesData.EventLevelPath, 3));
        Assert.Equal("Bonus/Level 1", LevelCollectiblesData.ResourcePath(LevelCollectiblesData.BonusLevelPath, 1));
    }

    [Fact]
    public void Problems_name_a_missing_platform_and_repeated_or_empty_type_ids()
    {
        var level = new LevelCollectiblesData();
        level.SetEntries([new Entry { typeId = "cup" }, new Entry { typeId = "cup" }, new Entry { typeId = "" }]);

        Assert.Equal(
            ["no platform template", "no platform transform", "type id 'cup' is used twice", "entry 2 has no type id"],
            level.FindProblems());
    }
}
