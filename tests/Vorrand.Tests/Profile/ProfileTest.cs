using Vorrand.Engine.UI;
using Vorrand.Profile;
using Vorrand.Screens;
using Vorrand.Tests.Support;
using Vorrand.Widgets;

namespace Vorrand.Tests.Profile;

/// <summary>
/// The built profile, skins and map screens with their bubble under a real scene controller, on a fresh
/// in-memory save, with a toast recorder; taps go through the engine's pointer events.
/// </summary>
public abstract class ProfileTest : EngineTest
{
    protected ProfileTest()
    {
        Toast.Presenter = Toasts;
        Canvas = UiKit.CreateCanvas("Menu UI").RectTransform;
        Screens = ProfileScreens.Build(Canvas);
        Scene = Controllers.Create(new MenuController { defaultMenu = MenuType.None }, Screens.All);
        RunFrames(1);
    }

    protected RectTransform Canvas { get; }

    protected ProfileScreens Screens { get; }

    protected MenuController Scene { get; }

    protected ToastRecorder Toasts { get; } = new();

    /// <summary>Opens a screen as its entry point does (open, then fill) and lets it start.</summary>
    protected void Show(MenuType type)
    {
        Scene.OpenMenu(type, static menu => (menu as Vorrand.Flow.IAutoOpenedMenu)?.ShowMenu());
        RunFrames(2);
    }
}
