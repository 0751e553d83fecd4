using System.Globalization;
using System.Text;
using Vorrand.Engine.UI;

namespace Vorrand.Screens.Settings;

/// <summary>
/// The rule for the name a player gives themself: 4 to 15 characters once cleaned and trimmed, with
/// something visible in it. Cleaning drops what would hide in a label or turn it round: control and
/// format characters (direction overrides and isolates, zero-width characters, tag characters), blank
/// letters, and combining marks past a few per letter.
/// </summary>
public static class PlayerName
{
    public const int MinLength = 4;

    /// <summary>Also the name field's character limit.</summary>
    public const int MaxLength = 15;

    /// <summary>Most combining marks kept on one letter; real scripts stack up to three, piles of them only smear the label.</summary>
    public const int MaxMarksPerLetter = 3;

    /// <summary>The toast of a refused name.</summary>
    public const string RefusedToast = "Name between 4 to 15 characters";

    /// <summary>
    /// The name to store for <paramref name="value"/>: cleaned as above (a broken surrogate becomes the
    /// replacement character), then trimmed; false when it is not 4 to 15 characters long or nothing in it shows.
    /// </summary>
    public static bool TryClean(string? value, out string name)
    {
        name = "";
        string clean = Clean(value, dropPrivateUse: false, out bool visible);
        int length = InputField.CountCharacters(clean);
        if (!visible || length < MinLength || length > MaxLength)
            return false;
        name = clean;
        return true;
    }

    /// <summary>
    /// <paramref name="value"/> cleaned as above and trimmed; <paramref name="visible"/> tells whether anything in it
    /// shows. Private-use characters (drawn by no font of ours) go too when <paramref name="dropPrivateUse"/>.
    /// </summary>
    public static string Clean(string? value, bool dropPrivateUse, out bool visible)
    {
        visible = false;
        if (string.IsNullOrEmpty(value))
            return "";
        var sb = new StringBuilder(value.Length);
        int marks = MaxMarksPerLetter; // marks before any letter have nothing to sit on
        foreach (var rune in value.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate || IsBlank(rune.Value)
                || (dropPrivateUse && category == UnicodeCategory.PrivateUse))
                continue;
            if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark)
            {
                if (marks >= MaxMarksPerLetter)
                    continue;
                marks++;
            }
            else
            {
                marks = 0;
                if (!Rune.IsWhiteSpace(rune))
                    visible = true;
            }
            sb.Append(rune.ToString());
        }
        return sb.ToString().Trim();
    }

    // Letters and marks that draw nothing: the Hangul fillers, the combining grapheme joiner, the blank braille cell.
    private static bool IsBlank(int c) => c is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x034F or 0x2800;
}
