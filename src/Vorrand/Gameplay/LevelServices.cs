using Vorrand.Engine.Scenes;

namespace Vorrand.Gameplay;

/// <summary>
/// The run-long services a level scene reaches without holding them: the game manager's session, the two
/// screen controllers and the power-up stock. Their owners fill the slots when they start and clear them when
/// they go; a slot whose component has been destroyed reads as empty.
/// </summary>
public static class LevelServices
{
    private static ILevelSession? _session;
    private static IScreenOpener? _screens;
    private static IScreenOpener? _overlayScreens;
    private static IPowerupStock? _powerups;

    /// <summary>The game manager's hand-over to the level (GameManager.Instance); empty when a level scene runs on its own.</summary>
    public static ILevelSession? Session
    {
        get => Live(_session);
        set => _session = value;
    }

    /// <summary>The scene's screen controller (MenuController).</summary>
    public static IScreenOpener? Screens
    {
        get => Live(_screens);
        set => _screens = value;
    }

    /// <summary>The overlay screen controller that survives scene loads (MenuControllerDdl).</summary>
    public static IScreenOpener? OverlayScreens
    {
        get => Live(_overlayScreens);
        set => _overlayScreens = value;
    }

    /// <summary>The power-up stock (InventoryManager).</summary>
    public static IPowerupStock? Powerups
    {
        get => Live(_powerups);
        set => _powerups = value;
    }

    /// <summary>Empties every slot (tests, a new run).</summary>
    public static void Clear()
    {
        _session = null;
        _screens = null;
        _overlayScreens = null;
        _powerups = null;
    }

    private static T? Live<T>(T? service) where T : class =>
        service is Component { IsDestroyed: true } ? null : service;
}
