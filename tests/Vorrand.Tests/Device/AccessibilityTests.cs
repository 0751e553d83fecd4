using System.Numerics;
using Vorrand.DeviceServices;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Storage;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Foundation;
using Vorrand.Tests.UI;
using Vorrand.Widgets;

namespace Vorrand.Tests.DeviceServices;

public sealed class AccessibilityTests : UiTest
{
    [Theory]
    [InlineData(GameData.UiScaleKey, 90)]
    [InlineData(GameData.UiScaleKey, 151)]
    [InlineData(GameData.ColourBlindKey, 2)]
    [InlineData(GameData.ReducedMotionKey, -1)]
    public void A_stored_value_out_of_shape_reads_as_the_default_with_one_log_line(string key, int stored)
    {
        Prefs.SetInt(key, stored);

        for (int i = 0; i < 3; i++)
            Assert.Equal((100, false, false), (Accessibility.UiScalePercent, Accessibility.ColourBlind, Accessibility.ReducedMotion));

        Assert.Single(LogLines.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("[Accessibility]", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(80, 100)]
    [InlineData(118, 120)]
    [InlineData(150, 150)]
    [InlineData(400, 150)]
    public void A_set_interface_size_is_kept_in_range_and_on_the_step(int set, int stored)
    {
        int before = Accessibility.Version;
        Accessibility.UiScalePercent = set;
        Assert.Equal(stored, Prefs.GetInt(GameData.UiScaleKey, 0));
        Assert.Equal(stored / 100f, Accessibility.UiScale);
        Assert.NotEqual(before, Accessibility.Version);
    }

    [Fact]
    public void Every_canvas_draws_at_the_interface_size_and_follows_a_change()
    {
        var canvas = UiKit.CreateCanvas("Sized");
        RunFrames(2);
        float normal = canvas.ScaleFactor;

        Accessibility.UiScalePercent = 150;
        RunFrames(2);

        var room = UiScreen.Size / normal;
        Assert.Equal(normal * Vorrand.Flow.SetCanvas.UserScaleFor(1.5f, room), canvas.ScaleFactor, 3);
        Assert.True(canvas.ScaleFactor > normal * 1.05f);
        Assert.Equal(UiScreen.Size / canvas.ScaleFactor, canvas.GameObject.RectTransform!.SizeDelta);
    }

    [Fact]
    public void With_reduced_motion_a_punch_ends_at_rest_at_once_and_flights_are_shorter()
    {
        var node = new GameObject("Punched");
        Accessibility.ReducedMotion = true;
        node.Transform.TweenPunchScale(Vector3.One, 0.4f, 1f);
        RunFrames(1);
        Assert.Equal(Vector3.One, node.Transform.LocalScale);
        Assert.Equal(0.6f * Accessibility.ReducedFlightShare, Accessibility.FlightSeconds(0.6f), 4);

        Accessibility.ReducedMotion = false;
        node.Transform.TweenPunchScale(Vector3.One, 0.4f, 1f);
        RunFrames(10);
        Assert.True(node.Transform.LocalScale.X > 1.05f);
        Assert.Equal(0.6f, Accessibility.FlightSeconds(0.6f));
    }

    [Theory]
    // wanted, canvas at 100 %, granted: as large as asked while the layout still has its room
    [InlineData(1.5f, 720f, 1280f, 1.0666667f)]
    [InlineData(1.5f, 2276f, 1280f, 1.0666667f)]
    [InlineData(1.5f, 1080f, 1920f, 1.5f)]
    [InlineData(1.2f, 600f, 1000f, 1f)]
    [InlineData(1f, 2000f, 2000f, 1f)]
    public void The_interface_grows_as_far_as_the_screens_keep_their_room(float wanted, float w, float h, float granted) =>
        Assert.Equal(granted, Vorrand.Flow.SetCanvas.UserScaleFor(wanted, new Vector2(w, h)), 4);

    [Theory]
    // panel, room left for it, fit
    [InlineData(600f, 760f, 688f, 1130f, 1f)]
    [InlineData(600f, 760f, 448f, 703f, 0.7466667f)]
    [InlineData(600f, 980f, 1485f, 703f, 0.7173469f)]
    [InlineData(600f, 760f, 100f, 100f, PanelFit.MinFit)]
    public void A_panel_shrinks_only_as_far_as_it_must_to_stay_on_the_canvas(float w, float h, float roomW, float roomH, float fit) =>
        Assert.Equal(fit, PanelFit.FitFor(new Vector2(w, h), new Vector2(roomW, roomH)), 4);
}
