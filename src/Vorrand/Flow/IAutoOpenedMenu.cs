namespace Vorrand.Flow;

/// <summary>A screen that fills itself once the auto-menu queue has opened it (free loot, grand hunt).</summary>
public interface IAutoOpenedMenu
{
    /// <summary>Sets the opened screen up for showing.</summary>
    void ShowMenu();
}
