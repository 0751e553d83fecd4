/*
 * Checks which graphic EventSystem.Raycast returns for a screen point. The theory starts from the
 * scene made by Build, changes one thing about the front image or its holder, and expects either
 * the front image or the back panel behind it. The remaining tests make small scenes of their own
 * to cover misses, canvas order and drawing order.
 */
using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Tests.UI;

public class RaycastTests : UiTest
{
    /// <summary>
    /// These four are filled by Build, so a test that reads them has to call it first.
    /// </summary>
    private Canvas _canvas = null!;
    private Image _back = null!;
    private RectTransform _holder = null!;
    private Image _front = null!;

    /// <summary>A full-screen back panel, then a holder at the centre carrying a 200 x 200 front image.</summary>
    private void Build()
    {
        _canvas = MakeCanvas();
        _back = MakeImage("back", _canvas.Transform, Vector2.Zero);
        // Stretching replaces the zero size given above, so the back panel lies under any point
        // the theory uses.
        _back.RectTransform.Stretch();
        // Smaller than the front image on purpose: with a mask on the holder, only the middle 100
        // x 100 of the 200 x 200 image can still be hit.
        _holder = MakeRect("holder", _canvas.Transform, new Vector2(100f, 100f));
        _front = MakeImage("front", _holder, new Vector2(200f, 200f));
    }

    /// <summary>
    /// "plain" matches no case in the switch and tests the scene unchanged. The offset moves the
    /// point right from the centre: 40 is inside the holder's half width of 50, while 80 is outside
    /// it but within the image's half width of 100, so only the mask can explain a hit on the back.
    /// </summary>
    [Theory]
    [InlineData("plain", 0f, "front")]
    [InlineData("raycast target off", 0f, "back")]
    [InlineData("group not blocking", 0f, "back")]
    [InlineData("inner group ignores the outer one", 0f, "front")]
    [InlineData("object inactive", 0f, "back")]
    [InlineData("component disabled", 0f, "back")]
    [InlineData("inside the mask", 40f, "front")]
    [InlineData("outside the mask", 80f, "back")]
    [InlineData("front moved below the back", 0f, "back")]
    public void The_top_most_element_that_accepts_pointers_is_hit(string setup, float offset, string expected)
    {
        Build();
        switch (setup)
        {
            case "raycast target off":
                _front.RaycastTarget = false;
                break;
            case "group not blocking":
                _holder.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case "inner group ignores the outer one":
                _holder.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                // The outer group alone would send the hit to the back, as in the case above;
                // ignoring parent groups lifts that for the front image.
                _front.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
                break;
            case "object inactive":
                _front.GameObject.SetActive(false);
                break;
            case "component disabled":
                _front.Enabled = false;
                break;
            case "inside the mask":
            case "outside the mask":
                _holder.GameObject.AddComponent<RectMask>();
                break;
            case "front moved below the back":
                _holder.SetAsFirstSibling();
                break;
        }

        var hit = EventSystem.Raycast(ScreenCentre + new Vector2(offset, 0f));

        // With no hit the name is null, so the test fails with a readable comparison instead of an
        // exception.
        Assert.Equal(expected, hit?.Name);
    }

    [Fact]
    public void A_point_off_every_graphic_hits_nothing()
    {
        var canvas = MakeCanvas();
        MakeImage("small", canvas.Transform, new Vector2(10f, 10f));

        // The image covers only 355..365 by 635..645. The canvas spans this point too, but it is
        // not a graphic and must not be returned.
        Assert.Null(EventSystem.Raycast(new Vector2(5f, 5f)));
    }

    [Fact]
    public void The_canvas_with_the_higher_order_takes_the_pointer_first()
    {
        var lower = MakeCanvas("lower");
        MakeImage("lower image", lower.Transform, new Vector2(100f, 100f));
        var upper = MakeCanvas("upper", sortingOrder: 1);
        MakeImage("upper image", upper.Transform, new Vector2(100f, 100f));

        Assert.Equal("upper image", EventSystem.Raycast(ScreenCentre)?.Name);

        // Both images cover the same area, so the order alone decides. It is changed after a first
        // raycast to show that the new value counts at once.
        lower.SortingOrder = 2;
        Assert.Equal("lower image", EventSystem.Raycast(ScreenCentre)?.Name);

        lower.GameObject.SetActive(false);
        Assert.Equal("upper image", EventSystem.Raycast(ScreenCentre)?.Name);
    }

    [Fact]
    public void A_child_drawn_after_its_parent_wins_over_it()
    {
        var canvas = MakeCanvas();
        var parent = MakeImage("parent", canvas.Transform, new Vector2(300f, 300f));
        MakeImage("child", parent.Transform, new Vector2(50f, 50f));

        Assert.Equal("child", EventSystem.Raycast(ScreenCentre)?.Name);
        // 100 to the right is past the child's half width of 25 but within the parent's 150.
        Assert.Equal("parent", EventSystem.Raycast(ScreenCentre + new Vector2(100f, 0f))?.Name);
    }
}
