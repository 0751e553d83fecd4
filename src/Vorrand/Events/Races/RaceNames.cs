using System.Globalization;
using Vorrand.Screens.Settings;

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
    /// A name as a row shows it: cleaned by the player-name rule (and of private-use characters), at most
    /// <see cref="MaxLength"/> characters, and the player's default name when nothing visible is left.
    /// </summary>
    public static string Display(string? name)
    {
        string clean = PlayerName.Clean(name, dropPrivateUse: true, out bool visible);
        if (!visible)
            return DefaultPlayerName;
        // Cut on whole characters, so an emoji or an accented letter is never split.
        var info = new StringInfo(clean);
        return info.LengthInTextElements > MaxLength ? info.SubstringByTextElements(0, MaxLength).TrimEnd() : clean;
    }

    /// <summary>The name of rival <paramref name="id"/>; an id outside the table shows as the first name.</summary>
    public static string Of(int id) => id >= 0 && id < PeopleNames.Count ? PeopleNames[id] : PeopleNames[0];
}
