using System.Text.Json.Serialization;
using Vorrand.Engine.Content;

namespace Vorrand.Events.BuzzingTreasure;

/// <summary>The tier list of the buzzing treasure, in track order ("BuzzingTreasureData" in the content).</summary>
public sealed class BuzzingTreasureScriptable : IJsonOnDeserialized
{
    /// <summary>Resource name of the tier list.</summary>
    public const string ResourcePath = "BuzzingTreasureData";

    private static BuzzingTreasureScriptable? _instance;

    public List<BuzzingTreasureData> buzzingTreasureDatas = [];

    /// <summary>The tier list, loaded on first use and kept; null (tried again next time) without the asset.</summary>
    public static BuzzingTreasureScriptable? Instance => _instance ??= ContentLoader.Load<BuzzingTreasureScriptable>(ResourcePath);

    /// <summary>Forgets the kept list so the next use loads it again (tests, new content).</summary>
    public static void ResetInstance() => _instance = null;

    /// <summary>The tier at <paramref name="index"/>, or null past either end of the list.</summary>
    public BuzzingTreasureData? TierAt(int index) =>
        index >= 0 && index < buzzingTreasureDatas.Count ? buzzingTreasureDatas[index] : null;

    void IJsonOnDeserialized.OnDeserialized()
    {
        buzzingTreasureDatas ??= [];
        buzzingTreasureDatas.RemoveAll(static t => t == null);
    }
}
