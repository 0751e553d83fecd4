namespace Vorrand.Screens;

/// <summary>The back key's table: what a press does given the screens on top of both controllers.</summary>
public static class BackKey
{
    /// <summary>Overlay settings close first; then the scene's screen decides, and screens not listed ignore the key.</summary>
    public static BackKeyAction Resolve(MenuType overlayTop, MenuType sceneTop)
    {
        if (overlayTop == MenuType.Setting)
            return BackKeyAction.CloseOverlay;
        return sceneTop switch
        {
            MenuType.Main => BackKeyAction.OpenExit,
            MenuType.Setting or MenuType.Exit or MenuType.WatchAd or MenuType.Home => BackKeyAction.CloseScene,
            _ => BackKeyAction.Ignore,
        };
    }
}
