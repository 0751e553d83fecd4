using Vorrand.Engine.Tweening;

namespace Vorrand.Engine.UI;

/// <summary>One show or hide animation of a screen element, set at design time.</summary>
public sealed class TweenStat
{
    /// <summary>Seconds the animation runs.</summary>
    public float duration = 0.25f;

    /// <summary>Seconds waited before it starts (the start value is shown meanwhile).</summary>
    public float delay;

    /// <summary>Start value (alpha, move distance or scale).</summary>
    public float from;

    /// <summary>End value.</summary>
    public float to = 1f;

    public AnimationTypes _animationType;

    public Ease easeType = Ease.OutQuad;

    /// <summary>Animate; when off the element jumps to <see cref="to"/> at once.</summary>
    public bool tweening = true;

    /// <summary>Delay plus duration: how long a hide keeps the element visible.</summary>
    public float TotalSeconds => tweening ? MathF.Max(0f, delay) + MathF.Max(0f, duration) : 0f;
}
