using System.Numerics;

namespace Vorrand.Engine.Tweening;

/// <summary>Tweens a rotation along the shorter arc (slerp). A relative end is a rotation applied after the start.</summary>
internal sealed class QuaternionTween(Func<Quaternion>? getter, Action<Quaternion> setter, Quaternion end, float duration)
    : ValueTween<Quaternion>(getter, setter, end, duration)
{
    private protected override Quaternion Lerp(Quaternion a, Quaternion b, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(a, b, t));

    private protected override Quaternion Add(Quaternion a, Quaternion b) => Quaternion.Normalize(b * a);

    private protected override Quaternion Step(Quaternion start, Quaternion end, int loops)
    {
        var change = end * Quaternion.Inverse(start);
        return Quaternion.Normalize(TweenMath.Power(change, loops) * start);
    }
}
