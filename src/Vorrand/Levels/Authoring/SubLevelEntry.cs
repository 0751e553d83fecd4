using System.Numerics;

namespace Vorrand.Levels.Authoring;

/// <summary>One group of identical items laid out along a pattern.</summary>
public sealed class SubLevelEntry
{
    /// <summary>The layout the items follow.</summary>
    public PatternEntry? patternEntry;
    public Vector3 patternScale = Vector3.One;
    public float patternPadding;
    public Vector3 position;

    /// <summary>Turn of the pattern about the vertical axis, in degrees.</summary>
    public float rotation;

    public int pointCountOnEdge;
    public Vector3 itemLocalScale = Vector3.One;

    /// <summary>Sprite name of the group's icon.</summary>
    public string? icon;

    public ItemEntry? itemEntry;
    public Vector3 itemRotation;
    public CollectibleType collectibleType = CollectibleType.Normal;
    public int itemCount;
    public int itemScore = 1;
    public ItemSize sizeOfItem = ItemSize.Size_1;
    public bool lookAtCenter;
}
