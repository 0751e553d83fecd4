namespace Vorrand.Levels.Authoring;

/// <summary>A level as a recipe: a platform plus groups of items laid out along patterns.</summary>
public sealed class LevelEntry
{
    public int levelNumber;

    /// <summary>Countdown length in seconds.</summary>
    public int levelCompleteTime = 180;

    public LevelDifficulty levelDifficulty = LevelDifficulty.Normal;

    /// <summary>Template name of the platform.</summary>
    public string? platform;

    public PlatformTransform? platformTransform;
    public List<SubLevelEntry> subLevelEntries = [];
}
