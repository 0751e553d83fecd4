using System.Globalization;
using System.Text.Json;
using Vorrand.Config;
using Vorrand.Economy;
using Vorrand.Engine.Content;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Storage;
using Vorrand.Events.Races;
using Vorrand.Widgets;

namespace Vorrand.Events.StarContest;

/// <summary>
/// The star contest as it is saved: every operation reads the store and the contest file, applies the model
/// (<see cref="StarContestBots"/>) and writes back, so a result booked before any contest screen opened counts and
/// nothing waits in memory. The file is written before the preference values that point at it.
/// </summary>
public static class StarContestState
{
    /// <summary>The contest table's file in the data folder.</summary>
    public const string FileName = "StarContest";

    public const int PeriodDays = 3;

    public const string LogPrefix = "<color=red>[Start Contest]</color> ";

    private static readonly StarContestConfig Fallback = new();

    public static StarContestScriptable Data => StarContestScriptable.Default;

    /// <summary>The remote tuning of this run (the defaults before it is fetched).</summary>
    public static StarContestConfig Config => Flow.GameManager.Instance?.rcScriptable.starContest ?? Fallback;

    /// <summary>How many avatars a rival may wear.</summary>
    public static int AvatarCount => Theme.AvatarColors.Length;

    public static string FilePath => AppDataFolder.PathOf(FileName);

    public static bool IsJoined => GameData.IsBool(GameData.StarContestIsPlayerParticipateKey);

    public static bool IsFinished => GameData.IsBool(GameData.StarContestFinishedKey);

    /// <summary>The streak step, within the multiplier table.</summary>
    public static int CurrentMultiplier => Math.Clamp(GameData.GetInt(GameData.StarContestCurrentMultiplierKey, 0), 0, Data.LastStep);

