using Vorrand.Engine.Scenes;
using Vorrand.Levels;

namespace Vorrand.Gameplay;

/// <summary>The identity card of a spawned object: its kind, type id, score and icon, filled in by the spawn.</summary>
public sealed class CollectibleTag : Component
{
    private string _typeId = "collectible";

    /// <summary>The entry's kind.</summary>
    public CollectibleType Type { get; set; } = CollectibleType.Normal;

    /// <summary>The entry's type id; the HUD counts targets by it.</summary>
    public string TypeId
    {
        get => _typeId;
        set => _typeId = value;
    }

    /// <summary>Growth points this object gives the hole.</summary>
    public int score = 1;

    /// <summary>Sprite name of the entry's icon (or the live-event collectible's picture).</summary>
    public string? icon;

    /// <summary>Set when the object fell into the hole.</summary>
    public bool isCollect;
}
