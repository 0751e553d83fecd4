/*
 * Checks the way from screen pixels to a rectangle's own coordinates, and back through its world
 * corners, under scale, rotation and a scaled canvas. TurnedRect supplies the shared case: a local
 * point (x, y) appears on screen at (300 - 2y, 400 + 2x), and the expected values follow from
 * that.
 */
using System.Numerics;
using Vorrand.Engine.UI;

namespace Vorrand.Tests.UI;

public class ScreenToLocalTests : UiTest
{
    /// <summary>A 200 x 100 rectangle centred at screen (300, 400), scaled 2 and turned 90 degrees counter-clockwise.</summary>
    private static RectTransform TurnedRect()
    {
        var canvas = MakeCanvas();
        var rect = MakeRect("knob", canvas.Transform, new Vector2(200f, 100f), new Vector2(300f, 400f) - ScreenCentre);
        rect.LocalScale = new Vector3(2f, 2f, 1f);
        rect.RotationZ = 90f;
        return rect;
    }

    /// <summary>
    /// Worked backward for the last row: x = (500 - 400) / 2 = 50 and y = (300 - 260) / 2 = 20.
    /// </summary>
    [Theory]
    [InlineData(300f, 400f, 0f, 0f)]      // the pivot
    [InlineData(300f, 420f, 10f, 0f)]     // local +x points up on screen after the turn
    [InlineData(290f, 400f, 0f, 5f)]      // local +y points left
    [InlineData(260f, 500f, 50f, 20f)]
    public void A_screen_point_maps_through_scale_and_rotation(float sx, float sy, float lx, float ly)
    {
        var rect = TurnedRect();

        Assert.True(rect.ScreenPointToLocalPoint(new Vector2(sx, sy), out var local));

        Near(new Vector2(lx, ly), local);
    }

    /// <summary>
    /// On screen the turned rectangle covers x 200..400 and y 200..600, where unturned it would
    /// cover 100..500 by 300..500. The last point separates the two.
    /// </summary>
    [Theory]
    [InlineData(300f, 590f, true)]   // local x 95 of +-100
    [InlineData(390f, 400f, true)]   // local y -45 of +-50
    [InlineData(410f, 400f, false)]  // local y -55
    [InlineData(480f, 410f, false)]  // inside the unturned footprint, outside the turned one
    public void Containment_uses_the_turned_rectangle(float sx, float sy, bool inside)
    {
        Assert.Equal(inside, TurnedRect().ContainsScreenPoint(new Vector2(sx, sy)));
    }

    [Fact]
    public void A_scaled_canvas_maps_screen_pixels_to_reference_units()
    {
        var canvas = MakeCanvas();
        canvas.GameObject.AddComponent<CanvasScaler>();
        // Gives the scaler a chance to set the canvas scale before anything is measured.
        Canvas.ForceUpdateCanvases();
        var area = MakeRect("area", canvas.Transform, Vector2.Zero);
        area.Stretch();

        Assert.True(area.ScreenPointToLocalPoint(Vector2.Zero, out var corner));
        Assert.True(area.ScreenPointToLocalPoint(new Vector2(720f, 640f), out var rightMiddle));

        // The 720 x 1280 screen maps to 1080 x 1920 units, a scale of 2/3. Measured from the
        // centre, the lower-left pixel is (-360, -640) / (2/3) = (-540, -960).
        Near(new Vector2(-540f, -960f), corner);
        Near(new Vector2(540f, 0f), rightMiddle);
    }

    [Fact]
    public void World_corners_are_the_local_corners_scaled_turned_and_moved()
    {
        var rect = TurnedRect();
        // Room for exactly four corners, in local order lower left, upper left, upper right, lower
        // right. The turn changes where they land but not their order.
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);

        // Lower-left local (-100, -50) lands right-below after the turn: (300 + 100, 400 - 200).
        Near(new Vector2(400f, 200f), new Vector2(corners[0].X, corners[0].Y));
        Near(new Vector2(200f, 200f), new Vector2(corners[1].X, corners[1].Y));
        Near(new Vector2(200f, 600f), new Vector2(corners[2].X, corners[2].Y));
        Near(new Vector2(400f, 600f), new Vector2(corners[3].X, corners[3].Y));
    }
}
