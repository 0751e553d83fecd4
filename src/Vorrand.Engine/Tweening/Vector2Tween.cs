/*
 * Supplies the component-wise Vector2 arithmetic that ValueTween calls to resolve relative ends
 * and render loops.
 */
using System.Numerics;

namespace Vorrand.Engine.Tweening;

/// <summary>Tweens a Vector2: anchored positions and sizes.</summary>
internal sealed class Vector2Tween(Func<Vector2>? getter, Action<Vector2> setter, Vector2 end, float duration)
    : ValueTween<Vector2>(getter, setter, end, duration)
{
    private protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    private protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    /// <summary>
    /// Computed from the start, not accumulated: for (0, 0) to (10, 0), incremental loop 2 runs
    /// from 20 to 30 in X.
    /// </summary>
    private protected override Vector2 Step(Vector2 start, Vector2 end, int loops) => start + (end - start) * loops;
}
