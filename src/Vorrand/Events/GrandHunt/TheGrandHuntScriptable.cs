using Vorrand.Art;
using Vorrand.Events.Races;

namespace Vorrand.Events.GrandHunt;

/// <summary>The hunt's designer data: the three stages' chests and the rivals' names.</summary>
public sealed class TheGrandHuntScriptable
{
    public static TheGrandHuntScriptable Default { get; } = new();

    /// <summary>Entry s - 1 is the chest of stage s.</summary>
    public List<TheGrandHuntPositionRewardData> rewardForTopPlaces =
    [
        Chest(ChestSprites.LevelClosed, (GhRewardType.Coin, 150), (GhRewardType.Life, 1), (GhRewardType.HoleBooster, 1)),
        Chest(ChestSprites.StarClosed, (GhRewardType.Coin, 300), (GhRewardType.Life, 2), (GhRewardType.Compass, 2), (GhRewardType.TimeFreeze, 1)),
        Chest(ChestSprites.StarOpen, (GhRewardType.Coin, 600), (GhRewardType.Life, 3), (GhRewardType.Vacuum, 2), (GhRewardType.HoleExpand, 2), (GhRewardType.AddTime, 2)),
    ];

    public IReadOnlyList<string> peopleNames = RaceNames.PeopleNames;

    /// <summary>The chest of a stage (1 to 3).</summary>
    public TheGrandHuntPositionRewardData ChestOf(int stage) => rewardForTopPlaces[Math.Clamp(stage, 1, rewardForTopPlaces.Count) - 1];

    private static TheGrandHuntPositionRewardData Chest(string icon, params (GhRewardType Kind, int Amount)[] rewards) => new()
    {
        chestIcon = icon,
        rewardValues = [.. rewards.Select(static r => new TheGrandHuntRewardData { rewardType = r.Kind, rewardAmount = r.Amount })],
    };
}
