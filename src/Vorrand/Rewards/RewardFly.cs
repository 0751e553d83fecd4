using Vorrand.Economy;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Rewards;

/// <summary>The coin pay-out every reward screen shares: the coins are credited when the fly starts, then shown flying in.</summary>
public static class RewardFly
{
    /// <summary>Seconds the counter takes to catch up with each coin that lands.</summary>
    public const float CountUpSeconds = 0.15f;

    /// <summary>
    /// Credits <paramref name="amount"/> coins at once, then flies them from <paramref name="from"/> to
    /// <paramref name="to"/> on <paramref name="layer"/>; <paramref name="counter"/> counts up from the old balance
    /// as they land and <paramref name="onCoinArrived"/> hears the running total. <paramref name="onDone"/> runs once
    /// when all have landed, or at once when there is nothing to fly or nowhere to fly to.
    /// </summary>
    public static void Coins(RectTransform? layer, RectTransform? from, RectTransform? to, int amount, CoinCounter? counter,
        Action<int>? onCoinArrived, Action? onDone)
    {
        if (amount <= 0)
        {
            onDone?.Invoke();
            return;
        }
        InventoryManager.AddCoins(amount);
        Credited(layer, from, to, amount, counter, onCoinArrived, onDone);
    }

    /// <summary>
    /// Shows <paramref name="amount"/> coins that a claim has already put in the balance flying in, as
    /// <see cref="Coins"/> does; nothing is credited here.
    /// </summary>
    public static void Credited(RectTransform? layer, RectTransform? from, RectTransform? to, int amount, CoinCounter? counter,
        Action<int>? onCoinArrived, Action? onDone)
    {
        if (amount <= 0)
        {
            onDone?.Invoke();
            return;
        }
        int before = (int)Math.Max(0L, (long)GameData.Coins - amount);
        counter = Live(counter);
        if (Live(layer) == null || Live(from) == null || Live(to) == null)
        {
            // Nothing on screen to fly to: the coins are in the balance already, the counter just shows them.
            counter?.SetValue(GameData.Coins);
            onCoinArrived?.Invoke(amount);
            onDone?.Invoke();
            return;
        }
        // A counter that jumped on the coins event starts again from the old balance and counts up with the coins.
        counter?.SetValue(before, 0f);
        FlyAnimation.Coins(layer!, from!, to!, amount, total =>
        {
            if (Live(counter) is { } c)
                c.SetValue((int)Math.Min((long)before + total, int.MaxValue), CountUpSeconds);
            onCoinArrived?.Invoke(total);
        }, onDone);
    }

    /// <summary>The component, or null when it is missing or destroyed.</summary>
    internal static T? Live<T>(T? component) where T : class =>
        component switch
        {
            null => null,
            Component { IsDestroyed: true } => null,
            Transform { GameObject.IsDestroyed: true } => null,
            _ => component,
        };
}
