using System.Text.Json;

namespace Vorrand.DeviceServices;

/// <summary>
/// The update feed: the newest version, where its package is, its SHA-256 and a few words of notes. Read from
/// outside text with limits: a feed that is too long, not JSON, or has a member out of shape is refused whole.
/// </summary>
public sealed record UpdateFeed(Version Version, Uri Url, string Sha256, string Notes)
{
    /// <summary>The longest feed read, in characters.</summary>
    public const int MaxFeedChars = 16 * 1024;

    /// <summary>The longest notes kept; more is cut.</summary>
    public const int MaxNotesChars = 400;

    /// <summary>The feed in <paramref name="text"/>, or null with the reason in <paramref name="problem"/>.</summary>
    public static UpdateFeed? TryParse(string? text, out string problem)
    {
        problem = "";
        if (string.IsNullOrEmpty(text))
        {
            problem = "the feed is empty";
            return null;
        }
        if (text.Length > MaxFeedChars)
        {
            problem = $"the feed is {text.Length} characters long, more than the {MaxFeedChars} allowed";
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 4 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "the feed is not a JSON object";
                return null;
            }
            string version = Member(root, "version");
            string url = Member(root, "url");
            string sha = Member(root, "sha256");
            string notes = Member(root, "notes");
            if (!TryParseVersion(version, out var parsed))
            {
                problem = $"the version \"{version}\" is not a version like 1.2.0";
                return null;
            }
            if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https" or "file")
                || (address.Scheme != "file" && address.Host.Length == 0))
            {
                problem = "the download address is not an http(s) or file address";
                return null;
            }
            if (!IsSha256(sha))
            {
                problem = "the sha256 is not 64 hexadecimal digits";
                return null;
            }
            if (notes.Length > MaxNotesChars)
                notes = notes[..MaxNotesChars];
            return new UpdateFeed(parsed, address, sha.ToLowerInvariant(), notes);
        }
        catch (JsonException e)
        {
            problem = "the feed is not JSON: " + e.Message;
            return null;
        }
    }

    /// <summary>A version of two to four whole numbers ("1.2", "1.2.0"), without a pre-release tail.</summary>
    public static bool TryParseVersion(string? text, out Version version)
    {
        version = new Version(0, 0);
        if (string.IsNullOrEmpty(text) || text.Length > 32)
            return false;
        int plus = text.IndexOf('+', StringComparison.Ordinal);
        if (plus > 0)
            text = text[..plus];
        if (!Version.TryParse(text, out var parsed) || parsed.Major < 0)
            return false;
        version = parsed;
        return true;
    }

    /// <summary>True when <paramref name="version"/> is newer than <paramref name="installed"/>; missing parts count as 0.</summary>
    public static bool IsNewer(Version version, Version installed) => Normal(version).CompareTo(Normal(installed)) > 0;

    /// <summary>True for 64 hexadecimal digits.</summary>
    public static bool IsSha256(string text)
    {
        if (text.Length != 64)
            return false;
        foreach (char c in text)
            if (!char.IsAsciiHexDigit(c))
                return false;
        return true;
    }

    private static Version Normal(Version v) => new(v.Major, v.Minor, Math.Max(0, v.Build), Math.Max(0, v.Revision));

    private static string Member(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";

    /// <summary>The version as the dialog shows it.</summary>
    public string VersionText => Version.ToString(Version.Revision > 0 ? 4 : Version.Build >= 0 ? 3 : 2);
}
