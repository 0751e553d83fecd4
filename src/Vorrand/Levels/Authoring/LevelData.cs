namespace Vorrand.Levels.Authoring;

/// <summary>The asset that holds one level recipe.</summary>
public sealed class LevelData
{
    public LevelEntry? levelEntry;
}
