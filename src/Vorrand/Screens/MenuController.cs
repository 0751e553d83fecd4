using Vorrand.Engine.Platform;
using Vorrand.Gameplay;

namespace Vorrand.Screens;

/// <summary>The screens of one scene; opens its default screen when created and ends with its scene.</summary>
public class MenuController : BaseMenuController<MenuController>
{
    /// <summary>Opened when the controller is created; <see cref="MenuType.None"/> opens nothing.</summary>
    public MenuType defaultMenu = MenuType.Main;

    public MenuController() => withDoNotDestroy = false;

    public override ScreenHost Host => ScreenHost.Scene;

    /// <summary>Handles the back key (Escape) if it went down this frame.</summary>
    public void GetMobileInput()
    {
        if (!Input.BackPressed)
            return;
        var overlay = MenuControllerDdl.Instance;
        switch (BackKey.Resolve(overlay?.Type ?? MenuType.None, currentMenu))
        {
            case BackKeyAction.CloseOverlay:
                overlay!.CloseMenu();
                break;
            case BackKeyAction.OpenExit:
                OpenMenu(MenuType.Exit);
                break;
            case BackKeyAction.CloseScene:
                CloseMenu();
                break;
        }
    }

    protected override void Init()
    {
        base.Init();
        LevelServices.Screens = this;
        if (defaultMenu != MenuType.None)
            OpenMenu(defaultMenu);
    }

    protected override void Update()
    {
        if (IsInstance)
            GetMobileInput();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(LevelServices.Screens, this))
            LevelServices.Screens = null;
        base.OnDestroy();
    }
}
