using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;

namespace Vorrand.Analytics;

/// <summary>
/// Where analytics batches are posted: the command line's address when given, else the remote value once the
/// remote configuration is applied. Both are held to the same rule: an absolute http(s) URL.
/// </summary>
public static class CollectorAddress
{
    static CollectorAddress() => RunState.OnReset(ResetRun);

    /// <summary>Takes a remote address; set by whoever posts the batches, only when no address was given on the command line.</summary>
    public static Action<Uri>? UseRemote { get; set; }

    /// <summary>The remote address taken this run, or null.</summary>
    public static Uri? Remote { get; private set; }

    /// <summary>True for an absolute http or https URL.</summary>
    public static bool TryParse(string? text, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text.Trim(), UriKind.Absolute, out var parsed)
            || (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps))
            return false;
        uri = parsed;
        return true;
    }

    /// <summary>
    /// The remote configuration names <paramref name="text"/>: a valid address goes to <see cref="UseRemote"/>
    /// once per run; anything else is one warning and no collector.
    /// </summary>
    public static void OfferRemote(string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || Remote != null)
            return;
        if (!TryParse(text, out var uri))
        {
            Log.Warning($"[Analytics] remote collector address '{text}' is not an http(s) URL; no collector");
            return;
        }
        Remote = uri;
        UseRemote?.Invoke(uri!);
    }

    private static void ResetRun()
    {
        UseRemote = null;
        Remote = null;
    }
}
