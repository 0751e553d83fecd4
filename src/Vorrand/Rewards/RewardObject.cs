using System.Globalization;
using System.Numerics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Rewards;

/// <summary>
/// The small icon-and-count element every reward presentation uses: an icon, the count under it ("+100") and,
/// as its third child, a multiplier stamp ("x3") that flies onto the count when a reward is multiplied.
/// </summary>
public sealed class RewardObject : Component
{
    /// <summary>Seconds the stamp takes from popping in to landing on the count.</summary>
    public const float StampSeconds = 0.66f;

    /// <summary>The count as text, without the "+".</summary>
    public string rewardCount = "";

    public Image? image;
    public Text? text;

    /// <summary>The multiplier stamp (the third child), hidden until a multiplier plays.</summary>
    public Text? stamp;

    /// <summary>The numeric amount, multiplied by <see cref="XAnimation"/>.</summary>
    public int _reward;

    /// <summary>The amount shown, as a number.</summary>
    public int Reward => _reward;

    /// <summary>The icon's sprite.</summary>
    public string? Sprite
    {
        get => image?.Sprite;
        set
        {
            if (image != null)
                image.Sprite = value;
        }
    }

    /// <summary>Shows "+" followed by <paramref name="value"/>; a whole number becomes the amount a multiplier starts from.</summary>
    public void SetText(string value)
    {
        rewardCount = value ?? "";
        _reward = AmountOf(rewardCount);
        SetLabel("+" + rewardCount);
    }

    /// <summary>Shows "+{0}" with <paramref name="value"/> and keeps it as the amount.</summary>
    public void SetText(int value)
    {
        _reward = value;
        rewardCount = Number(value);
        SetLabel("+" + rewardCount);
    }

    /// <summary>Shows <paramref name="value"/> unchanged (time labels such as "30m"); a whole number becomes the amount.</summary>
    public void SetText2(string value)
    {
        rewardCount = value ?? "";
        _reward = AmountOf(rewardCount);
        SetLabel(rewardCount);
    }

    /// <summary>Aligns the count within its box.</summary>
    public void TextAlignment(TextAnchor alignment)
    {
        if (text != null)
            text.Alignment = alignment;
    }

    /// <summary>
    /// Multiplies the amount by <paramref name="value"/>: the stamp shows "x{0}", arcs onto the count, which then
    /// shows the new "+{0}", and <paramref name="action"/> runs, once, even if the object goes first.
    /// </summary>
    public void XAnimation(int value, Action? action)
    {
        if (value < 1)
        {
            // A zero or negative multiplier would wipe the reward out; the reward stays as it is.
            Log.Warning($"[Reward] multiplier {value} is below 1; the reward is not multiplied.");
            value = 1;
        }
        // A stamp still punching the count ends here (its action has run); the count starts from rest.
        Tweens.Kill(this);
        if (text != null)
            text.Transform.LocalScale = Vector3.One;
        _reward = (int)Math.Clamp((long)_reward * value, int.MinValue, int.MaxValue);
        int result = _reward;
        bool done = false;
        void Land()
        {
            if (done)
                return;
            done = true;
            if (!IsDestroyed)
            {
                stamp?.GameObject.SetActive(false);
                rewardCount = Number(result);
                SetLabel("+" + rewardCount);
            }
            action?.Invoke();
        }

        if (stamp == null || !GameObject.ActiveInHierarchy)
        {
            Land();
            return;
        }
        var rect = stamp.RectTransform;
        var start = new Vector2(Size.X * 0.45f, Size.Y * 0.45f);
        var end = text != null ? text.RectTransform.AnchoredPosition : Vector2.Zero;
        stamp.Content = "x" + Number(value);
        stamp.GameObject.SetActive(true);
        rect.AnchoredPosition = start;
        rect.LocalScale = Vector3.Zero;
        rect.RotationZ = -18f;
        var control = (start + end) / 2f + new Vector2(Size.X * 0.35f, Size.Y * 0.3f);
        var seq = Tweens.Sequence()
            .Append(rect.TweenScale(1.5f, 0.22f).SetEase(Ease.OutBack))
            .AppendInterval(0.12f)
            .Append(Tweens.Float(0f, 1f, 0.32f, t =>
            {
                if (rect.GameObject.IsDestroyed)
                    return;
                float u = 1f - t;
                rect.AnchoredPosition = u * u * start + 2f * u * t * control + t * t * end;
                rect.RotationZ = -18f * u;
            }).SetEase(Ease.InQuad))
            .Join(rect.TweenScale(0.7f, 0.32f).SetEase(Ease.InQuad))
            .AppendCallback(Land);
        if (text != null)
            seq.Append(text.Transform.TweenPunchScale(Vector3.One, 0.35f, 0.3f, 2, 0.5f));
        seq.SetTarget(this).OnKill(Land);
    }

    /// <summary>
    /// A reward object of <paramref name="size"/> (the icon's side) under <paramref name="parent"/>, centred
    /// <paramref name="at"/> from its middle, showing <paramref name="sprite"/>; <paramref name="onPanel"/> writes the
    /// count in the panel's dark text instead of outlined white (for light backgrounds).
    /// </summary>
    public static RewardObject Create(Transform parent, string? sprite, float size, Vector2 at = default, int fontSize = Theme.HeadingSize,
        string name = "Reward", bool onPanel = false)
    {
        var root = UiKit.Node(name, parent);
        root.Centre(new Vector2(size * 1.3f, size * 1.3f), at);
        root.GameObject.AddComponent<CanvasGroup>();
        var icon = UiKit.Icon(root, sprite ?? "", size, new Vector2(0f, size * 0.15f), "Icon");
        var count = UiKit.Label(root, "", fontSize, onPanel ? Theme.TextDark : Theme.TextLight, name: "Text");
        if (!onPanel)
            count.Outlined(Theme.TextOutline, fontSize >= Theme.HeadingSize ? 3f : 2f);
        count.RectTransform.Centre(new Vector2(size * 1.6f, fontSize + 14f), new Vector2(0f, -size * 0.5f));
        var stampText = UiKit.Label(root, "", fontSize >= Theme.HeadingSize ? Theme.TitleSize : Theme.HeadingSize, Theme.Gold, name: "Stamp")
            .Outlined(Theme.PinkDark, 3f);
        stampText.RectTransform.Centre(new Vector2(size, size * 0.6f));
        stampText.GameObject.SetActive(false);
        return root.GameObject.AddComponent(new RewardObject { image = icon, text = count, stamp = stampText });
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    private Vector2 Size => GameObject.RectTransform?.Size ?? new Vector2(100f);

    private void SetLabel(string value)
    {
        if (text != null)
            text.Content = value;
    }

    // Without this a count given as text ("1") would be multiplied from 0 and land as "+0".
    private static int AmountOf(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount) ? amount : 0;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
