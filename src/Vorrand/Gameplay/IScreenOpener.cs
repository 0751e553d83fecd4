using Vorrand.Screens;

namespace Vorrand.Gameplay;

/// <summary>A screen controller as gameplay uses it (MenuController, MenuControllerDdl): open a screen, then hear when it is open.</summary>
public interface IScreenOpener
{
    /// <summary>Opens <paramref name="type"/> on top; <paramref name="onOpened"/> receives the opened screen.</summary>
    void OpenMenu(MenuType type, Action<object>? onOpened = null);

    /// <summary>Closes the top screen, then opens <paramref name="type"/>.</summary>
    void SwitchMenu(MenuType type, Action<object>? onOpened = null);
}
