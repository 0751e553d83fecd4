/*
 * Checks which element gets pointer events, and in what order, when presses, moves and releases
 * are fed to EventSystem by hand. Recorder places images that write into the one list _log, so the
 * asserted list covers all elements of a test together. Calls take effect immediately, so no
 * frames are run between them. The pointer id is the first argument and ties a press to its later
 * moves and release.
 */
using System.Numerics;
using Vorrand.Engine.UI;

namespace Vorrand.Tests.UI;

public class PointerRoutingTests : UiTest
{
    private readonly List<string> _log = [];

    /// <summary>
    /// MakeImage takes an offset from the canvas centre, so the screen position given here is
    /// converted by subtracting ScreenCentre. Handing over _log replaces the recorder's own list
    /// and has to happen before the first event.
    /// </summary>
    private PointerRecorder Recorder(string name, Vector2 centre, Vector2 size)
    {
        var image = MakeImage(name, _canvas.Transform, size, centre - ScreenCentre);
        var recorder = image.GameObject.AddComponent<PointerRecorder>();
        recorder.Log = _log;
        return recorder;
    }

    private readonly Canvas _canvas;

    public PointerRoutingTests() => _canvas = MakeCanvas();

    /// <summary>
    /// A covers x 100..300 and B covers 420..620, so the later moves of pointer 0 to 500 and 510
    /// lie over B. The first move past the threshold yields both begin and drag. On release, up
    /// comes before end, and no click follows a drag.
    /// </summary>
    [Fact]
    public void A_drag_stays_with_its_pointer_while_a_second_pointer_comes_and_goes()
    {
        Recorder("A", new Vector2(200f, 640f), new Vector2(200f, 200f));
        Recorder("B", new Vector2(520f, 640f), new Vector2(200f, 200f));

        EventSystem.PointerDown(0, new Vector2(200f, 640f));
        EventSystem.PointerMove(0, new Vector2(230f, 640f));
        EventSystem.PointerDown(1, new Vector2(520f, 640f));
        EventSystem.PointerMove(1, new Vector2(560f, 640f));
        EventSystem.PointerMove(0, new Vector2(500f, 640f)); // over B now: the drag stays with A
        EventSystem.PointerUp(1, new Vector2(560f, 640f));
        EventSystem.PointerMove(0, new Vector2(510f, 640f));
        EventSystem.PointerUp(0, new Vector2(510f, 640f));

        Assert.Equal(
        [
            "A down 0", "A begin 0", "A drag 0 230",
            "B down 1", "B begin 1", "B drag 1 560",
            "A drag 0 500",
            "B up 1", "B end 1",
            "A drag 0 510",
            "A up 0", "A end 0",
        ], _log);
    }

    [Fact]
    public void A_release_over_the_pressed_element_clicks_and_a_release_elsewhere_does_not()
    {
        Recorder("A", new Vector2(200f, 640f), new Vector2(200f, 200f));
        Recorder("B", new Vector2(520f, 640f), new Vector2(200f, 200f));

        Click(new Vector2(200f, 640f));
        // No move is sent, so no drag can begin; what withholds the second click is the release
        // point lying over B.
        EventSystem.PointerDown(0, new Vector2(200f, 640f));
        EventSystem.PointerUp(0, new Vector2(520f, 640f)); // moved without a move event: no drag, but not over A

        Assert.Equal(["A down 0", "A up 0", "A click 0", "A down 0", "A up 0"], _log);
    }

    [Fact]
    public void Movement_below_the_drag_threshold_is_still_a_click()
    {
        EventSystem.DragThreshold = 20f;
        Recorder("A", ScreenCentre, new Vector2(200f, 200f));

        EventSystem.PointerDown(0, ScreenCentre);
        // The distance is measured along the diagonal: the square root of 12² + 12² is about 17,
        // under the 20 set above. No begin or drag line may appear.
        EventSystem.PointerMove(0, ScreenCentre + new Vector2(12f, 12f)); // 17 px
        EventSystem.PointerUp(0, ScreenCentre + new Vector2(12f, 12f));

        Assert.Equal(["A down 0", "A up 0", "A click 0"], _log);
    }

    [Fact]
    public void A_press_bubbles_to_the_nearest_handler_above_the_hit_graphic()
    {
        var panel = Recorder("panel", ScreenCentre, new Vector2(300f, 300f));
        // The label is the graphic on top but has no handlers of its own, so the press has to
        // climb to the panel.
        var label = MakeImage("label", panel.Transform, new Vector2(100f, 40f));

        Assert.Same(label, EventSystem.Raycast(ScreenCentre));
        Click(ScreenCentre);

        Assert.Equal(["panel down 0", "panel up 0", "panel click 0"], _log);
    }

    [Fact]
    public void A_button_in_a_dragged_list_is_let_go_without_a_click()
    {
        var list = MakeImage("list", _canvas.Transform, new Vector2(400f, 600f));
        var scroll = list.GameObject.AddComponent<ScrollRect>();
        // Content 1200 tall in a 600 tall list leaves 300 of travel either way from the centre, so
        // a drag of 60 meets no end.
        scroll.Content = MakeRect("content", list.Transform, new Vector2(400f, 1200f));
        var button = MakeImage("button", scroll.Content, new Vector2(200f, 100f)).GameObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        EventSystem.PointerDown(0, ScreenCentre);
        Assert.True(button.IsPressed);
        // The button takes the press, but the drag belongs to the list above it. Once the drag
        // starts the button has to drop its pressed state, so that the release can't count as a
        // click.
        EventSystem.PointerMove(0, ScreenCentre + new Vector2(0f, 60f));
        Assert.False(button.IsPressed);
        EventSystem.PointerUp(0, ScreenCentre + new Vector2(0f, 60f));

        Assert.Equal(0, clicks);
        Assert.Equal(60f, scroll.Content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void An_element_switched_off_during_its_press_gets_nothing_more()
    {
        var a = Recorder("A", ScreenCentre, new Vector2(200f, 200f));
        EventSystem.PointerDown(0, ScreenCentre);
        a.GameObject.SetActive(false);
        // Both the 50 pixel move, enough for a drag, and the release must stay silent for the
        // inactive element. The release still has to clear the pointer's down state.
        EventSystem.PointerMove(0, ScreenCentre + new Vector2(50f, 0f));
        EventSystem.PointerUp(0, ScreenCentre + new Vector2(50f, 0f));

        Assert.Equal(["A down 0"], _log);
        Assert.False(EventSystem.IsPointerDown(0));
    }

    [Fact]
    public void A_lost_release_is_finished_before_the_next_press_of_that_pointer()
    {
        Recorder("A", ScreenCentre, new Vector2(200f, 200f));
        EventSystem.PointerDown(0, ScreenCentre);
        EventSystem.PointerMove(0, ScreenCentre + new Vector2(40f, 0f));
        // A second press with no release between them. The old press is closed first with up and
        // end, without a click since it had become a drag, and only then does the new press begin.
        EventSystem.PointerDown(0, ScreenCentre);

        Assert.Equal(["A down 0", "A begin 0", "A drag 0 400", "A up 0", "A end 0", "A down 0"], _log);
    }
}
