using System.Numerics;
using Vorrand.Art;
using Vorrand.DeviceServices;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;

namespace Vorrand.Widgets;

/// <summary>
/// Rewards flying to where they are kept: icons (coins, lives, power-ups) or a whole object travel on an arc
/// from one rectangle to another, whatever canvas each lives on. Every fly calls its landing action exactly
/// once, also when the layer is gone before it lands, so a sequence waiting on it never stalls.
/// </summary>
public static class FlyAnimation
{
    /// <summary>Most coin icons one coin fly shows, however many coins it carries.</summary>
    public const int MaxCoinIcons = 10;

    /// <summary>Seconds an icon takes from start to target.</summary>
    public const float FlightSeconds = 0.6f;

    /// <summary>Seconds between two coin icons setting off.</summary>
    public const float CoinStagger = 0.06f;

    /// <summary>The centre of <paramref name="target"/> in <paramref name="space"/>'s local coordinates (origin at its pivot).</summary>
    public static Vector2 CentreIn(RectTransform target, RectTransform space)
    {
        var bounds = target.GetScreenBounds();
        var centre = new Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
        return space.ScreenPointToLocalPoint(centre, out var local) ? local : Vector2.Zero;
    }

    /// <summary>
    /// A copy of the icon <paramref name="sprite"/> flies from <paramref name="from"/> to <paramref name="to"/>
    /// on <paramref name="layer"/> after <paramref name="delay"/> seconds, then <paramref name="onLanded"/> runs
    /// and the copy is destroyed.
    /// </summary>
    public static void Icon(RectTransform layer, string sprite, float size, RectTransform from, RectTransform to,
        float delay, Action? onLanded)
    {
        ArgumentNullException.ThrowIfNull(layer);
        var icon = UiKit.Icon(layer, sprite, size, name: "Flying " + sprite);
        var rect = icon.RectTransform;
        Place(rect, layer, CentreIn(from, layer));
        rect.LocalScale = Vector3.Zero;
        var end = CentreIn(to, layer);
        var start = rect.AnchoredPosition;
        var landed = Once(() =>
        {
            onLanded?.Invoke();
            if (!icon.GameObject.IsDestroyed)
                GameObject.Destroy(icon.GameObject);
        });
        float flight = Accessibility.FlightSeconds(FlightSeconds);
        Tweens.Sequence()
            .AppendInterval(Accessibility.FlightSeconds(delay))
            .Append(rect.TweenScale(1f, Accessibility.FlightSeconds(0.18f)).SetEase(Ease.OutBack))
            .Append(Arc(rect, start, end, flight))
            .Join(rect.TweenScale(0.7f, flight).SetEase(Ease.InQuad))
            .SetTarget(rect)
            .OnComplete(landed)
            .OnKill(landed);
    }

    /// <summary>
    /// Moves <paramref name="obj"/> itself on an arc to <paramref name="to"/> (it keeps its parent) after
    /// <paramref name="delay"/> seconds; <paramref name="onLanded"/> runs when it arrives.
    /// </summary>
    public static Sequence Object(RectTransform obj, RectTransform to, float delay, float seconds, Action? onLanded)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var parent = obj.ParentRect ?? obj;
        var start = obj.AnchoredPosition;
        var end = start + CentreIn(to, parent) - CentreIn(obj, parent);
        var landed = Once(onLanded);
        seconds = Accessibility.FlightSeconds(seconds);
        return Tweens.Sequence()
            .AppendInterval(Accessibility.FlightSeconds(delay))
            .Append(Arc(obj, start, end, seconds))
            .Join(obj.TweenScale(0.6f, seconds).SetEase(Ease.InQuad))
            .SetTarget(obj)
            .OnComplete(landed)
            .OnKill(landed);
    }

    /// <summary>
    /// The coin fly-out: up to <see cref="MaxCoinIcons"/> coins burst from <paramref name="from"/> and fly to
    /// <paramref name="to"/>. <paramref name="onCoinArrived"/> gets the running total as each lands (for the
    /// counter to count up), <paramref name="onDone"/> runs once all have landed. The caller credits the coins;
    /// the fly only shows them.
    /// </summary>
    public static void Coins(RectTransform layer, RectTransform from, RectTransform to, int amount,
        Action<int>? onCoinArrived, Action? onDone)
    {
        ArgumentNullException.ThrowIfNull(layer);
        int icons = Math.Clamp(amount, 1, MaxCoinIcons);
        int landed = 0;
        var done = Once(onDone);
        for (int i = 0; i < icons; i++)
        {
            int index = i;
            Icon(layer, Icons.Coin, 56f, from, to, index * CoinStagger, () =>
            {
                landed++;
                // The last coin brings the rest, so the counter ends exactly on the amount.
                onCoinArrived?.Invoke(landed == icons ? amount : amount * landed / icons);
                if (landed == icons)
                    done();
            });
        }
    }

    private static Tween Arc(RectTransform rect, Vector2 start, Vector2 end, float seconds)
    {
        // A quadratic curve through a point lifted above the middle: rewards rise before they fall in.
        var lift = new Vector2(0f, MathF.Max(120f, Vector2.Distance(start, end) * 0.35f));
        var control = (start + end) / 2f + lift;
        return Tweens.Float(0f, 1f, seconds, t =>
        {
            if (rect.GameObject.IsDestroyed)
                return;
            float u = 1f - t;
            rect.AnchoredPosition = u * u * start + 2f * u * t * control + t * t * end;
        }).SetEase(Ease.InOutSine);
    }

    private static void Place(RectTransform rect, RectTransform layer, Vector2 local)
    {
        rect.SetAnchors(layer.Pivot, layer.Pivot);
        rect.Pivot = new Vector2(0.5f);
        rect.AnchoredPosition = local;
    }

    private static Action Once(Action? action)
    {
        bool ran = false;
        return () =>
        {
            if (ran)
                return;
            ran = true;
            action?.Invoke();
        };
    }
}
