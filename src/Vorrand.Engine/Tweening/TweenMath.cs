using System.Numerics;

namespace Vorrand.Engine.Tweening;

/// <summary>Small rotation helpers for the tweens.</summary>
internal static class TweenMath
{
    /// <summary>The rotation that turns local +Z toward <paramref name="forward"/> with local +Y as close to <paramref name="up"/> as possible.</summary>
    internal static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, f);
        if (right.LengthSquared() < 1e-10f)
        {
            // Looking straight along the up axis: any roll will do, pick a stable one.
            var other = MathF.Abs(f.Z) < 0.99f ? Vector3.UnitZ : Vector3.UnitX;
            right = Vector3.Cross(other, f);
        }
        right = Vector3.Normalize(right);
        var u = Vector3.Cross(f, right);
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            u.X, u.Y, u.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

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
