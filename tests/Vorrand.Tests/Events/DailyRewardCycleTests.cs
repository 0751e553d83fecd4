using Vorrand.Economy;
using Vorrand.Events.DailyReward;

namespace Vorrand.Tests.Events;

public sealed class DailyRewardCycleTests : DailyFeatureTest
{
    private static DailyRewardTimeBasedData Record(double minutes = 1440) => new()
    {
        timerInMinutes = minutes,
        reward =
        [
            new() { type = "coin", value = 100 }, new() { type = RewardItemVal.PowerUp, value = 2 }, new() { type = "coin", value = 200 },
            new() { type = RewardItemVal.RemoveAd, value = 30 }, new() { type = "coin", value = 500 },
        ],
    };

    [Theory]
    [InlineData("""{"timerInMinutes":0.5,"reward":[{"type":"coin","value":1},{"type":"coin","value":1},{"type":"coin","value":1},{"type":"coin","value":1},{"type":"coin","value":1}]}""")]
    [InlineData("""{"timerInMinutes":60,"reward":[{"type":"coin","value":1},{"type":"coin","value":1}]}""")]
    [InlineData("""{"timerInMinutes":60,"reward":[{"type":"coin","value":1},{"type":"coin","value":0},{"type":"coin","value":1},{"type":"coin","value":1},{"type":"coin","value":1}]}""")]
    [InlineData("""{"timerInMinutes":60,"reward":""")]
    public void A_remote_record_that_is_not_sane_gives_way_to_the_shipped_one_with_one_line(string remote)
    {
        var data = DailyRewardTimeBasedData.Load(remote, DailyRewardCycle.Items);

        Assert.NotNull(data);
        Assert.Equal(1440, data.timerInMinutes);
        Assert.Single(LogLines.Lines, l => l.Message.Contains("[DailyReward]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sane_remote_record_is_played()
    {
        var data = DailyRewardTimeBasedData.Load("""{"timerInMinutes":1,"reward":[{"type":"coin","value":7},{"type":"coin","value":1},{"type":"coin","value":1},{"type":"coin","value":1},{"type":"coin","value":1}]}""", 5);
        Assert.Equal(7, data!.reward[0].value);
    }

    [Fact]
    public void The_first_item_starts_a_day_the_others_follow_in_it_and_the_row_starts_over_when_it_ends()
    {
        var data = Record();
        GameData.Coins = 0;
        Assert.False(DailyRewardCycle.Claim(data, 1)); // the cycle has not begun
        Assert.True(DailyRewardCycle.Claim(data, 0));
        Assert.Equal(100, GameData.Coins);
        Assert.False(DailyRewardCycle.Claim(data, 0)); // taken
        Assert.False(DailyRewardCycle.Claim(data, 2)); // not yet

        Clock.Advance(TimeSpan.FromHours(23));
        Assert.True(DailyRewardCycle.Claim(data, 1));
        Assert.Equal(2, InventoryManager.GetPowerupCount(GameData.DailyRewardTimePowerUp));
        Assert.False(DailyRewardCycle.ResetWhenOver(data));

        Clock.Advance(TimeSpan.FromHours(1));
        Assert.True(DailyRewardCycle.ResetWhenOver(data));
        Assert.Equal(0, DailyRewardCycle.Next);
        Assert.False(DailyRewardCycle.Claim(data, 2)); // the ad came too late: the next day starts at the first item
        Assert.True(DailyRewardCycle.CanClaim(data, 0));
    }

    [Fact]
    public void Ad_free_time_adds_to_what_is_left()
    {
        var data = Record();
        GameData.DailyRewardTimeBasedItemToBeClaim = 3;
        Timer.SetNextTime(GameData.DailyRewardTimeBasedResetTimeKey, Clock.GetUtcNow().UtcDateTime.AddHours(1));
        Timer.SetNextTime(GameData.RemoveAdTimeKey, Clock.GetUtcNow().UtcDateTime.AddMinutes(12));

        Assert.True(DailyRewardCycle.Claim(data, 3));
        Assert.Equal(TimeSpan.FromMinutes(42), Timer.RemindingTimeSpan(GameData.RemoveAdTimeKey));
    }

    [Fact]
    public void A_day_that_ends_further_away_than_a_day_was_set_by_a_clock_put_back_and_ends_a_day_from_now()
    {
        var data = Record();
        Timer.SetNextTime(GameData.DailyRewardTimeBasedResetTimeKey, Clock.GetUtcNow().UtcDateTime.AddDays(9));

        Assert.Equal(TimeSpan.FromDays(1), DailyRewardCycle.Left(data));
        Assert.Equal(TimeSpan.FromDays(1), Timer.RemindingTimeSpan(GameData.DailyRewardTimeBasedResetTimeKey));
        Assert.Single(LogLines.Lines, l => l.Message.Contains("turned back", StringComparison.Ordinal));
    }

    [Fact]
    public void A_game_killed_between_the_grant_and_its_mark_pays_nothing_and_the_item_stays_claimable()
    {
        var data = Record();
        GameData.Coins = 10;

        KilledAt("DailyRewardTimeBasedItemToBeClaim", () => DailyRewardCycle.Claim(data, 0));

        Assert.Equal(10, GameData.Coins);
        Assert.True(DailyRewardCycle.Claim(data, 0));
        Assert.Equal(110, GameData.Coins);
        Assert.False(DailyRewardCycle.Claim(data, 0));
    }
}
