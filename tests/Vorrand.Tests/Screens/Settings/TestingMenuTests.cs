using Vorrand.DeviceServices;
using Vorrand.Economy;
using Vorrand.Engine.Platform;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Gameplay;
using Vorrand.Screens;
using Vorrand.Screens.Settings;
using Vorrand.Widgets;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Screens.Settings;

public sealed class TestingMenuTests : SettingsTest
{
    private TestingMenu _testing = null!;

    // The overlay as start-up makes it: the ad policy first, then the controller with the test node.
    private void BuildOverlay(bool testMode)
    {
        Manager.testMode = testMode;
        MenuControllerDdl.AdPolicy = new AdsBannerPolicy(Manager);
        var canvas = UiKit.CreateCanvas("Overlay", 500).RectTransform;
        _testing = TestingScreens.Build(canvas);
        Controllers.Create(new MenuControllerDdl { testingMenu = _testing.GameObject }, []);
        RunFrames(1);
    }

    private bool PanelShown => _testing.testingMenu!.ActiveSelf;

    private void ShowPanel()
    {
        _testing.ShowMenu();
        RunFrames(1);
    }

    private Button Control(string name)
    {
        var buttons = new List<Button>();
        _testing.testingMenu!.GetComponentsInChildren(buttons, includeInactive: true);
        return buttons.Single(b => b.Name == name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_panel_answers_t_and_the_three_finger_touch_only_in_test_mode(bool testMode)
    {
        BuildOverlay(testMode);
        Assert.Equal(testMode, _testing.GameObject.ActiveSelf);

        PressKey(Key.T);
        Assert.Equal(testMode, PanelShown);
        Touches((1, true), (2, true), (3, true));
        Touches((1, false), (2, false), (3, false));

        Assert.False(PanelShown);
    }

    [Fact]
    public void A_three_finger_touch_toggles_once_and_again_only_after_every_finger_lifted()
    {
        BuildOverlay(testMode: true);

        Touches((1, true), (2, true));
        Assert.False(PanelShown);
        Touches((3, true));
        Assert.True(PanelShown);
        RunFrames(5); // held
        Touches((3, false));
        Touches((3, true)); // back to three, but the touch never ended
        Touches((4, true)); // four is not three
        Assert.True(PanelShown);

        Touches((1, false), (2, false), (3, false), (4, false));
        Touches((1, true), (2, true), (3, true));
        Assert.False(PanelShown);
    }

    [Fact]
    public void The_mouse_is_no_finger_and_a_t_typed_into_a_field_is_a_letter()
    {
        BuildOverlay(testMode: true);
        Touches((0, true), (1, true), (2, true)); // pointer 0 is the mouse
        Assert.False(PanelShown);
        Touches((0, false), (1, false), (2, false));

        ShowPanel();
        Tap(_testing.inputField!);
        PressKey(Key.T);

        Assert.True(PanelShown);
    }

    [Theory]
    [InlineData("", 10)]
    [InlineData("0", 10)]
    [InlineData("000", 10)]
    [InlineData("42", 42)]
    [InlineData("007", 7)]
    [InlineData("-3", 3)] // the field takes digits only
    [InlineData("12345678", GameManager.MaxLevel)] // six digits at most, and never past the last level
    public void The_typed_level_becomes_the_current_one_unless_it_is_below_1(string typed, int level)
    {
        BuildOverlay(testMode: true);
        var gameManager = new Engine.Scenes.GameObject("GameManager").AddComponent<GameManager>();
        ShowPanel();
        _testing.inputField!.Text = typed;

        Tap(Control("Go Button"));

        Assert.Equal(level, GameData.CurrentLevel);
        Assert.Equal(level != 10, gameManager.currentLevelCollectiblesData != null); // the level's asset is loaded for it
    }

    [Fact]
    public void The_buttons_give_what_they_say_and_the_level_never_drops_below_1()
    {
        BuildOverlay(testMode: true);
        ShowPanel();
        GameData.CurrentLevel = 1;
        int coins = GameData.Coins;

        Tap(Control("Level -1"));
        Assert.Equal(1, GameData.CurrentLevel);
        Tap(Control("Level 10"));
        Tap(Control("Level 5"));
        Tap(Control("Level -1"));
        Tap(Control("Coins 1000"));
        Tap(Control("Coins 100"));
        Tap(Control("Magnet Button"));
        Tap(Control("Magnet Button"));
        Tap(Control("AddTime Button"));

        Assert.Equal(15, GameData.CurrentLevel);
        Assert.Equal(coins + 1100, GameData.Coins);
        Assert.Equal(10, InventoryManager.GetPowerupCount(PowerupType.Magnet));
        Assert.Equal(5, InventoryManager.GetPowerupCount(PowerupType.AddTime));
        Assert.Equal(0, InventoryManager.GetPowerupCount(PowerupType.Compass));
    }

    [Fact]
    public void The_frame_counter_button_switches_the_readout()
    {
        BuildOverlay(testMode: true);
        var counter = FPSCounterManager.Create();
        ShowPanel();
        Assert.True(counter.GameObject.ActiveSelf);
        Assert.False(counter.fpsText!.GameObject.ActiveSelf);

        Tap(Control("FPS Button"));
        RunFrames(30);
        Assert.Equal("60 FPS", counter.fpsText.Content);
        Tap(Control("FPS Button"));

        Assert.False(counter.fpsText.GameObject.ActiveSelf);
    }
}
