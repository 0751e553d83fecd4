using Vorrand.Events.BuzzingTreasure;
using Vorrand.Events.FreeLoot;

namespace Vorrand.Tests.Events;

public sealed class FreeLootAndTreasureTests : DailyFeatureTest
{
    private static FreeLootScriptable Table() => new()
    {
        freeLootData =
        [
            new() { lootRewards = [new() { rewardType = LootRewardType.Coin, amount = 100 }, new() { rewardType = LootRewardType.Vacuum, amount = 2 }] },
            new() { lootRewards = [new() { rewardType = LootRewardType.Life, amount = 30 }] },
        ],
    };

    private void StartTable()
    {
        GameData.Coins = 0;
        Timer.SetNextTime(GameData.FreeLootTimeKey, Clock.GetUtcNow().UtcDateTime.AddDays(2));
    }

    [Fact]
    public void Only_the_next_box_is_taken_and_once()
    {
        StartTable();
        var table = Table();
        Assert.False(FreeLootClaims.Take(table, 1));
        Assert.True(FreeLootClaims.Take(table, 0));
        Assert.False(FreeLootClaims.Take(table, 0));
        Assert.Equal(100, GameData.Coins);
        Assert.Equal(2, Vorrand.Economy.InventoryManager.GetPowerupCount(Vorrand.Gameplay.PowerupType.Magnet));
        Assert.Equal("30m", table.freeLootData[1].lootRewards[0].Label);
        Assert.Equal(1, GameData.FreeLootIndex);
    }

    [Theory]
    [InlineData(1.0, true)]   // the last second
    [InlineData(-5.0, true)]  // the last second never ticked
    [InlineData(1.5, false)]
    public void The_strip_is_over_in_its_last_second_however_it_was_skipped(double secondsLeft, bool up)
    {
        Timer.SetNextTime(GameData.FreeLootTimeKey, Clock.GetUtcNow().UtcDateTime.AddSeconds(secondsLeft));
        Assert.Equal(up, FreeLootClaims.IsUp());
        Assert.Equal(secondsLeft > 0, FreeLootClaims.Take(Table(), 0));
    }

    [Fact]
    public void A_table_ending_further_away_than_two_days_was_set_by_a_clock_put_back()
    {
        Timer.SetNextTime(GameData.FreeLootTimeKey, Clock.GetUtcNow().UtcDateTime.AddDays(40));
        Assert.Equal(TimeSpan.FromDays(2), FreeLootClaims.Left());
    }

    [Fact]
    public void A_game_killed_between_a_box_and_its_mark_pays_nothing_and_the_box_stays_next()
    {
        StartTable();
        var table = Table();
        KilledAt("FreeLootIndex", () => FreeLootClaims.Take(table, 0));

        Assert.Equal(0, GameData.Coins);
        Assert.Equal(0, GameData.FreeLootIndex);
        Assert.True(FreeLootClaims.Take(table, 0));
        Assert.Equal(100, GameData.Coins);
    }

    [Theory]
    [InlineData(3, 0, TierLook.Done)]
    [InlineData(3, 1, TierLook.Done)]
    [InlineData(3, 2, TierLook.LastDone)]
    [InlineData(3, 3, TierLook.InProgress)]
    [InlineData(3, 4, TierLook.Locked)]
    [InlineData(0, 0, TierLook.InProgress)]
    public void Track_rows_show_done_in_progress_and_locked(int completed, int row, TierLook look) =>
        Assert.Equal(look, BuzzingTreasureTrack.LookOf(row, completed));

    [Fact]
    public void The_track_has_no_row_without_a_tier_and_a_full_season_shows_finished()
    {
        var list = new BuzzingTreasureScriptable { buzzingTreasureDatas = [new() { totalCount = 5 }, new() { totalCount = 7 }] };

        Assert.Equal(2, BuzzingTreasureTrack.RowCount(list, 999));
        Assert.False(BuzzingTreasureTrack.HasNextLine(1, 2));
        Assert.False(BuzzingTreasureTrack.IsFinished(list, 1));
        Assert.True(BuzzingTreasureTrack.IsFinished(list, 2));
        Assert.Equal(TierLook.LastDone, BuzzingTreasureTrack.LookOf(1, 2));
    }
}
