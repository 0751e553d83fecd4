using System.Globalization;
using Vorrand.Economy;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Storage;
using Vorrand.Gameplay;

namespace Vorrand.Rewards;

/// <summary>
/// The saved side of the chests: a threshold passed books a pending chest in the same claim, the drawn content is
/// kept with it, and collecting grants the content and clears the chest in one claim. A chest that was due when
/// the game died is still pending at the next start and opens again, with the same content.
/// </summary>
public static class ChestClaims
{
    /// <summary>Levels from one level chest to the next.</summary>
    public const int LevelsPerChest = 10;

    /// <summary>Stars from one star chest to the next.</summary>
    public const int StarsPerChest = StarChestMenu.StarsPerChest;

    /// <summary>Chests of <paramref name="type"/> booked and not yet collected.</summary>
    public static int Pending(ChestType type) => Math.Max(0, GameData.GetInt(GameData.PendingChestsKey((int)type)));

    /// <summary>
    /// Moves each threshold the player has reached on by one chest's worth and books that chest as pending, all in
    /// one claim. Gives which thresholds moved.
    /// </summary>
    public static (bool Level, bool Star) BookDue()
    {
        using var claim = GameData.BeginClaim();
        bool level = GameData.CurrentLevel >= GameData.LevelChestReward;
        if (level)
        {
            GameData.LevelChestReward += LevelsPerChest;
            SetPending(ChestType.Level, Pending(ChestType.Level) + 1);
        }
        bool star = GameData.TotalStars >= GameData.StarChestReward;
        if (star)
        {
            GameData.StarChestReward += StarsPerChest;
            SetPending(ChestType.Star, Pending(ChestType.Star) + 1);
        }
        claim.Complete();
        return (level, star);
    }

    /// <summary>Books one more chest of <paramref name="type"/> to open, inside the caller's claim (a feature that gives a chest).</summary>
    public static void AddPending(ChestType type) => SetPending(type, Pending(type) + 1);

    /// <summary>Grants a collected chest and takes it off the pending ones, as one claim.</summary>
    public static void Collect(ChestType type, in ChestDraw draw, int powerUpCount, int coins)
    {
        using var claim = GameData.BeginClaim();
        var before = GrantLedger.Snapshot();
        if (draw.RewardCount >= 3)
            InventoryManager.AddPowerUp(powerUpCount, [draw.Powerup, draw.Booster]);
        else
            InventoryManager.AddPowerUp(powerUpCount, [draw.Powerup]);
        InventoryManager.AddCoins(coins);
        GrantLedger.Book(type == ChestType.Level ? GrantLedger.LevelChest : GrantLedger.StarChest, before);
        SetPending(type, Pending(type) - 1);
        Prefs.DeleteKey(GameData.ChestDrawKey((int)type));
        claim.Complete();
    }

    /// <summary>The content drawn for the next chest of <paramref name="type"/>, if one was drawn and not collected.</summary>
    public static bool TryLoadDraw(ChestType type, out ChestDraw draw)
    {
        draw = default;
        string text = GameData.GetString(GameData.ChestDrawKey((int)type));
        if (text.Length == 0)
            return false;
        string[] parts = text.Split(',');
        if (parts.Length == 4
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int count) && count is 2 or 3
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int coins)
            && int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out int powerup) && powerup is >= 0 and <= 3
            && int.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out int booster) && booster is 4 or 5)
        {
            draw = new ChestDraw(count, coins, (PowerupType)powerup, (PowerupType)booster);
            return true;
        }
        Log.Warning($"[Chest] The saved chest content \"{text}\" cannot be read; the chest is drawn again.");
        return false;
    }

    /// <summary>Keeps the content drawn for the chest of <paramref name="type"/> on show, so a restart shows the same.</summary>
    public static void SaveDraw(ChestType type, in ChestDraw draw) =>
        GameData.SetString(GameData.ChestDrawKey((int)type), string.Create(CultureInfo.InvariantCulture,
            $"{draw.RewardCount},{draw.Coins},{(int)draw.Powerup},{(int)draw.Booster}"));

    private static void SetPending(ChestType type, int count) =>
        GameData.SetInt(GameData.PendingChestsKey((int)type), Math.Max(0, count));
}
