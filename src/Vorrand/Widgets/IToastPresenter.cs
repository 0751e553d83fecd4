namespace Vorrand.Widgets;

/// <summary>Draws toasts; the toast widget installs the real one, tests a recorder.</summary>
public interface IToastPresenter
{
    /// <summary>A plain toast for <paramref name="seconds"/>.</summary>
    void Show(string message, float seconds);

    /// <summary>A styled toast for <paramref name="seconds"/>, with an optional image.</summary>
    void ShowStyled(string message, float seconds, object? image);
}
