using System.Text.Json.Serialization;
using Vorrand.Engine.Content;
using Vorrand.Engine.Platform;

namespace Vorrand.Levels;

/// <summary>
/// The catalogue of live-event collectibles: which template, pictures and name stand in for the
/// event collectible of normal levels and of special-event levels.
/// </summary>
public sealed class CollectibleScriptable : IJsonOnDeserialized
{
    /// <summary>Resource name of the catalogue.</summary>
    public const string ResourcePath = "CollectibleData";

    private static CollectibleScriptable? _instance;

    public List<CollectibleData> collectibles = [];
    public List<EventCollectibleData> eventCollectibles = [];

    /// <summary>The catalogue, loaded on first use and kept; null (tried again next time) when the asset is missing or malformed.</summary>
    public static CollectibleScriptable? Instance => _instance ??= ContentLoader.Load<CollectibleScriptable>(ResourcePath);

    /// <summary>Forgets the kept catalogue so the next use loads it again (tests, new content).</summary>
    public static void ResetInstance() => _instance = null;

    /// <summary>The first normal-level collectible of that theme, or null.</summary>
    public CollectibleData? GetCollectible(CollectibleItemType type)
    {
        for (int i = 0; i < collectibles.Count; i++)
        {
            if (collectibles[i] is { } data && data.collectibleItemType == type)
                return data;
        }
        return null;
    }

    /// <summary>The first special-event collectible of that theme, or null.</summary>
    public EventCollectibleData? GetEventCollectible(CollectibleItemType type)
    {
        for (int i = 0; i < eventCollectibles.Count; i++)
        {
            if (eventCollectibles[i] is { } data && data.collectibleItemType == type)
                return data;
        }
        return null;
    }

    /// <summary>
    /// The normal-level collectible whose theme has exactly this name (as the preference store keeps it),
    /// or null with a warning when the name is no theme or the catalogue lacks it.
    /// </summary>
    public CollectibleData? GetCollectible(string? typeName) =>
        ParseType(typeName) is { } type ? GetCollectible(type) ?? Missing<CollectibleData>(typeName) : null;

    /// <summary>The special-event collectible whose theme has exactly this name, or null with a warning.</summary>
    public EventCollectibleData? GetEventCollectible(string? typeName) =>
        ParseType(typeName) is { } type ? GetEventCollectible(type) ?? Missing<EventCollectibleData>(typeName) : null;

    /// <summary>The theme of exactly that name; numbers and unknown names are refused.</summary>
    public static CollectibleItemType? TypeOf(string? typeName)
    {
        if (string.IsNullOrEmpty(typeName))
            return null;
        foreach (var type in Enum.GetValues<CollectibleItemType>())
        {
            if (string.Equals(type.ToString(), typeName, StringComparison.Ordinal))
                return type;
        }
        return null;
    }

    // The name comes from the preference store; a stale or edited value must not pick a wrong theme.
    private static CollectibleItemType? ParseType(string? typeName)
    {
        var type = TypeOf(typeName);
        if (type == null)
            Log.Warning($"[Collectibles] Unknown collectible type \"{typeName}\".");
        return type;
    }

    private static T? Missing<T>(string? typeName) where T : class
    {
        Log.Warning($"[Collectibles] The catalogue has no {typeof(T).Name} for \"{typeName}\".");
        return null;
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        collectibles ??= [];
        eventCollectibles ??= [];
    }
}
