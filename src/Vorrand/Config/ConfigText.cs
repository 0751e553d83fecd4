namespace Vorrand.Config;

/// <summary>Remote values as they go into the log: a huge value is cut, with its length said, never copied whole.</summary>
public static class ConfigText
{
    /// <summary>Characters of a value the log keeps.</summary>
    public const int LoggedLength = 300;

    /// <summary><paramref name="text"/>, or its start and how much was left out when it is longer than <see cref="LoggedLength"/>.</summary>
    public static string Shorten(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length <= LoggedLength)
            return text;
        int cut = LoggedLength;
        if (char.IsHighSurrogate(text[cut - 1]))
            cut--; // never split a character in two
        return text[..cut] + $"… ({text.Length} characters in all)";
    }
}
