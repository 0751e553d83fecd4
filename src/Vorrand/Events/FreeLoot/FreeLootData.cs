namespace Vorrand.Events.FreeLoot;

/// <summary>One box of the free-loot table, as the home screen's badge reads it.</summary>
public sealed class FreeLootData
{
    public LootType lootType;
}
