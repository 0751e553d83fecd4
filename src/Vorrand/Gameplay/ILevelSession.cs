using Vorrand.Config;
using Vorrand.Levels;

namespace Vorrand.Gameplay;

/// <summary>What the run-long game manager hands a level scene: which level, its asset, tables, boosters and counters.</summary>
public interface ILevelSession
{
    /// <summary>The level scene plays a special-event level.</summary>
    bool IsEventLevel { get; }

    /// <summary>The normal level's asset, loaded before the scene was.</summary>
    LevelCollectiblesData? CurrentLevelCollectiblesData { get; }

    /// <summary>The level tables (the event table cycles past its end).</summary>
    LevelDataScriptable? LevelData { get; }

    /// <summary>A special-event level's asset by its number; null (with its line) when it is missing or damaged.</summary>
    LevelCollectiblesData? LoadEventLevel(int assetNumber) =>
        LevelCollectiblesData.LoadPlayable(LevelCollectiblesData.EventLevelPath, assetNumber);

    /// <summary>The remotely tunable values.</summary>
    RcScriptable? RcScriptable { get; }

    /// <summary>The live-event collectible that replaces "Bag"/"SpecialEvent" objects in normal levels.</summary>
    CollectibleData? CollectibleData { get; }

    /// <summary>The collectible that replaces them in special-event levels.</summary>
    EventCollectibleData? EventCollectibleData { get; }

    /// <summary>Start with the hole at its third size stage.</summary>
    bool PreHoleSize3X { get; }

    /// <summary>The pre-level extra-time booster was chosen.</summary>
    bool UseAddTimeBooster { get; }

    /// <summary>The pre-level hole booster was chosen.</summary>
    bool UseHoleBooster { get; }

    /// <summary>The level has taken the boosters chosen for it; the next one starts without a choice.</summary>
    void ClearBoosterChoice();

    /// <summary>Bags collected in the level being played.</summary>
    int CollectedBag { get; set; }

    /// <summary>The home screen was reached from a won level.</summary>
    bool FromLevelComplete { get; set; }

    /// <summary>Counts a level start toward the rating prompt.</summary>
    void SetRatingIndex();
}
