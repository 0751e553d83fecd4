using Vorrand.Engine.Storage;

namespace Vorrand.Foundation;

// What a claim still owes the player: booked with the claim, paid or shown again after a restart.
public static partial class GameData
{
    /// <summary>Coins eaten in won levels and not yet paid out by the coin multiplier (int).</summary>
    public const string PendingLevelCoinsKey = "PendingLevelCoins";

    /// <summary>Chests of that kind (0 level, 1 star) whose threshold was passed and that were not yet collected (int).</summary>
    public static string PendingChestsKey(int chestType) => "PendingChests_" + Number(chestType);

    /// <summary>The drawn content of the next chest of that kind, kept until it is collected (string).</summary>
    public static string ChestDrawKey(int chestType) => "ChestDraw_" + Number(chestType);

    /// <summary>Bags eaten in won levels, already in the backpack, that the home screen has not counted up yet (int).</summary>
    public const string PendingLevelBagsKey = "PendingLevelBags";

    /// <summary>What those bags added to the backpack, after the level's multiplier and double bags (int).</summary>
    public const string PendingLevelBagsAddedKey = "PendingLevelBagsAdded";

    public static int PendingLevelBags
    {
        get => Prefs.GetInt(PendingLevelBagsKey, 0);
        set => Prefs.SetInt(PendingLevelBagsKey, value);
    }

    public static int PendingLevelBagsAdded
    {
        get => Prefs.GetInt(PendingLevelBagsAddedKey, 0);
        set => Prefs.SetInt(PendingLevelBagsAddedKey, value);
    }

    public static int PendingLevelCoins
    {
        get => Prefs.GetInt(PendingLevelCoinsKey, 0);
        set => Prefs.SetInt(PendingLevelCoinsKey, value);
    }
}
