using System.Text.Json.Serialization;
using Vorrand.Engine.Content;

namespace Vorrand.Flow;

/// <summary>The level-unlock milestones the level-complete screen counts toward.</summary>
public sealed class UnlockMechanicsScriptable : IJsonOnDeserialized
{
    /// <summary>Resource name of the milestones.</summary>
    public const string ResourcePath = "UnlockMechanicsData";

    private static UnlockMechanicsScriptable? _instance;

    public List<UnlockMechanicsData> unlockLevels = [];

    /// <summary>The milestones, loaded on first use and kept; null (tried again next time) without the asset.</summary>
    public static UnlockMechanicsScriptable? Instance => _instance ??= ContentLoader.Load<UnlockMechanicsScriptable>(ResourcePath);

    /// <summary>Forgets the kept milestones so the next use loads them again (tests, new content).</summary>
    public static void ResetInstance() => _instance = null;

    void IJsonOnDeserialized.OnDeserialized() => unlockLevels ??= [];
}
