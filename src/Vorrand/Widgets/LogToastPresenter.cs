using Vorrand.Engine.Platform;

namespace Vorrand.Widgets;

/// <summary>Until the toast widget is up, toasts go to the log so they are never lost silently.</summary>
public sealed class LogToastPresenter : IToastPresenter
{
    public void Show(string message, float seconds) => Log.Info("Toast: " + message);

    public void ShowStyled(string message, float seconds, object? image) => Log.Info("Toast: " + message);
}