    /// <summary>Unix seconds of the last rival simulation; 0 for none.</summary>
    public static long LastSimulationTime =>
        long.TryParse(GameData.GetString(GameData.StarContestLastTimeOpenKey, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out long v) && v > 0 ? v : 0;

    /// <summary>The decided final rank of a finished contest; 0 while none is decided.</summary>
    public static int FinalRank => GameData.GetInt(GameData.StarContestFinalRankKey, 0);

    /// <summary>The final rank whose rewards wait on the home screen; 0 for none.</summary>
    public static int PendingRewardRank => GameData.GetInt(GameData.StarContestPendingRewardKey, 0);

    /// <summary>Time left in the contest period (negative once it has passed; a period never set has passed).</summary>
    public static TimeSpan Remaining => Timer.RemindingTimeSpan(GameData.StarContestTimeKey);

    /// <summary>
    /// The fifty entries, ranked. A joined player whose file is missing or not whole gets a new table (with a log line);
    /// the joined state, the step and the end time stay. Not joined and no usable file: an empty list.
    /// </summary>
    public static List<StarContestUserData> Load()
    {
        var list = Read(out string? problem);
        if (list != null)
        {
            StarContestBots.CalculatePlayerRank(list);
            return list;
        }
        if (!IsJoined)
            return [];
        Log.Warning(LogPrefix + "The contest table cannot be used (" + problem + "); a new one is made and the contest goes on.");
        var fresh = NewTable();
        Save(fresh, LastSimulationTime);
        return fresh;
    }

    /// <summary>Writes the table (atomically), then the values that go with it in one claim.</summary>
    public static void Save(List<StarContestUserData> list, long lastSimulation)
    {
        string path = FilePath;
        if (AtomicFile.WriteAllText(path, JsonSerializer.Serialize(list, JsonSettings.Options)))
            Log.Info(LogPrefix + "✅ Data saved safely at: " + path);
        else
            Log.Warning(LogPrefix + "❌ Write failed: " + path);
        using var claim = GameData.BeginClaim();
        GameData.SetString(GameData.StarContestLastTimeOpenKey, lastSimulation.ToString(CultureInfo.InvariantCulture));
        GameData.SetInt(GameData.StarContestCurrentMultiplierKey, CurrentMultiplier);
        GameData.SetBool(GameData.StarContestIsPlayerParticipateKey, IsJoined);
        claim.Complete();
    }

    /// <summary>The player joins: fifty new entries at 0, step 0, the rivals' clock anchored now. The period's end does not move.</summary>
    public static List<StarContestUserData> Join()
    {
        if (Remaining <= TimeSpan.Zero)
            Timer.SetNextTime(GameData.StarContestTimeKey, Utils.CalculateInitialSeasonEnd(PeriodDays));
        var list = NewTable();
        using var claim = GameData.BeginClaim();
        GameData.SetBool(GameData.StarContestIsPlayerParticipateKey, true);
        GameData.SetBool(GameData.StarContestFinishedKey, false);
        GameData.SetInt(GameData.StarContestFinalRankKey, 0);
        GameData.SetInt(GameData.StarContestCurrentMultiplierKey, 0);
        // Anchored at the join: the rivals run from the moment the contest starts, not from the first win.
        Save(list, RaceClock.Now);
        claim.Complete();
        return list;
    }

    /// <summary>
    /// A won level: the player's score grows by stars × the level's multiplier (when above 1) × the step's value; the
    /// rivals run up to now; the step goes up. Ignored unless joined and running; a win once the period is over
    /// decides the contest instead.
    /// </summary>
    public static void UpdatePlayerScore(int winStars, int levelXReward)
    {
        if (!IsJoined || IsFinished || CheckEnd())
            return;
        var list = Load();
        if (list.Find(static e => e.IsPlayer) is not { } player)
            return;
        int m = levelXReward > 1 ? levelXReward : 1;
        player.score = (int)Math.Min(int.MaxValue, player.score + (long)Math.Clamp(winStars, 1, 3) * m * Data.MultiplierOf(CurrentMultiplier));
        StarContestBots.CalculatePlayerRank(list);
        long last = Simulate(list, RaceClock.Now);
        StarContestBots.CalculatePlayerRank(list);
        using var claim = GameData.BeginClaim();
        UpdateCurrentMultiplier(true);
        Save(list, last);
        claim.Complete();
    }

    /// <summary>The streak step: one up on a win (staying on the last), back to 0 on a loss or quit. Only while running.</summary>
    public static void UpdateCurrentMultiplier(bool playerWins)
    {
        if (!IsJoined || IsFinished)
            return;
        int step = playerWins ? Math.Min(CurrentMultiplier + 1, Data.LastStep) : 0;
        GameData.SetInt(GameData.StarContestCurrentMultiplierKey, step);
    }

    /// <summary>
    /// Runs the rivals from the last simulation to <paramref name="now"/> and returns the new last time: the first
    /// call only anchors; less than a minute keeps accumulating; a clock set back re-anchors without a negative span;
    /// one simulation covers at most the remote span.
    /// </summary>
    public static long Simulate(List<StarContestUserData> list, long now)
    {
        long last = LastSimulationTime;
        if (last == 0 || RaceClock.Rewound(last, now))
            return now;
        long elapsed = RaceClock.Elapsed(last, now);
        if (elapsed < StarContestBots.MinSimulationSeconds)
            return last;
        long span = Math.Min(elapsed, StarContestBots.MaxSpan(Config));
        Log.Info(LogPrefix + string.Format(CultureInfo.InvariantCulture, "Simulating {0} seconds", elapsed));
        StarContestBots.Simulate(list, span, Config, Rng.Source);
        return now;
    }

    /// <summary>
    /// Decides a joined contest whose period is over (at most a second left): the rivals run up to the end, the final
    /// rank is stored with the finish mark and the pending reward in one claim, and stays until the player continues.
    /// True when the contest is finished.
    /// </summary>
    public static bool CheckEnd()
    {
        if (!IsJoined)
            return false;
        if (IsFinished)
            return true;
        if (Remaining > TimeSpan.FromSeconds(1))
            return false;
        var list = Load();
        long end = RaceClock.ToUnix(Timer.NextTime(GameData.StarContestTimeKey));
        long last = Simulate(list, Math.Min(RaceClock.Now, end));
        int rank = StarContestBots.CalculatePlayerRank(list);
        using var claim = GameData.BeginClaim();
        Save(list, last);
        GameData.SetBool(GameData.StarContestFinishedKey, true);
        GameData.SetInt(GameData.StarContestFinalRankKey, rank);
        GameData.SetInt(GameData.StarContestPendingRewardKey, Data.RewardOf(rank) != null ? rank : 0);
        claim.Complete();
        Log.Info(LogPrefix + string.Format(CultureInfo.InvariantCulture, "The contest is over: rank {0}.", rank));
        return true;
    }

    /// <summary>The per-second rule: decide a joined contest at its end; for a player not joined, roll a passed period on.</summary>
    public static void Tick()
    {
        if (IsJoined)
            CheckEnd();
        // A period never set reads as ending now: without this a first visit would find the start button gone.
        else if (Remaining <= TimeSpan.Zero)
            Timer.SetNextTime(GameData.StarContestTimeKey, Utils.CalculateInitialSeasonEnd(PeriodDays));
    }

    /// <summary>The player goes on from a finished contest: it is reset with the next period's end; the reward stays pending.</summary>
    public static void Continue()
    {
        if (!IsFinished)
            return;
        using var claim = GameData.BeginClaim();
        GameData.SetBool(GameData.StarContestFinishedKey, false);
        GameData.SetBool(GameData.StarContestIsPlayerParticipateKey, false);
        GameData.SetInt(GameData.StarContestCurrentMultiplierKey, 0);
        GameData.SetString(GameData.StarContestLastTimeOpenKey, "0");
        GameData.SetInt(GameData.StarContestFinalRankKey, 0);
        Timer.SetNextTime(GameData.StarContestTimeKey, Utils.CalculateInitialSeasonEnd(PeriodDays));
        claim.Complete();
    }

    /// <summary>The rewards waiting on the home screen, or none.</summary>
    public static IReadOnlyList<StarContestRewardData> PendingRewards =>
        !IsFinished && Data.RewardOf(PendingRewardRank) is { } reward ? reward.rewardValues : [];

    /// <summary>Grants the pending rewards and clears them in one claim; false when nothing was pending.</summary>
    public static bool CollectPending()
    {
        var rewards = PendingRewards;
        if (rewards.Count == 0)
            return false;
        using var claim = GameData.BeginClaim();
        var before = GrantLedger.Snapshot();
        for (int i = 0; i < rewards.Count; i++)
            RaceReward.Grant(rewards[i].Kind, rewards[i].rewardAmount);
        GameData.SetInt(GameData.StarContestPendingRewardKey, 0);
        GrantLedger.Book(GrantLedger.StarContest, before);
        claim.Complete();
        return true;
    }

    private static List<StarContestUserData> NewTable()
    {
        var list = StarContestBots.RandomUser(Rng.Source, Data.peopleNames.Count, AvatarCount, GameData.PlayerName, GameData.SelectedAvatar);
        StarContestBots.CalculatePlayerRank(list);
        return list;
    }

    private static List<StarContestUserData>? Read(out string? problem)
    {
        problem = null;
        string path = FilePath;
        if (!File.Exists(path))
        {
            problem = "no file";
            return null;
        }
        string? text = AtomicFile.ReadAllText(path);
        if (string.IsNullOrWhiteSpace(text))
        {
            problem = "empty file";
            return null;
        }
        try
        {
            var list = JsonSerializer.Deserialize<List<StarContestUserData?>>(text, JsonSettings.Options);
            problem = StarContestBots.Problem(list, Data.peopleNames.Count, AvatarCount);
            return problem == null ? list!.ConvertAll(static e => e!) : null;
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return null;
        }
    }
}
