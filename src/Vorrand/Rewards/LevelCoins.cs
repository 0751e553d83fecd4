using Vorrand.Economy;
using Vorrand.Flow;

namespace Vorrand.Rewards;

/// <summary>
/// The coins eaten in won levels, owed until the coin multiplier pays them. They are saved as soon as the level is
/// won, so a game closed before the payout offers them again at the next visit of the home screen.
/// </summary>
public static class LevelCoins
{
    /// <summary>Coins booked and not yet paid.</summary>
    public static int Owed => Math.Max(0, GameData.PendingLevelCoins);

    /// <summary>Moves the coins the game manager counted in the level into the saved debt; gives the whole debt.</summary>
    public static int Book(GameManager? gm)
    {
        if (gm == null)
            return Owed;
        int eaten = gm.collectedCoins;
        if (eaten > 0)
            GameData.PendingLevelCoins = (int)Math.Min((long)Owed + eaten, int.MaxValue);
        gm.collectedCoins = 0;
        return Owed;
    }

    /// <summary>Pays the debt times <paramref name="factor"/> and clears it, as one claim; gives the coins paid.</summary>
    public static int Pay(int factor)
    {
        using var claim = GameData.BeginClaim();
        var before = GrantLedger.Snapshot();
        int paid = (int)Math.Clamp((long)Owed * Math.Max(1, factor), 0, int.MaxValue);
        InventoryManager.AddCoins(paid);
        GameData.PendingLevelCoins = 0;
        GrantLedger.Book(GrantLedger.CoinPayout, before);
        claim.Complete();
        return paid;
    }
}
