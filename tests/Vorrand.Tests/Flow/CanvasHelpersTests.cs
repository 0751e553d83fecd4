using Vorrand.Tests.Support;
using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Screens;
using Vorrand.Widgets;

namespace Vorrand.Tests.Flow;

public sealed class CanvasHelpersTests : FlowTest
{
    [Theory]
    [InlineData(1080f, 1920f, 1f)]
    [InlineData(1080f, 2400f, 0.5f)]
    [InlineData(1536f, 2048f, 1f)]
    [InlineData(720f, 1281f, 0.5f)]
    public void Set_canvas_matches_height_from_nine_by_sixteen_and_halfway_below(float width, float height, float match)
    {
        UiScreen.SetSize(width, height);
        var canvas = UiKit.CreateCanvas("Screen");
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        scaler.MatchWidthOrHeight = 0.25f;
        canvas.GameObject.AddComponent<SetCanvas>();
        RunFrames(1);
        Assert.Equal(match, scaler.MatchWidthOrHeight);
    }

    [Fact]
    public void A_window_turned_wide_keeps_the_layout_height_and_the_hud_anchored_to_its_sides()
    {
        UiScreen.SetSize(720f, 1280f);
        var canvas = UiKit.CreateCanvas("Screen");
        var corner = UiKit.Node("Timer", canvas.RectTransform);
        corner.At(new Vector2(1f, 1f), new Vector2(-100f, -50f), new Vector2(160f, 60f));
        RunFrames(1);

        UiScreen.SetSize(2276f, 1280f);
        RunFrames(1);
        Assert.Equal(new Vector2(2276f, 1280f), canvas.Size);
        var bounds = corner.GetScreenBounds();
        Assert.Equal(160f, bounds.Width, 2);
        Assert.Equal(2276f - 180f, bounds.X, 2);

        UiScreen.SetSize(720f, 1600f);
        RunFrames(1);
        Assert.Equal(0.5f, canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
    }

    private sealed class Policy : IBannerPolicy
    {
        public bool TestMode => false;

        public bool IsBannerHidden { get; set; }
    }

    [Theory]
    [InlineData(true, false, false, 150f)]
    [InlineData(true, true, false, 0f)]
    [InlineData(true, false, true, 0f)]
    [InlineData(false, false, false, 0f)]
    public void The_bottom_stays_clear_of_the_banner_only_while_one_can_show(bool hasPolicy, bool hidden, bool adFree, float bottom)
    {
        var policy = new Policy { IsBannerHidden = hidden };
        MenuControllerDdl.AdPolicy = hasPolicy ? policy : null;
        if (adFree)
            Timer.SetNextTime(GameData.RemoveAdTimeKey, WallClock.UtcNow.AddHours(1));
        var canvas = UiKit.CreateCanvas("Screen");
        var panel = UiKit.Node("Panel", canvas.RectTransform).Fill();
        panel.GameObject.AddComponent<CanvasAdjustment>();
        RunFrames(1);
        Assert.Equal(bottom, panel.OffsetMin.Y);
    }

    [Fact]
    public void The_overlay_popups_end_above_the_banner_strip_so_no_button_lies_under_the_ad()
    {
        MenuControllerDdl.AdPolicy = new Policy();
        var overlay = Vorrand.Scenes.Loading.LoadingScene.CreateOverlay();
        // Built outside a scene load, the controller woke before its screens were listed.
        if (!overlay.MenuExist(MenuType.PreLevelPopup))
            overlay.RegisterAllMenus();
        RunFrames(1);
        overlay.OpenMenu(MenuType.PreLevelPopup, null);
        RunFrames(30);

        var strip = overlay.bannerAdBg!;
        Assert.True(strip.GameObject.ActiveInHierarchy);
        float stripTop = strip.GetScreenBounds().Y + strip.GetScreenBounds().Height;
        var popup = overlay.GetMenu(MenuType.PreLevelPopup)!;
        var buttons = new List<Button>();
        popup.GameObject.GetComponentsInChildren(buttons, true);
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var rect = button.GameObject.RectTransform!;
            // Screen bounds have y up from the bottom edge.
            Assert.True(rect.GetScreenBounds().Y >= stripTop - 0.5f, $"{button.GameObject.Name} reaches under the banner");
        }
        var screens = popup.Transform.Parent!.GameObject.RectTransform!;
        Assert.Equal(MenuControllerDdl.BannerStripHeight, screens.OffsetMin.Y);
    }

    [Fact]
    public void The_inset_follows_canvas_updates_while_active_only()
    {
        var policy = new Policy();
        MenuControllerDdl.AdPolicy = policy;
        var panel = UiKit.Node("Panel", UiKit.CreateCanvas("Screen").RectTransform).Fill();
        panel.GameObject.AddComponent<CanvasAdjustment>();
        RunFrames(1);
        Assert.Equal(150f, panel.OffsetMin.Y);

        policy.IsBannerHidden = true;
        EventHandler.InvokeUpdateCanvas();
        Assert.Equal(0f, panel.OffsetMin.Y);

        panel.GameObject.SetActive(false);
        policy.IsBannerHidden = false;
        EventHandler.InvokeUpdateCanvas();
        Assert.Equal(0f, panel.OffsetMin.Y);
        panel.GameObject.SetActive(true);
        Assert.Equal(150f, panel.OffsetMin.Y);
    }
}
