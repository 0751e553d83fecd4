namespace Vorrand.Events.FreeLoot;

/// <summary>One box of the free-loot table: how it is taken and what it holds, in display order.</summary>
public sealed class FreeLootData
{
    public LootType lootType;

    public List<LootReward> lootRewards = [];
}
