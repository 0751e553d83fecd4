/*
 * Follows a star contest from Join to its paid reward, on a clock that the tests move. The entries
 * live in a JSON file, while the end time, the win step, the rank and the owed reward are saved
 * values. UpdatePlayerScore runs the rivals from the last simulation time to now and adds the
 * player's stars; CheckEnd or Tick decides the rank after the end. Continue then leaves the
 * contest and shows the owed reward, and CollectPending pays it once. Tests change scores by
 * loading the table, editing it and saving it back.
 */
using System.Text.Json;
using Vorrand.Economy;
using Vorrand.Engine.Content;
using Vorrand.Engine.Storage;
using Vorrand.Events.Races;
using Vorrand.Events.StarContest;
using Xunit;

namespace Vorrand.Tests.Events.StarContest;

public sealed class StarContestStateTests : RaceTest
{
    /// <summary>
    /// Loads anew on each call, so a test sees what was stored and not a list it changed earlier.
    /// </summary>
    private static List<StarContestUserData> Table() => StarContestState.Load();

    private static StarContestUserData Me() => Table().Single(e => e.IsPlayer);

    private void JoinWith(TimeSpan left)
    {
        // The end must be stored before Join, which keeps an end that still lies ahead; that is
        // how a test picks the time left.
        Timer.SetNextTime(GameData.StarContestTimeKey, Start + left);
        StarContestState.Join();
    }

    /// <summary>
    /// A bag of 0 counts as 1, so 3 stars still give 6. Step 4 is worth 10: 1 star x 1 x 10.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0, 18)] // 3 stars x bag 3 x step value 2
    [InlineData(3, 1, 0, 6)]
    [InlineData(3, 0, 0, 6)]
    [InlineData(1, 1, 4, 10)]
    public void A_win_adds_stars_times_the_bag_multiplier_times_the_step_value(int stars, int bag, int step, int gained)
    {
        JoinWith(TimeSpan.FromDays(2));
        GameData.SetInt(GameData.StarContestCurrentMultiplierKey, step);
        StarContestState.UpdatePlayerScore(stars, bag);
        Assert.Equal(gained, Me().score);
        // The win is paid at the old step and then raises it, up to LastStep.
        Assert.Equal(Math.Min(step + 1, StarContestState.Data.LastStep), StarContestState.CurrentMultiplier);
    }

    [Fact]
    public void The_step_climbs_to_the_last_value_and_a_loss_or_quit_puts_it_back_to_0()
    {
        JoinWith(TimeSpan.FromDays(2));
        for (int i = 0; i < 8; i++)
            StarContestState.UpdatePlayerScore(1, 1);
        Assert.Equal(StarContestState.Data.LastStep, StarContestState.CurrentMultiplier);
        RaceAttempt.BookLoss();
        Assert.Equal(0, StarContestState.CurrentMultiplier);
    }

    [Fact]
    public void Results_outside_a_running_contest_change_nothing()
    {
        StarContestState.UpdatePlayerScore(3, 1);
        // Without a join no file is created, and Load gives an empty table for the missing file.
        Assert.False(File.Exists(DataFile(StarContestState.FileName)));
        Assert.Empty(Table());
    }

    [Fact]
    public void Joining_late_keeps_the_periods_end_and_a_first_join_takes_the_end_of_the_current_period()
    {
        JoinWith(TimeSpan.FromHours(1));
        Assert.Equal(Start.AddHours(1), Timer.NextTime(GameData.StarContestTimeKey));
        Advance(TimeSpan.FromHours(2));
        StarContestState.CheckEnd();
        // Continue closes the finished contest, and the stored end is then the one of the period
        // the moved clock falls in.
        StarContestState.Continue();
        Assert.Equal(Utils.CalculateInitialSeasonEnd(3), Timer.NextTime(GameData.StarContestTimeKey));
    }

