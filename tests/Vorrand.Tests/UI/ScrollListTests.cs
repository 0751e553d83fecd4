/*
 * Checks scrolling, mainly for the list that shows many items with few row objects. The
 * constructor builds a list 400 tall with rows of 50, and Initialize gives it a count and a
 * callback that stamps the index on a row and counts the call. Tests then scroll by code, pointer
 * or wheel, and AssertRowsMatchOffset works out from the offset which rows should be alive and
 * where. The offset is 0 at the top and grows as the content moves up.
 */
using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Tests.UI;

public class ScrollListTests : UiTest
{
    private const float RowHeight = 50f;
    private const float ViewHeight = 400f;
    /// <summary>
    /// Top edge of the view on screen: 640 is the centre, so 640 + 200 = 840.
    /// </summary>
    private const float ViewTop = 640f + ViewHeight / 2f;

    private readonly RecyclingScrollView _list;
    private int _binds;

    public ScrollListTests()
    {
        var canvas = MakeCanvas();
        var viewport = MakeImage("leaderboard", canvas.Transform, new Vector2(300f, ViewHeight));
        viewport.GameObject.AddComponent<RectMask>();
        _list = viewport.GameObject.AddComponent<RecyclingScrollView>();
        _list.ItemSize = RowHeight;
        var template = GameObject.CreateUiTemplate("Item");
        template.AddComponent<Image>();
        // The bind callback fetches this component from a row without a null check, so the
        // template has to carry it.
        template.AddComponent<RowTag>();
        _list.ItemTemplate = template;
    }

    /// <summary>
    /// Has to be called by a test before its list shows any rows; the constructor leaves the count
    /// open so that each test can choose it.
    /// </summary>
    private void Initialize(int count) => _list.Initialize(count, (row, index) =>
    {
        row.GetComponent<RowTag>()!.Index = index;
        _binds++;
    });

    private float Offset => _list.Content!.AnchoredPosition.Y;

    /// <summary>Exactly the rows overlapping the window are alive, each bound to its index and drawn at its place.</summary>
    private void AssertRowsMatchOffset()
    {
        float offset = Offset;
        // A row that merely touches an edge doesn't count. At offset 0 rows 0..7 are expected, at
        // 37 rows 0..8, and at 50 rows 1..8, because row 0 ends exactly at the edge. The clamps
        // keep the range within the list when the content overshoots an end.
        int first = Math.Max(0, (int)MathF.Floor(offset / RowHeight));
        int last = Math.Min(_list.ItemCount - 1, (int)MathF.Ceiling((offset + ViewHeight) / RowHeight) - 1);
        Assert.Equal(first, _list.FirstShownIndex);
        Assert.Equal(last - first + 1, _list.ShownCount);
        for (int i = first; i <= last; i++)
        {
            // Takes the item's index in the list, not a position among the shown rows.
            var row = _list.GetShownItem(i)!;
            Assert.True(row.ActiveSelf);
            Assert.Equal(i, row.GetComponent<RowTag>()!.Index);
            Near(ViewTop + offset - i * RowHeight, ScreenRect(row.RectTransform!).YMax, 0.01f);
        }
    }

    [Fact]
    public void Scrolling_through_a_thousand_rows_keeps_a_handful_alive_bound_to_the_right_indices()
    {
        Initialize(1000);
        AssertRowsMatchOffset();
        Assert.Equal(8, _list.ShownCount);

        // Greatest offset: 50000 of rows less the 400 in view, so 49600.
        float end = 1000 * RowHeight - ViewHeight;
        // A step of 37 doesn't divide the row height of 50, so the window edges fall at many
        // different places within a row.
        for (float offset = 0f; offset <= end; offset += 37f)
        {
            _list.VerticalNormalizedPosition = 1f - offset / end;
            // The offset goes through a 0..1 value and back, which costs some float precision; the
            // row check uses the offset as read back.
            Near(offset, Offset, 0.05f);
            AssertRowsMatchOffset();
            // Up to nine rows can overlap the window at once, so a limit of ten leaves one spare
            // and fails if rows are created instead of reused.
            Assert.True(_list.CreatedCount <= 10, $"{_list.CreatedCount} rows created");
        }
        _list.VerticalNormalizedPosition = 0f;
        AssertRowsMatchOffset();
        Assert.Equal(999, _list.FirstShownIndex + _list.ShownCount - 1);
        // Rows out of use stay under the content, so its child count has to equal the number ever
        // created.
        Assert.Equal(_list.CreatedCount - _list.ShownCount,
            _list.Content!.GameObject.Transform.ChildCount - _list.ShownCount);
    }

