namespace Vorrand.Levels.Authoring;

/// <summary>A win-condition line shown while authoring: how many of which item.</summary>
public sealed class WinEntry
{
    public string? itemName;
    public int count;

    /// <summary>Sprite name of the item's icon.</summary>
    public string? icon;
}
