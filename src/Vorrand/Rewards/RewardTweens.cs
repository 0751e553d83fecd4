using System.Numerics;
using Vorrand.DeviceServices;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;

namespace Vorrand.Rewards;

/// <summary>The little motions the reward screens share: punches, bobbing, fading away upward; and button wiring.</summary>
internal static class RewardTweens
{
    private static readonly Action PlayClick = () => Sounds.Play(AudioType.Click);

    /// <summary>Binds <paramref name="action"/> and the click sound to <paramref name="button"/>, replacing earlier listeners.</summary>
    public static void Bind(Button? button, Action action)
    {
        if (button == null)
            return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
        button.OnClick.AddListener(PlayClick);
    }

    /// <summary>
    /// A scale punch around <paramref name="rest"/>: <paramref name="vibrato"/> swings of up to <paramref name="amount"/>
    /// over <paramref name="seconds"/>, dying away to rest; <paramref name="elasticity"/> (0 to 1) keeps the swings below rest.
    /// </summary>
    public static Tween Punch(Transform t, Vector3 rest, float amount, float seconds, int vibrato, float elasticity)
    {
        float keep = Math.Clamp(elasticity, 0f, 1f);
        int swings = Math.Max(1, vibrato);
        return Tweens.Float(0f, 1f, seconds, v =>
        {
            if (t.GameObject.IsDestroyed)
                return;
            float s = MathF.Sin(MathF.PI * swings * v) * (1f - v);
            if (s < 0f)
                s *= keep;
            t.LocalScale = rest * (1f + amount * s);
        }).SetEase(Ease.Linear);
    }

    /// <summary>Moves a rectangle's anchored position to <paramref name="end"/>.</summary>
    public static ValueTween<Vector2> Move(RectTransform rect, Vector2 end, float seconds) =>
        Tweens.To(() => rect.AnchoredPosition, v =>
        {
            if (!rect.GameObject.IsDestroyed)
                rect.AnchoredPosition = v;
        }, end, seconds);

    /// <summary>Up and down by <paramref name="height"/> every <paramref name="seconds"/>, for ever; killed through the rectangle.</summary>
    public static void Bob(RectTransform rect, float height, float seconds) =>
        Move(rect, rect.AnchoredPosition + new Vector2(0f, height), seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(rect);

    /// <summary>Fades a group to <paramref name="alpha"/>.</summary>
    public static ValueTween<float> Fade(CanvasGroup group, float alpha, float seconds) =>
        Tweens.To(() => group.Alpha, v =>
        {
            if (!group.IsDestroyed)
                group.Alpha = v;
        }, alpha, seconds);
}
