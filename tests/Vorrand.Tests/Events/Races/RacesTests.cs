using Vorrand.Economy;
using Vorrand.Events.GrandHunt;
using Vorrand.Events.Races;
using Vorrand.Events.StarContest;
using Xunit;

namespace Vorrand.Tests.Events.Races;

public sealed class RacesTests : RaceTest
{
    private void JoinBoth()
    {
        Timer.SetNextTime(GameData.StarContestTimeKey, Start.AddDays(2));
        Timer.SetNextTime(GameData.GrandHuntTimeKey, Start.AddDays(2));
        StarContestState.Join();
        TheGrandHuntStaticFunctions.StartRace();
        for (int i = 0; i < 3; i++)
        {
            Advance(TimeSpan.FromSeconds(30));
            RaceAttempt.BookWin(3, 1);
        }
    }

    [Fact]
    public void A_level_killed_mid_attempt_counts_as_one_loss_at_the_next_start()
    {
        JoinBoth();
        Assert.Equal(3, StarContestState.CurrentMultiplier);
        RaceAttempt.Begin();
        // The game dies here; the next start finds the attempt still open.
        Vorrand.Events.Races.Races.Start();
        Assert.Equal(0, StarContestState.CurrentMultiplier);
        Assert.Equal(0, TheGrandHuntStaticFunctions.GetPlayerData()!.progress);
        Assert.False(RaceAttempt.IsOpen);
        Assert.Contains(LogLines.Lines, l => l.Message.Contains("counts as lost", StringComparison.Ordinal));

        RaceAttempt.BookWin(3, 1);
        Vorrand.Events.Races.Races.Start();
        Assert.Equal(1, TheGrandHuntStaticFunctions.GetPlayerData()!.progress); // once, not at every start
    }

    [Fact]
    public void A_booked_result_closes_the_attempt_so_a_later_start_books_nothing()
    {
        JoinBoth();
        RaceAttempt.Begin();
        RaceAttempt.BookWin(3, 1);
        Vorrand.Events.Races.Races.Start();
        Assert.Equal(4, TheGrandHuntStaticFunctions.GetPlayerData()!.progress);
    }

    [Fact]
    public void Results_booked_before_any_screen_opened_count()
    {
        JoinBoth();
        Assert.Equal(3, TheGrandHuntStaticFunctions.GetPlayerData()!.progress);
        Assert.True(StarContestState.Load().Single(e => e.IsPlayer).score > 0);
    }

    [Theory]
    [InlineData("", "You")]
    [InlineData("   ", "You")]
    [InlineData("\u0007\u200B", "You")]
    [InlineData("Ann\nBell", "AnnBell")]
    [InlineData("Maximilian-Alexander", "Maximilian-Alex")]
    [InlineData("  Zoë  ", "Zoë")]
    [InlineData("<b>Bold</b>", "<b>Bold</b>")] // plain text: shown as typed, never as markup
    public void A_name_in_a_row_is_plain_text_of_at_most_15_characters_or_the_default(string name, string shown) =>
        Assert.Equal(shown, RaceNames.Display(name));

    [Theory]
    [InlineData(RewardType.Life, 5, "5h", 300)]
    [InlineData(RewardType.Life, 12, "12h", 720)]
    [InlineData(RewardType.Life, 30, "30m", 30)]
    [InlineData(RewardType.Coin, 100, "100", 0)]
    [InlineData(RewardType.Compass, 2, "2", 0)]
    public void A_rewards_label_says_what_its_grant_gives(RewardType kind, int amount, string label, int lifeMinutes)
    {
        Assert.Equal(label, RaceReward.Label(kind, amount));
        int coins = GameData.Coins;
        RaceReward.Grant(kind, amount);
        if (kind == RewardType.Life)
            Assert.Equal(lifeMinutes, (int)Math.Round(Timer.RemindingTimeSpan(GameData.InfinityLifeKey).TotalMinutes));
        else if (kind == RewardType.Coin)
            Assert.Equal(coins + amount, GameData.Coins);
        else
            Assert.Equal(amount, InventoryManager.GetPowerupCount(Vorrand.Gameplay.PowerupType.Compass));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(39, 0)]
    [InlineData(40, 1)]
    [InlineData(69, 1)]
    [InlineData(70, 2)]
    [InlineData(89, 2)]
    [InlineData(90, 3)]
    [InlineData(99, 3)]
    public void Both_races_draw_personalities_from_one_table(int roll, int personality) =>
        Assert.Equal(personality, RacePersonality.FromRoll(roll));
}
