using System.Numerics;
using System.Text.Json;
using Vorrand.Engine.Content;
using Vorrand.Levels.Authoring;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Levels.Authoring;

public sealed class LevelRecipeFolderTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "vorrand-recipes-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _problems = [];
    private readonly Vorrand.Tests.Storage.LogCapture _log = new();

    private static string ReplaceFirst(string text, string from, string to)
    {
        int at = text.IndexOf(from, StringComparison.Ordinal);
        return text[..at] + to + text[(at + from.Length)..];
    }

    private static readonly string Sound = File.ReadAllText(Path.Combine(RepoFolder.Root, "content", "recipes", "Levels", "Level 1.json"));

    public LevelRecipeFolderTests() => Directory.CreateDirectory(Path.Combine(_root, "recipes", "Levels"));

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    private string Recipes => Path.Combine(_root, "recipes");

    private void Recipe(string name, string json) => File.WriteAllText(Path.Combine(Recipes, "Levels", name + ".json"), json);

    // The sound recipe with one change made to its first group.
    private static string Changed(Action<LevelEntry> change)
    {
        var recipe = JsonSerializer.Deserialize<LevelEntry>(Sound, JsonSettings.Options)!;
        change(recipe);
        return JsonSerializer.Serialize(recipe, JsonSettings.Options);
    }

    [Theory]
    [InlineData("recipes", "is inside the recipe folder")]
    [InlineData("recipes/Levels", "is inside the recipe folder")]
    [InlineData("file.json", "is a file, not a folder")]
    [InlineData("/", "is the root of the file system")]
    [InlineData("/etc/vorrand", "is under the system folder /etc")]
    [InlineData("/usr", "is under the system folder /usr")]
    public void An_output_that_would_overwrite_recipes_or_system_files_is_refused_with_one_line(string output, string why)
    {
        Recipe("Level 1", Sound);
        File.WriteAllText(Path.Combine(_root, "file.json"), "mine");
        string outDir = Path.IsPathRooted(output) ? output : Path.Combine(_root, output);

        Assert.Equal(0, LevelRecipeFolder.Bake(Recipes, outDir, _problems));

        Assert.Contains(why, Assert.Single(_problems));
        Assert.Equal(Sound, File.ReadAllText(Path.Combine(Recipes, "Levels", "Level 1.json")));
        Assert.Equal("mine", File.ReadAllText(Path.Combine(_root, "file.json")));
    }

    [Fact]
    public void A_linked_folder_cannot_hide_an_output_inside_the_recipes()
    {
        Recipe("Level 1", Sound);
        string link = Path.Combine(_root, "out");
        Directory.CreateSymbolicLink(link, Recipes);

        Assert.Equal(0, LevelRecipeFolder.Bake(Recipes, link, _problems));
        Assert.Contains("is inside the recipe folder", Assert.Single(_problems));
    }

    public static TheoryData<string, string> BadRecipes => new()
    {
        { "{\"subLevelEntries\": null}", "Levels/Level 2: the group list is null" },
        { Changed(r => r.subLevelEntries[0].itemCount = 5001), "Levels/Level 2: group 1: 5001 items, more than 5000" },
        { Changed(r => r.subLevelEntries[0].pointCountOnEdge = int.MaxValue), "Levels/Level 2: group 1: 2147483647 items per edge, more than 5000" },
        { Changed(r => { r.subLevelEntries[0].itemCount = 0; r.subLevelEntries[0].pointCountOnEdge = 3000;
            r.subLevelEntries[0].patternEntry = new PatternEntry { closed = true, points = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ] }; }),
            "Levels/Level 2: group 1: 9000 items along the pattern, more than 5000" },
        { Changed(r => r.subLevelEntries[0].patternEntry!.points = null!), "Levels/Level 2: group 1: the pattern's point or handle list is null" },
        { Changed(r => r.subLevelEntries[0].patternEntry!.smoothSegmentsPerEdge = 1_000_000), "Levels/Level 2: group 1: 1000000 curve steps per edge, more than 64" },
        // A number past float's range reads as infinity.
        { ReplaceFirst(Sound, "\"rotation\": 0", "\"rotation\": 1e39"), "Levels/Level 2: group 1: the rotation is not a finite number" },
        { "", "Levels/Level 2: the recipe cannot be read" },
    };

    [Theory]
    [MemberData(nameof(BadRecipes))]
    public void A_bad_recipe_is_named_and_not_written_and_the_others_still_bake(string json, string problem)
    {
        Recipe("Level 1", Sound);
        Recipe("Level 2", json);
        string outDir = Path.Combine(_root, "out");

        Assert.Equal(1, LevelRecipeFolder.Bake(Recipes, outDir, _problems));

        Assert.StartsWith(problem, Assert.Single(_problems), StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(outDir, "Levels", "Level 1.json")));
        Assert.False(File.Exists(Path.Combine(outDir, "Levels", "Level 2.json")));
    }

    [Fact]
    public void Numbers_that_are_not_finite_are_named_by_group_and_field()
    {
        var recipe = JsonSerializer.Deserialize<LevelEntry>(Sound, JsonSettings.Options)!;
        recipe.platformTransform!.localScale = new Vector3(float.PositiveInfinity, 1f, 1f);
        recipe.subLevelEntries[0].patternPadding = float.NaN;
        recipe.subLevelEntries[0].position = new Vector3(0f, float.NaN, 0f);

        Assert.Equal(["the platform scale is not a finite number", "group 1: the pattern padding is not a finite number", "group 1: the position is not a finite number"],
            LevelRecipeCheck.FindProblems(recipe));
    }

    [Fact]
    public void A_bomb_is_fine_in_a_normal_level_and_refused_in_a_bonus_level()
    {
        string withBomb = File.ReadAllText(Path.Combine(RepoFolder.Root, "content", "recipes", "Levels", "Level 10.json"));
        Assert.Contains("\"Bomb\"", withBomb, StringComparison.Ordinal);
        Recipe("Level 10", withBomb);
        Directory.CreateDirectory(Path.Combine(Recipes, "Bonus"));
        File.WriteAllText(Path.Combine(Recipes, "Bonus", "Level 1.json"), withBomb);
        string outDir = Path.Combine(_root, "out");

        Assert.Equal(1, LevelRecipeFolder.Bake(Recipes, outDir, _problems));

        Assert.StartsWith("Bonus/Level 1: ", Assert.Single(_problems), StringComparison.Ordinal);
        Assert.Contains("a bonus level has none", _problems[0], StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(outDir, "Levels", "Level 10.json")));
        Assert.False(File.Exists(Path.Combine(outDir, "Bonus", "Level 1.json")));
    }
}
