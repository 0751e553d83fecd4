using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.UI;

/// <summary>
/// A fresh engine with the 720 x 1280 screen. Canvases made here have no scaler unless asked, so one canvas
/// unit is one screen pixel and the canvas centre is the screen centre (360, 640).
/// </summary>
public abstract class UiTest : EngineTest
{
    protected static readonly Vector2 ScreenCentre = new(360f, 640f);

    protected static Canvas MakeCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = GameObject.CreateUi(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A rectangle anchored at its parent's centre, <paramref name="centre"/> away from it.</summary>
    protected static RectTransform MakeRect(string name, Transform parent, Vector2 size, Vector2 centre = default)
    {
        var rect = GameObject.CreateUi(name, parent).RectTransform!;
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        return rect;
    }

    protected static Image MakeImage(string name, Transform parent, Vector2 size, Vector2 centre = default) =>
        MakeRect(name, parent, size, centre).GameObject.AddComponent<Image>();

    /// <summary>The rectangle's lower-left corner and size in screen pixels (no rotation assumed).</summary>
    protected static Rect ScreenRect(RectTransform rect) => rect.GetScreenBounds();

    protected static void Near(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    protected static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    protected static void Near(Rect expected, Rect actual, float tolerance = 1e-3f) =>
        Assert.True(
            MathF.Abs(expected.X - actual.X) <= tolerance && MathF.Abs(expected.Y - actual.Y) <= tolerance &&
            MathF.Abs(expected.Width - actual.Width) <= tolerance && MathF.Abs(expected.Height - actual.Height) <= tolerance,
            $"expected {expected}, got {actual}");

    protected static void Click(Vector2 at, int pointer = 0)
    {
        EventSystem.PointerDown(pointer, at);
        EventSystem.PointerUp(pointer, at);
    }
}
