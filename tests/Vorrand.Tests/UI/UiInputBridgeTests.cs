/*
 * Checks that pointer and key input reaches the interface as clicks on a button. The constructor
 * builds one button and hooks Host.Loop.Input, which takes one queued action per frame. Frame
 * queues an action and runs a single frame, so the action happens in the input step of that frame,
 * as real input would. xUnit makes a new instance per test case, so _clicks starts at zero.
 */
using System.Numerics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.UI;

namespace Vorrand.Tests.UI;

/// <summary>Input counts y down from the top of the 720 × 1280 screen; the interface counts y up.</summary>
public class UiInputBridgeTests : UiTest
{
    private readonly Queue<Action> _input = new();
    private int _clicks;

    public UiInputBridgeTests()
    {
        var canvas = MakeCanvas();
        // Near the top of the screen: centre at y 1080 counted up, 200 counted down.
        var button = MakeImage("button", canvas.Transform, new Vector2(200f, 100f), new Vector2(0f, 440f)).GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => _clicks++);
        Host.Loop.Input = () =>
        {
            if (_input.Count > 0)
                _input.Dequeue()();
        };
    }

    private void Frame(Action input)
    {
        _input.Enqueue(input);
        RunFrames(1);
    }

    [Theory]
    [InlineData(200f, 1)]
    [InlineData(1080f, 0)] // the mirror image of the button: y was not flipped
    public void A_press_and_release_through_input_clicks_the_button_under_it(float yDown, int clicks)
    {
        var at = new Vector2(360f, yDown);
        Frame(() => Input.SetPointer(1, at, true));
        // The press alone must not click; the release on the button does.
        Assert.Equal(0, _clicks);
        Frame(() => Input.SetPointer(1, at, false));

        Assert.Equal(clicks, _clicks);
    }

    [Fact]
    public void A_tap_inside_one_frame_still_clicks()
    {
        var at = new Vector2(360f, 200f);
        // Press and release come before the interface sees the frame, so looking at the final
        // pointer state alone would miss the tap.
        Frame(() =>
        {
            Input.SetPointer(0, at, true);
            Input.SetPointer(0, at, false);
        });

        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_press_dragged_off_the_button_does_not_click()
    {
        Frame(() => Input.SetPointer(1, new Vector2(360f, 200f), true));
        // The button covers 150 to 250 counted down, so 600 is well off it when the pointer is
        // released.
        Frame(() => Input.SetPointer(1, new Vector2(360f, 600f), true));
        Frame(() => Input.SetPointer(1, new Vector2(360f, 600f), false));

        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void Tab_then_enter_presses_the_focused_button()
    {
        Frame(() => Input.KeyDown(Key.Tab));
        Frame(() =>
        {
            // Enter clicks on its key down, with no key up needed.
            Input.KeyUp(Key.Tab);
            Input.KeyDown(Key.Enter);
        });

        Assert.Equal(1, _clicks);
    }
}
