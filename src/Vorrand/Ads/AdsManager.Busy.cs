using Vorrand.Engine.Time;
using Vorrand.Widgets;

namespace Vorrand.Ads;

public sealed partial class AdsManager
{
    private const float BusyTimeout = 8f;
    private const string TryAgainToast = "Try again later";
    private const float ToastSeconds = 1.5f;

    private float _busyLeft;

    /// <summary>The busy overlay is up: a rewarded ad was asked for and no ad event answered yet.</summary>
    public bool IsBusy => _busyLeft > 0f;

    /// <summary>Raised when the busy overlay goes up (true) or down (false), for the waiting screen to follow.</summary>
    public event Action<bool>? BusyChanged;

    private void ShowBusy()
    {
        bool was = IsBusy;
        _busyLeft = BusyTimeout;
        if (!was)
            BusyChanged?.Invoke(true);
    }

    private void HideBusy(bool withToast = false)
    {
        if (!IsBusy)
            return;
        _busyLeft = 0f;
        BusyChanged?.Invoke(false);
        if (withToast)
            Toast.Show(TryAgainToast, ToastSeconds);
    }

    private void UpdateBusy()
    {
        if (!IsBusy)
            return;
        _busyLeft -= GameTime.UnscaledDeltaTime;
        if (_busyLeft > 0f)
            return;
        _busyLeft = 0f;
        // The player is told to try again: whatever answers later must neither open nor pay.
        CancelRewardedRequest();
        BusyChanged?.Invoke(false);
        Toast.Show(TryAgainToast, ToastSeconds);
    }
}
