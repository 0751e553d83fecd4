/*
 * Gives ValueTween its per-axis Vector3 arithmetic and keeps no state of its own.
 */
using System.Numerics;

namespace Vorrand.Engine.Tweening;

/// <summary>Tweens a Vector3: positions, scales, offsets.</summary>
internal sealed class Vector3Tween(Func<Vector3>? getter, Action<Vector3> setter, Vector3 end, float duration)
    : ValueTween<Vector3>(getter, setter, end, duration)
{
    /// <summary>
    /// With t at 1.1, an axis going from 0 to 10 yields 11, so setters must accept values beyond
    /// the end.
    /// </summary>
    private protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    private protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    private protected override Vector3 Step(Vector3 start, Vector3 end, int loops) => start + (end - start) * loops;
}
