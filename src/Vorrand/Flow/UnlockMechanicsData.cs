namespace Vorrand.Flow;

/// <summary>One level-unlock milestone: the level at which a feature opens and how it is announced.</summary>
public sealed class UnlockMechanicsData
{
    public int level;
    public int type;

    /// <summary>Sprite name of the feature's picture.</summary>
    public string? sprite;
    public string? title;
    public string? description;
}
