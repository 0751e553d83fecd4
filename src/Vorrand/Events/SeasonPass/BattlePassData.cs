namespace Vorrand.Events.SeasonPass;

/// <summary>One tier of the pass: a reward, or a chest.</summary>
public sealed class BattlePassData
{
    public PassItemType passItemType;

    /// <summary>Sprite name of the chest of a chest tier.</summary>
    public string? sprite;

    /// <summary>The tier's reward; only the first entry is used.</summary>
    public List<PassRewardItem> rewardItems = [];

    /// <summary>The reward paid, or null for a chest tier or an empty one.</summary>
    public PassRewardItem? Reward => rewardItems.Count > 0 ? rewardItems[0] : null;
}