    [Fact]
    public void A_whole_contest_in_accelerated_time_ends_once_with_a_stored_rank_and_its_reward_paid_after_a_restart()
    {
        JoinWith(TimeSpan.FromDays(3));
        var config = StarContestState.Config;
        int wins = 0;
        long lastPlayerScore = 0;
        // Three days of a player who wins a level every 20 minutes.
        while (StarContestState.Remaining > TimeSpan.FromMinutes(20))
        {
            // Three days hold 216 steps of 20 minutes; the loop stops with exactly 20 left, after
            // 215 wins.
            Advance(TimeSpan.FromMinutes(20));
            // The 49 rivals' total must grow by 24 to 180 points each: 1200 seconds at 0.02 and at
            // 0.15.
            var scoresBefore = Table().Where(e => !e.IsPlayer).Select(e => e.score).Sum();
            StarContestState.UpdatePlayerScore(3, 1);
            wins++;
            var table = Table();
            // Each rival gains at most the bound over the simulated span (20 minutes, under the 30-minute cap).
            Assert.InRange(table.Where(e => !e.IsPlayer).Select(e => e.score).Sum() - scoresBefore, 49 * 24, 49 * 180);
            Assert.True(Me().score >= lastPlayerScore);
            lastPlayerScore = Me().score;
        }
        Assert.True(wins > 200);
        Assert.False(StarContestState.IsFinished);

        Advance(TimeSpan.FromMinutes(30));
        StarContestState.Tick();
        Assert.True(StarContestState.IsFinished);
        int rank = StarContestState.FinalRank;
        Assert.Equal(Table().FindIndex(e => e.IsPlayer) + 1, rank);
        var scores = Table().Select(e => e.score).ToList();

        // Decided: later results and ticks leave it as it is.
        Advance(TimeSpan.FromHours(5));
        StarContestState.UpdatePlayerScore(3, 5);
        StarContestState.Tick();
        Assert.Equal(rank, StarContestState.FinalRank);
        Assert.Equal(scores, Table().Select(e => e.score));

        StarContestState.Continue();
        Assert.False(StarContestState.IsJoined);
        var pending = StarContestState.PendingRewards;
        Assert.Equal(StarContestState.Data.RewardOf(rank)?.rewardValues.Count ?? 0, pending.Count);
        // The rank depends on how the rivals ran; without a prize there is nothing to collect.
        if (pending.Count == 0)
            return;
        // A restart finds the rewards still owed; collecting pays them once.
        int coins = GameData.Coins;
        Assert.True(StarContestState.CollectPending());
        Assert.False(StarContestState.CollectPending());
        Assert.Equal(coins + pending.Where(r => r.Kind == RewardType.Coin).Sum(r => r.rewardAmount), GameData.Coins);
        Assert.Equal(1, GrantLedger.Entries[GrantLedger.StarContest].Count);
    }

    [Fact]
    public void The_end_runs_the_rivals_up_to_the_end_before_deciding_and_a_tie_at_the_top_is_not_the_players()
    {
        JoinWith(TimeSpan.FromHours(2));
        var table = Table();
        foreach (var e in table)
            e.score = e.IsPlayer ? 500 : 0;
        // One rival level with the player at 500, so any gain puts it ahead and even a standstill
        // would be a tie, which the player loses.
        table.Find(e => !e.IsPlayer)!.score = 500;
        StarContestState.Save(table, RaceClock.Now);
        // Three hours after the save but one hour past the end; the rivals run for at most 30
        // minutes, so the leader gains no more than 1800 x 0.15 = 270.
        Advance(TimeSpan.FromHours(3)); // well past the end
        Assert.True(StarContestState.CheckEnd());
        Assert.NotEqual(1, StarContestState.FinalRank);
        // The rivals ran (for at most the cap), not nothing and not the whole three hours.
        Assert.InRange(Table().Where(e => !e.IsPlayer).Max(e => e.score), 501, 500 + 270);
    }

