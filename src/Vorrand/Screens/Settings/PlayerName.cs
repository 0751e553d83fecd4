using System.Globalization;
using System.Text;
using Vorrand.Engine.UI;

namespace Vorrand.Screens.Settings;

/// <summary>The rule for the name a player gives themself: 4 to 15 characters once trimmed, no control characters.</summary>
public static class PlayerName
{
    public const int MinLength = 4;

    /// <summary>Also the name field's character limit.</summary>
    public const int MaxLength = 15;

    /// <summary>The toast of a refused name.</summary>
    public const string RefusedToast = "Name between 4 to 15 characters";

    /// <summary>
    /// The name to store for <paramref name="value"/>: control and line-break characters dropped (a broken
    /// surrogate becomes the replacement character), then trimmed; false when it is not 4 to 15 characters long.
    /// </summary>
    public static bool TryClean(string? value, out string name)
    {
        name = "";
        if (string.IsNullOrEmpty(value))
            return false;
        var sb = new StringBuilder(value.Length);
        foreach (var rune in value.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
                continue;
            sb.Append(rune.ToString());
        }
        string clean = sb.ToString().Trim();
        int length = InputField.CountCharacters(clean);
        if (length < MinLength || length > MaxLength)
            return false;
        name = clean;
        return true;
    }
}
