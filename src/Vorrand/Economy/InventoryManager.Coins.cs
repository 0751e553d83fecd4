using Vorrand.Foundation;

namespace Vorrand.Economy;

public sealed partial class InventoryManager
{
    /// <summary>Adds <paramref name="amount"/> coins (a negative or zero amount is refused) and announces the balance.</summary>
    public static void AddCoins(int amount)
    {
        if (amount <= 0)
            return;
        // A huge pay-out must not wrap the balance round to a negative number.
        GameData.Coins = (int)Math.Min((long)GameData.Coins + amount, int.MaxValue);
        EventHandler.InvokeCoins();
    }

    /// <summary>Takes <paramref name="amount"/> coins when the balance covers it; false, with nothing taken, otherwise.</summary>
    public static bool SpendCoins(int amount)
    {
        if (amount < 0)
            return false;
        int balance = GameData.Coins;
        if (balance < amount)
            return false;
        GameData.Coins = balance - amount;
        EventHandler.InvokeCoins();
        return true;
    }
}
