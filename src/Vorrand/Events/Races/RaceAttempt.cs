using Vorrand.Engine.Platform;
using Vorrand.Events.GrandHunt;
using Vorrand.Events.StarContest;

namespace Vorrand.Events.Races;

/// <summary>
/// A normal level in play is marked in the save; the win or the loss clears the mark. A game killed mid-level
/// leaves it, and the next start books that attempt once as a loss with both races, as quitting would have.
/// </summary>
public static class RaceAttempt
{
    private const string OpenKey = GameData.RaceAttemptOpenKey;

    /// <summary>True while an attempt is marked open.</summary>
    public static bool IsOpen => GameData.IsBool(OpenKey);

    /// <summary>Marks a normal level as being played.</summary>
    public static void Begin() => GameData.SetBool(OpenKey, true);

    /// <summary>The won level: one more score and one more win, in the caller's claim.</summary>
    public static void BookWin(int winStars, int levelXReward)
    {
        GameData.SetBool(OpenKey, false);
        StarContestState.UpdatePlayerScore(winStars, levelXReward);
        TheGrandHuntStaticFunctions.UpdatePlayerLevel(true);
    }

    /// <summary>A lost or quit level: the contest's streak step and the hunt's progress go back to 0.</summary>
    public static void BookLoss()
    {
        GameData.SetBool(OpenKey, false);
        StarContestState.UpdateCurrentMultiplier(false);
        TheGrandHuntStaticFunctions.UpdatePlayerLevel(false);
    }

    /// <summary>At start: an attempt still open was killed; it counts as a loss, once.</summary>
    public static void RecoverKilled()
    {
        if (!IsOpen)
            return;
        Log.Info("[Races] The last level was left without a result; it counts as lost.");
        using var claim = GameData.BeginClaim();
        BookLoss();
        claim.Complete();
    }
}
