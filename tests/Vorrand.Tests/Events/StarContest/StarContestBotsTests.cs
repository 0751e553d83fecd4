/*
 * Checks the maths that moves the computer rivals: Rate picks points per second from personality,
 * rank and distance behind, Gain turns a span into whole points, Simulate moves a whole list, and
 * CalculatePlayerRank sorts it. Seeded random sources make each run repeatable. RandomUser builds
 * the list that the later tests start from, with the player at the last index.
 */
using Vorrand.Config;
using Vorrand.Engine.Platform;
using Vorrand.Events.StarContest;
using Xunit;

namespace Vorrand.Tests.Events.StarContest;

public sealed class StarContestBotsTests
{
    /// <summary>
    /// The middle factor is a rank part plus the catch-up term: rank 3 and 30 behind give 0.07 +
    /// 0.03 = 0.10, rank 10 and 30 ahead give 0.05 + 0.01 = 0.06. The outer factors are the
    /// personality's range and a spread of 0.7 to 1.1.
    /// </summary>
    public static TheoryData<AIPersonality, int, int, float, float> Limits => new()
    {
        // personality, rank, behind, least and most rate before the clamp to 0.02..maxBotScore
        { AIPersonality.Slow, 3, 30, 0.7f * 0.10f * 0.7f, 0.9f * 0.10f * 1.1f },
        { AIPersonality.Balanced, 20, 0, 0.9f * 0.05f * 0.7f, 1.1f * 0.05f * 1.1f },
        { AIPersonality.Aggressive, 1, 100, 1.1f * 0.12f * 0.7f, 1.4f * 0.12f * 1.1f },
        { AIPersonality.Burst, 40, -60, 0.7f * 0.055f * 0.7f, 2.0f * 0.055f * 1.1f },
        { AIPersonality.Slow, 10, -30, 0.7f * 0.06f * 0.7f, 0.9f * 0.06f * 1.1f },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void A_rivals_rate_stays_within_its_personalitys_range_and_the_clamp(AIPersonality ai, int rank, int behind, float least, float most)
    {
        var random = new SeededRandom(7);
        for (int i = 0; i < 2000; i++)
        {
            float rate = StarContestBots.Rate(ai, rank, behind, 0.15f, random);
            // The limits are clamped like the rate: for the Aggressive row 0.1848 becomes 0.15.
            // The small margin allows for float rounding.
            Assert.InRange(rate, Math.Clamp(least, 0.02f, 0.15f) - 1e-5f, Math.Clamp(most, 0.02f, 0.15f) + 1e-5f);
        }
    }

    /// <summary>
    /// The edges 20 and 50 belong to the nearer band: 20 gives nothing and 50 still gives 0.03. A
    /// rival more than 20 ahead also gets a small term.
    /// </summary>
    [Theory]
    [InlineData(-51, 0.005f)]
    [InlineData(-50, 0.01f)]
    [InlineData(-21, 0.01f)]
    [InlineData(-20, 0f)]
    [InlineData(20, 0f)]
    [InlineData(21, 0.03f)]
    [InlineData(50, 0.03f)]
    [InlineData(51, 0.05f)]
    public void The_catch_up_term_follows_how_far_the_rival_is_behind(int behind, float term) =>
        Assert.Equal(term, StarContestBots.CatchUp(behind));

    [Theory]
    [InlineData(60, 0.02f, 1)]
    [InlineData(1800, 0.15f, 270)]
    [InlineData(5, 0.5f, 2)] // 2.5 rounds to the even 2
    [InlineData(7, 0.5f, 4)] // 3.5 rounds to the even 4
    [InlineData(0, 0.15f, 0)]
    public void A_span_gives_whole_points_rounded_half_to_even(long seconds, float rate, int points) =>
        Assert.Equal(points, StarContestBots.Gain(seconds, rate));

    [Fact]
    public void One_simulation_gives_each_rival_between_the_floor_and_the_bound()
    {
        var list = StarContestBots.RandomUser(new SeededRandom(3), 50, 8, "Me", 0);
        // 1800 seconds at the lowest rate of 0.02 give 36 points and at the highest, 0.15, give
        // 270; the player gains nothing.
        StarContestBots.Simulate(list, 1800, new StarContestConfig(), new SeededRandom(4));
        Assert.All(list, e => Assert.InRange(e.score, e.IsPlayer ? 0 : 36, e.IsPlayer ? 0 : 270));
    }

    [Fact]
    public void Equal_scores_keep_their_order_and_a_tie_is_never_the_players()
    {
        var list = StarContestBots.RandomUser(new SeededRandom(3), 50, 8, "Me", 0);
        list[49].score = 40; // the player
        list[10].score = 40;
        list[20].score = 40;
        list[5].score = 10;
        // Held before ranking, because CalculatePlayerRank sorts the list in place and the indexes
        // change.
        var first = list[10];
        var second = list[20];
        int rank = StarContestBots.CalculatePlayerRank(list);
        Assert.Equal(3, rank);
        Assert.Same(first, list[0]);
        Assert.Same(second, list[1]);
        Assert.True(list[2].IsPlayer);
        Assert.Equal(Enumerable.Range(1, 50), list.Select(e => e.rank));
    }

    [Fact]
    public void The_entries_are_49_rivals_and_the_player_last_each_with_a_personality_from_the_shared_draw()
    {
        var list = StarContestBots.RandomUser(new SeededRandom(11), 50, 8, "Me", 5);
        Assert.Equal(50, list.Count);
        Assert.Single(list, e => e.IsPlayer);
        Assert.True(list[49].IsPlayer);
        Assert.Equal(("Me", 5), (list[49].name, list[49].profileIndex));
        Assert.Null(StarContestBots.Problem(list, 50, 8));
    }
}
