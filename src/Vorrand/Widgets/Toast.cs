namespace Vorrand.Widgets;

/// <summary>Short messages to the player ("Not enough coins"), through a replaceable presenter.</summary>
public static class Toast
{
    private static IToastPresenter _presenter = new LogToastPresenter();

    public static IToastPresenter Presenter
    {
        get => _presenter;
        set => _presenter = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The plain toast.</summary>
    public static void Show(string message, float seconds) => _presenter.Show(message, seconds);

    /// <summary>The styled toast; <paramref name="image"/> is null for a toast without picture.</summary>
    public static void ShowStyled(string message, float seconds, object? image = null) =>
        _presenter.ShowStyled(message, seconds, image);
}
