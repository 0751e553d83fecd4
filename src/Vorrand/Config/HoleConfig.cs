namespace Vorrand.Config;

/// <summary>Starting hole scale by level number.</summary>
public sealed class HoleConfig
{
    public Dictionary<int, float> HoleDefaultSize = [];
}