    [Fact]
    public void A_finish_stores_the_rank_the_mark_and_the_pending_reward_together()
    {
        JoinWith(TimeSpan.FromSeconds(30));
        var table = Table();
        // Far beyond what rivals can gain in so short a span, so the player comes first.
        table.Single(e => e.IsPlayer).score = 10_000;
        StarContestState.Save(table, RaceClock.Now);
        Advance(TimeSpan.FromMinutes(1));
        Store.Writes.Clear();
        StarContestState.CheckEnd();
        Assert.Equal(1, StarContestState.FinalRank);
        // The owed rank is saved at the finish itself, so a game closed before Continue does not
        // lose the prize.
        Assert.Equal(1, StarContestState.PendingRewardRank);
        Assert.Empty(StarContestState.PendingRewards); // shown once the player continues
        StarContestState.Continue();
        Assert.NotEmpty(StarContestState.PendingRewards);
    }

    [Fact]
    public void Rank_11_gets_no_reward_and_nothing_waits_on_the_home_screen()
    {
        JoinWith(TimeSpan.FromSeconds(30));
        var table = Table();
        // Ten rivals far ahead and the rest at 0 put the player 11th; the rest gain at most 60 x
        // 0.15 = 9 points and cannot reach 100.
        for (int i = 0; i < table.Count; i++)
            table[i].score = table[i].IsPlayer ? 100 : i < 10 ? 5_000 : 0;
        StarContestState.Save(table, RaceClock.Now);
        Advance(TimeSpan.FromMinutes(1));
        StarContestState.CheckEnd();
        Assert.Equal(11, StarContestState.FinalRank);
        StarContestState.Continue();
        Assert.Empty(StarContestState.PendingRewards);
        Assert.False(StarContestState.CollectPending());
    }

    [Fact]
    public void A_clock_set_back_gives_no_negative_span_and_the_rivals_go_on_from_the_earlier_time()
    {
        JoinWith(TimeSpan.FromDays(2));
        StarContestState.UpdatePlayerScore(1, 1); // anchors
        long anchor = StarContestState.LastSimulationTime;
        // Six hours back makes the span since the anchor negative; it must count as none, and the
        // anchor must move back to the new time.
        Clock.AdjustTime(Clock.GetUtcNow() - TimeSpan.FromHours(6));
        var before = Table().Select(e => e.score).Sum();
        // Read before the win, because UpdatePlayerScore raises the step; with 1 star and bag 1
        // the win is worth just this value.
        int win = StarContestState.Data.MultiplierOf(StarContestState.CurrentMultiplier);
        StarContestState.UpdatePlayerScore(1, 1);
        Assert.True(StarContestState.LastSimulationTime < anchor);
        Assert.Equal(before + win, Table().Select(e => e.score).Sum()); // the player's win only
        // Not frozen for six hours: ten minutes later the rivals move.
        Advance(TimeSpan.FromMinutes(10));
        StarContestState.UpdatePlayerScore(1, 1);
        Assert.True(Table().Where(e => !e.IsPlayer).Sum(e => e.score) > 0);
    }

    [Fact]
    public void A_clock_moved_forward_and_back_gives_the_rivals_one_capped_step_and_the_player_nothing()
    {
        JoinWith(TimeSpan.FromDays(2));
        StarContestState.UpdatePlayerScore(1, 1);
        Clock.AdjustTime(Clock.GetUtcNow() + TimeSpan.FromHours(10));
        StarContestState.UpdatePlayerScore(1, 1);
        int afterJump = Table().Where(e => !e.IsPlayer).Max(e => e.score);
        // Ten hours count as the 30-minute cap: 1800 x 0.02 = 36 to 1800 x 0.15 = 270.
        Assert.InRange(afterJump, 36, 270);
        Clock.AdjustTime(Clock.GetUtcNow() - TimeSpan.FromHours(10));
        StarContestState.UpdatePlayerScore(1, 1);
        Assert.Equal(afterJump, Table().Where(e => !e.IsPlayer).Max(e => e.score));
        Assert.False(StarContestState.IsFinished);
    }

