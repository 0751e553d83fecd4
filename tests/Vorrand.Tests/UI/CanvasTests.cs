using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Tests.UI;

public class CanvasTests : UiTest
{
    [Theory]
    [InlineData(720f, 1280f, 0f, 0.66667f, 1080f, 1920f)]  // same shape as the reference: both rules agree
    [InlineData(720f, 1600f, 0f, 0.66667f, 1080f, 2400f)]  // taller phone, match width: more canvas height
    [InlineData(720f, 1600f, 1f, 0.83333f, 864f, 1920f)]   // taller phone, match height: less canvas width
    [InlineData(1440f, 1280f, 0.5f, 0.94281f, 1527.35f, 1357.64f)] // a blend is geometric, not arithmetic
    public void The_scaler_matches_width_or_height_of_the_reference_resolution(
        float screenW, float screenH, float match, float scale, float canvasW, float canvasH)
    {
        UiScreen.SetSize(screenW, screenH);
        var canvas = MakeCanvas();
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = match;
        Canvas.ForceUpdateCanvases();

        Near(scale, canvas.ScaleFactor, 1e-4f);
        Near(new Vector2(canvasW, canvasH), canvas.Size, 0.05f);
        Near(new Rect(0f, 0f, screenW, screenH), ScreenRect(canvas.RectTransform), 0.01f);
    }

    [Fact]
    public void A_screen_resize_rescales_the_canvas_and_keeps_anchored_elements_at_their_corner()
    {
        var canvas = MakeCanvas();
        canvas.GameObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        var badge = MakeRect("badge", canvas.Transform, new Vector2(150f, 150f));
        badge.SetAnchors(Vector2.One, Vector2.One);
        badge.Pivot = Vector2.One;
        Canvas.ForceUpdateCanvases();
        Near(new Rect(620f, 1180f, 100f, 100f), ScreenRect(badge), 0.01f);

        UiScreen.SetSize(1080f, 1920f);
        RunFrames(1);

        Near(1f, canvas.ScaleFactor);
        Near(new Rect(930f, 1770f, 150f, 150f), ScreenRect(badge), 0.01f);
    }

    [Fact]
    public void Canvases_order_overlays_above_camera_canvases_then_by_sorting_order()
    {
        var camera = GameObject.CreateUi("camera").AddComponent<Marker>();
        var high = MakeCanvas("high", sortingOrder: 5);
        var low = MakeCanvas("low", sortingOrder: -1);
        var world = MakeCanvas("world", sortingOrder: 100);
        world.RenderMode = RenderMode.ScreenSpaceCamera;
        world.WorldCamera = camera;

        Assert.Equal(["world", "low", "high"], Canvas.Ordered.Select(c => c.Name));

        low.SortingOrder = 10;
        world.WorldCamera = null; // a camera canvas without a camera is an overlay
        Assert.Equal(["high", "low", "world"], Canvas.Ordered.Select(c => c.Name));

        high.GameObject.SetActive(false);
        Assert.Equal(["low", "world"], Canvas.Ordered.Select(c => c.Name));
    }

    [Fact]
    public void A_canvas_inside_another_belongs_to_its_root()
    {
        var root = MakeCanvas("root");
        var inner = GameObject.CreateUi("inner", root.Transform).AddComponent<Canvas>();
        var image = MakeImage("image", inner.Transform, new Vector2(10f, 10f));

        Assert.False(inner.IsRootCanvas);
        Assert.Equal([root], Canvas.Ordered);
        Assert.Same(root, image.Canvas);
    }

    private sealed class Marker : Component;
}
