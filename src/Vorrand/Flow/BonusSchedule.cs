using Vorrand.Config;

namespace Vorrand.Flow;

/// <summary>
/// The bonus rules the game manager last read, kept for the run report, which is written after the run-long objects
/// have gone; and the look-ahead to the next level that has a bonus level waiting.
/// </summary>
public static class BonusSchedule
{
    /// <summary>How many levels ahead the look-ahead searches.</summary>
    public const int Reach = 1000;

    /// <summary>
    /// The rules of the last bonus check of this run, or null before the first. It outlives the engine's reset on
    /// purpose (the report reads it after that); a new run clears it with <see cref="Forget"/>.
    /// </summary>
    public static BonusLevelConfig? LastRules { get; internal set; }

    /// <summary>A new run starts without rules read.</summary>
    public static void Forget() => LastRules = null;

    /// <summary>Whether <paramref name="level"/> has a bonus level still to play under <paramref name="rules"/>.</summary>
    public static bool IsOpen(BonusLevelConfig? rules, int level) => GameManager.IsOpenBonusLevel(rules, level);

    /// <summary>The first level from <paramref name="from"/> on, within <paramref name="reach"/>, with a bonus level still to play; 0 for none.</summary>
    public static int Next(BonusLevelConfig? rules, int from, int reach = Reach)
    {
        if (rules == null)
            return 0;
        for (int level = Math.Max(1, from), last = (int)Math.Min(GameManager.MaxLevel, (long)from + reach); level <= last; level++)
        {
            if (IsOpen(rules, level))
                return level;
        }
        return 0;
    }
}
