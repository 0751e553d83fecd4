/*
 * Checks the special event's rules on the saved values: daily energy is claimed and spent, wins
 * are booked, a full stage joins a list of owed stages, CollectStage pays from that list, and a
 * finished event can be restarted for coins. Tests write GameData directly to reach a state, call
 * SpecialEventProgress and read the values back. DyingStore replaces the preference store to stop
 * a step halfway and show that its writes are kept together or not at all. The state lives in that
 * store, so a test swaps it before setting values.
 */
using Vorrand.Economy;
using Vorrand.Engine.Storage;
using Vorrand.Events.SpecialEvent;
using Vorrand.Gameplay;
using Vorrand.Tests.Support;
using Xunit;

namespace Vorrand.Tests.Events.SpecialEvent;

/// <summary>Energy, won event levels, stages and their prizes, and the restart, as the save keeps them.</summary>
public sealed class SpecialEventProgressTests : EngineTest
{
    // Two stages of one prize each keep the arithmetic visible.
    private static readonly SpecialEventScriptable TwoStages = new()
    {
        specialEvents =
        [
            new SpecialEventData { specialEventRewards = [new SpecialEventReward { rewardType = SeRewardType.Coin, amount = 100 }] },
            new SpecialEventData
            {
                specialEventRewards =
                [
                    new SpecialEventReward { rewardType = SeRewardType.Compass, amount = 2 },
                    new SpecialEventReward { rewardType = SeRewardType.Life, amount = 30 },
                ],
            },
        ],
    };

    public SpecialEventProgressTests() => GrantLedger.Clear();

    /// <summary>
    /// Each unclaimed day pays 3 energy: 5 days give 15, the 2 days left after three claims give 6,
    /// and 29 of 30 give 87. Day keys count from 0, so current day 5 covers keys 0 to 4.
    /// </summary>
    [Theory]
    [InlineData(5, new int[0], 15)]        // first opened on day 5: the five days at once
    [InlineData(5, new[] { 0, 1, 2 }, 6)]  // days missed after claiming the first three
    [InlineData(30, new[] { 28 }, 87)]     // the last day, one claimed
    [InlineData(0, new int[0], 0)]         // before the start nothing is owed
    public void Claiming_energy_pays_every_unclaimed_day_once(int currentDay, int[] claimed, int energy)
    {
        foreach (int day in claimed)
            GameData.SetBool(GameData.EventPassDayKey(day), true);
        int changes = 0;
        Action count = () => changes++;
        EventHandler.UpdateEventCurrency += count;
        try
        {
            Assert.Equal(energy, SpecialEventProgress.ClaimEnergy(currentDay));
            Assert.Equal(0, SpecialEventProgress.ClaimEnergy(currentDay));
        }
        finally
        {
            // The event is static and would keep calling this handler after the test.
            EventHandler.UpdateEventCurrency -= count;
        }

        Assert.Equal(energy, GameData.EventCurrency);
        Assert.Equal(0, SpecialEventProgress.UnclaimedDays(currentDay));
        // Listeners hear once per paying claim, not once per day, and not at all when nothing was
        // owed.
        Assert.Equal(energy > 0 ? 1 : 0, changes);
    }

    [Fact]
    public void A_claim_killed_before_its_end_keeps_neither_the_energy_nor_the_days()
    {
        // Key 3 is the fourth of the five days, so the claim is broken off partway through its
        // days.
        var store = new DyingStore(GameData.EventPassDayKey(3));
        Prefs.Store = store;

        Assert.Throws<DyingStore.Killed>(() => SpecialEventProgress.ClaimEnergy(5));

        Assert.Equal(0, GameData.EventCurrency);
        Assert.Equal(5, SpecialEventProgress.UnclaimedDays(5));
    }

    [Fact]
    public void Energy_is_spent_one_per_level_and_never_below_zero()
    {
        GameData.EventCurrency = 1;

        Assert.True(SpecialEventProgress.TrySpendEnergy());
        Assert.False(SpecialEventProgress.TrySpendEnergy());
        Assert.Equal(0, GameData.EventCurrency);
    }

    [Fact]
    public void The_fifteenth_win_completes_the_stage_owes_its_prizes_and_the_last_stage_completes_the_event()
    {
        // Two wins short of the 15 a stage takes: the first returns -1, the second returns the
        // index of the completed stage, 0, and the count starts again.
        GameData.EventItemCollect = 13;

        Assert.Equal(-1, SpecialEventProgress.BookWin(TwoStages));
        Assert.Equal(14, GameData.EventItemCollect);
        Assert.Equal(0, SpecialEventProgress.BookWin(TwoStages));
        Assert.Equal(0, GameData.EventItemCollect);
        Assert.Equal(1, GameData.EventItemCompleted);
        Assert.False(GameData.EventCompleted);
        Assert.Equal([0], SpecialEventProgress.PendingStages());
        // The level starts at 1 and moves on with each of the two wins, whether or not it
        // completes a stage.
        Assert.Equal(1 + 2, GameData.EventCurrentLevel);

        GameData.EventItemCollect = 14;
        Assert.Equal(1, SpecialEventProgress.BookWin(TwoStages));
        Assert.True(GameData.EventCompleted);
        Assert.Equal([0, 1], SpecialEventProgress.PendingStages());

        // A completed event counts no more items and completes no stage past the prize list.
        Assert.Equal(-1, SpecialEventProgress.BookWin(TwoStages));
        Assert.Equal(2, GameData.EventItemCompleted);
        Assert.Equal(0, GameData.EventItemCollect);
    }

