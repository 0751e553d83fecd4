using System.Text.Json;
using Vorrand.Art.Objects;
using Vorrand.Engine.Content;
using Vorrand.Levels;
using Vorrand.Levels.Authoring;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Content;

/// <summary>The levels the game ships: every asset loads, passes the level rules, and is what its recipe bakes to.</summary>
public sealed class ShippedLevelsTests : IDisposable
{
    public ShippedLevelsTests() => ContentLoader.Root = Path.Combine(RepoFolder.Root, "src", "Vorrand", "Content");

    public void Dispose() => ContentLoader.Reset();

    private static LevelDataScriptable Tables() => ContentLoader.Load<LevelDataScriptable>(LevelDataScriptable.ResourcePath)!;

    public static TheoryData<string, int> Sets => new()
    {
        { LevelCollectiblesData.LevelPath, 60 },
        { LevelCollectiblesData.EventLevelPath, 20 },
        { LevelCollectiblesData.BonusLevelPath, 10 },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_shipped_level_loads_and_keeps_the_level_rules(string format, int count)
    {
        var problems = new List<string>();
        for (int n = 1; n <= count; n++)
        {
            var asset = LevelCollectiblesData.Load(format, n);
            if (asset == null)
            {
                problems.Add($"{n}: does not load");
                continue;
            }
            problems.AddRange(LevelCheck.FindProblems(asset).Select(p => $"{n}: {p}"));
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void The_level_tables_point_at_shipped_assets()
    {
        var tables = Tables();
        Assert.True(tables.levelData.Count >= 100);
        Assert.True(tables.eventLevelData.Count >= 12);
        Assert.Equal(20, tables.newLevelData.Count);
        Assert.All(tables.levelData.Concat(tables.newLevelData), n => Assert.True(ContentLoader.Exists(LevelCollectiblesData.ResourcePath(LevelCollectiblesData.LevelPath, n)), $"level asset {n}"));
        Assert.All(tables.eventLevelData, n => Assert.True(ContentLoader.Exists(LevelCollectiblesData.ResourcePath(LevelCollectiblesData.EventLevelPath, n)), $"event asset {n}"));
    }

    [Fact]
    public void Difficulty_rises_along_the_normal_levels()
    {
        var tables = Tables();
        var levels = tables.levelData.Take(100).Select(n => LevelCollectiblesData.Load(LevelCollectiblesData.LevelPath, n)!).ToList();
        // What a level asks the hole to swallow: late levels ask for bigger things rather than only more of them.
        static int Targets(LevelCollectiblesData l) => l.Entries.Where(e => e.collectibleType is CollectibleType.Eatable).Sum(e => e.Count * e.score);
        static float Biggest(LevelCollectiblesData l) => l.Entries.Where(e => e.collectibleType is CollectibleType.Eatable).Max(e => ObjectCatalog.Find(e.prefab)!.Footprint);

        Assert.True(levels.Skip(40).Average(Targets) > 3 * levels.Take(10).Average(Targets));
        Assert.True(levels.Skip(60).Average(Targets) > levels.Skip(40).Take(20).Average(Targets));
        Assert.True(levels.Skip(40).Average(Biggest) > levels.Take(10).Average(Biggest) + 1f);
        Assert.True(levels.Skip(40).Average(l => l.levelTime / (float)Targets(l)) < levels.Skip(1).Take(10).Average(l => l.levelTime / (float)Targets(l)));
        Assert.Contains(levels, l => l.levelDifficulty == LevelDifficulty.Medium);
        Assert.Contains(levels, l => l.levelDifficulty == LevelDifficulty.Hard);
        Assert.DoesNotContain(levels.Take(5), l => l.Entries.Any(e => e.collectibleType == CollectibleType.Bomb));
        Assert.Contains(levels, l => l.Entries.Any(e => e.collectibleType == CollectibleType.Bomb));
        var kinds = levels.SelectMany(l => l.Entries).Select(e => ObjectCatalog.Find(e.prefab)!).Where(k => k.Theme != ObjectTheme.Special).Distinct().ToList();
        Assert.True(kinds.Count >= 40, $"{kinds.Count} kinds used");
        Assert.True(kinds.Select(k => k.Theme).Distinct().Count() >= 6);
        Assert.All(PlatformCatalog.All, p => Assert.Contains(levels, l => l.LevelPlatformPrefab == p.Name));
        // The late levels are not one showpiece over and over: their biggest goals go round the big kinds.
        var showpieces = levels.Skip(60).Select(l => l.Entries.Where(e => e.collectibleType is CollectibleType.Eatable).MaxBy(e => e.score)!.prefab).ToList();
        Assert.True(showpieces.Distinct().Count() >= 12, string.Join(", ", showpieces));
        Assert.True(showpieces.GroupBy(p => p).Max(g => g.Count()) <= 5, string.Join(", ", showpieces));
    }

    [Fact]
    public void The_collectible_catalogue_has_every_theme_for_both_kinds_of_level()
    {
        var catalogue = ContentLoader.Load<CollectibleScriptable>(CollectibleScriptable.ResourcePath)!;
        foreach (var type in Enum.GetValues<CollectibleItemType>())
        {
            Assert.NotNull(catalogue.GetCollectible(type)?.prefab);
            Assert.NotNull(catalogue.GetEventCollectible(type)?.prefab);
        }
    }

    [Fact]
    public void The_committed_assets_are_exactly_what_the_recipes_bake_to()
    {
        string recipes = Path.Combine(RepoFolder.Root, "content", "recipes");
        string output = Path.Combine(Path.GetTempPath(), "vorrand-bake-" + Guid.NewGuid().ToString("N"));
        try
        {
            var problems = new List<string>();
            int written = LevelRecipeFolder.Bake(recipes, output, problems);
            Assert.Empty(problems);
            Assert.Equal(130, written);
            foreach (string file in Directory.GetFiles(output, "*.json", SearchOption.AllDirectories))
            {
                string committed = Path.Combine(ContentLoader.Root, Path.GetRelativePath(output, file));
                Assert.True(File.Exists(committed), committed);
                Assert.True(File.ReadAllBytes(file).AsSpan().SequenceEqual(File.ReadAllBytes(committed)), $"{Path.GetRelativePath(output, file)} differs from its recipe");
            }
        }
        finally
        {
            if (Directory.Exists(output))
                Directory.Delete(output, recursive: true);
        }
    }

    [Fact]
    public void The_unlock_milestones_rise_and_show_shipped_pictures()
    {
        var milestones = ContentLoader.Load<Vorrand.Flow.UnlockMechanicsScriptable>(Vorrand.Flow.UnlockMechanicsScriptable.ResourcePath)!.unlockLevels;
        Assert.NotEmpty(milestones);
        Assert.Equal(milestones.Select(m => m.level).Order(), milestones.Select(m => m.level));
        Assert.Equal(milestones.Count, milestones.Select(m => m.level).Distinct().Count());
        Assert.All(milestones, m => Assert.Contains(m.sprite, Vorrand.Art.Icons.All));
    }
}
