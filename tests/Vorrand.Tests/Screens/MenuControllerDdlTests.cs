using Vorrand.Tests.Support;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Gameplay;
using Vorrand.Screens;

namespace Vorrand.Tests.Screens;

public sealed class MenuControllerDdlTests : ScreensTest
{
    private sealed class Policy : IBannerPolicy
    {
        public bool TestMode { get; set; }
        public bool IsBannerHidden { get; set; }
    }

    private readonly Policy _policy = new();

    private (MenuControllerDdl Overlay, RectTransform Strip, GameObject Tutorial, GameObject Testing) Build()
    {
        var strip = GameObject.CreateUi("Banner Bg").RectTransform!;
        strip.SizeDelta = new(720f, 80f);
        var tutorial = new GameObject("Tutorial Bg");
        var testing = new GameObject("Testing");
        var overlay = Create(new MenuControllerDdl(), [Screen(MenuType.PreLevelPopup)], o =>
        {
            o.bannerAdBg = strip;
            o.tutBg = tutorial;
            o.testingMenu = testing;
        });
        return (overlay, strip, tutorial, testing);
    }

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(false, false, false, false)]
    public void The_banner_strip_shows_only_while_a_banner_can_be_up(bool hasPolicy, bool bannerHidden, bool adFree, bool shown)
    {
        _policy.IsBannerHidden = bannerHidden;
        MenuControllerDdl.AdPolicy = hasPolicy ? _policy : null;
        if (adFree)
            Timer.SetNextTime(GameData.RemoveAdTimeKey, Engine.Time.WallClock.UtcNow.AddHours(1));

        var (_, strip, _, _) = Build();

        Assert.Equal(shown, strip.GameObject.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector2(720f, 150f), strip.Size);
    }

    [Fact]
    public void The_strip_follows_the_policy_on_update_canvas_and_stops_listening_when_the_overlay_goes_inactive()
    {
        MenuControllerDdl.AdPolicy = _policy;
        var (overlay, strip, _, _) = Build();

        _policy.IsBannerHidden = true;
        EventHandler.InvokeUpdateCanvas();
        Assert.False(strip.GameObject.ActiveSelf);

        overlay.GameObject.SetActive(false);
        _policy.IsBannerHidden = false;
        EventHandler.InvokeUpdateCanvas();
        Assert.False(strip.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(2, true, true)]
    [InlineData(3, false, false)]
    public void The_tutorial_backdrop_shows_below_level_three_and_the_test_tools_only_in_test_mode(int level, bool testMode, bool shown)
    {
        GameData.CurrentLevel = level;
        _policy.TestMode = testMode;
        MenuControllerDdl.AdPolicy = _policy;

        var (_, _, tutorial, testing) = Build();

        Assert.Equal(shown, tutorial.ActiveSelf);
        Assert.Equal(shown, testing.ActiveSelf);
    }

    [Fact]
    public void The_overlay_and_its_stack_survive_a_scene_load_while_the_new_scene_brings_its_own_controller()
    {
        SceneManager.Register(SceneDefinition.Of(1, "menu", _ =>
        {
            Create(new MenuControllerDdl(), []);
            SceneController(MenuType.Main, Screen(MenuType.Main));
        }));
        var overlay = Build().Overlay;
        var oldScene = SceneController(MenuType.Gameplay, Screen(MenuType.Gameplay));
        overlay.OpenMenu(MenuType.PreLevelPopup);

        Host.LoadScene(1);
        RunFrames(1);

        Assert.Same(overlay, MenuControllerDdl.Instance);
        Assert.Equal(MenuType.PreLevelPopup, overlay.Type);
        Assert.True(oldScene.IsDestroyed);
        Assert.NotNull(MenuController.Instance);
        Assert.Equal(MenuType.Main, MenuController.Instance.Type);
        Assert.Same(MenuController.Instance, LevelServices.Screens);
        Assert.Same(overlay, LevelServices.OverlayScreens);
    }

    [Theory]
    [InlineData(1, "Main Camera")]
    [InlineData(2, "UI Camera")]
    public void On_each_loaded_scene_the_overlay_canvas_takes_the_main_camera_in_menu_scenes_and_the_second_in_levels(int buildIndex, string expected)
    {
        SceneManager.Register(SceneDefinition.Of(buildIndex, "scene", _ =>
        {
            new GameObject("Main Camera").AddComponent<Engine.Rendering.Camera>();
            new GameObject("UI Camera").AddComponent<Engine.Rendering.Camera>();
        }));
        var overlay = Create(new MenuControllerDdl(), [], o => o.canvas = GameObject.CreateUi("Overlay Canvas", o.Transform).AddComponent<Canvas>());
        var canvas = overlay.canvas!;
        RunFrames(1); // Start subscribes to scene loads

        Host.LoadScene(buildIndex);
        RunFrames(1);

        Assert.Equal(expected, canvas.WorldCamera?.Name);
    }
}
