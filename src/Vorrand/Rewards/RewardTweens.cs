using System.Numerics;
using Vorrand.DeviceServices;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;

namespace Vorrand.Rewards;

/// <summary>The little motions the reward screens share: bobbing and fading.</summary>
internal static class RewardTweens
{
    /// <summary>Moves a rectangle's anchored position to <paramref name="end"/>.</summary>
    public static ValueTween<Vector2> Move(RectTransform rect, Vector2 end, float seconds) =>
        Tweens.To(() => rect.AnchoredPosition, v =>
        {
            if (!rect.GameObject.IsDestroyed)
                rect.AnchoredPosition = v;
        }, end, seconds);

    /// <summary>Up and down by <paramref name="height"/> every <paramref name="seconds"/>, for ever; killed through the rectangle.</summary>
    public static void Bob(RectTransform rect, float height, float seconds)
    {
        if (Accessibility.ReducedMotion)
            return;
        Move(rect, rect.AnchoredPosition + new Vector2(0f, height), seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(rect);
    }

    /// <summary>Fades a group to <paramref name="alpha"/>.</summary>
    public static ValueTween<float> Fade(CanvasGroup group, float alpha, float seconds) =>
        Tweens.To(() => group.Alpha, v =>
        {
            if (!group.IsDestroyed)
                group.Alpha = v;
        }, alpha, seconds);
}
