using Vorrand.Engine.Platform;
using Vorrand.Widgets;

namespace Vorrand.DeviceServices;

/// <summary>
/// Shares the game. A desktop has no share sheet, so sharing puts the share text with the store link on the
/// clipboard and says so; the callback hears whether that worked.
/// </summary>
public static class ShareManager
{
    /// <summary>The toast once the link is on the clipboard.</summary>
    public const string CopiedToast = "Link copied";

    /// <summary>The toast when there is no clipboard to copy to.</summary>
    public const string NotCopiedToast = "Could not copy the link";

    /// <summary>Where the result says the share went.</summary>
    public const string ClipboardTarget = "clipboard";

    private const string _subject = "Vorrand";

    private const string _body = "⚫This black hole eats it all❗👑Can you conquer it & become the new Vorrand❓⬇️Download NOW❗ \n";

    private const string _url = GameLinks.StoreUrl;

    /// <summary>The title a share sheet would show.</summary>
    public static string Subject => _subject;

    /// <summary>What a share hands on: the share text, then the store link.</summary>
    public static string ShareText => _body + _url;

    /// <summary>Shares the game's link; <paramref name="share"/> gets the result and where it went.</summary>
    public static void ShareAppLink(Action<ShareResult, string>? share)
    {
        bool copied;
        try
        {
            copied = Clipboard.SetText(ShareText);
        }
        catch (Exception e)
        {
            Log.Error($"[Share] the clipboard refused the link: {e.Message}");
            copied = false;
        }
        if (copied)
        {
            Log.Info("[Share] the game's link is on the clipboard");
            Toast.Show(CopiedToast, 1.5f);
            share?.Invoke(ShareResult.Shared, ClipboardTarget);
            return;
        }
        if (!Clipboard.IsAvailable)
            Log.Warning("[Share] no clipboard on this platform to copy the game's link to");
        Toast.Show(NotCopiedToast, 1.5f);
        share?.Invoke(ShareResult.NotShared, "");
    }
}
