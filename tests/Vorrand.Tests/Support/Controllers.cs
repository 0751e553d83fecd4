using Vorrand.Engine.Scenes;
using Vorrand.Screens;

namespace Vorrand.Tests.Support;

/// <summary>
/// Puts a screen controller on its own object with its screens listed before it wakes, as a scene's
/// builder does; <c>setUp</c> runs before the wake for anything else it needs to know first.
/// </summary>
public static class Controllers
{
    public static T Create<T>(T controller, IEnumerable<Menu> screens, Action<T>? setUp = null) where T : BaseMenuController<T>
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        go.AddComponent(controller);
        controller.menus.AddRange(screens);
        setUp?.Invoke(controller);
        go.SetActive(true);
        return controller;
    }
}
