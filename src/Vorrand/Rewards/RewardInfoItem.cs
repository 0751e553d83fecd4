namespace Vorrand.Rewards;

/// <summary>One reward shown in the reward contents popup: its picture, its amount, and whether it is a life (time) reward.</summary>
public readonly record struct RewardInfoItem(string? Sprite, int Amount, bool IsLife);
