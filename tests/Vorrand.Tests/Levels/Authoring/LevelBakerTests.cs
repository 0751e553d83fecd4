using System.Numerics;
using Vorrand.Art.Objects;
using Vorrand.Levels;
using Vorrand.Levels.Authoring;
using Vorrand.Tests.Storage;

namespace Vorrand.Tests.Levels.Authoring;

public sealed class LevelBakerTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly LevelBaker _baker = new(LevelRecipeFolder.CatalogueItems(), PatternLibrary.CreateDefault());

    public void Dispose() => _log.Dispose();

    private static SubLevelEntry Group(string item, PatternType pattern, int count, CollectibleType type = CollectibleType.Eatable) => new()
    {
        patternEntry = new PatternEntry { type = pattern },
        itemEntry = new ItemEntry { name = item },
        itemCount = count,
        collectibleType = type,
        itemScore = ObjectCatalog.Find(item)!.Score,
        sizeOfItem = ObjectCatalog.Find(item)!.Size,
        icon = ObjectCatalog.Find(item)!.Icon,
    };

    private static LevelEntry Recipe(params SubLevelEntry[] groups) => new()
    {
        levelCompleteTime = 75,
        levelDifficulty = LevelDifficulty.Medium,
        platform = "Platform/Rect",
        platformTransform = new PlatformTransform(),
        subLevelEntries = [.. groups],
    };

    [Fact]
    public void Items_on_a_closed_outline_are_spaced_evenly_around_the_group_position()
    {
        var group = Group("Apple", PatternType.Circle, 8);
        group.position = new Vector3(2f, 0f, 3f);
        group.patternScale = new Vector3(1.5f, 1f, 1.5f);
        var points = new List<Vector3>();

        Assert.True(_baker.LayOut(group, points, out _));

        Assert.Equal(8, points.Count);
        var centre = new Vector3(2f, 0f, 3f);
        var radii = points.Select(p => Vector3.Distance(p, centre)).ToList();
        Assert.All(radii, r => Assert.InRange(r, 2.8f, 3.01f));
        var gaps = points.Select((p, i) => Vector3.Distance(p, points[(i + 1) % 8])).ToList();
        Assert.InRange(gaps.Max() - gaps.Min(), 0f, 0.15f);
    }

    [Fact]
    public void A_grid_gives_its_first_points_scaled_and_turned_and_refuses_more_items_than_it_has()
    {
        var group = Group("Cherry", PatternType.Grid2D_3x3, 4);
        group.patternScale = new Vector3(2f, 1f, 2f);
        group.rotation = 90f;
        var points = new List<Vector3>();

        Assert.True(_baker.LayOut(group, points, out _));
        Assert.Equal(4, points.Count);
        // A quarter turn keeps the spacing: neighbours stay 2 apart.
        Assert.Equal(2f, Vector3.Distance(points[0], points[1]), 3);

        group.itemCount = 10;
        Assert.False(_baker.LayOut(group, points, out string? why));
        Assert.Contains("10 items", why);
    }

    [Fact]
    public void A_bake_keeps_the_recipe_time_difficulty_platform_score_and_size_and_merges_groups_of_one_item()
    {
        var apples = Group("Apple", PatternType.LineHorizontal, 3);
        apples.position = new Vector3(-3f, 0f, 2f);
        var more = Group("Apple", PatternType.SinglePoint, 1);
        more.position = new Vector3(4f, 0f, 4f);
        var problems = new List<string>();

        var asset = _baker.Bake(Recipe(apples, more), "Levels/Level 9", problems);

        Assert.Empty(problems);
        Assert.Equal((75, LevelDifficulty.Medium, "Platform/Rect"), (asset.levelTime, asset.levelDifficulty, asset.LevelPlatformPrefab));
        var entry = Assert.Single(asset.Entries);
        Assert.Equal(("Apple", "Apple", 4, ItemSize.Size_2, 3), (entry.prefab, entry.typeId, entry.Count, entry.itemSize, entry.score));
        Assert.NotNull(asset.PlatformTransformData);
    }

    [Fact]
    public void Groups_that_cannot_be_laid_out_are_reported_by_level_and_group()
    {
        var unknown = Group("Apple", PatternType.Circle, 4);
        unknown.itemEntry = new ItemEntry { name = "Spaceship" };
        var empty = Group("Apple", PatternType.Arc, 4);
        var problems = new List<string>();

        _baker.Bake(Recipe(unknown, empty), "Levels/Level 2", problems);

        Assert.Equal(["Levels/Level 2: group 1: item 'Spaceship' is not in the item library", "Levels/Level 2: group 2: pattern Arc has no points"], problems);
    }

    [Fact]
    public void Baking_the_same_recipe_twice_gives_the_same_text()
    {
        var recipe = Recipe(Group("Apple", PatternType.Star, 10), Group("Bomb", PatternType.SinglePoint, 1, CollectibleType.Bomb));
        recipe.subLevelEntries[0].rotation = 33f;
        recipe.subLevelEntries[0].lookAtCenter = true;

        string a = LevelRecipeFolder.ToJson(_baker.Bake(recipe, "a", []));
        string b = LevelRecipeFolder.ToJson(_baker.Bake(recipe, "a", []));

        Assert.Equal(a, b);
        Assert.DoesNotContain("-0,", a);
    }
}
