namespace Vorrand.Levels.Authoring;

/// <summary>Named groups of placed patterns.</summary>
public sealed class MultiPatternDatabase
{
    public List<MultiPatternEntry> allMultiPatterns = [];
}
