namespace Vorrand.Config;

/// <summary>Time limit in whole seconds by level number.</summary>
public sealed class HoleLevelTimeConfig
{
    public Dictionary<int, int> LevelTime = [];
}
