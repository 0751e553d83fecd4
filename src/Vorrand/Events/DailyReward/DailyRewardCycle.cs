using Vorrand.Economy;
using Vorrand.Engine.Platform;
using Vorrand.Gameplay;
using Vorrand.Screens.Home;

namespace Vorrand.Events.DailyReward;

/// <summary>
/// The saved side of the daily reward: the cycle's countdown, the next item and the claim of an item. The first
/// item is free and starts the cycle; the others are paid for with a watched ad. A claim grants the item and
/// moves the row on in one transaction.
/// </summary>
public static class DailyRewardCycle
{
    /// <summary>Items in a row.</summary>
    public const int Items = HomeFeatureButtons.DailyRewardsPerCycle;

    /// <summary>The cycle's length in test mode.</summary>
    public static readonly TimeSpan TestCycle = TimeSpan.FromMinutes(30);

    /// <summary>The index of the item to claim next (the number taken this cycle).</summary>
    public static int Next => Math.Clamp(GameData.DailyRewardTimeBasedItemToBeClaim, 0, Items);

    /// <summary>The length of one cycle of <paramref name="data"/>.</summary>
    public static TimeSpan CycleOf(DailyRewardTimeBasedData data) =>
        Ads.AdsManager.Instance is { testMode: true } ? TestCycle : TimeSpan.FromMinutes(data.timerInMinutes);

    /// <summary>Time left in the running cycle (kept within one cycle, so a clock put back never stretches it); negative or 0 when none runs.</summary>
    public static TimeSpan Left(DailyRewardTimeBasedData data) =>
        HomeCountdowns.Clamped(GameData.DailyRewardTimeBasedResetTimeKey, CycleOf(data));

    /// <summary>
    /// Starts the row over when its cycle has run out (or never ran): nothing taken, not started. True when it did,
    /// so the screen draws the new cycle's power-up kind.
    /// </summary>
    public static bool ResetWhenOver(DailyRewardTimeBasedData data)
    {
        if (Left(data) > TimeSpan.Zero)
            return false;
        if (GameData.DailyRewardTimeBasedItemToBeClaim != 0 || GameData.IsBool("IsDailyRewardTimeBasedStart"))
        {
            GameData.Claim(static () =>
            {
                GameData.IsDailyRewardTimeBasedStart = false;
                GameData.DailyRewardTimeBasedItemToBeClaim = 0;
            });
        }
        return true;
    }

    /// <summary>Draws the power-up kind the next cycle gives.</summary>
    public static void DrawPowerUp() =>
        GameData.DailyRewardTimePowerUp = (PowerupType)Rng.Range(0, PowerupCatalogue.All.Length);

    public static DailyRewardState StateOf(int index)
    {
        int next = Next;
        return index == next ? DailyRewardState.Claim : index < next ? DailyRewardState.Claimed : DailyRewardState.Lock;
    }

    /// <summary>True when item <paramref name="index"/> can be taken now: it is the next one and, past the first, its cycle runs.</summary>
    public static bool CanClaim(DailyRewardTimeBasedData data, int index) =>
        index == Next && index < Items && (index == 0 ? Left(data) <= TimeSpan.Zero : Left(data) > TimeSpan.Zero);

    /// <summary>
    /// Takes item <paramref name="index"/> (the first starts the cycle), granting it and moving the row on as one
    /// claim. False, with nothing changed, when that item is not claimable now (taken, not yet, or its cycle ended
    /// while the ad played).
    /// </summary>
    public static bool Claim(DailyRewardTimeBasedData data, int index)
    {
        if (!CanClaim(data, index) || index >= data.reward.Count)
        {
            Log.Info($"[DailyReward] Item {index} is not claimable now; nothing granted.");
            return false;
        }
        var item = data.reward[index];
        using var claim = GameData.BeginClaim();
        var before = GrantLedger.Snapshot();
        if (index == 0)
        {
            GameData.IsDailyRewardTimeBasedStart = true;
            Timer.SetNextTime(GameData.DailyRewardTimeBasedResetTimeKey, GameClock.UtcNow + CycleOf(data));
        }
        Grant(item);
        GrantLedger.Book(GrantLedger.DailyReward, before);
        GameData.DailyRewardTimeBasedItemToBeClaim = index + 1;
        claim.Complete();
        return true;
    }

    private static void Grant(RewardItemVal item)
    {
        if (item.IsRemoveAd)
        {
            // Ad-free time adds to what is left of it, or starts from now.
            var left = Timer.RemindingTimeSpan(GameData.RemoveAdTimeKey);
            var from = left > TimeSpan.Zero ? GameClock.UtcNow + left : GameClock.UtcNow;
            Timer.SetNextTime(GameData.RemoveAdTimeKey, from + TimeSpan.FromMinutes(item.value));
        }
        else if (item.IsPowerUp)
            InventoryManager.AddPowerup(GameData.DailyRewardTimePowerUp, item.value);
        else
            InventoryManager.AddCoins(item.value);
    }
}
