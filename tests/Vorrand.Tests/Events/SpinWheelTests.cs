/*
 * Checks the spin wheel: how a sector is drawn and turned into an angle, how the turn is eased,
 * which remote sets are accepted, and when a spin may start. Start stores the drawn reward before
 * the wheel turns, so Pending holds it until MarkCollected runs inside a claim, and until then no
 * other spin starts. LoadSets takes the remote text and falls back to the shipped sets, with a log
 * line, when the text cannot be used.
 */
using Vorrand.Economy;
using Vorrand.Events.SpinWheel;
using Wheel = Vorrand.Events.SpinWheel.SpinWheel;

namespace Vorrand.Tests.Events;

public sealed class SpinWheelTests : DailyFeatureTest
{
    /// <summary>
    /// One sector per weight, with sector i paying 10 * (i + 1) coins, so each sector has a value
    /// of its own.
    /// </summary>
    private static SpinData Set(params int[] weights) => new()
    {
        spinItem = [.. weights.Select((w, i) => new SpinItem { type = RewardType.Coin, rewardTxt = "", rewardValue = 10 * (i + 1), probability = w })],
    };

    [Fact]
    public void The_wheel_lands_on_the_sector_it_pays_over_many_spins_and_every_sector_can_win()
    {
        // The last sector holds 1 of 701 parts, so about 5 or 6 wins are expected in 4000 spins,
        // and a draw that skips rare sectors would show.
        var set = Set(100, 100, 100, 100, 100, 100, 100, 1);
        float rest = 0f;
        var wins = new int[Wheel.Sectors];
        for (int spin = 0; spin < 4000; spin++)
        {
            int drawn = Wheel.Draw(set);
            float end = Wheel.TargetOf(drawn);
            // Only whole turns between start and end, so where it stops is where it pays.
            Assert.Equal(drawn, Wheel.LandedSector(rest + (end - rest) * Wheel.Progress(Wheel.TurnSeconds)));
            Assert.True(end - rest <= -360f * (Wheel.FullTurns - 1), "the wheel turned less than four full turns");
            rest = Wheel.RestOf(end);
            wins[drawn]++;
        }
        Assert.All(wins, w => Assert.True(w > 0));
    }

    [Fact]
    public void Sectors_sit_at_whole_degrees_and_the_turn_eases_in_and_out()
    {
        Assert.Equal([0f, 45f, 90f, 135f, 180f, 225f, 270f, 315f], Enumerable.Range(0, 8).Select(Wheel.SectorAngle));
        Assert.Equal(0f, Wheel.Progress(0f));
        Assert.Equal(0.5f, Wheel.Progress(Wheel.TurnSeconds / 2f), 3);
        // Time past the end of the turn is held at 1, so a late frame cannot carry the wheel
        // beyond its sector.
        Assert.Equal(1f, Wheel.Progress(Wheel.TurnSeconds * 2f));
        Assert.True(Wheel.Progress(0.2f) < 0.01f, "the wheel jumps off");
    }

    /// <summary>
    /// In order: too few sectors, no weight at all, an unknown kind, a negative value, no set, and
    /// broken JSON.
    /// </summary>
    public static TheoryData<string> BadSets => new()
    {
        """[{"spinItem":[{"type":1,"rewardTxt":"1","rewardValue":1,"probability":1}]}]""",
        """[{"spinItem":[""" + string.Join(",", Enumerable.Repeat("""{"type":1,"rewardTxt":"1","rewardValue":1,"probability":0}""", 8)) + "]}]",
        """[{"spinItem":[""" + string.Join(",", Enumerable.Repeat("""{"type":42,"rewardTxt":"1","rewardValue":1,"probability":5}""", 8)) + "]}]",
        """[{"spinItem":[""" + string.Join(",", Enumerable.Repeat("""{"type":"Coin","rewardTxt":"1","rewardValue":-3,"probability":5}""", 8)) + "]}]",
        "[]",
        "{",
    };

    [Theory]
    [MemberData(nameof(BadSets))]
    public void Remote_wheel_sets_that_are_not_sane_give_way_to_the_shipped_ones_with_one_line(string remote)
    {
        var sets = Wheel.LoadSets(remote);

        Assert.Null(Wheel.Fault(sets));
        Assert.Equal(3, sets.Count);
        Assert.Single(LogLines.Lines, l => l.Message.Contains("[Spin]", StringComparison.Ordinal));
    }

    [Fact]
    public void Sane_remote_sets_are_played_with_kinds_by_name_or_number()
    {
        // Seven items name the kind and the eighth gives its number; both forms must read as
        // Vacuum.
        string items = string.Join(",", Enumerable.Repeat("""{"type":"Vacuum","rewardTxt":"x2","rewardValue":2,"probability":3}""", 7))
            + """,{"type":7,"rewardTxt":"x2","rewardValue":2,"probability":3}""";
        var sets = Wheel.LoadSets("[{\"spinItem\":[" + items + "]}]");

        Assert.Single(sets);
        Assert.All(sets[0].spinItem, i => Assert.Equal(RewardType.Vacuum, i.type));
    }

    [Fact]
    public void The_free_spin_books_its_cooldown_and_its_reward_when_it_starts_so_a_restart_offers_the_same()
    {
        var set = Set(1, 1, 1, 1, 1, 1, 1, 1);
        var spin = Wheel.Start(SpinKind.Free, set);

        Assert.NotNull(spin);
        Assert.Equal(Wheel.Cooldown, Wheel.CooldownLeft());
        // The game dies during the turn; after the restart the same spin waits and no second one starts.
        Assert.Equal(spin, Wheel.Pending);
        // The waiting spin blocks an ad spin as well, though that kind ignores the cooldown, as
        // the last line shows.
        Assert.Null(Wheel.Start(SpinKind.Ad, set));

        GameData.Claim(Wheel.MarkCollected);
        Assert.Null(Wheel.Pending);
        Assert.Null(Wheel.Start(SpinKind.Free, set)); // cooling down
        Assert.NotNull(Wheel.Start(SpinKind.Ad, set));
    }

    [Fact]
    public void The_five_level_spin_needs_five_wins_and_uses_them_up()
    {
        var set = Set(1, 1, 1, 1, 1, 1, 1, 1);
        GameData.FreeSpinLevel = 4;
        Assert.Null(Wheel.Start(SpinKind.FiveLevels, set));
        GameData.FreeSpinLevel = 5;
        Assert.NotNull(Wheel.Start(SpinKind.FiveLevels, set));
        Assert.Equal(0, GameData.FreeSpinLevel);
    }

    [Fact]
    public void A_cooldown_further_away_than_its_length_was_set_by_a_clock_put_back_and_ends_one_cooldown_from_now()
    {
        // An end 30 days ahead is further off than one cooldown can reach, so the time left is cut
        // to one full cooldown instead of locking the spin for a month.
        Timer.SetNextTime(GameData.LastFreeTurnTimeTicksKey, Clock.GetUtcNow().UtcDateTime.AddDays(30));

        Assert.Equal(Wheel.Cooldown, Wheel.CooldownLeft());
        Assert.Single(LogLines.Lines, l => l.Message.Contains("turned back", StringComparison.Ordinal));
    }
}
