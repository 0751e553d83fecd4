using System.Globalization;
using System.Text;

namespace Vorrand.Engine.Platform;

/// <summary>
/// Renders the rich-text tags of a log line (<c>color</c>, <c>b</c>, <c>i</c>, <c>size</c>) for a sink: kept,
/// stripped, or drawn as ANSI terminal colours. Anything that is not one of those tags is plain text.
/// </summary>
public static class LogMarkup
{
    private const string Reset = "\u001b[0m";

    private static readonly (string Name, string Rgb)[] Named =
    [
        ("red", "FF0000"), ("green", "008000"), ("blue", "0000FF"), ("yellow", "FFFF00"), ("orange", "FFA500"),
        ("cyan", "00FFFF"), ("magenta", "FF00FF"), ("white", "FFFFFF"), ("black", "000000"), ("grey", "808080"),
        ("gray", "808080"), ("lime", "00FF00"), ("purple", "800080"),
    ];

    /// <summary>The line as the mode wants it; a line without tags comes back as the same string.</summary>
    public static string Render(string message, LogMarkupMode mode)
    {
        if (mode == LogMarkupMode.Keep || message.IndexOf('<') < 0)
            return message;
        var text = new StringBuilder(message.Length + 16);
        // Open colours, innermost last, so a closing tag gives the outer colour back.
        var colours = new List<string>();
        bool styled = false;
        int i = 0;
        while (i < message.Length)
        {
            int open = message.IndexOf('<', i);
            if (open < 0)
            {
                text.Append(message, i, message.Length - i);
                break;
            }
            int close = message.IndexOf('>', open + 1);
            if (close < 0)
            {
                text.Append(message, i, message.Length - i);
                break;
            }
            text.Append(message, i, open - i);
            string tag = message.Substring(open + 1, close - open - 1);
            if (!TryTag(tag, out string? escape, colours))
            {
                text.Append('<');
                i = open + 1;
                continue;
            }
            if (mode == LogMarkupMode.Ansi && escape.Length > 0)
            {
                text.Append(escape);
                styled = true;
            }
            i = close + 1;
        }
        if (styled)
            text.Append(Reset);
        return text.ToString();
    }

    /// <summary>The escape that draws <paramref name="level"/>'s prefix on a terminal ("" for info).</summary>
    public static string LevelColour(LogLevel level) => level switch
    {
        LogLevel.Warning => "\u001b[33m",
        LogLevel.Error => "\u001b[31m",
        _ => "",
    };

    /// <summary>Ends what <see cref="LevelColour"/> started.</summary>
    public const string EndColour = Reset;

    // Recognises one tag and gives its ANSI escape; false leaves it as text.
    private static bool TryTag(string tag, out string escape, List<string> colours)
    {
        escape = "";
        switch (tag)
        {
            case "b": escape = "\u001b[1m"; return true;
            case "/b": escape = "\u001b[22m"; return true;
            case "i": escape = "\u001b[3m"; return true;
            case "/i": escape = "\u001b[23m"; return true;
            case "/size": return true;
            case "/color":
                if (colours.Count > 0)
                    colours.RemoveAt(colours.Count - 1);
                escape = colours.Count > 0 ? colours[^1] : "\u001b[39m";
                return true;
        }
        if (tag.StartsWith("size=", StringComparison.Ordinal))
            return true;
        if (!tag.StartsWith("color=", StringComparison.Ordinal) || !TryRgb(tag.AsSpan(6).Trim('"'), out var rgb))
            return false;
        escape = string.Create(CultureInfo.InvariantCulture, $"\u001b[38;2;{rgb.R};{rgb.G};{rgb.B}m");
        colours.Add(escape);
        return true;
    }

    private static bool TryRgb(ReadOnlySpan<char> value, out (int R, int G, int B) rgb)
    {
        rgb = default;
        if (value.Length > 0 && value[0] != '#')
        {
            foreach (var (name, hex) in Named)
            {
                if (value.Equals(name, StringComparison.OrdinalIgnoreCase))
                    return TryRgb("#" + hex, out rgb);
            }
            return false;
        }
        // #RGB, #RRGGBB or #RRGGBBAA (the alpha means nothing on a terminal).
        var digits = value[1..];
        if (digits.Length == 3)
        {
            if (!uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint short3))
                return false;
            int r = (int)(short3 >> 8 & 0xF), g = (int)(short3 >> 4 & 0xF), b = (int)(short3 & 0xF);
            rgb = (r * 17, g * 17, b * 17);
            return true;
        }
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits[..6], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint full))
            return false;
        rgb = ((int)(full >> 16 & 0xFF), (int)(full >> 8 & 0xFF), (int)(full & 0xFF));
        return true;
    }
}
