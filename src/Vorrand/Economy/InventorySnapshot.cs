namespace Vorrand.Economy;

/// <summary>The coins, lives and power-up stock at one moment, taken before a grant so the ledger books what it added.</summary>
public readonly record struct InventorySnapshot(long Coins, int Lives, int PowerUps);
