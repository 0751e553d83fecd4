using System.Text.Json;

namespace Vorrand.Engine.Content;

/// <summary>The one JSON format of the game's content, saves and remote config.</summary>
public static class JsonSettings
{
    /// <summary>
    /// Public fields included, member names exactly as in code (case-sensitive), enumerations as
    /// their integer values. Read-only, so no caller can change the format for everyone.
    /// </summary>
    public static JsonSerializerOptions Options { get; } = Create();

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNamingPolicy = null,
            DictionaryKeyPolicy = null,
            PropertyNameCaseInsensitive = false,
        };
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
