namespace Vorrand.Screens.Gameplay;

/// <summary>A HUD counter that a flying icon lands on.</summary>
public interface IFlightLanding
{
    /// <summary>An icon carrying <paramref name="amount"/> has arrived.</summary>
    void Landed(int amount);
}
