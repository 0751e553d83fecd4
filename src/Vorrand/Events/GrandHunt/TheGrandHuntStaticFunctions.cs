using Vorrand.Config;
using Vorrand.Engine.Platform;
using Vorrand.Events.Races;

namespace Vorrand.Events.GrandHunt;

/// <summary>
/// The grand hunt's race model, free of the store and the clock: the stages, the participants, the ranking and how
/// far a rival gets in a span of seconds. The saved race and its decisions are in the other half of this class.
/// </summary>
public static partial class TheGrandHuntStaticFunctions
{
    public const int PlayerId = -1;
    public const int StageCount = 3;

    /// <summary>Most levels one simulation moves a rival.</summary>
    public const int MaxLevelsPerSimulation = 20;

    /// <summary>Remote values out of range fall back into these bounds.</summary>
    public const float MinPerLevelSeconds = 10f;
    public const float MaxSimulatedSeconds = 86_400f;

    private static readonly int[] PlayerCounts = [5, 4, 3];
    private static readonly int[] Targets = [7, 12, 17];
    private static readonly string[] Skins = ["Brown", "Blue", "Purple"];

    /// <summary>A stage number brought into 1 to 3.</summary>
    public static int ClampStage(int stage) => Math.Clamp(stage, 1, StageCount);

    /// <summary>Participants of a stage, the player included.</summary>
    public static int GetStagePlayerCount(int stage) => PlayerCounts[ClampStage(stage) - 1];

    /// <summary>Wins that win a stage.</summary>
    public static int GetStageCompleteTarget(int stage) => Targets[ClampStage(stage) - 1];

    /// <summary>The chest skin of a stage.</summary>
    public static string GetSkin(int stage) => Skins[ClampStage(stage) - 1];

    /// <summary>The stage after a won one: 1 after 3.</summary>
    public static int NextStage(int stage) => ClampStage(stage) % StageCount + 1;

    public static GhAIPersonality GetRandomPersonality(IRandomSource random) => (GhAIPersonality)RacePersonality.Draw(random);

    /// <summary>The player (entry 0, rank 1) and the stage's rivals, all at 0.</summary>
    public static List<TheGrandHuntUserData> RandomUser(int stage, IRandomSource random, int nameCount, int avatarCount, string playerName, int avatar)
    {
        int count = GetStagePlayerCount(stage);
        var list = new List<TheGrandHuntUserData>(count);
        for (int k = 1; k <= count; k++)
        {
            bool player = k == 1;
            int nameIndex = random.Range(0, Math.Max(1, nameCount));
            list.Add(new TheGrandHuntUserData
            {
                id = player ? PlayerId : nameIndex,
                rank = k,
                profileIndex = player ? avatar : random.Range(0, Math.Max(1, avatarCount)),
                name = player ? playerName : RaceNames.Of(nameIndex),
                personality = GetRandomPersonality(random),
            });
        }
        return list;
    }

    /// <summary>
    /// Ranks by progress, highest first; equal progress keeps the previous order. The list keeps its own order (the
    /// player stays entry 0). Returns the player's rank.
    /// </summary>
    public static int CalculatePlayerRank(List<TheGrandHuntUserData> list)
    {
        Span<int> order = stackalloc int[list.Count];
        for (int i = 0; i < order.Length; i++)
            order[i] = i;
        // Insertion sort: a handful of entries, and stable by the previous rank.
        for (int i = 1; i < order.Length; i++)
        {
            int x = order[i];
            int j = i - 1;
            while (j >= 0 && Before(list[x], list[order[j]]))
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = x;
        }
        int playerRank = 1;
        for (int i = 0; i < order.Length; i++)
        {
            list[order[i]].rank = i + 1;
            if (list[order[i]].IsPlayer)
                playerRank = i + 1;
        }
        return playerRank;
    }

    private static bool Before(TheGrandHuntUserData a, TheGrandHuntUserData b) =>
        a.progress > b.progress || (a.progress == b.progress && a.rank < b.rank);

