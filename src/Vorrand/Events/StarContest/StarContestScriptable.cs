using Vorrand.Art;
using Vorrand.Events.Races;

namespace Vorrand.Events.StarContest;

/// <summary>The contest's designer data: the streak multipliers, the rewards of ranks 1 to 10 and the rivals' names.</summary>
public sealed class StarContestScriptable
{
    /// <summary>The game's own table.</summary>
    public static StarContestScriptable Default { get; } = new();

    /// <summary>
    /// Score multiplier per streak step; the step indexes this list. The rivals earn about 0.05 a second whatever
    /// happens, so a player winning a level every three minutes needs about 5 a win on average to lead them.
    /// </summary>
    public List<int> scoreMultiplierValues = [2, 4, 6, 8, 10];

    /// <summary>Entry i is the reward of final rank i + 1.</summary>
    public List<StarContestPositionRewardData> rewardForTopScorer =
    [
        Chest(ChestSprites.StarClosed, (ScRewardType.Coin, 500), (ScRewardType.Life, 3), (ScRewardType.HoleBooster, 2), (ScRewardType.Vacuum, 2), (ScRewardType.TimeFreeze, 2)),
        Chest(ChestSprites.StarClosed, (ScRewardType.Coin, 300), (ScRewardType.Life, 2), (ScRewardType.Compass, 2), (ScRewardType.AddTime, 1)),
        Chest(ChestSprites.LevelClosed, (ScRewardType.Coin, 200), (ScRewardType.Life, 1), (ScRewardType.HoleExpand, 1)),
        Normal(ScRewardType.Coin, 150),
        Normal(ScRewardType.Coin, 120),
        Normal(ScRewardType.Life, 30),
        Normal(ScRewardType.Coin, 100),
        Normal(ScRewardType.HoleBooster, 1),
        Normal(ScRewardType.Coin, 60),
        Normal(ScRewardType.Coin, 50),
    ];

    /// <summary>Rival display names, drawn with repetition.</summary>
    public IReadOnlyList<string> peopleNames = RaceNames.PeopleNames;

    /// <summary>The last streak step.</summary>
    public int LastStep => Math.Max(0, scoreMultiplierValues.Count - 1);

    /// <summary>The multiplier of a step; a step outside the table counts as the nearest one.</summary>
    public int MultiplierOf(int step) => scoreMultiplierValues.Count == 0 ? 1 : scoreMultiplierValues[Math.Clamp(step, 0, LastStep)];

    /// <summary>The rewards of a final rank, or null for ranks without one.</summary>
    public StarContestPositionRewardData? RewardOf(int rank) =>
        rank >= 1 && rank <= Math.Min(StarContestBots.RewardedRanks, rewardForTopScorer.Count) ? rewardForTopScorer[rank - 1] : null;

    private static StarContestPositionRewardData Chest(string icon, params (ScRewardType Kind, int Amount)[] rewards) => new()
    {
        rewardOpenType = ScRewardOpenType.Chest,
        chestIcon = icon,
        rewardValues = [.. rewards.Select(static r => new StarContestRewardData { rewardType = r.Kind, rewardAmount = r.Amount })],
    };

    private static StarContestPositionRewardData Normal(ScRewardType kind, int amount) => new()
    {
        rewardValues = [new StarContestRewardData { rewardType = kind, rewardAmount = amount }],
    };
}
