using System.Text;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;
using Vorrand.Widgets;

namespace Vorrand.DeviceServices;

/// <summary>
/// Opens web pages through the platform's <see cref="Opener"/>. Only an absolute http or https address is ever
/// handed on; anything else is refused. Every failure is a log line and a toast, never an exception.
/// </summary>
public static class Browser
{
    /// <summary>The toast of a page that could not be opened.</summary>
    public const string FailedToast = "Could not open the page";

    /// <summary>The platform's opener; null where there is none (a headless run).</summary>
    public static IUrlOpener? Opener { get; set; }

    /// <summary>True for an absolute http(s) address with a host and no whitespace or control characters.</summary>
    public static bool TryGetWebAddress(string? address, out Uri url)
    {
        url = null!;
        if (string.IsNullOrEmpty(address))
            return false;
        // The parser would quietly trim or escape these; a link that needs that is not one we made.
        foreach (char ch in address)
            if (char.IsWhiteSpace(ch) || char.IsControl(ch))
                return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed))
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            return false;
        if (parsed.Host.Length == 0 || parsed.UserInfo.Length > 0)
            return false;
        url = parsed;
        return true;
    }

    /// <summary>Opens <paramref name="address"/>; false when it was refused or could not be handed on.</summary>
    public static bool OpenUrl(string? address)
    {
        if (!TryGetWebAddress(address, out var url))
        {
            Log.Warning($"[Browser] refused to open \"{Printable(address)}\": only http and https addresses are opened");
            Toast.Show(FailedToast, 1.5f);
            return false;
        }
        if (Opener is not { } opener)
        {
            Log.Warning($"[Browser] no browser on this platform to open {url.AbsoluteUri}");
            Toast.Show(FailedToast, 1.5f);
            return false;
        }
        Task opening;
        try
        {
            opening = opener.OpenAsync(url);
        }
        catch (Exception e)
        {
            Failed(url, e);
            return false;
        }
        if (opening.IsFaulted)
        {
            Failed(url, opening.Exception!.GetBaseException());
            return false;
        }
        Log.Info($"[Browser] opening {url.AbsoluteUri}");
        if (!opening.IsCompleted)
        {
            // The opener may report failure later (its exit code); the toast then comes on the main thread.
            opening.ContinueOnMainThread(t =>
            {
                if (t.IsFaulted)
                    Failed(url, t.Exception!.GetBaseException());
            });
        }
        return true;
    }

    private static void Failed(Uri url, Exception e)
    {
        Log.Error($"[Browser] could not open {url.AbsoluteUri}: {e.Message}");
        Toast.Show(FailedToast, 1.5f);
    }

    // A refused address goes into the log with its control characters made visible.
    private static string Printable(string? address)
    {
        if (address == null)
            return "";
        var sb = new StringBuilder(Math.Min(address.Length, 200));
        for (int i = 0; i < address.Length && sb.Length < 200; i++)
        {
            char ch = address[i];
            if (char.IsControl(ch))
                sb.Append("\\u").Append(((int)ch).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
            else
                sb.Append(ch);
        }
        return sb.ToString();
    }
}