    [Fact]
    public void A_win_killed_in_the_middle_of_its_stage_keeps_nothing_and_one_after_it_pays_the_stage_once()
    {
        var store = new DyingStore(GameData.EventPendingStagesKey);
        Prefs.Store = store;
        GameData.EventItemCollect = 14;

        // The count would reach 15 here, but writing the list of owed stages throws, so the count
        // and the completed stages must both stay as they were.
        Assert.Throws<DyingStore.Killed>(() => SpecialEventProgress.BookWin(TwoStages));
        Assert.Equal(14, GameData.EventItemCollect);
        Assert.Equal(0, GameData.EventItemCompleted);
        Assert.Empty(SpecialEventProgress.PendingStages());

        // The game comes back and the win is booked: the prizes are owed until collected, then paid once.
        store.Dies = false;
        SpecialEventProgress.BookWin(TwoStages);
        int coins = GameData.Coins;
        Assert.Equal(0, SpecialEventProgress.CollectStage(TwoStages));
        Assert.Equal(-1, SpecialEventProgress.CollectStage(TwoStages));
        Assert.Equal(coins + 100, GameData.Coins);
        Assert.Equal(1, GrantLedger.Entries[SpecialEventProgress.LedgerSource].Count);
    }

    [Fact]
    public void Collecting_pays_the_oldest_owed_stage_with_each_of_its_prizes()
    {
        // The list holds stage indexes as text; index 1 is the stage with two prizes, so a single
        // call must pay both.
        GameData.SetString(GameData.EventPendingStagesKey, "1");
        int compass = InventoryManager.GetPowerupCount(PowerupType.Compass);

        Assert.Equal(1, SpecialEventProgress.CollectStage(TwoStages));

        Assert.Equal(compass + 2, InventoryManager.GetPowerupCount(PowerupType.Compass));
        Assert.True(InventoryManager.HasInfiniteLives);
        Assert.Empty(SpecialEventProgress.PendingStages());
    }

    /// <summary>
    /// The price is 2000 coins: 2500 leaves 500, 1999 is one short, and an unfinished event refuses
    /// even with 5000.
    /// </summary>
    [Theory]
    [InlineData(true, 2500, true, 500)]
    [InlineData(true, 1999, false, 1999)]
    [InlineData(false, 5000, false, 5000)]
    public void A_restart_takes_one_price_and_starts_the_stages_over(bool completed, int coins, bool restarted, int coinsAfter)
    {
        GameData.EventCompleted = completed;
        GameData.EventItemCompleted = completed ? 2 : 1;
        GameData.EventCurrentLevel = 31;
        GameData.EventCollectibleObjectType = "Football";
        GameData.Coins = coins;

        Assert.Equal(restarted, SpecialEventProgress.TryRestart());

        Assert.Equal(coinsAfter, GameData.Coins);
        Assert.Equal(restarted ? 0 : completed ? 2 : 1, GameData.EventItemCompleted);
        Assert.Equal(completed && !restarted, GameData.EventCompleted);
        Assert.Equal(restarted ? SpecialEventProgress.RestartEnergy : 0, GameData.EventCurrency);
        Assert.Equal(restarted ? "Trophy" : "Football", GameData.EventCollectibleObjectType);
        // The level is carried through a restart, unlike the stage count.
        Assert.Equal(31, GameData.EventCurrentLevel);
    }

    [Fact]
    public void The_shipped_prize_list_has_six_stages_each_with_prizes()
    {
        SpecialEventScriptable.ResetInstance();
        var shipped = SpecialEventScriptable.Instance;

        Assert.NotNull(shipped);
        Assert.Equal(6, shipped.StageCount);
        Assert.All(shipped.specialEvents, s => Assert.All(s.specialEventRewards, r => Assert.True(r.amount > 0)));
        Assert.All(shipped.specialEvents, s => Assert.NotEmpty(s.specialEventRewards));
    }

    /// <summary>A store that dies (throws) when a chosen key is written, as a game killed in the middle of a claim.</summary>
    private sealed class DyingStore(string fatalKey) : MemoryPreferenceStore
    {
        /// <summary>
        /// A type of its own, so Assert.Throws cannot be satisfied by some other failure.
        /// </summary>
        public sealed class Killed : Exception;

        /// <summary>
        /// Can be turned off so that the same store, with what it already holds, serves the retry.
        /// </summary>
        public bool Dies { get; set; } = true;

        protected override void Set(string key, PreferenceValue value)
        {
            // Throws before the write, so the fatal key keeps its old value.
            if (Dies && key == fatalKey)
                throw new Killed();
            base.Set(key, value);
        }
    }
}
