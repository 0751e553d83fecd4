using System.Text.Json.Serialization;
using Vorrand.Engine.Content;
using Vorrand.Gameplay;

namespace Vorrand.Flow;

/// <summary>
/// The level-unlock milestones the level-complete screen counts toward. The asset lists the features; the
/// power-ups' milestones come from the power-up catalogue when it loads, so their levels live in one place.
/// </summary>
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

    /// <summary>
    /// The milestones in level order, sorted in place (equal levels keep their order). The screen reads "the first
    /// milestone past this level", which a list written out of order would get wrong.
    /// </summary>
    public List<UnlockMechanicsData> SortedLevels()
    {
        unlockLevels ??= [];
        unlockLevels.RemoveAll(static m => m == null);
        // Insertion sort: stable, and the list is short and nearly always in order already.
        for (int i = 1; i < unlockLevels.Count; i++)
        {
            var milestone = unlockLevels[i];
            int j = i - 1;
            for (; j >= 0 && unlockLevels[j].level > milestone.level; j--)
                unlockLevels[j + 1] = unlockLevels[j];
            unlockLevels[j + 1] = milestone;
        }
        return unlockLevels;
    }

    /// <summary>Adds a milestone for each power-up kind the list does not have a power-up milestone for at its level.</summary>
    public void AddPowerupMilestones()
    {
        unlockLevels ??= [];
        foreach (var kind in PowerupCatalogue.All)
        {
            if (unlockLevels.Exists(m => m != null && m.type == UnlockMechanicsData.PowerupType && m.level == kind.UnlockLevel))
                continue;
            unlockLevels.Add(new UnlockMechanicsData
            {
                level = kind.UnlockLevel,
                type = UnlockMechanicsData.PowerupType,
                sprite = kind.Icon,
                title = kind.Title,
                description = kind.Description,
            });
        }
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        AddPowerupMilestones();
        SortedLevels();
    }
}
