using System.Text.Json.Serialization;
using Vorrand.Engine.Content;

namespace Vorrand.Events.SpecialEvent;

/// <summary>The stages of the special event, one prize list each; the last is the final prize ("SpecialEventData").</summary>
public sealed class SpecialEventScriptable : IJsonOnDeserialized
{
    /// <summary>Resource name of the stage list.</summary>
    public const string ResourcePath = "SpecialEventData";

    private static SpecialEventScriptable? _instance;

    public List<SpecialEventData> specialEvents = [];

    /// <summary>The stage list, loaded on first use and kept; null (tried again next time) without the asset.</summary>
    public static SpecialEventScriptable? Instance => _instance ??= ContentLoader.Load<SpecialEventScriptable>(ResourcePath);

    /// <summary>Forgets the kept list so the next use loads it again (tests, new content).</summary>
    public static void ResetInstance() => _instance = null;

    /// <summary>Stages of the event: the length of the prize list, whatever else was authored.</summary>
    public int StageCount => specialEvents.Count;

    /// <summary>The prizes of stage <paramref name="index"/>, or none past either end.</summary>
    public IReadOnlyList<SpecialEventReward> RewardsOf(int index) =>
        index >= 0 && index < specialEvents.Count ? specialEvents[index].specialEventRewards : [];

    void IJsonOnDeserialized.OnDeserialized()
    {
        specialEvents ??= [];
        specialEvents.RemoveAll(static s => s == null);
        foreach (var stage in specialEvents)
        {
            stage.specialEventRewards ??= [];
            stage.specialEventRewards.RemoveAll(static r => r == null);
        }
    }
}
