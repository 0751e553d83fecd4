namespace Vorrand.Levels.Authoring;

/// <summary>One named group of placed patterns.</summary>
public sealed class MultiPatternEntry
{
    public string name = "";
    public List<PlacedPattern> multiPatterns = [];
}
