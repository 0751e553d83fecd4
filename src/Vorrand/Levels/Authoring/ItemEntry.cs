namespace Vorrand.Levels.Authoring;

/// <summary>An item designers can place: its template, an authoring thumbnail and the HUD icon.</summary>
public sealed class ItemEntry
{
    public string? name;

    /// <summary>Sprite name of the thumbnail shown while authoring.</summary>
    public string? preview;

    /// <summary>Template name of the item.</summary>
    public string? prefab;

    /// <summary>Sprite name of the item's icon.</summary>
    public string? icon;
}
