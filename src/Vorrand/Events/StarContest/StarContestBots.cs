using Vorrand.Config;
using Vorrand.Engine.Platform;
using Vorrand.Events.Races;

namespace Vorrand.Events.StarContest;

/// <summary>
/// The contest's model, free of the store and the clock: the fifty entries, the ranking, and the rivals' score
/// over a span of simulated seconds. Everything the screens show follows from these and the saved state.
/// </summary>
public static class StarContestBots
{
    public const int PlayerId = -1;
    public const int Count = 50;
    public const int RewardedRanks = 10;

    /// <summary>Less than this since the last simulation and the time keeps accumulating.</summary>
    public const long MinSimulationSeconds = 60;

    public const float BaseRate = 0.05f;
    public const float MinRate = 0.02f;
    public const float TopBonus = 0.02f;

    /// <summary>Remote values out of their sane range fall back to these bounds.</summary>
    public const float MaxSimulatedSeconds = 86_400f;
    public const float MaxScorePerSecond = 1f;

    /// <summary>The 49 rivals then the player, ranked 1 to 50 in that order, all at 0.</summary>
    public static List<StarContestUserData> RandomUser(IRandomSource random, int nameCount, int avatarCount, string playerName, int avatar)
    {
        var list = new List<StarContestUserData>(Count);
        for (int k = 1; k <= Count; k++)
        {
            bool player = k == Count;
            int nameIndex = random.Range(0, Math.Max(1, nameCount));
            list.Add(new StarContestUserData
            {
                id = player ? PlayerId : nameIndex,
                rank = k,
                profileIndex = player ? avatar : random.Range(0, Math.Max(1, avatarCount)),
                name = player ? playerName : RaceNames.Of(nameIndex),
                score = 0,
                personality = (AIPersonality)RacePersonality.Draw(random),
            });
        }
        return list;
    }

    /// <summary>
    /// Sorts by score, highest first, and numbers the ranks; returns the player's rank. Equal scores keep their
    /// previous order, except that the player stands behind rivals on the same score: a tie is never the player's.
    /// </summary>
    public static int CalculatePlayerRank(List<StarContestUserData> list)
    {
        list.Sort(static (a, b) =>
        {
            int byScore = b.score.CompareTo(a.score);
            if (byScore != 0)
                return byScore;
            int byPlayer = a.IsPlayer.CompareTo(b.IsPlayer);
            return byPlayer != 0 ? byPlayer : a.rank.CompareTo(b.rank);
        });
        int playerRank = Count;
        for (int i = 0; i < list.Count; i++)
        {
            list[i].rank = i + 1;
            if (list[i].IsPlayer)
                playerRank = i + 1;
        }
        return playerRank;
    }

    /// <summary>The catch-up term by how far the rival is behind the player (negative: ahead).</summary>
    public static float CatchUp(int behind) => behind switch
    {
        <= -51 => 0.005f,
        <= -21 => 0.01f,
        <= 20 => 0f,
        <= 50 => 0.03f,
        _ => 0.05f,
    };

    /// <summary>The personality factor, drawn in its range.</summary>
    public static float Factor(AIPersonality personality, IRandomSource random) => personality switch
    {
        AIPersonality.Aggressive => random.Range(1.1f, 1.4f),
        AIPersonality.Slow => random.Range(0.7f, 0.9f),
        AIPersonality.Burst => random.Value < 0.1f ? random.Range(1.4f, 2.0f) : random.Range(0.7f, 1.4f),
        _ => random.Range(0.9f, 1.1f),
    };

    /// <summary>A rival's score per second, between <see cref="MinRate"/> and the remote upper bound.</summary>
    public static float Rate(AIPersonality personality, int rank, int behind, float maxBotScore, IRandomSource random)
    {
        float top = rank is >= 1 and <= 5 ? TopBonus : 0f;
        float rate = Factor(personality, random) * (BaseRate + CatchUp(behind) + top) * random.Range(0.7f, 1.1f);
        if (rate < MinRate)
            return MinRate;
        return rate > maxBotScore ? maxBotScore : rate;
    }

    /// <summary>Whole points for a span at a rate: rounded half to even, never negative.</summary>
    public static int Gain(double seconds, float rate) => (int)Math.Max(0, Math.Round(seconds * rate, MidpointRounding.ToEven));

    /// <summary>Gives every rival its score for <paramref name="seconds"/> of play against the player's current score.</summary>
    public static void Simulate(List<StarContestUserData> list, long seconds, StarContestConfig config, IRandomSource random)
    {
        var player = list.Find(static e => e.IsPlayer);
        if (player == null || seconds <= 0)
            return;
        float maxScore = Math.Clamp(SaneOr(config.maxBotScore, 0.15f), MinRate, MaxScorePerSecond);
        for (int i = 0; i < list.Count; i++)
        {
            var bot = list[i];
            if (bot.IsPlayer)
                continue;
            float rate = Rate(bot.personality, bot.rank, player.score - bot.score, maxScore, random);
            bot.score = (int)Math.Min(int.MaxValue, (long)bot.score + Gain(seconds, rate));
        }
    }

    /// <summary>Most seconds one simulation covers, kept in range whatever the remote value says.</summary>
    public static long MaxSpan(StarContestConfig config) =>
        (long)Math.Clamp(SaneOr(config.maxPlayBotTime, 1800f), MinSimulationSeconds, MaxSimulatedSeconds);

    /// <summary>
    /// Why a stored list cannot be used, or null when it is whole: fifty entries, one player, ranks 1 to 50 once
    /// each, name and avatar indices in range, no negative score.
    /// </summary>
    public static string? Problem(IReadOnlyList<StarContestUserData?>? list, int nameCount, int avatarCount)
    {
        if (list == null)
            return "no list";
        if (list.Count != Count)
            return $"{list.Count} entries instead of {Count}";
        Span<bool> seen = stackalloc bool[Count + 1];
        int players = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not { } e)
                return $"entry {i} is empty";
            if (e.rank < 1 || e.rank > Count || seen[e.rank])
                return $"rank {e.rank} of entry {i} is out of range or repeated";
            seen[e.rank] = true;
            if (e.IsPlayer)
                players++;
            else if (e.id < 0 || e.id >= nameCount)
                return $"name index {e.id} of entry {i} is out of range";
            if (e.profileIndex < 0 || e.profileIndex >= avatarCount)
                return $"avatar index {e.profileIndex} of entry {i} is out of range";
            if (e.score < 0)
                return $"score {e.score} of entry {i} is negative";
            if (!Enum.IsDefined(e.personality))
                return $"personality {(int)e.personality} of entry {i} is unknown";
        }
        return players == 1 ? null : $"{players} player entries";
    }

    private static float SaneOr(float value, float fallback) => float.IsFinite(value) && value > 0f ? value : fallback;
}
