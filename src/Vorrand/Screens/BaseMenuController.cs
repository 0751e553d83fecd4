using Vorrand.Engine.Platform;
using Vorrand.Gameplay;

namespace Vorrand.Screens;

/// <summary>
/// Owns a set of screens and the stack of those open, top = most recent. Each deriving controller has its own
/// instance, registry and stack; a screen is reached through the controller that lists it.
/// </summary>
public abstract class BaseMenuController<T> : Singleton<T>, IScreenOpener where T : BaseMenuController<T>
{
    /// <summary>Screens handed over by hand; the screens of this controller's host in its scene are collected besides.</summary>
    public List<Menu> menus = [];

    /// <summary>Type of the screen on top, <see cref="MenuType.None"/> when none is open.</summary>
    public MenuType currentMenu;

    private readonly Dictionary<MenuType, Menu> _menuTable = [];

    // A list rather than a Stack: a screen opened again from lower down moves to the top.
    private readonly List<Menu> _menuStack = [];

    /// <summary>True for the instance that registered itself; a refused copy does nothing.</summary>
    public bool IsFirstInstance { get; private set; }

    public MenuType Type => currentMenu;

    /// <summary>The open screens, bottom first.</summary>
    public IReadOnlyList<Menu> MenuStack => _menuStack;

    /// <summary>Shows the screen of <paramref name="type"/> on top; <paramref name="onOpened"/> configures it right after.</summary>
    public void OpenMenu(MenuType type, Action<Menu>? onOpened = null)
    {
        if (type == currentMenu && type != MenuType.None)
            return;
        if (type == MenuType.None || !_menuTable.TryGetValue(type, out var menu) || menu.IsDestroyed)
        {
            Log.Warning($"You are trying to open a Menu {type} that has not been registered.");
            return;
        }
        // Two entries for one screen would leave it hidden on top once the upper copy closes.
        int lower = _menuStack.IndexOf(menu);
        if (lower >= 0)
            _menuStack.RemoveAt(lower);
        menu.ActiveObject(true);
        _menuStack.Add(menu);
        currentMenu = type;
        onOpened?.Invoke(menu);
        // A screen opened from onOpened has already announced itself and is the one on top.
        if (_menuStack.Count > 0 && ReferenceEquals(_menuStack[^1], menu))
            EventHandler.InvokeOnMenuChanged(type);
    }

    /// <summary>Hides the top screen; the one below was never hidden and is simply on top again.</summary>
    public void CloseMenu()
    {
        if (_menuStack.Count == 0)
        {
            Log.Error("MenuController CloseMenu ERROR: No menus in stack!");
            return;
        }
        var top = _menuStack[^1];
        _menuStack.RemoveAt(_menuStack.Count - 1);
        currentMenu = _menuStack.Count > 0 ? _menuStack[^1].type : MenuType.None;
        if (!top.IsDestroyed)
            top.SetDisable();
        EventHandler.InvokeOnMenuChanged(currentMenu);
    }

    /// <summary>Closes the top screen, then opens <paramref name="type"/>.</summary>
    public void SwitchMenu(MenuType type, Action<Menu>? onOpened = null)
    {
        CloseMenu();
        OpenMenu(type, onOpened);
    }

    public Menu? GetMenu(MenuType type) => _menuTable.GetValueOrDefault(type);

    public bool MenuExist(MenuType type) => _menuTable.ContainsKey(type);

    /// <summary>The controller these screens name as theirs.</summary>
    public abstract ScreenHost Host { get; }

    /// <summary>Registers the listed screens, then every screen of this host in the controller's scene, and hides each.</summary>
    public void RegisterAllMenus()
    {
        CollectScreens();
        for (int i = 0; i < menus.Count; i++)
        {
            var menu = menus[i];
            if (menu == null)
                continue;
            RegisterMenu(menu);
            menu.ActiveObject(false);
        }
        Log.Info("Successfully registered all menus.");
    }

    // A screen says which controller holds it; the scene needs no list of its own.
    private void CollectScreens()
    {
        var roots = GameObject.Scene?.RootObjects;
        if (roots == null)
            return;
        var found = new List<Menu>();
        for (int r = 0; r < roots.Count; r++)
            roots[r].GetComponentsInChildren(found, includeInactive: true);
        for (int i = 0; i < found.Count; i++)
        {
            var menu = found[i];
            if (menu.host == Host && !menu.IsDestroyed && !menus.Contains(menu))
                menus.Add(menu);
        }
    }

    /// <summary>Enters the screen under its type; <see cref="MenuType.None"/> and a second screen of a type are refused.</summary>
    public void RegisterMenu(Menu menu)
    {
        if (menu.type == MenuType.None)
        {
            Log.Warning($"You are trying to register a {MenuType.None} type menu that has not allowed.");
            return;
        }
        if (!_menuTable.TryAdd(menu.type, menu))
            Log.Warning($"You are trying to register a Menu {menu.type} that has already been registered.");
    }

    // Contravariance lets the level's Action<object> stand in for Action<Menu> without a wrapper.
    void IScreenOpener.OpenMenu(MenuType type, Action<object>? onOpened) => OpenMenu(type, onOpened);

    void IScreenOpener.SwitchMenu(MenuType type, Action<object>? onOpened) => SwitchMenu(type, onOpened);

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance)
            return;
        IsFirstInstance = true;
        Init();
    }

    /// <summary>Runs once on the registered instance: registers the screens.</summary>
    protected virtual void Init() => RegisterAllMenus();
}
