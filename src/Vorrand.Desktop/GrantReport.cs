using Vorrand.Economy;

namespace Vorrand.Desktop;

/// <summary>One source of grants in the run report: how many grants, and the coins, lives and power-ups they added.</summary>
public sealed record GrantReport(int count, long coins, int lives, int powerUps)
{
    /// <summary>The run's ledger, source by source, in a fixed order so two equal runs write equal reports.</summary>
    public static SortedDictionary<string, GrantReport> FromLedger()
    {
        var grants = new SortedDictionary<string, GrantReport>(StringComparer.Ordinal);
        foreach (var (source, tally) in GrantLedger.Entries)
            grants[source] = new GrantReport(tally.Count, tally.Coins, tally.Lives, tally.PowerUps);
        return grants;
    }
}
