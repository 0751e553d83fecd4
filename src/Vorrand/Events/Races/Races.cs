using Vorrand.Events.GrandHunt;
using Vorrand.Events.StarContest;

namespace Vorrand.Events.Races;

/// <summary>What both races do once the game has started, before any screen: the saved state is checked, not waited for.</summary>
public static class Races
{
    /// <summary>
    /// Books a level killed mid-attempt as lost, makes sure the contest table is whole (rebuilding it if not) and
    /// decides a contest or a hunt stage that ended while the game was closed.
    /// </summary>
    public static void Start()
    {
        RaceAttempt.RecoverKilled();
        if (StarContestState.IsJoined)
        {
            StarContestState.Load();
            StarContestState.CheckEnd();
        }
        TheGrandHuntStaticFunctions.Tick();
    }
}
