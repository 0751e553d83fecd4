using System.Numerics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.Tweening;

/// <summary>Tweens of a transform's pose; each targets the transform, so <c>Tweens.Kill(transform)</c> stops them.</summary>
public static class TransformTweens
{
    public static ValueTween<Vector3> TweenPosition(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    public static ValueTween<Vector3> TweenLocalPosition(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    public static ValueTween<Vector3> TweenScale(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    public static ValueTween<Vector3> TweenScale(this Transform t, float end, float duration) =>
        t.TweenScale(new Vector3(end), duration);

    public static ValueTween<Quaternion> TweenRotation(this Transform t, Quaternion end, float duration) =>
        Tweens.To(() => t.Rotation, q => t.Rotation = q, end, duration).SetTarget(t);

    public static ValueTween<Quaternion> TweenLocalRotation(this Transform t, Quaternion end, float duration) =>
        Tweens.To(() => t.LocalRotation, q => t.LocalRotation = q, end, duration).SetTarget(t);

    /// <summary>Moves along a Catmull-Rom path through <paramref name="waypoints"/>, starting from the current position.</summary>
    public static PathTween TweenPath(this Transform t, Vector3[] waypoints, float duration) =>
        Tweens.Path(() => t.Position, v => t.Position = v, waypoints, duration).SetTarget(t);

    /// <summary>
    /// Set for players who asked for less motion: punches then end at rest at once instead of swinging.
    /// </summary>
    public static bool ReducedMotion { get; set; }

    /// <summary>
    /// A scale punch: <paramref name="vibrato"/> + 1 half swings of up to <paramref name="amount"/> past
    /// <paramref name="rest"/> and back, each smaller by <paramref name="elasticity"/> (0 to 1), ending at rest.
    /// </summary>
    public static ValueTween<float> TweenPunchScale(this Transform t, Vector3 rest, float amount, float duration,
        int vibrato = 1, float elasticity = 0.8f) =>
        Tweens.Float(0f, 1f, ReducedMotion ? 0f : duration, v =>
        {
            if (!t.GameObject.IsDestroyed)
                t.LocalScale = rest + new Vector3(amount * Punch(v, vibrato, elasticity));
        }).SetEase(Ease.Linear).SetTarget(t);

    /// <summary>The punch curve at <paramref name="t"/> (0 to 1): half sine swings, each damped by the elasticity, 0 at both ends.</summary>
    public static float Punch(float t, int vibrato, float elasticity)
    {
        int halfSwings = Math.Max(1, vibrato + 1);
        float phase = Math.Clamp(t, 0f, 1f) * halfSwings;
        int swing = Math.Min((int)phase, halfSwings - 1);
        return MathF.Sin(MathF.PI * phase) * MathF.Pow(Math.Clamp(elasticity, 0f, 1f), swing);
    }
}
