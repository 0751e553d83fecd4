namespace Vorrand.Levels;

/// <summary>One theme of the live-event collectible of normal levels and its pictures.</summary>
public sealed class CollectibleData
{
    public CollectibleItemType collectibleItemType;

    /// <summary>Sprite name of the collectible (HUD counter, icons of spawned objects).</summary>
    public string? sprite;

    /// <summary>Sprite name for the doubled-collectible reward.</summary>
    public string? sprite2X;

    /// <summary>Sprite name of the banner of the treasure event that collects it.</summary>
    public string? eventSprite;

    /// <summary>Display name of that event.</summary>
    public string? eventName;

    /// <summary>Template name spawned in place of entries whose template is tagged "Bag" or "SpecialEvent".</summary>
    public string? prefab;

    /// <summary>Name of the skeleton animation shown on the home screen's treasure-event button.</summary>
    public string? animData;
}
