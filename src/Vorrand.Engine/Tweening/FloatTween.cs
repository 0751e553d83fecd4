namespace Vorrand.Engine.Tweening;

/// <summary>Tweens a float: fades, fills, field of view, single axes.</summary>
internal sealed class FloatTween(Func<float>? getter, Action<float> setter, float end, float duration)
    : ValueTween<float>(getter, setter, end, duration)
{
    private protected override float Lerp(float a, float b, float t) => a + (b - a) * t;

    private protected override float Add(float a, float b) => a + b;

    private protected override float Step(float start, float end, int loops) => start + (end - start) * loops;
}
