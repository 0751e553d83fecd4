using System.Globalization;
using Vorrand.Widgets;

namespace Vorrand.Scenes.Sandbox;

/// <summary>Fifty made-up players for the sandbox's scroll list, the same every run.</summary>
public static class SandboxLeaderboard
{
    public const int Count = 50;

    /// <summary>The row of the player's own entry.</summary>
    public const int PlayerIndex = 6;

    private static readonly string[] First =
    [
        "Mia", "Leo", "Zoe", "Kai", "Ava", "Noah", "Ivy", "Finn", "Luna", "Omar", "Nora", "Eli", "Sara", "Theo", "Ruby",
        "Yuki", "Ines", "Max", "Lila", "Hugo", "Aria", "Jonas", "Emma", "Ravi", "Chloe",
    ];

    private static readonly string[] Second = ["Star", "Hole", "Pop", "Swirl", "Nova", "Blaze", "Moon", "Pixel", "Dash", "Jelly"];

    public static LeaderboardEntry[] Create()
    {
        var entries = new LeaderboardEntry[Count];
        int score = 48_760;
        for (int i = 0; i < Count; i++)
        {
            bool player = i == PlayerIndex;
            string name = player ? "You" : First[(i * 7 + 3) % First.Length] + Second[(i * 3 + 1) % Second.Length];
            entries[i] = new LeaderboardEntry(
                (i + 1).ToString(CultureInfo.InvariantCulture), name, name[..1],
                score.ToString("N0", CultureInfo.InvariantCulture), Theme.AvatarColors[i % Theme.AvatarColors.Length], player);
            score -= 420 + (i * 137) % 610;
        }
        return entries;
    }
}
