using System.Text.Json.Serialization;

namespace Vorrand.Events.StarContest;

/// <summary>One leaderboard entry, as the contest file holds it (members in this order).</summary>
public sealed class StarContestUserData
{
    /// <summary>-1 for the player; a rival's index into the names table.</summary>
    public int id;

    /// <summary>1 to 50, set by every ranking.</summary>
    public int rank;

    public int profileIndex;
    public string name = "";
    public int score;
    public AIPersonality personality;

    [JsonIgnore]
    public bool IsPlayer => id == StarContestBots.PlayerId;
}
