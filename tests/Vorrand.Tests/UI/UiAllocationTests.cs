/*
 * Proves that a busy interface allocates no managed memory per frame once it has warmed up. It
 * builds a menu of 20 buttons with best-fit labels and a list of 1000 recycled rows, then the
 * local function Frames drags the list, clicks a menu button, raycasts, runs a frame and builds
 * the draw list. Frames runs first to warm up and then between two readings of the thread's
 * allocation counter.
 */
using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Tests.UI;

public class UiAllocationTests : UiTest
{
    [Fact]
    public void Layout_hit_tests_event_routing_and_a_scrolling_list_allocate_nothing_per_frame()
    {
        var canvas = MakeCanvas();
        canvas.GameObject.AddComponent<CanvasScaler>();
        var menu = MakeRect("menu", canvas.Transform, new Vector2(600f, 900f), new Vector2(0f, 400f));
        var group = menu.GameObject.AddComponent<VerticalLayoutGroup>();
        group.ChildControlWidth = true;
        group.Spacing = 4f;
        int clicks = 0;
        Action onClick = () => clicks++;
        for (int i = 0; i < 20; i++)
        {
            var row = MakeImage($"row{i}", menu, new Vector2(0f, 40f));
            row.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);
            var label = MakeRect("label", row.RectTransform, Vector2.Zero).GameObject.AddComponent<Text>();
            label.RectTransform.Stretch();
            label.Content = $"Row {i}";
            label.ResizeTextForBestFit = true;
        }

        var viewport = MakeImage("list", canvas.Transform, new Vector2(600f, 800f), new Vector2(0f, -500f));
        viewport.GameObject.AddComponent<RectMask>();
        var list = viewport.GameObject.AddComponent<RecyclingScrollView>();
        list.ItemSize = 80f;
        var template = GameObject.CreateUiTemplate("Item");
        template.AddComponent<Image>();
        template.AddComponent<Button>();
        list.ItemTemplate = template;
        int furthest = 0;
        list.Initialize(1000, (_, index) => furthest = Math.Max(furthest, index));

        var items = new List<UiDrawItem>();
        // Both points are read from the laid-out rectangles in screen pixels, because the scaler
        // may make a canvas unit differ from a pixel.
        var buttonPoint = ScreenRect(menu.GetChild(3).GameObject.RectTransform!).Center;
        var listPoint = ScreenRect(viewport.RectTransform).Center;

        void Frames(int count)
        {
            for (int f = 0; f < count; f++)
            {
                // A drag cycle lasts 40 frames: press, 29 moves of 25 more pixels each, release,
                // then nine frames without input. The direction flips each cycle, so the list goes
                // back and forth.
                if (f % 40 == 0)
                    EventSystem.PointerDown(1, listPoint);
                else if (f % 40 < 30)
                    EventSystem.PointerMove(1, listPoint + new Vector2(0f, (f % 40) * (f / 40 % 2 == 0 ? 25f : -25f)));
                else if (f % 40 == 30)
                    EventSystem.PointerUp(1, listPoint);
                if (f % 10 == 0)
                {
                    EventSystem.PointerDown(0, buttonPoint);
                    EventSystem.PointerUp(0, buttonPoint);
                }
                EventSystem.Raycast(buttonPoint);
                RunFrames(1);
                UiDrawList.Build(items);
            }
        }

        // Warm-up: what is created or grown on first use must be paid for before the measuring
        // starts.
        for (int i = 0; i < 1000; i += 5)
            list.ScrollToIndex(i);
        list.ScrollToIndex(0);
        Frames(400);

        // Reset so that the high indices bound during the warm-up cannot satisfy the check on
        // scrolling below.
        furthest = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(800);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        // A click comes every tenth frame: 40 in the warm-up and 80 while measuring. These last
        // checks guard against a zero earned by doing nothing.
        Assert.Equal(120, clicks);
        Assert.True(furthest > 10, $"rows bound up to {furthest}"); // the drags really scrolled rows in
        Assert.True(items.Count > 40);
    }
}
