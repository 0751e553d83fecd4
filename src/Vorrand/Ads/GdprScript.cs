using Vorrand.Engine.Platform;
using Vorrand.Screens;

namespace Vorrand.Ads;

/// <summary>
/// Consent gathering for the ad adapter, over the game's own privacy screen: asks at most once per launch, and
/// reports once the player has answered or closed the screen.
/// </summary>
public sealed class GdprScript
{
    private bool _isRequestConsent;
    private Action<string?>? _onComplete;
    private Action? _changed;

    /// <summary>Whether ads may be requested: the consent state is known.</summary>
    public bool CanRequestAds => ConsentManager.IsKnown;

    /// <summary><paramref name="onComplete"/> gets null once the state is known, or why it is not.</summary>
    public void GatherConsent(Action<string?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (CanRequestAds)
        {
            onComplete(null);
            return;
        }
        _onComplete = onComplete;
        if (_isRequestConsent)
            return;
        _isRequestConsent = true;
        Log.Info("Gathering consent.");
        ConsentManager.Changed += _changed ??= OnChanged;
        // The start-up sequence normally asks; the screen opens here only when it has not been shown this launch.
        if (ConsentManager.ShouldAskAtStart && MenuControllerDdl.Instance is { } overlay && overlay.MenuExist(MenuType.Consent))
            overlay.OpenMenu(MenuType.Consent);
    }

    private void OnChanged()
    {
        if (!CanRequestAds)
            return;
        _isRequestConsent = false;
        if (_changed != null)
            ConsentManager.Changed -= _changed;
        var done = _onComplete;
        _onComplete = null;
        done?.Invoke(null);
    }
}
