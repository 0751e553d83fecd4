/*
 * Checks the layout groups, layout elements and the content size fitter by comparing finished
 * rectangles with hand-worked ones. The constructor puts one container on a canvas; a test adds a
 * group to it, makes children through Child and Element, lets layout run and then measures. Layout
 * is queued rather than done at once, so Canvas.ForceUpdateCanvases or RunFrames has to stand
 * between the last change and the measurement. Screen y grows upward, so the first child of a
 * column has the largest y.
 */
using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Tests.UI;

/// <summary>Containers are 300 x 400 at the screen centre: x 210..510, y 440..840 on screen.</summary>
public class LayoutGroupTests : UiTest
{
    private readonly RectTransform _container;

    public LayoutGroupTests() => _container = MakeRect("container", MakeCanvas().Transform, new Vector2(300f, 400f));

    /// <summary>
    /// The default name reads the child count before the new child joins, so the first is child0
    /// and the next child1. The size given here survives only where the group neither controls it
    /// nor sets it, as a grid does.
    /// </summary>
    private RectTransform Child(float width, float height, string? name = null) =>
        MakeRect(name ?? $"child{_container.ChildCount}", _container, new Vector2(width, height));

    /// <summary>
    /// One number serves both axes for minimum and preferred size, but flexibility is set for the
    /// width alone. An argument left at -1 contributes no size: in the sharing test the elements
    /// without a flexible value still weigh 1 through force expand.
    /// </summary>
    private LayoutElement Element(RectTransform rect, float min = -1f, float preferred = -1f, float flexible = -1f)
    {
        var e = rect.GameObject.AddComponent<LayoutElement>();
        e.MinWidth = e.MinHeight = min;
        e.PreferredWidth = e.PreferredHeight = preferred;
        e.FlexibleWidth = flexible;
        return e;
    }

    /// <summary>
    /// Heights 50 + 60 + 40, two gaps of 10 and 5 + 5 of padding make 180. MiddleCenter halves the
    /// 220 left over, so the first top is 840 - 110 - 5 = 725. LowerRight rests on the bottom: 440
    /// + 5 + 40 + 10 + 60 + 10 + 50 = 615. Children are aligned across by their own widths, hence
    /// the different x values.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 220f, 835f, 220f, 775f)]
    [InlineData(TextAnchor.UpperCenter, 310f, 835f, 260f, 775f)]
    [InlineData(TextAnchor.MiddleCenter, 310f, 725f, 260f, 665f)] // 180 of content centred in 400 (padding uneven)
    [InlineData(TextAnchor.LowerRight, 400f, 615f, 300f, 555f)]
    public void A_vertical_group_stacks_children_with_padding_spacing_and_alignment(
        TextAnchor alignment, float firstX, float firstTop, float secondX, float secondTop)
    {
        var group = _container.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(10f, 10f, 5f, 5f);
        group.Spacing = 10f;
        group.ChildAlignment = alignment;
        // With force expand left on, the spare height would be spread among the children and the
        // tight stack expected here would not appear.
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        var first = Child(100f, 50f);
        var second = Child(200f, 60f);
        // Not measured itself; its 40 and the second gap count toward the height that the middle
        // and lower alignments place.
        Child(50f, 40f);

        Canvas.ForceUpdateCanvases();

        Near(new Rect(firstX, firstTop - 50f, 100f, 50f), ScreenRect(first));
        Near(new Rect(secondX, secondTop - 60f, 200f, 60f), ScreenRect(second));
    }

    [Fact]
    public void Controlled_children_get_their_preferred_size_and_share_free_space_by_flexibility()
    {
        var group = _container.GameObject.AddComponent<HorizontalLayoutGroup>();
        // Control overrides the 10 x 10 the children are made with. The height comes out as the
        // full 400 rather than the preferred 50, because force expand works on that axis too.
        group.ChildControlWidth = group.ChildControlHeight = true;
        var a = Child(10f, 10f);
        var b = Child(10f, 10f);
        var c = Child(10f, 10f);
        Element(a, preferred: 50f);
        Element(b, preferred: 50f);
        Element(c, preferred: 50f, flexible: 2f);

        Canvas.ForceUpdateCanvases();

        // 150 free, shared 1 : 1 : 2 (force expand makes every child at least 1 flexible).
        Near(new Rect(210f, 440f, 87.5f, 400f), ScreenRect(a));
        // Starts where a ends: 50 preferred plus a quarter of 150 is 87.5, and 210 + 87.5 = 297.5.
        Near(new Rect(297.5f, 440f, 87.5f, 400f), ScreenRect(b));
        Near(new Rect(385f, 440f, 125f, 400f), ScreenRect(c));
    }

