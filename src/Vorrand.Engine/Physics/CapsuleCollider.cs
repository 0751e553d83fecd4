using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vorrand.Engine.Physics;

/// <summary>A capsule along the local Y axis; Height is the full height including the caps.</summary>
public sealed class CapsuleCollider() : AxialCollider(height: 2f)
{
    // A height shorter than two radii leaves a sphere, as the caps alone already reach that far.
    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        float radius = ScaledRadius(scale);
        return new CapsuleShape(radius, MathF.Max(0f, MathF.Abs(Height * scale.Y) - 2f * radius));
    }

    internal override bool TryResize(RigidBodyShape shape, Vector3 scale)
    {
        if (shape is not CapsuleShape capsule)
            return false;
        float radius = ScaledRadius(scale);
        capsule.Radius = radius;
        capsule.Length = MathF.Max(0f, MathF.Abs(Height * scale.Y) - 2f * radius);
        return true;
    }
}
