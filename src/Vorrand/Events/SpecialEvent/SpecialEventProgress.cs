using System.Globalization;
using Vorrand.Economy;
using Vorrand.Engine.Platform;
using Vorrand.Events.SeasonPass;

namespace Vorrand.Events.SpecialEvent;

/// <summary>
/// The saved side of the special event: energy claimed per day, energy spent on a level, a won level's item and the
/// stage it may complete, the stage prizes owed and collected, and the restart. Every change that gives the player
/// something is one claim with its mark, so closing the game at any moment neither loses nor doubles it; the
/// screens only show what is booked here.
/// </summary>
public static class SpecialEventProgress
{
    /// <summary>Event items that complete one stage.</summary>
    public const int ItemsPerStage = 15;

    /// <summary>What a restart of a completed event costs, from the event screen and from the restart screen alike.</summary>
    public const int RestartPrice = 2000;

    /// <summary>Energy a restart gives to start over with.</summary>
    public const int RestartEnergy = 3;

    /// <summary>The collectible every new round of the event starts with.</summary>
    public const string FirstCollectible = "Trophy";

    /// <summary>Grant ledger source of the stage prizes.</summary>
    public const string LedgerSource = GrantLedger.SpecialEvent;

    /// <summary>Day indices from 0 to <paramref name="currentDay"/> − 1 whose energy is not claimed yet.</summary>
    public static int UnclaimedDays(int currentDay)
    {
        int count = 0;
        for (int i = 0; i < currentDay; i++)
        {
            if (!GameData.IsBool(GameData.EventPassDayKey(i)))
                count++;
        }
        return count;
    }

    /// <summary>
    /// Claims the energy of every unclaimed day up to <paramref name="currentDay"/>: the amount is counted now, and
    /// the energy and the days' marks go in one claim. Gives the energy added (0 when nothing was owed).
    /// </summary>
    public static int ClaimEnergy(int currentDay)
    {
        int days = 0;
        using (var claim = GameData.BeginClaim())
        {
            days = UnclaimedDays(currentDay);
            if (days == 0)
                return 0;
            for (int i = 0; i < currentDay; i++)
                GameData.SetBool(GameData.EventPassDayKey(i), true);
            GameData.EventCurrency += days * EventDays.EnergyPerDay;
            claim.Complete();
        }
        EventHandler.InvokeUpdateEventCurrency();
        Log.Info($"[Special Event] {days * EventDays.EnergyPerDay} energy claimed for {days} day(s), up to day {currentDay}.");
        return days * EventDays.EnergyPerDay;
    }

    /// <summary>Takes one energy for an event level; false (nothing taken) without any.</summary>
    public static bool TrySpendEnergy()
    {
        if (GameData.EventCurrency <= 0)
            return false;
        GameData.EventCurrency -= 1;
        EventHandler.InvokeUpdateEventCurrency();
        return true;
    }

    /// <summary>
    /// Books a won event level, once per attempt (the level's outcome calls it): one item, the next event level,
    /// one pass badge, and, when the item completes a stage, the stage with its prizes owed, all in one claim.
    /// Gives the stage completed, or -1.
    /// </summary>
    public static int BookWin(SpecialEventScriptable? stages)
    {
        int stageCount = stages?.StageCount ?? 0;
        int completedStage = -1;
        using (var claim = GameData.BeginClaim())
        {
            GameData.EventCurrentLevel += 1;
            SeasonPassProgress.AddBadges(1);
            if (!GameData.EventCompleted)
            {
                int items = GameData.EventItemCollect + 1;
                int done = GameData.EventItemCompleted;
                if (items >= ItemsPerStage && done < stageCount)
                {
                    items -= ItemsPerStage;
                    completedStage = done;
                    GameData.EventItemCompleted = done + 1;
                    AddPending(done);
                    if (done + 1 >= stageCount)
                        GameData.EventCompleted = true;
                }
                GameData.EventItemCollect = Math.Min(items, ItemsPerStage);
            }
            claim.Complete();
        }
        if (completedStage >= 0)
            Log.Info($"[Special Event] Stage {completedStage + 1} of {stageCount} completed; its prizes are owed until collected.");
        return completedStage;
    }

    /// <summary>Completed stages whose prizes are still to be collected, oldest first.</summary>
    public static IReadOnlyList<int> PendingStages()
    {
        string text = GameData.GetString(GameData.EventPendingStagesKey);
        if (text.Length == 0)
            return [];
        var list = new List<int>();
        foreach (var part in text.Split(','))
        {
            if (int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int stage))
                list.Add(stage);
            else
                Log.Warning($"[Special Event] Unreadable owed stage \"{part}\" dropped.");
        }
        return list;
    }

    /// <summary>
    /// Grants the prizes of the oldest owed stage and takes it off the owed ones, as one claim. Gives the stage
    /// paid, or -1 when none was owed.
    /// </summary>
    public static int CollectStage(SpecialEventScriptable? stages)
    {
        var pending = PendingStages();
        if (pending.Count == 0)
            return -1;
        int stage = pending[0];
        using (var claim = GameData.BeginClaim())
        {
            var before = GrantLedger.Snapshot();
            var rewards = stages?.RewardsOf(stage) ?? [];
            for (int i = 0; i < rewards.Count; i++)
                RewardGrant.Grant((RewardType)(int)rewards[i].rewardType, rewards[i].amount);
            GrantLedger.Book(LedgerSource, before);
            SavePending(pending, 1);
            claim.Complete();
        }
        return stage;
    }

    /// <summary>
    /// Starts a completed event over for <see cref="RestartPrice"/> coins, in one claim: energy to start with, stage 0,
    /// the first collectible. The item count and the event level go on. False (nothing changed) when the event is not
    /// completed or the coins are short.
    /// </summary>
    public static bool TryRestart()
    {
        if (!GameData.EventCompleted)
            return false;
        using (var claim = GameData.BeginClaim())
        {
            if (!InventoryManager.SpendCoins(RestartPrice))
                return false;
            GameData.EventCurrency += RestartEnergy;
            GameData.EventItemCompleted = 0;
            GameData.EventCompleted = false;
            GameData.EventCollectibleObjectType = FirstCollectible;
            claim.Complete();
        }
        EventHandler.InvokeUpdateEventCurrency();
        return true;
    }

    private static void AddPending(int stage)
    {
        var pending = new List<int>(PendingStages()) { stage };
        SavePending(pending, 0);
    }

    private static void SavePending(IReadOnlyList<int> stages, int skip)
    {
        var kept = new List<string>();
        for (int i = skip; i < stages.Count; i++)
            kept.Add(stages[i].ToString(CultureInfo.InvariantCulture));
        GameData.SetString(GameData.EventPendingStagesKey, string.Join(',', kept));
    }
}
