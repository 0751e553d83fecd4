using Vorrand.Engine.Rendering;

namespace Vorrand.Engine.Tweening;

/// <summary>Tweens a colour channel by channel.</summary>
internal sealed class ColorTween(Func<Color>? getter, Action<Color> setter, Color end, float duration)
    : ValueTween<Color>(getter, setter, end, duration)
{
    private protected override Color Lerp(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);

    private protected override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    private protected override Color Step(Color start, Color end, int loops) => Color.LerpUnclamped(start, end, loops);
}
