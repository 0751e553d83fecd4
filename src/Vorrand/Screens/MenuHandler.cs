using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;

namespace Vorrand.Screens;

/// <summary>Opens a first screen other than the scene controller's default when the scene starts.</summary>
public class MenuHandler : Component
{
    public MenuType defaultMenu;

    /// <summary>Kept with the scene's layout; nothing reads it.</summary>
    public List<Menu> menus = [];

    protected override void Start()
    {
        var controller = MenuController.Instance;
        if (controller == null)
        {
            Log.Warning($"MenuHandler: no screen controller to open {defaultMenu} on.");
            return;
        }
        controller.OpenMenu(defaultMenu);
    }
}
