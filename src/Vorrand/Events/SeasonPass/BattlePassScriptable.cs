using System.Text.Json.Serialization;
using Vorrand.Engine.Content;
using Vorrand.Engine.Platform;

namespace Vorrand.Events.SeasonPass;

/// <summary>The pass ladder: badges each tier needs and the tier's reward ("BattlePassData" in the content).</summary>
public sealed class BattlePassScriptable : IJsonOnDeserialized
{
    /// <summary>Resource name of the ladder.</summary>
    public const string ResourcePath = "BattlePassData";

    private static BattlePassScriptable? _instance;

    /// <summary>Badges needed to complete tier i.</summary>
    public List<int> target = [];

    /// <summary>The free reward of tier i.</summary>
    public List<BattlePassData> freePass = [];

    /// <summary>The ladder, loaded on first use and kept; null (tried again next time) without the asset.</summary>
    public static BattlePassScriptable? Instance => _instance ??= ContentLoader.Load<BattlePassScriptable>(ResourcePath);

    /// <summary>Forgets the kept ladder so the next use loads it again (tests, new content).</summary>
    public static void ResetInstance() => _instance = null;

    /// <summary>Tiers that exist in both lists; a tier without a target or without a reward is never reached.</summary>
    public int TierCount => Math.Min(target.Count, freePass.Count);

    /// <summary>Says once, at load, where the two lists disagree.</summary>
    public void Check()
    {
        if (target.Count != freePass.Count)
        {
            Log.Warning($"[Season Pass] {target.Count} targets for {freePass.Count} tiers; the ladder has {TierCount}.");
        }
        for (int i = 0; i < target.Count; i++)
        {
            if (target[i] < 0)
                Log.Warning($"[Season Pass] Tier {i} needs {target[i]} badges; it completes at once.");
        }
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        target ??= [];
        freePass ??= [];
        freePass.RemoveAll(static t => t == null);
        foreach (var tier in freePass)
        {
            tier.rewardItems ??= [];
            tier.rewardItems.RemoveAll(static r => r == null);
        }
        Check();
    }
}
