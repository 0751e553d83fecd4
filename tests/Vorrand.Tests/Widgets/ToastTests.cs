/*
 * Checks that toasts go to the log when LogToastPresenter is in place. The presenter and the log
 * sinks are static and shared with other tests, so the constructor swaps them in and Dispose puts
 * the earlier state back.
 */
using Vorrand.Engine.Platform;
using Vorrand.Widgets;
using Xunit;

namespace Vorrand.Tests.Widgets;

public sealed class ToastTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the presenter from before
    /// the swap.
    /// </summary>
    private readonly IToastPresenter _previous = Toast.Presenter;
    private readonly MemoryLogSink _log = new();

    public ToastTests()
    {
        Toast.Presenter = new LogToastPresenter();
        Log.AddSink(_log);
    }

    public void Dispose()
    {
        Toast.Presenter = _previous;
        Log.RemoveSink(_log);
    }

    [Fact]
    public void Without_the_widget_both_toasts_reach_the_log()
    {
        Toast.Show("Not enough coins", 1.5f);
        Toast.ShowStyled("Try again later", 1.5f, null);

        Assert.Equal([(LogLevel.Info, "Toast: Not enough coins"), (LogLevel.Info, "Toast: Try again later")], _log.Lines);
    }
}