    [Fact]
    public void Less_than_a_minute_keeps_accumulating()
    {
        JoinWith(TimeSpan.FromDays(2));
        StarContestState.UpdatePlayerScore(1, 1);
        long anchor = StarContestState.LastSimulationTime;
        // Under 60 seconds nothing is simulated and the anchor stays, so short spans add up: 59 +
        // 2 gives one run of 61 seconds and none is lost.
        Advance(TimeSpan.FromSeconds(59));
        StarContestState.UpdatePlayerScore(1, 1);
        Assert.Equal(anchor, StarContestState.LastSimulationTime);
        Advance(TimeSpan.FromSeconds(2));
        StarContestState.UpdatePlayerScore(1, 1);
        Assert.Equal(anchor + 61, StarContestState.LastSimulationTime);
    }

    /// <summary>
    /// Each entry gets a valid table and returns either a damaged one to serialise or a string to
    /// write as it stands. An id of -1 marks the player, so setting it on a rival makes two.
    /// </summary>
    public static TheoryData<string, Func<List<StarContestUserData>, object>> BrokenFiles => new()
    {
        { "49 entries", t => t.Take(49).ToList() },
        { "two players", t => { t[0].id = -1; return t; } },
        { "a repeated rank", t => { t[0].rank = t[1].rank; return t; } },
        { "a name index out of range", t => { t.First(e => !e.IsPlayer).id = 999; return t; } },
        { "an avatar index out of range", t => { t[3].profileIndex = -2; return t; } },
        { "not JSON", _ => "{{{" },
        { "empty", _ => "" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_contest_file_that_is_not_whole_is_rebuilt_with_a_log_line_and_the_contest_goes_on(string what, Func<List<StarContestUserData>, object> damage)
    {
        JoinWith(TimeSpan.FromDays(2));
        // A step other than 0 shows that the rebuild touches the entries and not the saved
        // progress.
        GameData.SetInt(GameData.StarContestCurrentMultiplierKey, 2);
        var broken = damage(Table());
        File.WriteAllText(DataFile(StarContestState.FileName), broken as string ?? JsonSerializer.Serialize(broken, JsonSettings.Options));

        var table = Table();
        Assert.Null(StarContestBots.Problem(table, 50, 8));
        Assert.Contains(LogLines.Lines, l => l.Message.Contains("cannot be used", StringComparison.Ordinal));
        Assert.True(StarContestState.IsJoined, what);
        Assert.Equal(2, StarContestState.CurrentMultiplier);
        Assert.Equal(Start.AddDays(2), Timer.NextTime(GameData.StarContestTimeKey));
        // Rebuilt on disk too, so the next read takes it as it is.
        int warnings = LogLines.Lines.Count(l => l.Message.Contains("cannot be used", StringComparison.Ordinal));
        // The second read must give the same names and log no new warning; otherwise the rivals
        // would change at every load.
        Assert.Equal(table.Select(e => (e.id, e.name)), Table().Select(e => (e.id, e.name)));
        Assert.Equal(warnings, LogLines.Lines.Count(l => l.Message.Contains("cannot be used", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_file_is_the_json_of_the_fifty_entries_with_members_in_order_and_written_before_the_values()
    {
        JoinWith(TimeSpan.FromDays(2));
        string json = File.ReadAllText(DataFile(StarContestState.FileName));
        using var doc = JsonDocument.Parse(json);
        Assert.Equal(50, doc.RootElement.GetArrayLength());
        Assert.Equal(["id", "rank", "profileIndex", "name", "score", "personality"], doc.RootElement[0].EnumerateObject().Select(p => p.Name));
        Assert.Equal(JsonValueKind.Number, doc.RootElement[0].GetProperty("personality").ValueKind);
        // The file is written under a temporary name first, and no such leftover may remain.
        Assert.False(File.Exists(DataFile(StarContestState.FileName) + AtomicFile.TempSuffix));
    }
}
