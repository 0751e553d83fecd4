using Vorrand.Economy;
using Vorrand.Flow;
using Vorrand.Screens.Home;

namespace Vorrand.Rewards;

/// <summary>
/// The bags eaten in a won level go into the backpack with the win itself, so a game closed before the home screen
/// loses none; the home screen's count-up only shows what is already there.
/// </summary>
public static class LevelBags
{
    /// <summary>Moves the bags the game manager counted into the backpack (times the level's multiplier and double bags).</summary>
    public static void Book(GameManager? gm)
    {
        if (gm == null || gm.collectedBag <= 0)
            return;
        int bags = gm.collectedBag;
        long added = (long)bags * HomeReturnSequence.BagFactor(gm.levelXReward, InventoryManager.IsBag2X());
        GameData.Backpack = (int)Math.Min(Math.Max(0, GameData.Backpack) + added, int.MaxValue);
        GameData.PendingLevelBags = (int)Math.Min((long)Math.Max(0, GameData.PendingLevelBags) + bags, int.MaxValue);
        GameData.PendingLevelBagsAdded = (int)Math.Min(Math.Max(0, GameData.PendingLevelBagsAdded) + added, int.MaxValue);
        gm.collectedBag = 0;
    }

    /// <summary>Takes what is left to show: the bags eaten and what they added; the backpack already holds them.</summary>
    public static (int Bags, int Added) TakeToShow()
    {
        var shown = (Math.Max(0, GameData.PendingLevelBags), Math.Max(0, GameData.PendingLevelBagsAdded));
        if (shown is (0, 0))
            return shown;
        GameData.Claim(static () =>
        {
            Vorrand.Engine.Storage.Prefs.DeleteKey(GameData.PendingLevelBagsKey);
            Vorrand.Engine.Storage.Prefs.DeleteKey(GameData.PendingLevelBagsAddedKey);
        });
        return shown;
    }
}
