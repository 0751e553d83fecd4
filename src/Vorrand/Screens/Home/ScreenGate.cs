using Vorrand.Engine.Platform;

namespace Vorrand.Screens.Home;

/// <summary>
/// The one rule behind every entry point of the home screen: an entry that opens a screen is offered only while
/// that screen is registered with the controller that would open it. Screens of features still to come are
/// simply not registered, so nothing the player can tap leads to a missing screen.
/// </summary>
public static class ScreenGate
{
    /// <summary>
    /// The controller that shows <paramref name="type"/>: the one holding a live screen of it, the scene's first
    /// (the get-more-lives screen lives on both); a screen nobody holds counts as the scene's.
    /// </summary>
    public static ScreenHost HostOf(MenuType type) =>
        !Holds(MenuController.Instance?.GetMenu(type)) && Holds(MenuControllerDdl.Instance?.GetMenu(type))
            ? ScreenHost.Overlay
            : ScreenHost.Scene;

    /// <summary>True while a live screen of <paramref name="type"/> is registered with its controller.</summary>
    public static bool IsRegistered(MenuType type) =>
        type != MenuType.None && ScreenOf(type) is { IsDestroyed: false };

    /// <summary>
    /// Opens <paramref name="type"/> on its controller and hands it to <paramref name="onOpened"/>; false (and
    /// nothing opened) when the screen is not registered.
    /// </summary>
    public static bool Open(MenuType type, Action<Menu>? onOpened = null)
    {
        if (!IsRegistered(type))
        {
            Log.Info($"[Home] {type} is not part of this game yet; nothing opened.");
            return false;
        }
        if (HostOf(type) == ScreenHost.Overlay)
            MenuControllerDdl.Instance!.OpenMenu(type, onOpened);
        else
            MenuController.Instance!.OpenMenu(type, onOpened);
        return true;
    }

    /// <summary>Closes the top screen of the scene controller and opens <paramref name="type"/> there; false when it is not registered.</summary>
    public static bool Switch(MenuType type, Action<Menu>? onOpened = null)
    {
        if (!IsRegistered(type))
            return false;
        if (HostOf(type) == ScreenHost.Overlay)
        {
            var overlay = MenuControllerDdl.Instance!;
            if (overlay.currentMenu != MenuType.None)
                overlay.CloseMenu();
            overlay.OpenMenu(type, onOpened);
            return true;
        }
        var scene = MenuController.Instance!;
        if (scene.currentMenu != MenuType.None)
            scene.CloseMenu();
        scene.OpenMenu(type, onOpened);
        return true;
    }

    private static bool Holds(Menu? screen) => screen is { IsDestroyed: false };

    private static Menu? ScreenOf(MenuType type) => HostOf(type) == ScreenHost.Overlay
        ? MenuControllerDdl.Instance?.GetMenu(type)
        : MenuController.Instance?.GetMenu(type);
}
