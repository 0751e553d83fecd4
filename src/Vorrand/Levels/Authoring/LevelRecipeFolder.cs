using System.Text;
using System.Text.Json;
using Vorrand.Art.Objects;
using Vorrand.Engine.Content;
using Vorrand.Engine.Storage;

namespace Vorrand.Levels.Authoring;

/// <summary>
/// Bakes a folder of level recipes into level assets: "RECIPES/Levels/Level 3.json" becomes
/// "OUT/Levels/Level 3.json". Files are visited in ordinal order and written with "\n" line ends, so a
/// bake gives the same bytes on every machine. A recipe that does not parse, lay out or pass
/// <see cref="LevelCheck"/> is reported and not written.
/// </summary>
public static class LevelRecipeFolder
{
    private static readonly JsonSerializerOptions Output = new(JsonSettings.Options) { WriteIndented = true, NewLine = "\n" };

    /// <summary>The item library of the recipe tools: every catalogue kind, by its template name and icon.</summary>
    public static ItemDatabase CatalogueItems()
    {
        var db = new ItemDatabase();
        foreach (var kind in ObjectCatalog.All)
            db.items.Add(new ItemEntry { name = kind.Name, prefab = kind.Name, icon = kind.Icon, preview = kind.Icon });
        return db;
    }

    /// <summary>The JSON text of a baked asset exactly as the bake writes it.</summary>
    public static string ToJson(LevelCollectiblesData asset) => JsonSerializer.Serialize(asset, Output) + "\n";

    /// <summary>Bakes every recipe under <paramref name="recipesDir"/>; returns how many assets were written.</summary>
    public static int Bake(string recipesDir, string outDir, List<string> problems)
    {
        if (!Directory.Exists(recipesDir))
        {
            problems.Add($"recipe folder '{recipesDir}' does not exist");
            return 0;
        }
        var baker = new LevelBaker(CatalogueItems(), PatternLibrary.CreateDefault());
        var files = Directory.GetFiles(recipesDir, "*.json", SearchOption.AllDirectories);
        var relative = files.Select(f => Path.GetRelativePath(recipesDir, f).Replace('\\', '/')).ToList();
        relative.Sort(StringComparer.Ordinal);

        int written = 0;
        foreach (string rel in relative)
        {
            string name = rel[..^ContentLoader.Extension.Length];
            LevelEntry? recipe;
            try
            {
                recipe = JsonSerializer.Deserialize<LevelEntry>(File.ReadAllText(Path.Combine(recipesDir, rel)), JsonSettings.Options);
            }
            catch (Exception e) when (e is JsonException or IOException or NotSupportedException)
            {
                problems.Add($"{name}: the recipe cannot be read: {e.Message}");
                continue;
            }
            if (recipe == null)
            {
                problems.Add($"{name}: the recipe is empty");
                continue;
            }

            int before = problems.Count;
            var asset = baker.Bake(recipe, name, problems);
            foreach (string problem in LevelCheck.FindProblems(asset))
                problems.Add($"{name}: {problem}");
            if (problems.Count > before)
                continue;

            string target = Path.Combine(outDir, rel);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            if (!AtomicFile.WriteAllBytes(target, Encoding.UTF8.GetBytes(ToJson(asset))))
            {
                problems.Add($"{name}: cannot write '{target}'");
                continue;
            }
            written++;
        }
        return written;
    }
}
