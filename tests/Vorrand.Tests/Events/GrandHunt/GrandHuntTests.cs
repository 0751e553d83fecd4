using Vorrand.Config;
using Vorrand.Economy;
using Vorrand.Engine.Platform;
using Vorrand.Events.GrandHunt;
using Vorrand.Events.Races;
using Vorrand.Screens.GrandHunt;
using Xunit;
using Hunt = Vorrand.Events.GrandHunt.TheGrandHuntStaticFunctions;

namespace Vorrand.Tests.Events.GrandHunt;

public sealed class GrandHuntTests : RaceTest
{
    private static TheGrandHuntUserData Me() => Hunt.GetPlayerData()!;

    private static List<TheGrandHuntUserData> Race() => Hunt.GetGrandHuntUsersData();

    private static void SetProgress(params int[] progress)
    {
        var list = Race();
        for (int i = 0; i < progress.Length; i++)
            list[i].progress = progress[i];
        Hunt.CalculatePlayerRank(list);
        Hunt.SaveData(list, RaceClock.Now);
    }

    private void StartWith(TimeSpan seasonLeft)
    {
        Timer.SetNextTime(GameData.GrandHuntTimeKey, Start + seasonLeft);
        Hunt.StartRace();
    }

    [Theory]
    [InlineData(1, 5, 7, "Brown")]
    [InlineData(2, 4, 12, "Blue")]
    [InlineData(3, 3, 17, "Purple")]
    public void Each_stage_has_its_field_target_and_chest(int stage, int players, int target, string skin)
    {
        GameData.SetInt(GameData.GrandHuntStageKey, stage);
        StartWith(TimeSpan.FromDays(2));
        Assert.Equal(players, Race().Count);
        Assert.True(Race()[0].IsPlayer);
        Assert.Equal(target, Hunt.GetStageCompleteTarget(Hunt.Stage));
        Assert.Equal(skin, Hunt.GetSkin(Hunt.Stage));
    }

    [Fact]
    public void A_whole_season_the_player_wins_stage_1_claims_its_chest_and_the_stages_cycle_back_to_1()
    {
        StartWith(TimeSpan.FromDays(3));
        for (int stage = 1; stage <= 3; stage++)
        {
            Assert.Equal(stage, Hunt.Stage);
            int target = Hunt.GetStageCompleteTarget(stage);
            // A win a minute: the rivals, at 108 s a level at best and simulated every six minutes, stay behind.
            for (int w = 0; w < target; w++)
            {
                Advance(TimeSpan.FromMinutes(1));
                RaceAttempt.BookWin(3, 1);
            }
            Assert.Equal(Hunt.ResultWon, Hunt.Result);
            Assert.Equal(stage, Hunt.PendingChest);
            Assert.False(Hunt.IsPlayerParticipate);
            // Decided: nothing more counts until the chest is claimed.
            RaceAttempt.BookLoss();
            Assert.Equal(target, Me().progress);
            int coins = GameData.Coins;
            var given = Hunt.ClaimChest();
            Assert.Equal(coins + given.Where(r => r.Kind == RewardType.Coin).Sum(r => r.rewardAmount), GameData.Coins);
            Assert.Empty(Hunt.ClaimChest());
            Hunt.StartRace();
        }
        Assert.Equal(1, Hunt.Stage);
        Assert.Equal(3, GrantLedger.Entries[GrantLedger.GrandHunt].Count);
    }

    [Fact]
    public void A_loss_at_6_of_7_drops_the_player_to_0_and_the_rivals_keep_theirs()
    {
        StartWith(TimeSpan.FromDays(2));
        SetProgress(6, 3, 2, 1, 0);
        RaceAttempt.BookLoss();
        Assert.Equal([0, 3, 2, 1, 0], Race().Select(e => e.progress));
        Assert.Equal(Hunt.ResultNone, Hunt.Result);
    }

    [Fact]
    public void Equal_progress_keeps_the_previous_order()
    {
        StartWith(TimeSpan.FromDays(2));
        SetProgress(0, 2, 4, 0, 0);
        Assert.Equal([3, 2, 1, 4, 5], Race().Select(e => e.rank)); // the player leads the zeros it led before
        SetProgress(4, 2, 4, 0, 0);
        Assert.Equal(2, Me().rank);
    }

