using Vorrand.Config;

namespace Vorrand.Flow;

public sealed partial class GameManager
{
    /// <summary>Bonus level rules; when none is set here the remote configuration's are used.</summary>
    public BonusLevelConfig? bonusLevelConfig;

    /// <summary>Whether <paramref name="level"/> is a bonus level that has not been played yet.</summary>
    public bool CheckBonusLevel(int level)
    {
        var rules = bonusLevelConfig ?? FirebaseRemoteHelper.Instance?.bonusLevelConfig;
        BonusSchedule.LastRules = rules;
        return BonusSchedule.IsOpen(rules, level);
    }

    /// <summary>Whether <paramref name="level"/> is a bonus level that has not been played yet, under <paramref name="rules"/>.</summary>
    internal static bool IsOpenBonusLevel(BonusLevelConfig? rules, int level)
    {
        if (rules == null || !IsBonusLevelNumber(level, rules.levels, rules.levelDifference))
            return false;
        return !GameData.IsBool(GameData.BonusLevelCompleteKey(level));
    }

    /// <summary>The first level from <paramref name="from"/> on with a bonus level still to play, within <paramref name="reach"/> levels; 0 for none.</summary>
    public int NextBonusLevel(int from, int reach = BonusSchedule.Reach)
    {
        CheckBonusLevel(from);
        return BonusSchedule.Next(BonusSchedule.LastRules, from, reach);
    }

    // The rules come from remote configuration: the list may be missing or out of order and the
    // difference zero or negative, so nothing here trusts either.
    private static bool IsBonusLevelNumber(int level, List<int>? levels, int levelDifference)
    {
        if (levels == null || levels.Count == 0)
            return false;
        int last = int.MinValue;
        for (int i = 0; i < levels.Count; i++)
        {
            if (levels[i] == level)
                return true;
            last = Math.Max(last, levels[i]);
        }
        if (last >= level || levelDifference <= 0)
            return false;
        return ((long)level - last) % levelDifference == 0;
    }
}
