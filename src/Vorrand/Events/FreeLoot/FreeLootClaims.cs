using Vorrand.Economy;
using Vorrand.Engine.Platform;
using Vorrand.Screens.Home;

namespace Vorrand.Events.FreeLoot;

/// <summary>
/// Taking a loot box: only the next box of the table, only while the table's two days run, and its rewards with
/// the step to the next box in one claim.
/// </summary>
public static class FreeLootClaims
{
    public static TimeSpan Period => TimeSpan.FromDays(HomeFeatureButtons.FreeLootDays);

    /// <summary>Time left before the table starts over, kept within one period; 0 or less once it is up (or never started).</summary>
    public static TimeSpan Left() => HomeCountdowns.Clamped(GameData.FreeLootTimeKey, Period);

    /// <summary>
    /// The screen's last second: a table with one second or less left is over for the screen, also when the tick
    /// that would have shown that second never came (a frame that took long, a sleeping device).
    /// </summary>
    public static bool IsUp() => Left() <= TimeSpan.FromSeconds(1);

    /// <summary>
    /// Takes box <paramref name="index"/>: grants its rewards in order and moves on to the next box, as one claim.
    /// False, with nothing changed, when it is not the next box, past the table, or the table's time is up.
    /// </summary>
    public static bool Take(FreeLootScriptable table, int index)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (index != GameData.FreeLootIndex || index < 0 || index >= table.freeLootData.Count)
            return false;
        if (Left() <= TimeSpan.Zero)
        {
            Log.Info("[FreeLoot] The loot's time is up; the box waits for the next table.");
            return false;
        }
        var box = table.freeLootData[index];
        using var claim = GameData.BeginClaim();
        var before = GrantLedger.Snapshot();
        for (int i = 0; i < box.lootRewards.Count; i++)
        {
            var reward = box.lootRewards[i];
            if (Enum.IsDefined(reward.rewardType) && reward.amount > 0)
                RewardGrant.Grant((RewardType)(int)reward.rewardType, reward.amount);
        }
        GrantLedger.Book(GrantLedger.FreeLoot, before);
        GameData.FreeLootIndex = index + 1;
        claim.Complete();
        return true;
    }
}
