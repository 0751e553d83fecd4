namespace Vorrand.Economy;

/// <summary>What one source of grants gave in a run: how many grants, and the coins, lives and power-ups they added.</summary>
public sealed class GrantTally
{
    public int Count { get; internal set; }

    public long Coins { get; internal set; }

    public int Lives { get; internal set; }

    public int PowerUps { get; internal set; }
}
