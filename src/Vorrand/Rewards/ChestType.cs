namespace Vorrand.Rewards;

/// <summary>The two chests; they differ only in their look.</summary>
public enum ChestType
{
    Level = 0,
    Star = 1,
}
