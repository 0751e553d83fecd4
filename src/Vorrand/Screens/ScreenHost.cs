namespace Vorrand.Screens;

/// <summary>The controller that shows a screen: the scene's own, or the overlay that lives for the whole run.</summary>
public enum ScreenHost
{
    Scene = 0,
    Overlay = 1,
}
