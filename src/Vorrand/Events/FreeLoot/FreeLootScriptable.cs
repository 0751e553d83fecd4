using System.Text.Json.Serialization;
using Vorrand.Engine.Content;

namespace Vorrand.Events.FreeLoot;

/// <summary>The free-loot table, in order ("FreeLootData" in the content).</summary>
public sealed class FreeLootScriptable : IJsonOnDeserialized
{
    /// <summary>Resource name of the table.</summary>
    public const string ResourcePath = "FreeLootData";

    private static FreeLootScriptable? _instance;

    public List<FreeLootData> freeLootData = [];

    /// <summary>The table, loaded on first use and kept; null (tried again next time) while the game ships none.</summary>
    public static FreeLootScriptable? Instance =>
        _instance ??= ContentLoader.Exists(ResourcePath) ? ContentLoader.Load<FreeLootScriptable>(ResourcePath) : null;

    /// <summary>Forgets the kept table so the next use loads it again (tests, new content).</summary>
    public static void ResetInstance() => _instance = null;

    /// <summary>How many boxes in a row, from <paramref name="index"/> on, are free; 0 when the index is outside the table.</summary>
    public int FreeInARow(int index)
    {
        int count = 0;
        for (int i = Math.Max(index, 0); index >= 0 && i < freeLootData.Count; i++)
        {
            if (freeLootData[i] is not { lootType: LootType.Free })
                break;
            count++;
        }
        return count;
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        freeLootData ??= [];
        freeLootData.RemoveAll(static box => box == null);
        foreach (var box in freeLootData)
        {
            box.lootRewards ??= [];
            box.lootRewards.RemoveAll(static r => r == null);
        }
    }
}