    /// <summary>Seconds a rival of <paramref name="ai"/> needs for its next level.</summary>
    public static float GetLevelCompletionTimeByPersonality(GhAIPersonality ai, float maxBotPerLevelTime, IRandomSource random) =>
        maxBotPerLevelTime * ai switch
        {
            GhAIPersonality.Aggressive => random.Range(0.3f, 0.8f),
            GhAIPersonality.Slow => random.Range(0.6f, 1.0f),
            GhAIPersonality.Burst => random.Value < 0.1f ? random.Range(0.3f, 0.6f) : random.Range(0.6f, 1.0f),
            _ => random.Range(0.5f, 0.9f),
        };

    /// <summary>Moves every rival by the levels it clears in <paramref name="seconds"/>: at most 20, never past the target.</summary>
    public static void SimulateBots(List<TheGrandHuntUserData> list, int stage, long seconds, GrandHuntConfig config, IRandomSource random)
    {
        int target = GetStageCompleteTarget(stage);
        float perLevel = PerLevelSeconds(config);
        for (int b = 0; b < list.Count; b++)
        {
            var bot = list[b];
            if (bot.IsPlayer)
                continue;
            double remaining = seconds;
            int i = 0;
            while (remaining > 0 && i < MaxLevelsPerSimulation && bot.progress + i < target)
            {
                float t = GetLevelCompletionTimeByPersonality(bot.personality, perLevel, random);
                if (remaining < t)
                    break;
                i++;
                remaining -= t;
            }
            bot.progress += Math.Min(i, target - bot.progress);
        }
    }

    /// <summary>The longest level time, kept in range whatever the remote value says.</summary>
    public static float PerLevelSeconds(GrandHuntConfig config) =>
        Math.Clamp(float.IsFinite(config.maxBotPerLevelTime) && config.maxBotPerLevelTime > 0f ? config.maxBotPerLevelTime : 360f, MinPerLevelSeconds, MaxSimulatedSeconds);

    /// <summary>Most seconds one simulation covers, kept in range.</summary>
    public static long MaxSpan(GrandHuntConfig config) =>
        (long)Math.Clamp(float.IsFinite(config.maxPlayBotTime) && config.maxPlayBotTime > 0f ? config.maxPlayBotTime : 1800f, 1f, MaxSimulatedSeconds);

    /// <summary>Why a stored race cannot be used for this stage, or null when it is whole.</summary>
    public static string? Problem(IReadOnlyList<TheGrandHuntUserData?>? list, int stage, int nameCount, int avatarCount)
    {
        if (list == null)
            return "no list";
        int count = GetStagePlayerCount(stage);
        int target = GetStageCompleteTarget(stage);
        if (list.Count != count)
            return $"{list.Count} participants instead of {count}";
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not { } e)
                return $"participant {i} is empty";
            if (e.IsPlayer != (i == 0))
                return i == 0 ? "the player is not the first participant" : $"participant {i} is a second player";
            if (!e.IsPlayer && (e.id < 0 || e.id >= nameCount))
                return $"name index {e.id} is out of range";
            if (e.profileIndex < 0 || e.profileIndex >= avatarCount)
                return $"avatar index {e.profileIndex} is out of range";
            if (e.progress < 0 || e.progress > target)
                return $"progress {e.progress} is out of 0..{target}";
        }
        return null;
    }

    /// <summary>
    /// The stage's outcome: null while it runs; otherwise whether the player won. A stage ends when someone has
    /// reached the target, or when the season is over (then the leader wins). Nobody wins without progress, and a
    /// player level with a rival at the top has not won.
    /// </summary>
    public static bool? Outcome(IReadOnlyList<TheGrandHuntUserData> list, int stage, bool seasonOver)
    {
        int target = GetStageCompleteTarget(stage);
        int player = 0, bestBot = 0;
        bool reached = false;
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            reached |= e.progress >= target;
            if (e.IsPlayer)
                player = e.progress;
            else
                bestBot = Math.Max(bestBot, e.progress);
        }
        if (!reached && !seasonOver)
            return null;
        return player > 0 && player > bestBot;
    }
}