    public static TheoryData<int[], bool, bool?> Outcomes => new()
    {
        // progress (player first), season over, player wins (null: still running)
        { [3, 2, 1, 0, 0], false, null },
        { [7, 6, 1, 0, 0], false, true },
        { [6, 7, 1, 0, 0], false, false },
        { [7, 7, 0, 0, 0], false, false }, // a tie at the top is not the player's
        { [3, 2, 1, 0, 0], true, true },   // the season's end: the leader wins below the target
        { [3, 3, 1, 0, 0], true, false },
        { [0, 0, 0, 0, 0], true, false },  // nobody without progress wins
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void A_stage_ends_at_the_target_or_the_seasons_end_and_only_a_clear_lead_is_a_player_win(int[] progress, bool seasonOver, bool? wins)
    {
        var list = Hunt.RandomUser(1, new SeededRandom(2), 50, 8, "Me", 0);
        for (int i = 0; i < progress.Length; i++)
            list[i].progress = progress[i];
        Assert.Equal(wins, Hunt.Outcome(list, 1, seasonOver));
    }

    [Fact]
    public void One_simulation_moves_a_rival_by_at_most_its_fastest_levels_and_never_past_the_target()
    {
        var config = new GrandHuntConfig();
        var random = new SeededRandom(5);
        for (int run = 0; run < 300; run++)
        {
            var list = Hunt.RandomUser(1, random, 50, 8, "Me", 0);
            list[1].personality = GhAIPersonality.Balanced;
            list[2].personality = GhAIPersonality.Aggressive;
            list[3].progress = 5;
            Hunt.SimulateBots(list, 1, 1800, config, random);
            Assert.InRange(list[1].progress, 5, 7); // 1800 s / (360 x 0.5..0.9): 5 to 10, capped at the target
            Assert.InRange(list[2].progress, 6, 7);
            Assert.Equal(7, Math.Max(list[3].progress, 7));
            Assert.Equal(0, list[0].progress);
        }
    }

    [Fact]
    public void No_rival_moves_within_one_level_time_of_the_last_simulation()
    {
        StartWith(TimeSpan.FromDays(2));
        Advance(TimeSpan.FromSeconds(360));
        Hunt.Tick();
        Assert.All(Race(), e => Assert.Equal(0, e.progress));
        Advance(TimeSpan.FromSeconds(1800));
        Hunt.Tick();
        Assert.Contains(Race(), e => e.progress > 0);
    }

    [Fact]
    public void The_season_ending_mid_race_runs_the_rivals_to_its_end_then_decides_once()
    {
        StartWith(TimeSpan.FromMinutes(40));
        SetProgress(2, 0, 0, 0, 0);
        Advance(TimeSpan.FromHours(6));
        Hunt.Tick();
        // The rivals had the 40 minutes (capped at 30) before the leader was decided.
        Assert.NotEqual(Hunt.ResultNone, Hunt.Result);
        Assert.Contains(Race(), e => !e.IsPlayer && e.progress > 0);
        int result = Hunt.Result;
        var progress = Race().Select(e => e.progress).ToList();
        Advance(TimeSpan.FromHours(1));
        Hunt.Tick();
        RaceAttempt.BookWin(3, 1);
        Assert.Equal(result, Hunt.Result);
        Assert.Equal(progress, Race().Select(e => e.progress));
    }

    [Fact]
    public void The_per_second_step_never_empties_a_stored_race_and_the_stage_comes_from_the_store()
    {
        StartWith(TimeSpan.FromDays(2));
        SetProgress(3, 1, 0, 0, 0);
        for (int i = 0; i < 5; i++)
            Hunt.Tick();
        Assert.Equal(3, Me().progress);
        // A stage written by an earlier run is the one used.
        GameData.SetInt(GameData.GrandHuntStageKey, 3);
        Assert.Equal(3, Hunt.Stage);
        Assert.Equal(3, Race().Count); // the five-player race is no race of stage 3: made anew
        Assert.Contains(LogLines.Lines, l => l.Message.Contains("cannot be used", StringComparison.Ordinal));
        Assert.True(Hunt.IsPlayerParticipate);
    }

    [Fact]
    public void Without_a_race_a_passed_season_is_reset_and_the_stage_stays()
    {
        GameData.SetInt(GameData.GrandHuntStageKey, 2);
        Timer.SetNextTime(GameData.GrandHuntTimeKey, Start.AddMinutes(-1));
        Hunt.Tick();
        Assert.Equal(Utils.CalculateInitialSeasonEnd(3), Timer.NextTime(GameData.GrandHuntTimeKey));
        Assert.Equal(2, Hunt.Stage);
        Assert.Empty(Race());
    }

    [Fact]
    public void A_clock_set_back_re_anchors_the_rivals_without_a_negative_span()
    {
        StartWith(TimeSpan.FromDays(2));
        long anchor = Hunt.LastSimulationTime;
        Clock.AdjustTime(Clock.GetUtcNow() - TimeSpan.FromHours(3));
        Hunt.Tick();
        Assert.All(Race(), e => Assert.Equal(0, e.progress));
        Assert.Equal(anchor - 3 * 3600, Hunt.LastSimulationTime);
        Advance(TimeSpan.FromMinutes(30));
        Hunt.Tick();
        Assert.Contains(Race(), e => e.progress > 0);
    }

    [Fact]
    public void Results_outside_a_race_change_nothing()
    {
        RaceAttempt.BookWin(3, 1);
        RaceAttempt.BookLoss();
        Assert.Empty(Race());
        Assert.Equal(Hunt.ResultNone, Hunt.Result);
    }

    [Theory]
    [InlineData(0, 7, 0f)]
    [InlineData(1, 7, 0.28f)]
    [InlineData(6, 7, 0.625f)]
    [InlineData(7, 7, 1f)]
    [InlineData(6, 12, 0.28f + 0.345f * 0.5f)]
    public void A_rows_bar_steps_from_0_28_to_0_625_and_fills_at_the_target(int p, int n, float value) =>
        Assert.Equal(value, TheGrandHuntItem.BarValue(p, n), 4);
}
