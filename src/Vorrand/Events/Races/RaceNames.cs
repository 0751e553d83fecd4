using System.Globalization;
using System.Text;

namespace Vorrand.Events.Races;

/// <summary>The rivals' names (both races draw from the same table, repeats allowed) and how any name is shown in a row.</summary>
public static class RaceNames
{
    /// <summary>Longest name a row shows.</summary>
    public const int MaxLength = 15;

    /// <summary>The player's row when no name was ever given.</summary>
    public const string DefaultPlayerName = "You";

    /// <summary>Rival names, indexed by a rival's id.</summary>
    public static readonly IReadOnlyList<string> PeopleNames =
    [
        "Mia", "Leo", "Zoe", "Kai", "Ava", "Noah", "Ivy", "Finn", "Luna", "Omar", "Nora", "Eli", "Sara", "Theo", "Ruby",
        "Yuki", "Ines", "Max", "Lila", "Hugo", "Aria", "Jonas", "Emma", "Ravi", "Chloe", "Milo", "Tara", "Oskar", "Nina",
        "Felix", "Amara", "Liam", "Sofia", "Mateo", "Hana", "Ezra", "Leila", "Rafael", "Elif", "Joon", "Maya", "Tomas",
        "HoleHero", "StarChaser", "Swirly", "PixelPop", "NovaDash", "MoonJelly", "BlazeFox", "DeepDrop",
    ];

    /// <summary>
    /// A name as a row shows it: plain text (control and format characters dropped, line breaks too), trimmed, at
    /// most <see cref="MaxLength"/> characters, and the player's default name when nothing is left.
    /// </summary>
    public static string Display(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return DefaultPlayerName;
        var sb = new StringBuilder(name.Length);
        foreach (var rune in name.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse)
                continue;
            sb.Append(rune.ToString());
        }
        string clean = sb.ToString().Trim();
        if (clean.Length == 0)
            return DefaultPlayerName;
        // Cut on whole characters, so an emoji or an accented letter is never split.
        var info = new StringInfo(clean);
        if (info.LengthInTextElements > MaxLength)
            clean = info.SubstringByTextElements(0, MaxLength).TrimEnd();
        return clean;
    }

    /// <summary>The name of rival <paramref name="id"/>; an id outside the table shows as the first name.</summary>
    public static string Of(int id) => id >= 0 && id < PeopleNames.Count ? PeopleNames[id] : PeopleNames[0];
}
