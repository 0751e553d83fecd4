using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json.Serialization;
using Vorrand.Engine.Content;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Levels.Authoring;

namespace Vorrand.Levels;

/// <summary>
/// A playable level: its platform and, grouped by kind, every object placed on it. Baked by the level
/// tools and loaded by resource path; the level manager instantiates it.
/// </summary>
public sealed class LevelCollectiblesData : IJsonOnDeserialized
{
    /// <summary>Resource name of a normal level asset; {0} is the asset number from the level tables.</summary>
    public const string LevelPath = "Levels/Level {0}";

    /// <summary>Resource name of a special-event level asset.</summary>
    public const string EventLevelPath = "Fifa Event/Level {0}";

    /// <summary>Resource name of a bonus level asset.</summary>
    public const string BonusLevelPath = "Bonus/Level {0}";

    /// <summary>
    /// Most objects a level spawns; the rest of a bigger asset is left out with a warning. The largest
    /// shipped level places under 400, and every body more costs each physics step.
    /// </summary>
    public const int MaxSpawnedObjects = 2000;

    /// <summary>Most problems a refusal names on its one line.</summary>
    private const int ProblemsNamed = 3;

    /// <summary>The asset's name, its resource file name ("Level 12") once loaded; not stored.</summary>
    [JsonIgnore]
    public string name = "";

    public LevelDifficulty levelDifficulty = LevelDifficulty.Normal;

    /// <summary>Countdown length in seconds unless remote configuration overrides it.</summary>
    public int levelTime = 180;

    [JsonInclude]
    private string? _levelPlatformPrefab;

    [JsonInclude]
    private PlatformTransform? _platformTransform;

    [JsonInclude]
    private List<Entry> _entries = [];

    /// <summary>Name of the platform's object template.</summary>
    [JsonIgnore]
    public string? LevelPlatformPrefab
    {
        get => _levelPlatformPrefab;
        set
        {
            if (string.Equals(_levelPlatformPrefab, value, StringComparison.Ordinal))
                return;
            _levelPlatformPrefab = value;
        }
    }

    /// <summary>World pose of the platform.</summary>
    [JsonIgnore]
    public PlatformTransform? PlatformTransformData
    {
        get => _platformTransform;
        set => _platformTransform = value;
    }

    /// <summary>The placed objects, one entry per kind.</summary>
    [JsonIgnore]
    public IReadOnlyList<Entry> Entries => _entries;

    /// <summary>Replaces the entries; no list gives an empty one. The list is copied (holes dropped), so the caller keeps its own.</summary>
    public void SetEntries(List<Entry>? entries) => _entries = entries == null ? [] : WithoutHoles(entries);

    /// <summary>Removes every entry.</summary>
    public void Clear() => _entries.Clear();

    /// <summary>The platform's template, if its name is registered.</summary>
    public bool TryGetPlatformPrefab([MaybeNullWhen(false)] out GameObject template) =>
        Templates.TryGet(_levelPlatformPrefab, out template);

    /// <summary>The resource name for an asset number in one of the path formats above.</summary>
    public static string ResourcePath(string format, int assetNumber) =>
        string.Format(CultureInfo.InvariantCulture, format, assetNumber);

    /// <summary>Loads a level asset by format and number; null with an error line when it is missing or malformed.</summary>
    public static LevelCollectiblesData? Load(string format, int assetNumber)
    {
        string path = ResourcePath(format, assetNumber);
        var asset = ContentLoader.Load<LevelCollectiblesData>(path);
        if (asset != null)
            asset.name = path[(path.LastIndexOf('/') + 1)..];
        return asset;
    }

    /// <summary>
    /// Loads a level asset for play: null with one error line naming it when it is missing, does not
    /// parse, or fails the checks every baked level passes (<see cref="LevelCheck"/>), so a damaged
    /// install never puts an unwinnable or unplaceable level in front of the player.
    /// </summary>
    public static LevelCollectiblesData? LoadPlayable(string format, int assetNumber)
    {
        var asset = Load(format, assetNumber);
        if (asset == null)
            return null;
        var problems = LevelCheck.FindProblems(asset);
        if (problems.Count == 0)
            return asset;
        string named = string.Join("; ", problems.Take(ProblemsNamed));
        string more = problems.Count > ProblemsNamed ? $" (and {problems.Count - ProblemsNamed} more)" : "";
        Log.Error($"[LevelSpawner] Level asset \"{ResourcePath(format, assetNumber)}\" is refused: {named}{more}.");
        return null;
    }

    /// <summary>
    /// Problems that keep the asset from being played: no platform template or transform, entries
    /// or a type id that is empty or repeated (the HUD counts targets by it). Empty when playable.
    /// </summary>
    public List<string> FindProblems()
    {
        var problems = new List<string>();
        if (string.IsNullOrEmpty(_levelPlatformPrefab))
            problems.Add("no platform template");
        if (_platformTransform == null)
            problems.Add("no platform transform");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (string.IsNullOrEmpty(entry.typeId))
                problems.Add($"entry {i} has no type id");
            else if (!seen.Add(entry.typeId))
                problems.Add($"type id '{entry.typeId}' is used twice");
        }
        return problems;
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        // A baked file may say null where it means empty, or hold a null entry; players of the level
        // rely on a list of real entries.
        _entries = _entries == null ? [] : WithoutHoles(_entries);
    }

    private static List<Entry> WithoutHoles(List<Entry> entries)
    {
        var copy = new List<Entry>(entries.Count);
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i] != null)
                copy.Add(entries[i]);
        }
        return copy;
    }
}
