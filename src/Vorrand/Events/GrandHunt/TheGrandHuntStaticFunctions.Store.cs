using System.Globalization;
using System.Text.Json;
using Vorrand.Config;
using Vorrand.Economy;
using Vorrand.Engine.Content;
using Vorrand.Engine.Platform;
using Vorrand.Events.Races;
using Vorrand.Widgets;

namespace Vorrand.Events.GrandHunt;

// The saved race: every operation reads the store and writes back, so results booked in a level count without the
// screen, the stage is the stored one wherever it is used, and a decision, once stored, stays until the player goes on.
public static partial class TheGrandHuntStaticFunctions
{
    public const int SeasonDays = 3;
    public const int ResultNone = 0;
    public const int ResultWon = 1;
    public const int ResultLost = 2;

    public const string LogPrefix = "<color=red>[Grand Hunt]</color> ";

    // Key names, as the hunt has always called them.
    public const string IsPlayerParticipateKey = GameData.GrandHuntIsPlayerParticipateKey;
    public const string TheGrandHuntLastTimeOpen = GameData.GrandHuntLastTimeOpenKey;
    public const string TheGrandHuntTime = GameData.GrandHuntTimeKey;
    public const string TheGrandHuntFinished = GameData.GrandHuntFinishedKey;
    public const string TheGrandHuntData = GameData.GrandHuntDataKey;
    public const string TheGrandHuntStage = GameData.GrandHuntStageKey;

    private static readonly GrandHuntConfig Fallback = new();

    public static TheGrandHuntScriptable Data => TheGrandHuntScriptable.Default;

    public static GrandHuntConfig Config => Flow.GameManager.Instance?.rcScriptable.grandHunt ?? Fallback;

    /// <summary>The stored stage, 1 to 3.</summary>
    public static int Stage => ClampStage(GameData.GetInt(TheGrandHuntStage, 1));

    public static bool IsPlayerParticipate => GameData.IsBool(IsPlayerParticipateKey);

