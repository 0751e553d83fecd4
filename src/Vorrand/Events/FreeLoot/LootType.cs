namespace Vorrand.Events.FreeLoot;

/// <summary>How a free-loot box is taken.</summary>
public enum LootType
{
    /// <summary>With the claim button, at no cost.</summary>
    Free = 0,
}
