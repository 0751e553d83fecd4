using System.Collections;
using Vorrand.Ads;
using Vorrand.Engine.Tweening;
using Vorrand.Screens;

namespace Vorrand.Flow;

/// <summary>
/// The start-up step that gets the player's consent before analytics and ads start: opens the privacy screen
/// and holds the progress bar until it is answered or closed.
/// </summary>
public static class StartConsent
{
    public static IEnumerator AskIfNeeded(Tween? bar)
    {
        if (!ConsentManager.NeedsAnswer)
            yield break;
        var overlay = MenuControllerDdl.Instance;
        if (!ConsentManager.ShouldAskAtStart || overlay == null || !overlay.MenuExist(MenuType.Consent))
        {
            // Nobody to ask in this run: it goes on as declined and the next launch asks.
            ConsentManager.Dismiss();
            yield break;
        }
        bar?.Pause();
        overlay.OpenMenu(MenuType.Consent);
        while (ConsentManager.NeedsAnswer && overlay.currentMenu == MenuType.Consent && !overlay.IsDestroyed)
            yield return null;
        // Closed some other way (the back key): the same as closing it.
        if (ConsentManager.NeedsAnswer)
            ConsentManager.Dismiss();
        bar?.Play();
    }
}
