using System.Globalization;
using System.Numerics;
using Vorrand.DeviceServices;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;

namespace Vorrand.Screens.Gameplay;

/// <summary>
/// A level target's chip on the HUD: its icon and how many are still to eat, counting down. An eaten target's icon
/// flies from the hole to the chip and the number drops as it lands; the chip flips away once the last one is in.
/// </summary>
public sealed class CollectibleItem : Component, IFlightLanding
{
    /// <summary>Flying icons a goal keeps ready.</summary>
    public const int FlightPoolSize = 20;

    /// <summary>Seconds of the turn a finished goal makes before it goes.</summary>
    public const float FlipSeconds = 1f;

    public Image? icon;
    public Text? countText;

    /// <summary>Shown once the count is down to zero.</summary>
    public GameObject? doneMark;

    /// <summary>The icon template that flies in, and the layer it flies on; without them the count drops at once.</summary>
    public FlyingIcon? flyIcon;
    public RectTransform? flightLayer;

    private int _count;
    private int _shown;
    private bool _done;
    private bool _gone;
    private Action? _hide;
    private Action<float>? _turn;
    private CounterFlights? _flights;

    /// <summary>Called once a finished goal has shrunk away and left the row.</summary>
    public Action? Finished { get; set; }

    /// <summary>True once the finished goal has left the row.</summary>
    public bool IsGone => _gone;

    /// <summary>Targets of this kind still to eat (icons still in the air are already off).</summary>
    public int Count => _count;

    /// <summary>The number the chip shows: it drops as each icon lands.</summary>
    public int Shown => _shown;

    /// <summary>Icons ready to fly, or 0 without flights.</summary>
    public int IdleFlights => _flights?.Idle ?? 0;

    /// <summary>Eating one of these counts toward the win; booster goals are shown and ticked off only.</summary>
    public bool CountsForWin { get; set; }

    /// <summary>Sets the icon and the starting count; in a level (<paramref name="fromGameplay"/>) its icons fly in.</summary>
    public void SetUp(string? sprite, int count, bool fromGameplay)
    {
        if (icon != null)
            icon.Sprite = sprite;
        _count = Math.Max(0, count);
        _shown = _count;
        _done = false;
        _gone = false;
        doneMark?.SetActive(false);
        if (fromGameplay && _flights == null && flyIcon != null && flightLayer != null)
            _flights = new CounterFlights(flyIcon, flightLayer, FlightPoolSize);
        UpdateItemText(_shown);
    }

    /// <summary>Counts <paramref name="amount"/> targets eaten at once; never below zero.</summary>
    public void Collect(int amount) => Collect(amount, null);

    /// <summary>
    /// Counts <paramref name="amount"/> targets eaten at <paramref name="from"/> (in the flight layer's space): an
    /// icon flies from there and the number drops when it lands, or at once when no icon is free or no start is known.
    /// </summary>
    public void Collect(int amount, Vector2? from)
    {
        if (_count <= 0 || amount <= 0)
            return;
        int step = Math.Min(amount, _count);
        _count -= step;
        if (from is { } start && _flights != null && GameObject.RectTransform is { } rect
            && _flights.TryLaunch(this, rect, icon?.Sprite, start, step, FlightShape.Goal))
            return;
        Landed(step);
    }

    /// <summary>An icon landed: the number drops, the chip punches, and the last one sends the chip away.</summary>
    public void Landed(int amount)
    {
        if (_done || IsDestroyed)
            return;
        _shown = Math.Max(_count, _shown - amount);
        UpdateItemText(_shown);
        Tweens.Kill(Transform, complete: true);
        if (_shown > 0)
        {
            Transform.TweenPunchScale(Vector3.One, 0.3f, 0.3f);
            return;
        }
        _done = true;
        doneMark?.SetActive(true);
        // The finished goal turns over, pops and wiggles, then shrinks away so the ones left stand out.
        Tweens.Sequence()
            .Append(Tweens.Float(0f, 360f, FlipSeconds, _turn ??= TurnAboutY).SetEase(Ease.OutBack))
            .Append(Transform.TweenScale(1.2f, 0.2f).SetEase(Ease.OutBack))
            .Append(Wiggle(10f)).Append(Wiggle(-10f)).Append(Wiggle(10f)).Append(Wiggle(-10f)).Append(Wiggle(0f))
            .AppendInterval(0.2f)
            .Append(Transform.TweenScale(Vector3.Zero, 0.3f).SetEase(Ease.InBack))
            .AppendCallback(_hide ??= Hide)
            .SetTarget(Transform);
    }

    private Tween Wiggle(float degrees) =>
        Transform.TweenLocalRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f), 0.1f)
            .SetEase(Ease.InOutSine);

    private void TurnAboutY(float degrees)
    {
        if (!IsDestroyed)
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees % 360f * MathF.PI / 180f);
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
