using Vorrand.Gameplay;

namespace Vorrand.Economy;

/// <summary>
/// Every grant of the run, by its source, kept in memory for the run report. A claim takes a snapshot before it
/// grants and books the difference once it has, so the ledger counts what the player really got.
/// </summary>
public static class GrantLedger
{
    public const string LevelWin = "levelWin";
    public const string LevelChest = "levelChest";
    public const string StarChest = "starChest";
    public const string CoinPayout = "coinPayout";
    public const string BonusLevel = "bonusLevel";
    public const string TreasureTier = "treasureTier";
    public const string LifeTimer = "lifeTimer";
    public const string SpecialEvent = "specialEvent";
    public const string SeasonPass = "seasonPass";
    public const string StarContest = "starContest";
    public const string GrandHunt = "grandHunt";
    public const string DailyReward = "dailyReward";
    public const string SpinWheel = "spinWheel";
    public const string FreeLoot = "freeLoot";

    private static readonly PowerupType[] PowerupTypes = Enum.GetValues<PowerupType>();
    private static readonly Dictionary<string, GrantTally> Tallies = new(StringComparer.Ordinal);

    /// <summary>The sources that granted something this run, with what they gave.</summary>
    public static IReadOnlyDictionary<string, GrantTally> Entries => Tallies;

    /// <summary>The inventory now, to book against after a grant.</summary>
    public static InventorySnapshot Snapshot()
    {
        int powerUps = 0;
        for (int i = 0; i < PowerupTypes.Length; i++)
            powerUps += InventoryManager.GetPowerupCount(PowerupTypes[i]);
        return new InventorySnapshot(GameData.Coins, InventoryManager.Lives, powerUps);
    }

    /// <summary>Books one grant of <paramref name="source"/>: what the inventory gained since <paramref name="before"/>.</summary>
    public static void Book(string source, in InventorySnapshot before)
    {
        var now = Snapshot();
        if (!Tallies.TryGetValue(source, out var tally))
            Tallies[source] = tally = new GrantTally();
        tally.Count += 1;
        // Only gains: a grant that pushes a balance past its cap adds what the cap let through.
        tally.Coins += Math.Max(0, now.Coins - before.Coins);
        tally.Lives += Math.Max(0, now.Lives - before.Lives);
        tally.PowerUps += Math.Max(0, now.PowerUps - before.PowerUps);
    }

    /// <summary>Forgets the run's grants; a new run starts from none.</summary>
    public static void Clear() => Tallies.Clear();
}
