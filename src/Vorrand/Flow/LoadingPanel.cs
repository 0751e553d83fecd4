using Extension.Scripts.Utility;
using Vorrand.Engine.Scenes;
using Vorrand.Widgets;

namespace Vorrand.Flow;

/// <summary>The small waiting overlay (a spinner) shown while an ad loads; it never stays longer than <see cref="Timeout"/> seconds.</summary>
public sealed partial class LoadingPanel : Singleton<LoadingPanel>
{
    public const float Timeout = 8f;
    public const string TryAgainText = "Try again later";
    public const float ToastSeconds = 1.5f;

    /// <summary>The spinner object.</summary>
    public GameObject? loading;

    private Delay? _delay;
    private bool _isActive;

    /// <summary>True from <see cref="StartLoading"/> until it is stopped or times out.</summary>
    public bool IsActive => _isActive;

    /// <summary>Shows the spinner until stopped or for at most <see cref="Timeout"/> seconds; on timeout the toast (with <paramref name="withToast"/>), then <paramref name="callback"/>.</summary>
    public void StartLoading(bool withToast, Action? callback)
    {
        // A second start replaces the first: its timeout would otherwise hide the new spinner early.
        _delay?.CancelDelay();
        _isActive = true;
        ActiveLoading(true);
        _delay ??= Delay.Create(this);
        // Real time: the bound holds while the game is paused.
        _delay.Wait(Timeout, () =>
        {
            // Timed out: a later stop must not toast a second time.
            _isActive = false;
            if (withToast)
                Toast.Show(TryAgainText, ToastSeconds);
            callback?.Invoke();
            ActiveLoading(false);
        }, useScaledTime: false);
    }

    /// <summary>Hides the spinner and drops the timeout; does nothing when not loading.</summary>
    public void StopLoading(bool withToast)
    {
        if (!_isActive)
            return;
        _isActive = false;
        if (withToast)
            Toast.Show(TryAgainText, ToastSeconds);
        _delay?.CancelDelay();
        ActiveLoading(false);
    }

    /// <summary>Shows or hides the spinner.</summary>
    public void ActiveLoading(bool value) => loading?.SetActive(value);
}
