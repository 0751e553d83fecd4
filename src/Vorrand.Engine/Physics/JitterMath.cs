using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.LinearMath;

namespace Vorrand.Engine.Physics;

/// <summary>Conversions between System.Numerics and Jitter's math types, kept inside the physics folder.</summary>
internal static class JitterMath
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static JVector ToJ(Vector3 v) => new(v.X, v.Y, v.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Vector3 ToV(JVector v) => new(v.X, v.Y, v.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static JQuaternion ToJ(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Quaternion ToQ(JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    internal static Vector3 Abs(Vector3 v) => Vector3.Abs(v);

    /// <summary>World pose of a transform; root objects skip the matrix.</summary>
    internal static void ReadPose(Scenes.Transform t, out Vector3 position, out Quaternion rotation)
    {
        if (t.Parent == null)
        {
            position = t.LocalPosition;
            rotation = t.LocalRotation;
        }
        else
        {
            position = t.Position;
            rotation = t.Rotation;
        }
    }

    /// <summary>Writes a world pose and returns what the transform now reports, so the next comparison is exact.</summary>
    internal static void WritePose(Scenes.Transform t, ref Vector3 position, ref Quaternion rotation)
    {
        if (t.Parent == null)
        {
            t.LocalPosition = position;
            t.LocalRotation = rotation;
            rotation = t.LocalRotation;
        }
        else
        {
            t.Position = position;
            t.Rotation = rotation;
            position = t.Position;
            rotation = t.Rotation;
        }
    }

    /// <summary>Angular velocity that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="dt"/> seconds.</summary>
    internal static Vector3 AngularVelocity(Quaternion from, Quaternion to, float dt)
    {
        var delta = to * Quaternion.Conjugate(from);
        if (delta.W < 0f)
            delta = Quaternion.Negate(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-7f)
            return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis * (angle / (sinHalf * dt));
    }
}
