using System.Globalization;
using Vorrand.Events.GrandHunt;
using Vorrand.Events.StarContest;
using Vorrand.Gameplay;
using Timer = Vorrand.Foundation.Timer;

namespace Vorrand.Desktop;

/// <summary>The races in the run report: the contest's stage is the player's rank (0 while not joined), the hunt's its stored stage.</summary>
internal static class RaceReports
{
    public static FeatureReport StarContest(int level)
    {
        bool unlocked = Rc().starEvent.IsUnlocked(level);
        bool joined = StarContestState.IsJoined;
        int rank = 0;
        if (joined)
            rank = StarContestState.IsFinished ? StarContestState.FinalRank : StarContestState.Load().FindIndex(static e => e.IsPlayer) + 1;
        return new FeatureReport(unlocked, joined, rank, Ends(Foundation.GameData.StarContestTimeKey));
    }

    public static FeatureReport GrandHunt(int level) =>
        new(Rc().drillEvent.IsUnlocked(level), TheGrandHuntStaticFunctions.IsPlayerParticipate, TheGrandHuntStaticFunctions.Stage,
            Ends(Foundation.GameData.GrandHuntTimeKey));

    private static Config.RcScriptable Rc() => LevelServices.Session?.RcScriptable ?? new Config.RcScriptable();

    private static string? Ends(string timerKey) =>
        Timer.RemindingTimeSpan(timerKey) > TimeSpan.Zero
            ? Timer.NextTime(timerKey).ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture)
            : null;
}
