namespace Vorrand.Levels.Authoring;

/// <summary>The items designers choose from when laying out a level.</summary>
public sealed class ItemDatabase
{
    public List<ItemEntry> items = [];

    /// <summary>The template name of the first item with exactly that name, or null.</summary>
    public string? GetItem(string? name)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i] is { } item && string.Equals(item.name, name, StringComparison.Ordinal))
                return item.prefab;
        }
        return null;
    }

    /// <summary>A new item with the same name, template and icon; the thumbnail is only for the library, so it is left out.</summary>
    public static ItemEntry ItemObject(ItemEntry item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return new ItemEntry { name = item.name, prefab = item.prefab, icon = item.icon };
    }
}