    public static long LastSimulationTime =>
        long.TryParse(GameData.GetString(TheGrandHuntLastTimeOpen, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out long v) && v > 0 ? v : 0;

    /// <summary>How the last stage ended (<see cref="ResultWon"/>, <see cref="ResultLost"/>), kept until the player goes on.</summary>
    public static int Result => GameData.GetInt(GameData.GrandHuntResultKey, ResultNone);

    /// <summary>The stage whose chest waits to be claimed; 0 for none.</summary>
    public static int PendingChest => GameData.GetInt(GameData.GrandHuntPendingChestKey, 0);

    public static TimeSpan Remaining => Timer.RemindingTimeSpan(TheGrandHuntTime);

    /// <summary>The season is over for the race: its end has passed, or the home screen has marked it so.</summary>
    public static bool SeasonOver => GameData.IsBool(TheGrandHuntFinished) || Remaining < TimeSpan.Zero;

    /// <summary>The player's entry of the stored race, or null outside one.</summary>
    public static TheGrandHuntUserData? GetPlayerData() => GetGrandHuntUsersData().Find(static e => e.IsPlayer);

    /// <summary>The participants of the stored race, ranked; an unusable race of a participant is made anew (with a log line).</summary>
    public static List<TheGrandHuntUserData> GetGrandHuntUsersData()
    {
        var list = Read(Stage, out string? problem);
        if (list != null)
        {
            CalculatePlayerRank(list);
            return list;
        }
        if (!IsPlayerParticipate)
            return [];
        Log.Warning(LogPrefix + "The stored race cannot be used (" + problem + "); a new one starts on the same stage.");
        var fresh = NewRace(Stage);
        SaveData(fresh, LastSimulationTime);
        return fresh;
    }

    /// <summary>Writes the participants and the values that go with them at once.</summary>
    public static void SaveData(List<TheGrandHuntUserData> list, long lastSimulation)
    {
        using var claim = GameData.BeginClaim();
        GameData.SetString(TheGrandHuntData, JsonSerializer.Serialize(list, JsonSettings.Options));
        GameData.SetString(TheGrandHuntLastTimeOpen, lastSimulation.ToString(CultureInfo.InvariantCulture));
        GameData.SetInt(TheGrandHuntStage, Stage);
        GameData.SetBool(IsPlayerParticipateKey, IsPlayerParticipate);
        claim.Complete();
    }

    /// <summary>The start button: a new race on the stored stage, the rivals' clock anchored now.</summary>
    public static List<TheGrandHuntUserData> StartRace()
    {
        if (PendingChest > 0 || Result != ResultNone)
            return GetGrandHuntUsersData();
        if (Remaining <= TimeSpan.Zero)
            Timer.SetNextTime(TheGrandHuntTime, Utils.CalculateInitialSeasonEnd(SeasonDays));
        var list = NewRace(Stage);
        using var claim = GameData.BeginClaim();
        GameData.SetBool(TheGrandHuntFinished, false);
        GameData.SetBool(IsPlayerParticipateKey, true);
        // Anchored at the start: the rivals run from the moment the race begins, not from the first level result.
        SaveData(list, RaceClock.Now);
        claim.Complete();
        Log.Info(LogPrefix + string.Format(CultureInfo.InvariantCulture, "A stage {0} race starts.", Stage));
        return list;
    }

    /// <summary>
    /// A level result: a win adds 1 (up to the target), a loss or quit sets the player back to 0; the rivals run up to
    /// now, and a stage someone has won is decided at once. Ignored outside a running race.
    /// </summary>
    public static void UpdatePlayerLevel(bool isIncrease)
    {
        if (!IsPlayerParticipate || Result != ResultNone)
            return;
        if (SeasonOver)
        {
            Decide();
            return;
        }
        int stage = Stage;
        var list = GetGrandHuntUsersData();
        if (list.Find(static e => e.IsPlayer) is not { } player)
            return;
        player.progress = isIncrease ? Math.Min(player.progress + 1, GetStageCompleteTarget(stage)) : 0;
        long last = SimulateTimeProgress(list, RaceClock.Now, stage);
        CalculatePlayerRank(list);
        using var claim = GameData.BeginClaim();
        SaveData(list, last);
        Decide();
        claim.Complete();
    }

    /// <summary>
    /// Runs the rivals from the last simulation to <paramref name="now"/>; returns the new last time. The first call
    /// anchors; a span no longer than one level time waits; a clock set back re-anchors; one call covers at most the
    /// remote span.
    /// </summary>
    public static long SimulateTimeProgress(List<TheGrandHuntUserData> list, long now, int stage)
    {
        long last = LastSimulationTime;
        if (last == 0 || RaceClock.Rewound(last, now))
            return now;
        long elapsed = RaceClock.Elapsed(last, now);
        if (elapsed <= (long)PerLevelSeconds(Config))
            return last;
        long span = Math.Max(1, Math.Min(elapsed, MaxSpan(Config)));
        Log.Info(LogPrefix + string.Format(CultureInfo.InvariantCulture, "Simulating {0} seconds ({1} simulated)", elapsed, span));
        SimulateBots(list, stage, span, Config, Rng.Source);
        return now;
    }

    /// <summary>
    /// Decides the stage once it is over (target reached, or the season over): the rivals first run up to that moment,
    /// then the result, the pending chest and the end of the race are stored in one claim. Returns the result.
    /// </summary>
    public static int Decide()
    {
        if (!IsPlayerParticipate || Result != ResultNone)
            return Result;
        int stage = Stage;
        bool seasonOver = SeasonOver;
        var list = GetGrandHuntUsersData();
        long now = RaceClock.Now;
        if (seasonOver && Timer.TryStoredTime(TheGrandHuntTime, out var end))
            now = Math.Min(now, RaceClock.ToUnix(end));
        long last = SimulateTimeProgress(list, now, stage);
        CalculatePlayerRank(list);
        var outcome = Outcome(list, stage, seasonOver);
        if (outcome is not { } won)
        {
            if (last != LastSimulationTime)
                SaveData(list, last);
            return ResultNone;
        }
        using var claim = GameData.BeginClaim();
        GameData.SetBool(IsPlayerParticipateKey, false);
        SaveData(list, last);
        GameData.SetInt(GameData.GrandHuntResultKey, won ? ResultWon : ResultLost);
        GameData.SetInt(GameData.GrandHuntPendingChestKey, won ? stage : 0);
        claim.Complete();
        Log.Info(LogPrefix + (won ? "You are the winner!" : "You are not the winner!"));
        return won ? ResultWon : ResultLost;
    }

    /// <summary>
    /// The per-second rule: a race whose season is over is decided; without a race, a passed season is reset (the
    /// participants cleared, the next 3-day period set) unless a result still waits. The stage stays.
    /// </summary>
    public static void Tick()
    {
        if (IsPlayerParticipate)
        {
            // The rivals move on while the player watches; a stage they win, or the season's end, is decided here.
            Decide();
            return;
        }
        if (Remaining >= TimeSpan.Zero || Result != ResultNone || PendingChest > 0)
            return;
        using var claim = GameData.BeginClaim();
        GameData.SetString(TheGrandHuntData, "[]");
        GameData.SetString(TheGrandHuntLastTimeOpen, "0");
        GameData.SetBool(TheGrandHuntFinished, true);
        Timer.SetNextTime(TheGrandHuntTime, Utils.CalculateInitialSeasonEnd(SeasonDays));
        claim.Complete();
    }

    /// <summary>The chest of the won stage: granted, cleared and the stage moved on, in one claim. The rewards given, or none.</summary>
    public static IReadOnlyList<TheGrandHuntRewardData> ClaimChest()
    {
        int stage = PendingChest;
        if (stage <= 0)
            return [];
        var rewards = Data.ChestOf(stage).rewardValues;
        using var claim = GameData.BeginClaim();
        var before = GrantLedger.Snapshot();
        for (int i = 0; i < rewards.Count; i++)
            RaceReward.Grant(rewards[i].Kind, rewards[i].rewardAmount);
        GrantLedger.Book(GrantLedger.GrandHunt, before);
        GameData.SetInt(GameData.GrandHuntPendingChestKey, 0);
        GameData.SetInt(GameData.GrandHuntResultKey, ResultNone);
        GameData.SetInt(TheGrandHuntStage, NextStage(Stage));
        claim.Complete();
        return rewards;
    }

    /// <summary>The failed panel's button: the lost stage is acknowledged and the same stage is offered again.</summary>
    public static void AcknowledgeLoss()
    {
        if (Result == ResultLost)
            GameData.SetInt(GameData.GrandHuntResultKey, ResultNone);
    }

    private static List<TheGrandHuntUserData> NewRace(int stage) =>
        RandomUser(stage, Rng.Source, Data.peopleNames.Count, Theme.AvatarColors.Length, GameData.PlayerName, GameData.SelectedAvatar);

    private static List<TheGrandHuntUserData>? Read(int stage, out string? problem)
    {
        string text = GameData.GetString(TheGrandHuntData, "");
        if (string.IsNullOrWhiteSpace(text))
        {
            problem = "no participants";
            return null;
        }
        try
        {
            var list = JsonSerializer.Deserialize<List<TheGrandHuntUserData?>>(text, JsonSettings.Options);
            problem = Problem(list, stage, Data.peopleNames.Count, Theme.AvatarColors.Length);
            return problem == null ? list!.ConvertAll(static e => e!) : null;
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return null;
        }
    }
}
