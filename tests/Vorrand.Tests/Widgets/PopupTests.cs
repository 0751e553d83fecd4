/*
 * Checks that a Popup opens, closes and blocks input as a modal window should. The constructor
 * creates it hidden and counts its Closed events in _closed; the tests then show it, run 30 frames
 * to let the animation finish, and close it by Hide or by its cross.
 */
using System.Numerics;
using Vorrand.Engine.UI;
using Vorrand.Tests.UI;
using Vorrand.Widgets;

namespace Vorrand.Tests.Widgets;

public sealed class PopupTests : UiTest
{
    private readonly Popup _popup;
    private int _closed;

    public PopupTests()
    {
        var canvas = UiKit.CreateCanvas("Screen");
        _popup = Popup.Create(canvas.RectTransform, "Rewards", new Vector2(500f, 400f));
        _popup.Closed += () => _closed++;
    }

    [Fact]
    public void Show_pops_the_window_in_and_hide_takes_it_away_once()
    {
        Assert.False(_popup.GameObject.ActiveSelf);
        _popup.Show();
        Assert.True(_popup.IsAnimating);
        RunFrames(30);
        Assert.True(_popup.IsOpen);
        Assert.False(_popup.IsAnimating);
        Assert.Equal(1f, _popup.GetComponent<CanvasGroup>()!.Alpha);
        Near(1f, _popup.Window.LocalScale.X);

        _popup.Hide();
        _popup.Hide(); // a second close while closing changes nothing
        // IsOpen turns false as soon as the hide is asked for, while the object goes inactive only
        // when the animation has ended.
        Assert.False(_popup.IsOpen);
        RunFrames(30);

        Assert.False(_popup.GameObject.ActiveSelf);
        Assert.Equal(1, _closed);
    }

    [Fact]
    public void The_close_cross_closes_it_and_the_dim_blocks_what_lies_below()
    {
        _popup.Show();
        RunFrames(30);
        // The point (20, 20) is in the screen's corner, outside the centred window, so the dim has
        // to catch it.
        Assert.Same(_popup.dim, EventSystem.Raycast(new Vector2(20f, 20f)));

        var cross = _popup.closeButton!.GetComponent<Image>()!.RectTransform.GetScreenBounds().Center;
        Click(cross);
        RunFrames(30);

        Assert.False(_popup.GameObject.ActiveSelf);
        Assert.Equal(1, _closed);
    }
}
