using System.Text.Json.Serialization;

namespace Vorrand.Events.GrandHunt;

/// <summary>One participant of a hunt race, as "GH_Data" holds it (members in this order).</summary>
public sealed class TheGrandHuntUserData
{
    /// <summary>-1 for the player; a rival's index into the names table.</summary>
    public int id;

    public int rank;
    public int profileIndex;
    public string name = "";

    /// <summary>Consecutive wins in this race, 0 to the stage target.</summary>
    public int progress;

    public bool drillAnimationShown;
    public GhAIPersonality personality;

    [JsonIgnore]
    public bool IsPlayer => id == TheGrandHuntStaticFunctions.PlayerId;
}
