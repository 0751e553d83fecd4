using Vorrand.Engine.Platform;
using Vorrand.Gameplay;
using Vorrand.Screens;

namespace Vorrand.Flow;

public sealed partial class GameManager
{
    private readonly List<MenuType> _autoMenus = [];
    private bool _showAutoMenu = true;

    /// <summary>Level-unlock milestones, once loaded.</summary>
    public UnlockMechanicsScriptable? unlockMechanics;

    /// <summary>The home screen may work off the auto-menu queue.</summary>
    public bool readyShowAutoMenu;

    /// <summary>Screens waiting to open on the home screen, front first.</summary>
    public IReadOnlyList<MenuType> AutoMenus => _autoMenus;

    /// <summary>Queues a screen to open by itself on the home screen, unless it is already queued.</summary>
    public void AddMenu(MenuType menuType)
    {
        if (menuType == MenuType.None || _autoMenus.Contains(menuType))
            return;
        _autoMenus.Add(menuType);
    }

    /// <summary>Takes the front screen of the queue, or None when it is empty.</summary>
    public MenuType GetMenu()
    {
        if (_autoMenus.Count == 0)
            return MenuType.None;
        var front = _autoMenus[0];
        _autoMenus.RemoveAt(0);
        return front;
    }

    /// <summary>Opens the next queued screen on the scene's screen controller; returns its type, or None.</summary>
    public MenuType CheckAndOpenMenu()
    {
        var menuType = GetMenu();
        if (menuType == MenuType.None)
            return MenuType.None;
        var screens = LevelServices.Screens;
        if (screens == null)
        {
            // Keep it for the next home screen rather than losing it.
            _autoMenus.Insert(0, menuType);
            Log.Warning("[GameManager] No screen controller to open " + menuType + ".");
            return MenuType.None;
        }
        if (menuType is MenuType.FreeLoot or MenuType.GrandHunt)
            screens.OpenMenu(menuType, static menu => (menu as IAutoOpenedMenu)?.ShowMenu());
        else
            screens.OpenMenu(menuType);
        return menuType;
    }

    /// <summary>Grants the auto-menu permission, once per run.</summary>
    public void ReadyShowMenu()
    {
        if (!_showAutoMenu)
            return;
        _showAutoMenu = false;
        readyShowAutoMenu = true;
    }

    /// <summary>Takes the unlock milestones when not yet loaded.</summary>
    public void LoadUnlockMechanicsData() => unlockMechanics ??= UnlockMechanicsScriptable.Instance;
}
