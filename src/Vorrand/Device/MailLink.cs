using System.Text;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;
using Vorrand.Widgets;

namespace Vorrand.DeviceServices;

/// <summary>
/// The feedback mail as a mailto link for the desktop's mail program. The subject and the body are percent-escaped
/// whole (line breaks, ampersands, question marks and all), so no text the player typed can add a recipient or a
/// header, and the link goes to the platform's opener as its one argument.
/// </summary>
public static class MailLink
{
    /// <summary>Where feedback goes.</summary>
    public const string FeedbackAddress = "feedback@vorrand.example";

    /// <summary>The toast when no mail program took the link.</summary>
    public const string FailedToast = "Could not open your mail app";

    /// <summary>
    /// The longest body kept, in characters: some mail programs and openers refuse a link of a few kilobytes, and a
    /// body this long, escaped, stays under them.
    /// </summary>
    public const int MaxBodyChars = 600;

    /// <summary>The mailto link to <paramref name="address"/> with the escaped subject and body.</summary>
    public static Uri Build(string address, string subject, string body)
    {
        ArgumentException.ThrowIfNullOrEmpty(address);
        if (address.AsSpan().IndexOfAny("?&#%:/ \r\n") >= 0 || address.IndexOf('@') <= 0)
            throw new ArgumentException("not a plain mail address", nameof(address));
        if (body.Length > MaxBodyChars)
            body = body[..MaxBodyChars];
        var link = new StringBuilder("mailto:", 64 + subject.Length * 3 + body.Length * 3)
            .Append(address).Append("?subject=").Append(Escape(subject)).Append("&body=").Append(Escape(body));
        return new Uri(link.ToString(), UriKind.Absolute);
    }

    /// <summary>Opens the feedback mail in the desktop's mail program; false (a log line and a toast) when it could not.</summary>
    public static bool Send(string subject, string body)
    {
        var url = Build(FeedbackAddress, subject, body);
        if (Browser.Opener is not { } opener)
        {
            Log.Warning("[RateUs] no mail program on this platform to send the feedback to");
            Toast.Show(FailedToast, 1.5f);
            return false;
        }
        try
        {
            var opening = opener.OpenAsync(url);
            if (opening.IsFaulted)
                throw opening.Exception!.GetBaseException();
            Log.Info("[RateUs] feedback handed to the mail program");
            if (!opening.IsCompleted)
                opening.ContinueOnMainThread(t =>
                {
                    if (t.IsFaulted)
                        Failed(t.Exception!.GetBaseException());
                });
            return true;
        }
        catch (Exception e)
        {
            Failed(e);
            return false;
        }
    }

    // Everything but the unreserved characters is escaped as UTF-8; line breaks become CRLF as mail wants them.
    private static string Escape(string text) =>
        Uri.EscapeDataString(text.ReplaceLineEndings("\r\n"));

    private static void Failed(Exception e)
    {
        Log.Error($"[RateUs] the feedback mail could not be opened: {e.Message}");
        Toast.Show(FailedToast, 1.5f);
    }
}
