using Vorrand.Widgets;

namespace Vorrand.Tests.Support;

/// <summary>
/// Stands in for the toast presenter and keeps every toast asked for: the messages in order, and each with
/// its seconds and whether it came styled, for the tests that care how it was shown.
/// </summary>
public sealed class ToastRecorder : IToastPresenter
{
    /// <summary>The messages, oldest first.</summary>
    public List<string> Shown { get; } = [];

    /// <summary>Every toast as it was asked for, oldest first.</summary>
    public List<(string Message, float Seconds, bool Styled, object? Image)> Details { get; } = [];

    public void Show(string message, float seconds)
    {
        Shown.Add(message);
        Details.Add((message, seconds, false, null));
    }

    public void ShowStyled(string message, float seconds, object? image)
    {
        Shown.Add(message);
        Details.Add((message, seconds, true, image));
    }
}
