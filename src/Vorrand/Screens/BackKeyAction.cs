namespace Vorrand.Screens;

/// <summary>What a press of the back key does.</summary>
public enum BackKeyAction
{
    Ignore = 0,
    CloseOverlay = 1,
    OpenExit = 2,
    CloseScene = 3,
}
