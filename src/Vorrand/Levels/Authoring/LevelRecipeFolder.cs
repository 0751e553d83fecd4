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

    /// <summary>Largest recipe file read; a real one is a few kilobytes.</summary>
    public const long MaxRecipeBytes = 4 * 1024 * 1024;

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

    /// <summary>
    /// Why the bake must not write to <paramref name="outDir"/>, or null when it may: an OUT that is a
    /// file, lies in or equals the recipe folder (the bake would write over its own recipes), or lies under
    /// a folder of the system.
    /// </summary>
    public static string? RefuseOutput(string recipesDir, string outDir)
    {
        string recipes, output;
        try
        {
            recipes = RealPath(recipesDir);
            output = RealPath(outDir);
        }
        catch (Exception e) when (e is ArgumentException or IOException or NotSupportedException or UnauthorizedAccessException)
        {
            return $"OUT '{outDir}' is not a usable folder: {e.Message}";
        }
        if (File.Exists(output))
            return $"OUT '{outDir}' is a file, not a folder";
        if (IsInside(output, recipes))
            return $"OUT '{outDir}' is inside the recipe folder '{recipesDir}'; the bake would overwrite its recipes";
        if (Path.GetPathRoot(output) is { } root && Path.TrimEndingDirectorySeparator(root).Equals(output, PathComparison))
            return $"OUT '{outDir}' is the root of the file system; bake into the game's content folder";
        foreach (string system in SystemFolders())
        {
            if (IsInside(output, system))
                return $"OUT '{outDir}' is under the system folder {system}; bake into the game's content folder";
        }
        return null;
    }

    /// <summary>Bakes every recipe under <paramref name="recipesDir"/>; returns how many assets were written.</summary>
    public static int Bake(string recipesDir, string outDir, List<string> problems)
    {
        if (!Directory.Exists(recipesDir))
        {
            problems.Add($"recipe folder '{recipesDir}' does not exist");
            return 0;
        }
        if (RefuseOutput(recipesDir, outDir) is { } refused)
        {
            problems.Add(refused);
            return 0;
        }
        var baker = new LevelBaker(CatalogueItems(), PatternLibrary.CreateDefault());
        string[] files;
        try
        {
            files = Directory.GetFiles(recipesDir, "*.json", SearchOption.AllDirectories);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"recipe folder '{recipesDir}' cannot be read: {e.Message}");
            return 0;
        }
        var relative = files.Select(f => Path.GetRelativePath(recipesDir, f).Replace('\\', '/')).ToList();
        relative.Sort(StringComparer.Ordinal);

        int written = 0;
        foreach (string rel in relative)
        {
            string name = rel[..^ContentLoader.Extension.Length];
            LevelEntry? recipe;
            try
            {
                string file = Path.Combine(recipesDir, rel);
                long size = new FileInfo(file).Length;
                if (size > MaxRecipeBytes)
                {
                    problems.Add($"{name}: the recipe is {size} bytes, more than {MaxRecipeBytes}");
                    continue;
                }
                recipe = JsonSerializer.Deserialize<LevelEntry>(File.ReadAllText(file), JsonSettings.Options);
            }
            catch (Exception e) when (e is JsonException or IOException or NotSupportedException or UnauthorizedAccessException)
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
            foreach (string problem in LevelRecipeCheck.FindProblems(recipe))
                problems.Add($"{name}: {problem}");
            if (problems.Count > before)
                continue;
            LevelCollectiblesData asset;
            List<string> faults;
            try
            {
                asset = baker.Bake(recipe, name, problems);
                faults = LevelCheck.FindProblems(asset);
                if (name.StartsWith(LevelCheck.BonusFolder, StringComparison.Ordinal))
                    faults.AddRange(LevelCheck.FindBonusProblems(asset));
            }
            catch (Exception e)
            {
                // One recipe the checks did not foresee must not stop the others or kill the tool.
                problems.Add($"{name}: the recipe cannot be baked: {e.Message}");
                continue;
            }
            foreach (string problem in faults)
                problems.Add($"{name}: {problem}");
            if (problems.Count > before)
                continue;

            string target = Path.Combine(outDir, rel);
            if (IsInside(Path.GetFullPath(target), Path.GetFullPath(recipesDir)))
            {
                problems.Add($"{name}: '{target}' would overwrite a recipe");
                continue;
            }
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problems.Add($"{name}: cannot write '{target}': {e.Message}");
                continue;
            }
            if (!AtomicFile.WriteAllBytes(target, Encoding.UTF8.GetBytes(ToJson(asset))))
            {
                problems.Add($"{name}: cannot write '{target}'");
                continue;
            }
            written++;
        }
        return written;
    }

    private static readonly StringComparison PathComparison =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    // The folder itself, or a folder below it.
    private static bool IsInside(string path, string folder)
    {
        string a = Path.TrimEndingDirectorySeparator(path);
        string b = Path.TrimEndingDirectorySeparator(folder);
        if (a.Equals(b, PathComparison))
            return true;
        return a.StartsWith(b.EndsWith(Path.DirectorySeparatorChar) ? b : b + Path.DirectorySeparatorChar, PathComparison);
    }

    // The full path with a linked folder followed, so a link cannot hide where the files land.
    private static string RealPath(string path)
    {
        string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        if (Directory.Exists(full) && new DirectoryInfo(full).ResolveLinkTarget(returnFinalTarget: true) is { } target)
            return Path.TrimEndingDirectorySeparator(target.FullName);
        return full;
    }

    // Folders that belong to the system, refused with all they hold.
    private static IEnumerable<string> SystemFolders()
    {
        if (!OperatingSystem.IsWindows())
            return UnixSystemFolders;
        return new[] { Environment.SpecialFolder.Windows, Environment.SpecialFolder.System,
                Environment.SpecialFolder.ProgramFiles, Environment.SpecialFolder.ProgramFilesX86 }
            .Select(Environment.GetFolderPath).Where(folder => folder.Length > 0);
    }

    private static readonly string[] UnixSystemFolders =
    [
        "/bin", "/boot", "/dev", "/etc", "/lib", "/lib32", "/lib64", "/libx32", "/proc", "/run", "/sbin", "/sys", "/usr",
        "/System", "/Library", "/Applications",
    ];
}
