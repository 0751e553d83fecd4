namespace Vorrand.Art;

/// <summary>Sprite names of the big chests the chest overlay and the chest screens show.</summary>
public static class ChestSprites
{
    public const string LevelClosed = "chest/level-closed";
    public const string LevelOpen = "chest/level-open";
    public const string StarClosed = "chest/star-closed";
    public const string StarOpen = "chest/star-open";

    /// <summary>Closed chests indexed by chest type (level, star).</summary>
    public static string[] Closed => [LevelClosed, StarClosed];

    /// <summary>Open chests indexed by chest type (level, star).</summary>
    public static string[] Open => [LevelOpen, StarOpen];
}
