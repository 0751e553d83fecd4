using Vorrand.Engine.Platform;
using Vorrand.Levels;

namespace Vorrand.Flow;

public sealed partial class GameManager
{
    private static readonly CollectibleItemType[] ItemTypes = Enum.GetValues<CollectibleItemType>();

    /// <summary>The collectible catalogue; taken from the content on first use.</summary>
    public CollectibleScriptable? collectibleScriptable;

    /// <summary>The current collectible of normal levels, or null when the catalogue has none for the theme.</summary>
    public CollectibleData? collectibleData;

    /// <summary>The current collectible of special-event levels, or null.</summary>
    public EventCollectibleData? eventCollectibleData;

    /// <summary>The theme of that name, ignoring case; Bag for anything else (numbers included).</summary>
    public static CollectibleItemType GetCollectiblesType(string? name)
    {
        if (!string.IsNullOrEmpty(name))
        {
            foreach (var type in ItemTypes)
            {
                if (string.Equals(type.ToString(), name, StringComparison.OrdinalIgnoreCase))
                    return type;
            }
            Log.Warning($"[GameManager] Unknown collectible type \"{name}\"; using Bag.");
        }
        return CollectibleItemType.Bag;
    }

    /// <summary>Selects the collectibles of normal and special-event levels from the stored themes.</summary>
    public void LoadCollectibleData()
    {
        collectibleScriptable ??= CollectibleScriptable.Instance;
        collectibleData = collectibleScriptable?.GetCollectible(GetCollectiblesType(GameData.CollectibleObjectType));
        LoadEventCollectibleData();
    }

    /// <summary>Selects the collectible of special-event levels from the stored theme.</summary>
    public void LoadEventCollectibleData()
    {
        collectibleScriptable ??= CollectibleScriptable.Instance;
        eventCollectibleData = collectibleScriptable?.GetEventCollectible(GetCollectiblesType(GameData.EventCollectibleObjectType));
    }
}
