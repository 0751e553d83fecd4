using Vorrand.Engine.Scenes;
using Vorrand.Screens;
using Vorrand.Screens.Home;

namespace Vorrand.Tests.Screens;

/// <summary>A screen says which controller holds it; the controllers gather them from their scene, with no list.</summary>
public sealed class ScreenCollectionTests : ScreensTest
{
    [Fact]
    public void A_new_screen_built_in_its_scene_joins_the_controller_it_names_and_opens_there()
    {
        // The overlay's screens live under its own object, as at start-up; a stray overlay screen in the scene
        // and a scene screen under the overlay must not be taken by the wrong controller.
        var overlayRoot = new GameObject("Overlay");
        overlayRoot.SetActive(false);
        var boardOnOverlay = FixtureScreens.Build(overlayRoot.Transform, MenuType.LeaderBoard, ScreenHost.Overlay);
        FixtureScreens.Build(overlayRoot.Transform, MenuType.Profile, ScreenHost.Scene);
        var overlay = overlayRoot.AddComponent(new MenuControllerDdl());
        overlayRoot.SetActive(true);

        var canvas = new GameObject("Menu UI");
        var wheel = FixtureScreens.Build(canvas.Transform, MenuType.Spin, ScreenHost.Scene);
        FixtureScreens.Build(canvas.Transform, MenuType.RateUs, ScreenHost.Overlay);
        var scene = SceneController(MenuType.None);

        Assert.Same(wheel, scene.GetMenu(MenuType.Spin));
        Assert.Same(boardOnOverlay, overlay.GetMenu(MenuType.LeaderBoard));
        Assert.Null(scene.GetMenu(MenuType.RateUs));
        Assert.Null(overlay.GetMenu(MenuType.RateUs));
        Assert.Null(overlay.GetMenu(MenuType.Profile));
        Assert.Null(scene.GetMenu(MenuType.Profile));
        Assert.All([wheel, boardOnOverlay], m => Assert.False(m.GameObject.ActiveSelf));

        Assert.True(ScreenGate.Open(MenuType.Spin));
        Assert.True(ScreenGate.Open(MenuType.LeaderBoard));
        Assert.False(ScreenGate.Open(MenuType.RateUs));
        Assert.Equal([MenuType.Spin], Stack(scene));
        Assert.Equal([MenuType.LeaderBoard], Stack(overlay));
    }

    [Theory]
    [InlineData(true, false, ScreenHost.Scene, true)]
    [InlineData(false, true, ScreenHost.Overlay, true)]
    [InlineData(true, true, ScreenHost.Scene, true)] // the get-more-lives screen lives on both: the scene's wins
    [InlineData(false, false, ScreenHost.Scene, false)]
    public void The_gate_asks_the_controllers_which_one_holds_a_screen(bool onScene, bool onOverlay, ScreenHost expected, bool registered)
    {
        var sceneScreens = onScene ? new[] { Screen(MenuType.AddLife) } : [];
        var overlayScreens = onOverlay ? new[] { Overlaid(MenuType.AddLife) } : [];
        Create(new MenuControllerDdl(), overlayScreens);
        SceneController(MenuType.None, sceneScreens);

        Assert.Equal(expected, ScreenGate.HostOf(MenuType.AddLife));
        Assert.Equal(registered, ScreenGate.IsRegistered(MenuType.AddLife));
    }

    private static Menu Overlaid(MenuType type)
    {
        var screen = Screen(type);
        screen.host = ScreenHost.Overlay;
        return screen;
    }

    /// <summary>What a new screen's builder does: creates the screen under its parent and names its controller.</summary>
    private static class FixtureScreens
    {
        public static FixtureScreen Build(Transform parent, MenuType type, ScreenHost host) =>
            GameObject.CreateUi(type + " Screen", parent).AddComponent(new FixtureScreen { type = type, host = host });
    }

    private sealed class FixtureScreen : Menu;
}
