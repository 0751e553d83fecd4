using Vorrand.Engine.UI;
using Vorrand.Flow;

namespace Vorrand.Screens.Home;

/// <summary>The little rules every part of the home screen shares.</summary>
internal static class HomeUi
{
    /// <summary>Sets a label, leaving it alone when it already reads so (no re-layout every second).</summary>
    public static void SetText(Text? text, string value)
    {
        if (text != null && text.Content != value)
            text.Content = value;
    }

    /// <summary>Fills a screen that opens by itself or from its button (it fills itself only when asked).</summary>
    public static readonly Action<Menu> ShowAutoOpened = static menu => (menu as IAutoOpenedMenu)?.ShowMenu();

    /// <summary>The button is shown only when its feature is offered here and the screen it opens is registered.</summary>
    public static void Offer(Button? button, bool offered, MenuType opens) =>
        button?.GameObject.SetActive(offered && ScreenGate.IsRegistered(opens));
}
