using System.Text.Json.Serialization;
using Vorrand.Economy;

namespace Vorrand.Events.SpinWheel;

/// <summary>One sector of a wheel set: what it pays, its label and its weight in the draw.</summary>
public sealed class SpinItem
{
    /// <summary>The kind, written as its number or its name.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<RewardType>))]
    public RewardType type;

    public string rewardTxt = "";

    public int rewardValue;

    public int probability;
}
