using Vorrand.Engine.Platform;
using Vorrand.Widgets;

namespace Vorrand.DeviceServices;

/// <summary>
/// Shares the game. A desktop has no share sheet, so sharing saves a picture of the game in the data folder and
/// puts the share text with the store link on the clipboard and says so; the callback hears whether that worked.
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

    private const int _requestCode = 109;
    private const int _resultOk = -1;

    /// <summary>The longest activity result read ("109,-1" and the like).</summary>
    public const int MaxResultChars = 24;

    /// <summary>The shared picture's folder in the data folder, and its name.</summary>
    public const string ImageFolder = "Image";

    public const string ImageName = "game.png";

    private static Action<ShareResult, string>? _shareResultCallback;

    static ShareManager() => Engine.Hosting.RunState.OnReset(() =>
    {
        SavePicture = null;
        _shareResultCallback = null;
    });

    /// <summary>
    /// Writes a picture of the game as it shows to the given PNG path (the window's next frame); null where nothing
    /// is drawn (headless).
    /// </summary>
    public static Action<string>? SavePicture { get; set; }

    /// <summary>The title a share sheet would show.</summary>
    public static string Subject => _subject;

    /// <summary>What a share hands on: the share text, then the store link.</summary>
    public static string ShareText => _body + _url;

    /// <summary>Shares the game's link; <paramref name="share"/> gets the result and where it went.</summary>
    public static void ShareAppLink(Action<ShareResult, string>? share)
    {
        _shareResultCallback = share;
        Picture();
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

    /// <summary>
    /// A share result reported as text: the request code and the result code, two decimal integers and a comma.
    /// Outside text: anything longer, malformed or for another request is ignored with one shortened line.
    /// </summary>
    public static void OnActivityResult(string? requestAndResultCode)
    {
        if (string.IsNullOrEmpty(requestAndResultCode))
            return;
        var text = requestAndResultCode.AsSpan();
        int comma = text.IndexOf(',');
        if (text.Length > MaxResultChars || comma < 0
            || !int.TryParse(text[..comma].Trim(), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int request)
            || !int.TryParse(text[(comma + 1)..].Trim(), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int result))
        {
            Log.Warning("[Share] ignored a share result that is not \"request,result\": \"" + Config.ConfigText.Shorten(Visible(requestAndResultCode)) + "\"");
            return;
        }
        if (request != _requestCode)
            return;
        if (result != _resultOk)
        {
            Log.Info("Share result - ShareResult.NotShared");
            return;
        }
        _shareResultCallback?.Invoke(ShareResult.Shared, "");
        Log.Info("Share result - ShareResult.Shared");
    }

    // The picture goes where the share sheet would find it, replacing the last one.
    private static void Picture()
    {
        if (SavePicture is not { } save || !Engine.Storage.AppDataFolder.IsSet)
            return;
        try
        {
            string folder = Engine.Storage.AppDataFolder.PathOf(ImageFolder);
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, ImageName);
            save(path);
            Log.Info("path -- " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[Share] the picture could not be saved: " + e.Message);
        }
    }

    private static string Visible(string text)
    {
        var chars = text.Length > 400 ? text[..400].ToCharArray() : text.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
            if (char.IsControl(chars[i]))
                chars[i] = '?';
        return new string(chars) + (text.Length > 400 ? "…" : "");
    }
}
