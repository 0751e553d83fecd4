namespace Vorrand.Flow;

/// <summary>One level-unlock milestone: the level at which a feature opens and how it is announced.</summary>
public sealed class UnlockMechanicsData
{
    /// <summary><see cref="type"/> of a power-up's milestone; other features use <see cref="FeatureType"/>.</summary>
    public const int PowerupType = 0;

    /// <summary><see cref="type"/> of a feature's milestone (the treasure, the win streak).</summary>
    public const int FeatureType = 1;

    public int level;
    public int type;

    /// <summary>Sprite name of the feature's picture.</summary>
    public string? sprite;
    public string? title;
    public string? description;
}
