using Vorrand.Flow;

namespace Vorrand.Tests.Flow;

public sealed class LoadingPanelTests : FlowTest
{
    private readonly LoadingPanel _panel;

    public LoadingPanelTests() => _panel = LoadingPanel.Create();

    private bool SpinnerShown => _panel.loading!.ActiveSelf;

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_timeout_after_eight_seconds_toasts_when_asked_calls_back_and_hides(bool withToast, int toasts)
    {
        int called = 0;
        _panel.StartLoading(withToast, () => called++);
        Assert.True(SpinnerShown);
        RunSeconds(7.9f);
        Assert.True(SpinnerShown);
        Assert.Equal(0, called);

        RunSeconds(0.2f);
        Assert.False(SpinnerShown);
        Assert.Equal(1, called);
        Assert.Equal(toasts, Toasts.Shown.Count(t => t == "Try again later"));
        Assert.False(_panel.IsActive);

        // Timed out already: stopping now must not toast a second time.
        _panel.StopLoading(true);
        Assert.Equal(toasts, Toasts.Shown.Count);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Stopping_hides_at_once_and_the_timeout_never_fires(bool withToast, int toasts)
    {
        int called = 0;
        _panel.StartLoading(true, () => called++);
        RunSeconds(2f);
        _panel.StopLoading(withToast);
        Assert.False(SpinnerShown);
        RunSeconds(10f);
        Assert.Equal(0, called);
        Assert.Equal(toasts, Toasts.Shown.Count);
    }

    [Fact]
    public void Stopping_without_a_start_does_nothing()
    {
        _panel.ActiveLoading(true);
        _panel.StopLoading(true);
        Assert.True(SpinnerShown);
        Assert.Empty(Toasts.Shown);
    }

    [Fact]
    public void A_second_start_gives_a_fresh_eight_seconds()
    {
        int first = 0, second = 0;
        _panel.StartLoading(false, () => first++);
        RunSeconds(5f);
        _panel.StartLoading(false, () => second++);
        RunSeconds(5f);
        Assert.True(SpinnerShown);
        RunSeconds(3.2f);
        Assert.False(SpinnerShown);
        Assert.Equal((0, 1), (first, second));
    }
}
