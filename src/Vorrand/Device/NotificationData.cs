using System.Text.Json;

namespace Vorrand.DeviceServices;

/// <summary>
/// The payload a notification brings back when the player opens the game through it. Outside text: read with
/// limits, its addresses kept as text and never fetched.
/// </summary>
public sealed record NotificationData(string title, string message, string smallUrl, string bigUrl)
{
    /// <summary>The longest payload read.</summary>
    public const int MaxChars = 4096;

    /// <summary>The longest member kept.</summary>
    public const int MaxMemberChars = 512;

    /// <summary>The payload in <paramref name="text"/>, or null with why in <paramref name="problem"/>.</summary>
    public static NotificationData? TryParse(string? text, out string problem)
    {
        problem = "";
        if (string.IsNullOrEmpty(text))
        {
            problem = "empty";
            return null;
        }
        if (text.Length > MaxChars)
        {
            problem = $"{text.Length} characters long, more than the {MaxChars} allowed";
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 2 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "not a JSON object";
                return null;
            }
            string? bad = null;
            string Member(string name)
            {
                if (!doc.RootElement.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
                    return "";
                if (value.ValueKind != JsonValueKind.String || value.GetString()!.Length > MaxMemberChars)
                {
                    bad ??= name;
                    return "";
                }
                return value.GetString()!;
            }
            var data = new NotificationData(Member("title"), Member("message"), Member("smallUrl"), Member("bigUrl"));
            if (bad is not null)
            {
                problem = $"its {bad} is not a string of at most {MaxMemberChars} characters";
                return null;
            }
            return data;
        }
        catch (JsonException e)
        {
            problem = "not JSON: " + e.Message;
            return null;
        }
    }
}
