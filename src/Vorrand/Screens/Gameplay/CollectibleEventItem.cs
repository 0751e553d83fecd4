using System.Globalization;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;

namespace Vorrand.Screens.Gameplay;

/// <summary>A HUD counter of bags, event items or coins picked up, counting up ("3/8", or "3" for coins).</summary>
public sealed class CollectibleEventItem : Component
{
    public Image? icon;
    public Text? countText;

    private int _count;
    private int _max;
    private bool _isCoin;

    /// <summary>Picked up so far.</summary>
    public int Count => _count;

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
        UpdateItemText(_count);
    }

    /// <summary>Adds <paramref name="amount"/> picked up.</summary>
    public void AddCount(int amount)
    {
        if (amount <= 0)
            return;
        _count += amount;
        UpdateItemText(_count);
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
