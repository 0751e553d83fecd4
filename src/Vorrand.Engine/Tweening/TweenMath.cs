using System.Numerics;

namespace Vorrand.Engine.Tweening;

/// <summary>Small rotation helpers for the tweens.</summary>
internal static class TweenMath
{
    /// <summary>The rotation <paramref name="q"/> applied <paramref name="times"/> times.</summary>
    internal static Quaternion Power(Quaternion q, int times)
    {
        if (q.W < 0f)
            q = -q;
        float w = Math.Clamp(q.W, -1f, 1f);
        float s = MathF.Sqrt(1f - w * w);
        if (s < 1e-6f)
            return Quaternion.Identity;
        float angle = 2f * MathF.Acos(w);
        var axis = new Vector3(q.X / s, q.Y / s, q.Z / s);
        return Quaternion.CreateFromAxisAngle(axis, angle * times);
    }
}
