namespace Vorrand.Screens.Home;

public sealed partial class MainMenu
{
    /// <summary>What the screen plays each time it becomes active; every way through ends by lifting the click blocker.</summary>
    private void RunReturnSequence()
    {
        UpdateCommonUi(_currentLevel);
        ShowClickBlocker(false, 0.3f, true);
    }
}
