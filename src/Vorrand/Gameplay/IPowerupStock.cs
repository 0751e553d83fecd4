namespace Vorrand.Gameplay;

/// <summary>The power-up stock (InventoryManager) as gameplay consumes it.</summary>
public interface IPowerupStock
{
    /// <summary>Takes <paramref name="count"/> of a power-up; false (and no change) when the stock is short.</summary>
    bool UsePowerup(PowerupType type, int count);
}
