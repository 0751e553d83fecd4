using System.Globalization;
using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;

namespace Vorrand.Screens.Gameplay;

/// <summary>
/// A HUD counter of bags, event items or coins picked up, counting up ("3/8", or "3" for coins). A picked-up
/// item's icon flies from the hole to the counter and the number goes up as it lands.
/// </summary>
public sealed class CollectibleEventItem : Component, IFlightLanding
{
    /// <summary>Flying icons a counter keeps ready.</summary>
    public const int FlightPoolSize = 5;

    public Image? icon;
    public Text? countText;

    /// <summary>The icon template that flies in, and the layer it flies on; without them the count goes up at once.</summary>
    public FlyingIcon? flyIcon;
    public RectTransform? flightLayer;

    private int _count;
    private int _shown;
    private int _max;
    private bool _isCoin;
    private CounterFlights? _flights;

    /// <summary>Picked up so far (icons still in the air included).</summary>
    public int Count => _count;

    /// <summary>The number the counter shows: it goes up as each icon lands.</summary>
    public int Shown => _shown;

    /// <summary>How many there are to find.</summary>
    public int Max => _max;

    /// <summary>Sets the icon, the number to find and whether it counts coins.</summary>
    public void SetUp(string? sprite, int max, bool isCoin)
    {
        if (icon != null)
            icon.Sprite = sprite;
        _max = Math.Max(0, max);
        _isCoin = isCoin;
        _count = 0;
        _shown = 0;
        if (_flights == null && flyIcon != null && flightLayer != null)
            _flights = new CounterFlights(flyIcon, flightLayer, FlightPoolSize);
        UpdateItemText(_shown);
    }

    /// <summary>Adds <paramref name="amount"/> picked up, at once.</summary>
    public void AddCount(int amount) => AddCount(amount, null);

    /// <summary>
    /// Adds <paramref name="amount"/> picked up at <paramref name="from"/> (in the flight layer's space): an icon flies
    /// from there and the number goes up when it lands, or at once when no icon is free or no start is known.
    /// </summary>
    public void AddCount(int amount, Vector2? from)
    {
        if (amount <= 0)
            return;
        _count += amount;
        if (from is { } start && _flights != null && GameObject.RectTransform is { } rect
            && _flights.TryLaunch(this, rect, icon?.Sprite, start, amount, _isCoin ? FlightShape.Coin : FlightShape.Item))
            return;
        Landed(amount);
    }

    /// <summary>An icon landed: the number goes up and the counter bumps.</summary>
    public void Landed(int amount)
    {
        if (IsDestroyed)
            return;
        _shown = Math.Min(_count, _shown + amount);
        UpdateItemText(_shown);
        Tweens.Kill(Transform, complete: true);
        Transform.TweenScale(Transform.LocalScale * 1.2f, 0.12f).SetLoops(2, LoopType.Yoyo);
    }

    /// <summary>Shows <paramref name="amount"/>, with the total unless it counts coins.</summary>
    public void UpdateItemText(int amount)
    {
        if (countText == null)
            return;
        countText.Content = _isCoin
            ? amount.ToString(CultureInfo.InvariantCulture)
            : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", amount, _max);
    }
}
