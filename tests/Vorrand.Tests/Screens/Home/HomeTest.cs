using Microsoft.Extensions.Time.Testing;
using Vorrand.Economy;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Gameplay;
using Vorrand.Screens;
using Vorrand.Screens.Home;
using Vorrand.Screens.PreLevel;
using Vorrand.Tests.Support;
using Vorrand.Widgets;

namespace Vorrand.Tests.Screens.Home;

/// <summary>
/// The built home screen under the two real controllers, with a game manager, a manual clock, a toast recorder,
/// the real pre-level screens on the overlay and stand-in screens for whichever types a test registers.
/// </summary>
public abstract class HomeTest : EngineTest
{
    protected static readonly DateTime Start = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc);

    private readonly IToastPresenter _previousPresenter = Toast.Presenter;

    protected HomeTest() : base(new HostSettings { Seed = 1234, Clock = new FakeTimeProvider(Start) })
    {
        Toast.Presenter = Toasts;
        LevelServices.Clear();
        Manager = new GameObject("GameManager").AddComponent<GameManager>();
        RunFrames(1); // the manager's start sets the event calendar; tests change it afterwards
    }

    protected GameManager Manager { get; }

    protected ToastRecorder Toasts { get; } = new();

    protected static FakeTimeProvider Clock => (FakeTimeProvider)WallClock.Source;

    protected MainMenu Home { get; private set; } = null!;

    protected MenuController Scene { get; private set; } = null!;

    protected MenuControllerDdl Overlay { get; private set; } = null!;

    protected PreLevelScreens PreLevel { get; private set; } = null!;

    protected RectTransform Canvas { get; private set; } = null!;

    // The popups the game builds on the overlay; every other screen is the scene's.
    private static readonly HashSet<MenuType> OverlayScreens =
    [
        MenuType.PreLevelPopup, MenuType.LeaderBoard, MenuType.AddPowerUp, MenuType.SuperPlaneInfo, MenuType.InAppUpdate,
        MenuType.UpdateDownloaded, MenuType.RateUs, MenuType.Reward2X, MenuType.StarContest,
    ];

    /// <summary>The live features the home screen is built with.</summary>
    protected IReadOnlyList<HomeFeature> Features { get; set; } = HomeFeatures.All;

    /// <summary>Real screens built on the menu canvas after the home screen, as the menu scene does.</summary>
    protected Func<RectTransform, IEnumerable<Menu>>? RealScreens { get; set; }

    /// <summary>The stand-in screens, by type.</summary>
    protected Dictionary<MenuType, StandInScreen> Screens { get; } = [];

    /// <summary>Builds the home screen at <paramref name="level"/> and opens it, with <paramref name="registered"/> screens existing.</summary>
    protected MainMenu Open(int level, params MenuType[] registered)
    {
        GameData.CurrentLevel = level;
        Canvas = UiKit.CreateCanvas("Menu UI").RectTransform;
        Home = MainMenuBuilder.Build(Canvas, Features);
        PreLevel = PreLevelScreens.Build(UiKit.CreateCanvas("Overlay").RectTransform);
        var scene = new List<Menu> { Home };
        if (RealScreens != null)
            scene.AddRange(RealScreens(Canvas));
        var overlay = new List<Menu>(PreLevel.All);
        foreach (var type in registered)
        {
            var host = OverlayScreens.Contains(type) ? ScreenHost.Overlay : ScreenHost.Scene;
            var screen = new GameObject("Screen " + type).AddComponent(new StandInScreen { type = type, host = host });
            Screens[type] = screen;
            (host == ScreenHost.Overlay ? overlay : scene).Add(screen);
        }
        Overlay = Controllers.Create(new MenuControllerDdl(), overlay);
        Scene = Controllers.Create(new MenuController { defaultMenu = MenuType.Main }, scene);
        RunFrames(1);
        return Home;
    }

    /// <summary>Hides and shows the home screen again (a new activation with the values stored now).</summary>
    protected void Reactivate()
    {
        Scene.CloseMenu();
        Scene.OpenMenu(MenuType.Main);
        RunFrames(1);
    }

    /// <summary>
    /// Lets the home screen arrive as a player waits for it: until its click blocker is down no tap gets through,
    /// and a power-up the level hands over covers the screen until it is claimed.
    /// </summary>
    protected void Settle()
    {
        var unlock = Home.unlockPowerUp?.GetComponent<UnlockPowerUp>();
        for (int frame = 0; frame < 900; frame++)
        {
            if (Home.clickBlocker is not { ActiveInHierarchy: true })
            {
                if (unlock?.window is not { ActiveInHierarchy: true })
                    return;
                Tap(unlock.claimBtn);
            }
            RunFrames(1);
        }
        Assert.Fail("the home screen never let a tap through");
    }

    protected void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds * 60f));

    protected List<T> All<T>() where T : Component
    {
        var found = new List<T>();
        Canvas.GameObject.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    public override void Dispose()
    {
        Toast.Presenter = _previousPresenter;
        if (!Manager.IsDestroyed)
            GameObject.DestroyImmediate(Manager.GameObject);
        LevelServices.Clear();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A screen that only records that it was opened and set up.</summary>
    protected sealed class StandInScreen : Menu, IAutoOpenedMenu
    {
        public int Shown { get; private set; }

        public void ShowMenu() => Shown++;
    }
}