    [Fact]
    public void A_flick_glides_on_after_release_and_stops_at_the_end()
    {
        Initialize(30); // 1500 tall, 1100 of travel
        var at = new Vector2(360f, 600f);
        EventSystem.PointerDown(0, at);
        for (int i = 0; i < 6; i++)
        {
            at.Y += 40f;
            EventSystem.PointerMove(0, at);
            // A frame after each move gives the list time steps from which a release speed can
            // arise.
            RunFrames(1);
        }
        EventSystem.PointerUp(0, at);
        Near(240f, Offset, 0.01f); // the content followed the finger exactly
        AssertRowsMatchOffset();

        RunFrames(5);
        Assert.True(Offset > 300f, $"offset {Offset}");
        AssertRowsMatchOffset();

        // Waits for the glide to end, then checks that ten more frames don't shift the content at
        // all.
        RunUntil(() => _list.Velocity == Vector2.Zero, 600);
        float rest = Offset;
        RunFrames(10);
        Assert.Equal(rest, Offset);

        // A hard flick toward the end overshoots elastically and settles exactly on the last rows.
        at = new Vector2(360f, 460f);
        EventSystem.PointerDown(0, at);
        for (int i = 0; i < 6; i++)
        {
            at.Y += 120f;
            EventSystem.PointerMove(0, at);
            RunFrames(1);
        }
        EventSystem.PointerUp(0, at);
        // Starts from the release offset, since the drag itself may already have passed the end.
        float furthest = Offset;
        RunUntil(() =>
        {
            furthest = MathF.Max(furthest, Offset);
            // Both conditions are needed: the content can be at 1100 while still moving through
            // it, on the way out or back.
            return _list.Velocity == Vector2.Zero && MathF.Abs(Offset - 1100f) < 0.001f;
        }, 600);
        Assert.True(furthest > 1100f, $"furthest {furthest}");
        Near(1100f, Offset, 0.001f);
        AssertRowsMatchOffset();
        Assert.Equal(29, _list.FirstShownIndex + _list.ShownCount - 1);
    }

    [Fact]
    public void A_clamped_list_never_passes_its_ends()
    {
        _list.MovementType = MovementType.Clamped;
        Initialize(30);
        EventSystem.PointerDown(0, new Vector2(360f, 600f));
        EventSystem.PointerMove(0, new Vector2(360f, 400f)); // pull down at the top

        Assert.Equal(0f, Offset);
        // Far more than the 1100 of travel, so the exact result comes from the clamp and not from
        // the pointer distance.
        EventSystem.PointerMove(0, new Vector2(360f, 2400f));
        Assert.Equal(1100f, Offset);
    }

    [Fact]
    public void Jumping_to_an_index_rebinds_the_rows_shown_and_a_shorter_list_drops_rows_past_its_end()
    {
        Initialize(100);
        _list.ScrollToIndex(40, 10f);
        // 40 x 50 + 10, the second argument being an extra distance past the row's top.
        Assert.Equal(2010f, Offset);
        AssertRowsMatchOffset();

        int before = _binds;
        _list.ScrollToIndex(40, 10f);
        Assert.Equal(before + _list.ShownCount, _binds); // same rows, set up again

        // 42 rows are 2100 tall, so the old offset of 2010 is beyond the new limit of 1700. The
        // list has to move back and show rows 34..41.
        _list.SetItemCount(42);
        Assert.Equal(2100f - ViewHeight, Offset);
        AssertRowsMatchOffset();
        Assert.Equal(41, _list.FirstShownIndex + _list.ShownCount - 1);

        _list.SetItemCount(0);
        Assert.Equal(0, _list.ShownCount);
    }

    [Fact]
    public void The_wheel_scrolls_and_stops_at_the_top()
    {
        Initialize(100);
        EventSystem.Scroll(ScreenCentre, new Vector2(0f, -2f)); // wheel toward the user: further down the list
        Assert.Equal(80f, Offset);
        // The first call moved 80 for 2 units, so 5 units back would be 200; the wheel stops at 0
        // at once, without overshoot.
        EventSystem.Scroll(ScreenCentre, new Vector2(0f, 5f));
        Assert.Equal(0f, Offset);
    }

    [Fact]
    public void The_vertical_position_runs_from_bottom_zero_to_top_one()
    {
        var canvas = MakeCanvas("map");
        var viewport = MakeImage("viewport", canvas.Transform, new Vector2(600f, 500f));
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = MakeRect("content", viewport.RectTransform, new Vector2(600f, 2000f));
        scroll.Content.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        scroll.Content.Pivot = new Vector2(0.5f, 1f);
        // Set again because the anchors now span the view's width: the earlier 600 would be added
        // to it, while 0 makes the content just as wide.
        scroll.Content.SizeDelta = new Vector2(0f, 2000f);

        Near(1f, scroll.VerticalNormalizedPosition);
        scroll.VerticalNormalizedPosition = 0f;
        Near(1500f, scroll.Content.AnchoredPosition.Y);
        // Travel is 2000 - 500 = 1500, and the offset is (1 - 0.4) x 1500 = 900.
        scroll.VerticalNormalizedPosition = 0.4f;
        Near(900f, scroll.Content.AnchoredPosition.Y);
        Near(0.4f, scroll.VerticalNormalizedPosition);
    }

    [Fact]
    public void A_copied_list_starts_empty_and_binds_through_its_own_callback()
    {
        Initialize(100);
        // Copied while the source has eight live rows; neither those rows nor the initialized
        // state may come along, but the template must, since the copy builds rows of its own
        // below.
        var copy = GameObject.Instantiate(_list, _list.Transform.Parent);
        RunFrames(1);

        Assert.False(copy.IsInitialized);
        Assert.Equal(0, copy.Content!.ChildCount);
        var seen = new List<int>();
        copy.Initialize(3, (_, index) => seen.Add(index));
        Assert.Equal([0, 1, 2], seen);
        Assert.Equal(8, _list.ShownCount);
    }

    private sealed class RowTag : Component
    {
        /// <summary>
        /// Starts at -1 so that a row never bound can't pass for row 0.
        /// </summary>
        public int Index = -1;
    }
}