    /// <summary>
    /// Minimums add up to 60 and preferred widths to 150, so a width of 100 lies 40/90 of the way
    /// between them: 20 + 30 x 40/90 = 33.33 for each child.
    /// </summary>
    [Fact]
    public void Short_space_shrinks_controlled_children_from_preferred_toward_minimum()
    {
        _container.SizeDelta = new Vector2(100f, 400f);
        var group = _container.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        for (int i = 0; i < 3; i++)
            Element(Child(10f, 30f), min: 20f, preferred: 50f);

        Canvas.ForceUpdateCanvases();

        for (int i = 0; i < 3; i++)
            Near(100f / 3f, _container.GetChild(i).GameObject.RectTransform!.Rect.Width);
    }

    /// <summary>
    /// Five cells in two columns make three rows, a block 210 wide and 320 tall held at the
    /// container's upper left. A cell step is 110, so index 3 (column 1, row 1) sits at 210 + 110,
    /// 740 - 110. The start corner is a corner of that block, not of the container: UpperRight
    /// begins at x 320, not 410.
    /// </summary>
    [Theory]
    [InlineData(GridCorner.UpperLeft, 0, 210f, 740f)]
    [InlineData(GridCorner.UpperLeft, 3, 320f, 630f)]
    [InlineData(GridCorner.UpperLeft, 4, 210f, 520f)]
    [InlineData(GridCorner.UpperRight, 0, 320f, 740f)]
    [InlineData(GridCorner.LowerLeft, 0, 210f, 520f)]
    public void A_grid_fills_rows_from_its_start_corner(GridCorner corner, int index, float x, float y)
    {
        var grid = _container.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 100f);
        grid.Spacing = new Vector2(10f, 10f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.StartCorner = corner;
        for (int i = 0; i < 5; i++)
            Child(30f, 30f);

        Canvas.ForceUpdateCanvases();

        Near(new Rect(x, y, 100f, 100f), ScreenRect(_container.GetChild(index).GameObject.RectTransform!));
    }

    [Fact]
    public void Layout_reruns_only_after_a_change_and_skips_inactive_children()
    {
        var group = _container.GameObject.AddComponent<VerticalLayoutGroup>();
        group.ChildForceExpandHeight = false;
        var first = Child(100f, 50f);
        var second = Child(100f, 50f);
        RunFrames(1);
        Assert.Equal(0, LayoutRebuilder.QueuedCount);
        Near(790f, ScreenRect(second).YMax);

        // Switching a child off must queue its group once; the next frame then moves the second
        // child up from 790 to 840.
        first.GameObject.SetActive(false);
        Assert.Equal(1, LayoutRebuilder.QueuedCount);
        RunFrames(1);
        Near(840f, ScreenRect(second).YMax);

        first.GameObject.SetActive(true);
        first.SetAsLastSibling();
        RunFrames(1);
        Near(840f, ScreenRect(second).YMax);
        Near(790f, ScreenRect(first).YMax);

        first.SizeDelta = new Vector2(100f, 80f); // a child's size matters to the group
        second.SizeDelta = new Vector2(100f, 20f);
        // The second child is now on top and 20 tall, so the first begins at 840 - 20 = 820. Its
        // own new height has no part in that number.
        RunFrames(1);
        Near(820f, ScreenRect(first).YMax);
    }

    [Fact]
    public void A_size_fitter_grows_the_content_of_nested_groups_with_its_rows()
    {
        var list = _container.GameObject.AddComponent<VerticalLayoutGroup>();
        list.ChildControlHeight = list.ChildControlWidth = true;
        list.ChildForceExpandHeight = false;
        list.Spacing = 10f;
        var fitter = _container.GameObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;

        for (int i = 0; i < 3; i++)
        {
            var row = Child(0f, 0f, $"row{i}");
            var rowGroup = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            // The row leaves its icon's size alone, so the icon's height plus 4 above and 4 below
            // becomes the height the row reports to the list.
            rowGroup.Padding = new Padding(4f);
            MakeRect("icon", row, new Vector2(40f, 40f + i * 10f));
        }
        Canvas.ForceUpdateCanvases();

        // Rows are 48, 58 and 68 tall (their icon plus padding); the list is those plus two gaps.
        Near(48f + 58f + 68f + 20f, _container.Rect.Height);
        Near(58f, _container.GetChild(1).GameObject.RectTransform!.Rect.Height);
        Near(300f, _container.GetChild(2).GameObject.RectTransform!.Rect.Width);

        var added = Child(0f, 0f, "row3");
        added.GameObject.AddComponent<HorizontalLayoutGroup>().Padding = new Padding(4f);
        MakeRect("icon", added, new Vector2(40f, 40f));
        // A plain frame is enough here, which shows that adding a row queues the layout without a
        // forced update.
        RunFrames(1);
        Near(48f + 58f + 68f + 48f + 30f, _container.Rect.Height);
    }
}
