namespace Vorrand.Levels;

/// <summary>One theme of the collectible of special-event levels.</summary>
public sealed class EventCollectibleData
{
    public CollectibleItemType collectibleItemType;

    /// <summary>Sprite name of the collectible.</summary>
    public string? sprite;

    /// <summary>Template name spawned in place of entries tagged "Bag" or "SpecialEvent".</summary>
    public string? prefab;
}
