namespace Vorrand.Config;

/// <summary>Which level numbers have a bonus level: the listed ones, then every <see cref="levelDifference"/>-th after the last.</summary>
public sealed class BonusLevelConfig
{
    public int levelDifference;

    /// <summary>Ascending level numbers.</summary>
    public List<int> levels = [];
}
