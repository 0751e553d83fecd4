using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using Vorrand.Engine.Content;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;

namespace Vorrand.Levels;

/// <summary>One kind of object placed on a level: its template, identity, score and every placement.</summary>
public sealed class Entry
{
    /// <summary>Name of the object template (see <see cref="Templates"/>).</summary>
    public string? prefab;

    /// <summary>Identity of the kind; the HUD groups and counts targets by it.</summary>
    public string? typeId;

    /// <summary>Sprite name for the HUD's target list and the compass arrows.</summary>
    public string? icon;

    public int score = 1;
    public CollectibleType collectibleType = CollectibleType.Normal;
    public ItemSize itemSize = ItemSize.Size_1;
    public List<InstanceData>? instances = [];

    /// <summary>Number of placed objects; 0 when the list is absent.</summary>
    [JsonIgnore]
    public int Count => instances?.Count ?? 0;

    /// <summary>
    /// The entry's template, ready to copy. A missing entry, an entry without a template name or a name
    /// that no template answers to is skipped with a warning, so one broken kind never stops a level.
    /// </summary>
    public static bool TryGetPrefab(Entry? entry, [MaybeNullWhen(false)] out GameObject template)
    {
        if (entry != null && Templates.TryGet(entry.prefab, out template))
            return true;
        Log.Warning("[LevelSpawner] Entry '" + entry?.typeId + "' has no prefab reference. Skipping.");
        template = null;
        return false;
    }
}
