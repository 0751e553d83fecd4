using Vorrand.Art;

namespace Vorrand.Gameplay;

/// <summary>
/// The one list of power-up kinds. The bar, the milestones, the pre-level tiles, the offers, the tutorial,
/// the stock and the bot all read it, so a new kind is one more row here (plus its effect and its icon).
/// </summary>
public static class PowerupCatalogue
{
    /// <summary>Every kind, indexed by its <see cref="PowerupType"/> value.</summary>
    public static readonly PowerupKind[] All =
    [
        new(PowerupType.HoleSize, "Hole Boost", "Temporarily boost your hole size for 10 seconds", "",
            PowerupRow.Bar, 0, 1500, 10f, 4, Icons.HoleSize, 4, PowerupBotUse.Always),
        new(PowerupType.Magnet, "Vacuum", "Pull all nearby objects into your hole for 10 seconds", "",
            PowerupRow.Bar, 2, 2500, 10f, 8, Icons.Magnet, 8, PowerupBotUse.Always),
        new(PowerupType.Compass, "Compass", "Highlights the location of the goal items for 15 seconds", "",
            PowerupRow.Bar, 1, 1500, 15f, 6, Icons.Compass, 6, PowerupBotUse.Never),
        new(PowerupType.FreezeTime, "Freeze Time", "Freeze the timer for 15 seconds", "",
            PowerupRow.Bar, 3, 900, 15f, 10, Icons.Snowflake, 10, PowerupBotUse.WhenTimeLow),
        new(PowerupType.HoleBooster, "Quick Energy", "Increase the size of the hole", "Bigger start",
            PowerupRow.PreLevel, 0, 2000, 0f, 14, Icons.HoleBooster, 0, PowerupBotUse.Never),
        new(PowerupType.AddTime, "Extra Time", "Add 60s with clock", "+30 seconds",
            PowerupRow.PreLevel, 1, 2300, 0f, 16, Icons.ExtraTime, 0, PowerupBotUse.Never),
    ];

    /// <summary>The level's power-up bar from the left.</summary>
    public static readonly PowerupKind[] Bar = InRow(PowerupRow.Bar);

    /// <summary>The pre-level popup's booster tiles from the left.</summary>
    public static readonly PowerupKind[] PreLevel = InRow(PowerupRow.PreLevel);

    /// <summary>Icons by power-up value, for the screens that index pictures by kind.</summary>
    public static readonly string[] IconsByType = [.. All.Select(static k => k.Icon)];

    /// <summary>The kind of <paramref name="type"/>; null for a value that is no power-up.</summary>
    public static PowerupKind? Find(PowerupType type)
    {
        int index = (int)type;
        return index >= 0 && index < All.Length ? All[index] : null;
    }

    /// <summary>The kind of <paramref name="type"/>, which must be a power-up.</summary>
    public static PowerupKind Of(PowerupType type) =>
        Find(type) ?? throw new ArgumentOutOfRangeException(nameof(type), type, "not a power-up");

    /// <summary>The kind a win reaching <paramref name="level"/> unlocks, if any.</summary>
    public static PowerupKind? UnlockedAt(int level)
    {
        foreach (var kind in All)
        {
            if (kind.UnlockLevel == level)
                return kind;
        }
        return null;
    }

    /// <summary>The kind whose free first use <paramref name="level"/> opens with, if any.</summary>
    public static PowerupKind? TutorialAt(int level)
    {
        if (level <= 0)
            return null;
        foreach (var kind in All)
        {
            if (kind.TutorialLevel == level)
                return kind;
        }
        return null;
    }

    private static PowerupKind[] InRow(PowerupRow row) =>
        [.. All.Where(k => k.Row == row).OrderBy(static k => k.Slot)];
}
