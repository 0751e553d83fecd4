namespace Vorrand.Gameplay;

/// <summary>The add-power-up screen (AddPowerUpsMenu) as the power-up buttons open it.</summary>
public interface IPowerupOffer
{
    /// <summary>Shows the offer for <paramref name="type"/>.</summary>
    void ShowMenu(PowerupType type);
}
