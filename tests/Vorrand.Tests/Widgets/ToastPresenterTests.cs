/*
 * Checks how ToastPresenter shows toasts, times them out, reuses their views and limits how many
 * are visible. The tests call Show or ShowStyled, read the visible views from Layer.Shown, and run
 * frames to let them expire.
 */
using Vorrand.Art;
using Vorrand.Engine.Platform;
using Vorrand.Tests.Support;
using Vorrand.Widgets;

namespace Vorrand.Tests.Widgets;

/// <summary>Frames are 1/60 s of real time, which toasts count in.</summary>
public sealed class ToastPresenterTests : EngineTest
{
    private readonly ToastPresenter _presenter = new();

    [Fact]
    public void A_toast_shows_for_its_seconds_then_goes()
    {
        _presenter.Show("Not enough coins", 1.5f);
        var view = Assert.Single(_presenter.Layer.Shown);

        // Half a second in, the toast is fully opaque and has a second left.
        RunFrames(30);
        Assert.True(view.GameObject.ActiveInHierarchy);
        Assert.Equal("Not enough coins", view.message!.Content);
        Assert.Equal(1f, view.group!.Alpha);
        Assert.False(view.IsStyled);

        RunFrames(60); // 1.5 s in all
        Assert.Empty(_presenter.Layer.Shown);
        // The finished view is switched off and kept, which lets a later toast take it over.
        Assert.False(view.GameObject.ActiveSelf);
        Assert.Contains((LogLevel.Info, "Toast: Not enough coins"), LogLines.Lines);
    }

    [Fact]
    public void A_styled_toast_carries_its_icon_and_a_new_toast_reuses_a_finished_one()
    {
        _presenter.ShowStyled("New best score", 0.5f, Icons.Trophy);
        var first = Assert.Single(_presenter.Layer.Shown);
        Assert.True(first.IsStyled);
        Assert.Equal(Icons.Trophy, first.icon!.Sprite);
        Assert.True(first.icon.GameObject.ActiveSelf);

        RunFrames(40);
        Assert.Empty(_presenter.Layer.Shown);
        _presenter.Show("Plain again", 1f);

        var second = Assert.Single(_presenter.Layer.Shown);
        Assert.Same(first, second);
        // The reused view carried a trophy before, so a plain toast has to switch the icon off
        // again.
        Assert.False(second.icon!.GameObject.ActiveSelf);
    }

    [Fact]
    public void At_most_three_toasts_show_and_the_oldest_gives_way()
    {
        // Five seconds and no frames run, so no toast can expire: the fourth pushes out the first
        // at once, and the rest stay in order from oldest to newest.
        for (int i = 0; i < 4; i++)
            _presenter.Show($"toast {i}", 5f);

        var shown = _presenter.Layer.Shown;
        Assert.Equal(ToastLayer.MaxVisible, shown.Count);
        Assert.Equal(["toast 1", "toast 2", "toast 3"], shown.Select(v => v.message!.Content));
    }

    [Fact]
    public void A_toast_too_short_to_see_is_held_for_the_minimum()
    {
        _presenter.Show("blink", 0f);

        // Two frames short of the minimum the toast is still there, and one frame past it, it is
        // gone. The margin absorbs the fraction cut off by the cast.
        RunFrames((int)(ToastPresenter.MinSeconds * 60f) - 2);
        Assert.Single(_presenter.Layer.Shown);
        RunFrames(3);
        Assert.Empty(_presenter.Layer.Shown);
    }
}
