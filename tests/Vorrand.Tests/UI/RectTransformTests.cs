/*
 * Checks how anchors, pivot, anchored position and size delta become a rectangle, and that it
 * stays right when a parent is resized, moved, scaled or swapped. Most scenes hang from the object
 * made by Parent, which has no canvas and sits at the origin, so ScreenRect gives coordinates
 * around (0, 0). Rectangles are read straight after a change, with no layout pass or frame
 * between.
 */
using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Tests.UI;

public class RectTransformTests : UiTest
{
    /// <summary>A 400 x 200 parent centred on its own origin: its rectangle spans (-200, -100) to (200, 100).</summary>
    private static RectTransform Parent()
    {
        var parent = GameObject.CreateUi("parent").RectTransform!;
        parent.SizeDelta = new Vector2(400f, 200f);
        return parent;
    }

    /// <summary>
    /// The lower-left corner is the anchorMin point in the parent, plus the anchored position,
    /// minus sizeDelta x pivot; the size is the anchor span plus sizeDelta. In the last row the
    /// anchors span x -120..40, so xMin is -120 + 5 - 0 = -115 and the width 160 + 10 = 170. With
    /// the off-centre pivot, xMin is 0 + 40 - 80 x 0.25 = 20.
    /// </summary>
    [Theory]
    // anchorMin      anchorMax      pivot          anchored        sizeDelta       -> xMin, yMin, width, height in the parent
    [InlineData(.5f, .5f, .5f, .5f, .5f, .5f, 0f, 0f, 100f, 50f, -50f, -25f, 100f, 50f)]           // centred
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, -190f, -80f, 100f, 50f)]              // lower-left corner
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 50f, 50f, 140f, 40f, 50f, 50f)]                // upper-right corner
    [InlineData(0f, 0f, 1f, 1f, .5f, .5f, 0f, 0f, -20f, -40f, -190f, -80f, 380f, 160f)]            // stretched, inset
    [InlineData(0f, 1f, 1f, 1f, .5f, 1f, 0f, -5f, 0f, 30f, -200f, 65f, 400f, 30f)]                 // top bar
    [InlineData(.5f, .5f, .5f, .5f, .25f, .75f, 40f, 0f, 80f, 40f, 20f, -30f, 80f, 40f)]           // pivot off centre
    [InlineData(.2f, 0f, .6f, 1f, 0f, 0f, 5f, 5f, 10f, -10f, -115f, -95f, 170f, 190f)]             // partly stretched, corner pivot
    public void Anchors_pivot_and_offsets_place_the_rectangle_in_its_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float xMin, float yMin, float width, float height)
    {
        var child = GameObject.CreateUi("child", Parent()).RectTransform!;
        child.SetAnchors(new Vector2(minX, minY), new Vector2(maxX, maxY));
        child.Pivot = new Vector2(pivotX, pivotY);
        child.AnchoredPosition = new Vector2(posX, posY);
        child.SizeDelta = new Vector2(sizeX, sizeY);

        // LocalPosition is where the pivot lies in the parent and Rect is measured from the pivot,
        // so their sum gives the corner in parent space.
        var min = new Vector2(child.LocalPosition.X, child.LocalPosition.Y) + child.Rect.Min;
        Near(new Rect(xMin, yMin, width, height), new Rect(min.X, min.Y, child.Rect.Width, child.Rect.Height));
    }

    [Fact]
    public void Nested_stretched_rectangles_follow_a_resized_and_moved_parent()
    {
        var parent = Parent();
        var middle = GameObject.CreateUi("middle", parent).RectTransform!;
        middle.Stretch();
        middle.OffsetMin = new Vector2(10f, 20f);
        middle.OffsetMax = new Vector2(-30f, -40f);
        var leaf = GameObject.CreateUi("leaf", middle).RectTransform!;
        leaf.SetAnchors(new Vector2(0.5f, 0f), new Vector2(1f, 0.5f));
        leaf.SizeDelta = Vector2.Zero;

        // The parent spans (-200, -100)..(200, 100). The offsets bring the left edge to -190 and
        // the right edge to 170, hence 360 wide; the leaf takes the right half and lower half of
        // that.
        Near(new Rect(-190f, -80f, 360f, 140f), ScreenRect(middle));
        Near(new Rect(-10f, -80f, 180f, 70f), ScreenRect(leaf));

        // Only the parent is touched. Both descendants have to pick up its size, position and
        // scale when they are next read.
        parent.SizeDelta = new Vector2(800f, 400f);
        parent.AnchoredPosition = new Vector2(1000f, 500f);
        parent.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        // The parent spans (800, 400)..(1200, 600) on screen at half scale; the offsets halve with it.
        Near(new Rect(805f, 410f, 380f, 170f), ScreenRect(middle));
        Near(new Rect(995f, 410f, 190f, 85f), ScreenRect(leaf));
    }

    [Fact]
    public void Offsets_move_only_their_edge()
    {
        var panel = GameObject.CreateUi("panel", Parent()).RectTransform!;
        panel.Stretch();
        // Lifts the bottom edge from -100 to 50 while the top stays at 100, leaving a height of
        // 50.
        panel.OffsetMin = new Vector2(0f, 150f);

        Near(new Rect(-200f, 50f, 400f, 50f), ScreenRect(panel));
        Near(new Vector2(0f, 150f), panel.OffsetMin);
        Near(Vector2.Zero, panel.OffsetMax);
    }

    [Fact]
    public void Writing_the_position_directly_keeps_the_anchored_position_in_step()
    {
        var child = MakeRect("child", Parent(), new Vector2(50f, 50f));
        child.SetAnchors(Vector2.Zero, Vector2.Zero);

        // The anchors sit on the parent's lower-left corner (-200, -100), so this position must
        // read back as an anchored position of (50, 40). If only the position were stored, the
        // resize below would place the child from the old anchored value.
        child.Position = new Vector3(-150f, -60f, 0f);

        Near(new Vector2(50f, 40f), child.AnchoredPosition);
        child.SizeDelta = new Vector2(60f, 60f); // a later layout change must not jump back
        Near(new Vector2(-150f, -60f), new Vector2(child.Position.X, child.Position.Y));
    }

    [Fact]
    public void Reparenting_lays_the_rectangle_out_in_the_new_parent()
    {
        var small = Parent();
        var big = GameObject.CreateUi("big").RectTransform!;
        big.SizeDelta = new Vector2(1000f, 1000f);
        var child = GameObject.CreateUi("child", small).RectTransform!;
        child.Stretch();

        // With worldPositionStays false the anchors and offsets are kept rather than the place on
        // screen, so the stretched child fills the 1000 x 1000 parent.
        child.SetParent(big, worldPositionStays: false);

        Near(new Rect(-500f, -500f, 1000f, 1000f), ScreenRect(child));
    }

    [Fact]
    public void A_copied_screen_element_keeps_its_rectangle_and_fits_its_new_parent()
    {
        var template = GameObject.CreateUiTemplate("row");
        var rect = template.RectTransform!;
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        rect.Pivot = new Vector2(0.5f, 1f);
        // The anchors span the parent's full width, so -20 means 20 narrower than the parent: 380
        // of 400. The pivot on the top edge makes the 80 hang down from y 100 to y 20.
        rect.SizeDelta = new Vector2(-20f, 80f);
        GameObject.CreateUi("label", template.Transform).RectTransform!.Stretch();

        var copy = GameObject.Instantiate(template, Parent());

        var copyRect = copy.RectTransform!;
        Assert.Equal(rect.Pivot, copyRect.Pivot);
        Near(new Rect(-190f, 20f, 380f, 80f), ScreenRect(copyRect));
        // The stretched label must follow its copied parent, not the template it was made under.
        Near(new Rect(-190f, 20f, 380f, 80f), ScreenRect(copyRect.GetChild(0).GameObject.RectTransform!));
    }
}
