using System.Numerics;
using Vorrand.DeviceServices;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Rewards;
using Vorrand.Screens;
using Vorrand.Screens.Outcome;
using Vorrand.Screens.SeasonPass;
using Vorrand.Screens.Settings;
using Vorrand.Screens.SpecialEvent;
using Vorrand.Screens.SpinWheel;
using Vorrand.Tests.UI;
using Vorrand.Widgets;

namespace Vorrand.Tests.Widgets;

public sealed class PanelFitTests : UiTest
{
    private sealed class Banner : IBannerPolicy
    {
        public bool TestMode => false;

        public bool IsBannerHidden { get; set; }
    }

    private readonly Banner _banner = new();

    public PanelFitTests() => MenuControllerDdl.AdPolicy = _banner;

    [Theory]
    [InlineData(720f, 1280f, 150)]
    [InlineData(1280f, 720f, 150)]
    [InlineData(720f, 1280f, 100)]
    [InlineData(1280f, 720f, 100)]
    public void The_tallest_screens_keep_every_button_on_screen_and_clear_of_the_banner(float width, float height, int percent)
    {
        UiScreen.SetSize(width, height);
        Accessibility.UiScalePercent = percent;
        var canvas = UiKit.CreateCanvas("Menu UI");
        var shown = new List<GameObject>
        {
            SettingsScreens.Build(canvas.RectTransform).Settings.GameObject,
            SpinWheelScreens.Build(canvas.RectTransform).GameObject,
            SeasonPassScreens.Build(canvas.RectTransform).GameObject,
            SpecialEventScreens.Build(canvas.RectTransform)[1].GameObject,
        };
        var chest = RewardScreens.BuildChestOverlay(canvas.RectTransform);
        shown.Add(chest.content!);
        foreach (var screen in shown)
            screen.SetActive(true);
        RunFrames(40);

        float k = canvas.ScaleFactor;
        float bandTop = MenuControllerDdl.BannerStripHeight * k;
        var buttons = new List<Button>();
        foreach (var screen in shown)
        {
            buttons.Clear();
            screen.GetComponentsInChildren(buttons);
            Assert.NotEmpty(buttons);
            foreach (var button in buttons)
            {
                // Rows of a scroll list may lie below its mask, to be scrolled to.
                if (button.GameObject.GetComponentInParent<ScrollRect>() != null)
                    continue;
                var r = button.GameObject.RectTransform!.GetScreenBounds();
                string where = $"{screen.Name}/{button.GameObject.Name} at {r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}";
                Assert.True(r.Y >= bandTop - 0.5f, where + " reaches under the banner");
                Assert.True(r.X >= -0.5f && r.XMax <= width + 0.5f && r.YMax <= height + 0.5f, where + " leaves the window");
            }
        }
        // The chest's dim still covers the whole window however its content was fitted.
        var dim = chest.bg!.GameObject.RectTransform!.GetScreenBounds();
        Assert.True(dim.X <= 0.5f && dim.Y <= 0.5f && dim.XMax >= width - 0.5f && dim.YMax >= height - 0.5f, $"dim {dim}");
    }

    [Theory]
    [InlineData(720f, 1280f)]
    [InlineData(1280f, 720f)]
    public void At_the_normal_size_the_popups_keep_their_size_and_place(float width, float height)
    {
        UiScreen.SetSize(width, height);
        var canvas = UiKit.CreateCanvas("Menu UI");
        var settings = SettingsScreens.Build(canvas.RectTransform).Settings.GameObject;
        var spin = SpinWheelScreens.Build(canvas.RectTransform).GameObject;
        var chest = RewardScreens.BuildChestOverlay(canvas.RectTransform).content!;
        settings.SetActive(true);
        spin.SetActive(true);
        chest.SetActive(true);
        RunFrames(40);

        foreach (var screen in new[] { settings, spin, chest })
        {
            var fit = screen.GetComponentInChildren<PanelFit>(true)!;
            Assert.Equal((1f, Vector2.Zero), (fit.Fit, fit.Shift));
        }
    }

    [Fact]
    public void A_panel_follows_the_banner_and_its_owner_resizing_it()
    {
        UiScreen.SetSize(720f, 1280f);
        var canvas = UiKit.CreateCanvas("Screen");
        var (root, panel) = ScreenLook.Window(canvas.RectTransform, "Tall", "Tall", new Vector2(600f, 1040f));
        root.SetActive(true);
        RunFrames(2);
        var fit = panel.GameObject.GetComponent<PanelFit>()!;
        // 1040 and the ribbon fit 1280 less the band once moved up (its rim under the strip), at the player's size.
        Assert.Equal(1f, fit.Fit);
        Assert.True(fit.Shift.Y > 0f);
        Near(MenuControllerDdl.BannerStripHeight - PanelFit.Rim, panel.GetScreenBounds().Y, 0.01f);

        _banner.IsBannerHidden = true;
        EventHandler.InvokeUpdateCanvas();
        RunFrames(1);
        Assert.Equal((1f, Vector2.Zero), (fit.Fit, fit.Shift));
        Near(120f, panel.GetScreenBounds().Y, 0.01f);

        // The owner makes it taller than the whole window: shrunk to fit, centred in the room.
        panel.SizeDelta = new Vector2(600f, 1400f);
        RunFrames(1);
        var bounds = panel.GetScreenBounds();
        Assert.True(fit.Fit < 1f);
        Near(1280f - PanelFit.TopAir - fit.above * fit.Fit, bounds.YMax, 0.05f);
        Near(0f, bounds.Y, 0.05f);

        panel.SizeDelta = new Vector2(600f, 400f);
        RunFrames(1);
        Assert.Equal((1f, Vector2.Zero), (fit.Fit, fit.Shift));
        Near(440f, panel.GetScreenBounds().Y, 0.01f);
    }

    [Theory]
    // extent, room: the least move that brings it inside, centred when it is wider than the room
    [InlineData(-100f, 100f, -200f, 200f, 0f)]
    [InlineData(-300f, 100f, -200f, 200f, 100f)]
    [InlineData(-100f, 260f, -200f, 200f, -60f)]
    [InlineData(-300f, 500f, -200f, 200f, -100f)]
    public void A_panel_moves_only_as_far_as_it_must_into_the_room(float min, float max, float roomMin, float roomMax, float shift) =>
        Assert.Equal(shift, PanelFit.ShiftFor(min, max, roomMin, roomMax), 4);
}
