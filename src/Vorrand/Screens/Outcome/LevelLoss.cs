using Vorrand.Economy;

namespace Vorrand.Screens.Outcome;

/// <summary>What a failed or quit normal level costs, booked as one claim: a life, the win streaks, the first try.</summary>
public static class LevelLoss
{
    /// <summary>Takes the life (none while unlimited lives run), ends both streaks and marks the level as tried.</summary>
    public static void Book()
    {
        using (var claim = GameData.BeginClaim())
        {
            InventoryManager.LoseLife();
            GameData.CurrentStreak = 0;
            GameData.BoosterStreak = 0;
            GameData.IsFirstTryOnLevel = 1;
            Events.Races.RaceAttempt.BookLoss();
            claim.Complete();
        }
    }
}
