using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Foundation;
using Vorrand.Widgets;

namespace Vorrand.Economy;

/// <summary>
/// Drives a coin counter: shows the balance while active and whenever it changes, and counts up with a little
/// punch while a coin fly-out lands (<see cref="AddCoinWithAnimation"/>). <see cref="coinTransform"/> is where
/// coin fly-outs travel to.
/// </summary>
public sealed class CoinManager : Component
{
    private const float PunchSeconds = 0.15f;
    private const float PunchStrength = 0.1f;
    private const float Elasticity = 0.8f;

    /// <summary>The amount shown.</summary>
    public Text? text;

    /// <summary>The point coin fly-outs travel to.</summary>
    public RectTransform? coinTransform;

    /// <summary>The widget driven; its own tweens stop when the manager shows a value.</summary>
    public CoinCounter? counter;

    private Action? _onCoins;

    /// <summary>Adds the manager next to <paramref name="coins"/> and wires its amount and coin; one line on any screen.</summary>
    public static CoinManager AttachTo(CoinCounter coins)
    {
        ArgumentNullException.ThrowIfNull(coins);
        var existing = coins.GetComponent<CoinManager>();
        if (existing != null)
            return existing;
        return coins.GameObject.AddComponent(new CoinManager
        {
            counter = coins,
            text = coins.amount,
            coinTransform = coins.coin?.RectTransform ?? coins.GameObject.RectTransform,
        });
    }

    protected override void OnEnable()
    {
        EventHandler.Coins += _onCoins ??= UpdateCoins;
        UpdateCoins();
    }

    protected override void OnDisable()
    {
        if (_onCoins != null)
            EventHandler.Coins -= _onCoins;
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>Shows the balance.</summary>
    public void UpdateCoins()
    {
        StopCounter();
        Show(GameData.Coins);
    }

    /// <summary>Shows <paramref name="amount"/> with a short punch of the counter (a fly-out counting up as coins land).</summary>
    public void AddCoinWithAnimation(int amount)
    {
        StopCounter();
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.One;
        Transform.TweenPunchScale(Vector3.One, PunchStrength, PunchSeconds, vibrato: 1, Elasticity);
        Show(amount);
    }

    // The counter's own count-up would write over the amount shown here.
    private void StopCounter()
    {
        if (counter != null)
            Tweens.Kill(counter);
    }

    private void Show(int amount)
    {
        if (text != null)
            text.Content = Utils.FormatNumber(amount);
    }
}
