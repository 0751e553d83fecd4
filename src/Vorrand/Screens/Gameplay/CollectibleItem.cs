using System.Globalization;
using System.Numerics;
using Vorrand.DeviceServices;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;

namespace Vorrand.Screens.Gameplay;

/// <summary>A level target's chip on the HUD: its icon and how many are still to eat, counting down.</summary>
public sealed class CollectibleItem : Component
{
    public Image? icon;
    public Text? countText;

    /// <summary>Shown once the count is down to zero.</summary>
    public GameObject? doneMark;

    private int _count;
    private bool _done;
    private bool _gone;
    private Action? _hide;

    /// <summary>Called once a finished goal has shrunk away and left the row.</summary>
    public Action? Finished { get; set; }

    /// <summary>True once the finished goal has left the row.</summary>
    public bool IsGone => _gone;

    /// <summary>Targets of this kind still to eat.</summary>
    public int Count => _count;

    /// <summary>Eating one of these counts toward the win; booster goals are shown and ticked off only.</summary>
    public bool CountsForWin { get; set; }

    /// <summary>Sets the icon and the starting count.</summary>
    public void SetUp(string? sprite, int count, bool fromGameplay)
    {
        _ = fromGameplay; // the flying icons of the full widget are not built; the count drops at once
        if (icon != null)
            icon.Sprite = sprite;
        _count = Math.Max(0, count);
        _done = false;
        _gone = false;
        doneMark?.SetActive(false);
        UpdateItemText(_count);
    }

    /// <summary>Counts <paramref name="amount"/> targets eaten; never below zero.</summary>
    public void Collect(int amount)
    {
        if (_done || amount <= 0)
            return;
        _count = Math.Max(0, _count - amount);
        UpdateItemText(_count);
        Tweens.Kill(Transform, complete: true);
        if (_count > 0)
        {
            if (!Accessibility.ReducedMotion)
                Transform.TweenScale(1.3f, 0.15f).SetLoops(2, LoopType.Yoyo);
            return;
        }
        _done = true;
        doneMark?.SetActive(true);
        // The finished goal pops, then shrinks away so the ones left stand out.
        Tweens.Sequence()
            .Append(Transform.TweenScale(1.2f, 0.2f).SetEase(Ease.OutBack))
            .AppendInterval(0.4f)
            .Append(Transform.TweenScale(Vector3.Zero, 0.3f).SetEase(Ease.InBack))
            .AppendCallback(_hide ??= Hide)
            .SetTarget(Transform);
    }

    private void Hide()
    {
        _gone = true;
        GameObject.SetActive(false);
        Finished?.Invoke();
    }

    /// <summary>Shows <paramref name="amount"/> as the count.</summary>
    public void UpdateItemText(int amount)
    {
        if (countText != null)
            countText.Content = amount.ToString(CultureInfo.InvariantCulture);
    }
}
