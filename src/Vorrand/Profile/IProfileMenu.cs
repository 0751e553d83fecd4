namespace Vorrand.Profile;

/// <summary>The profile screen as the statistics screen opens it: set up once it is on top.</summary>
public interface IProfileMenu
{
    /// <summary>Fills the screen for the player now stored.</summary>
    void ShowMenu();
}
