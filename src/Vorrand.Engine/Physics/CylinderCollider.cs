using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vorrand.Engine.Physics;

/// <summary>A cylinder along the local Y axis.</summary>
public sealed class CylinderCollider() : AxialCollider(height: 1f)
{
    internal override RigidBodyShape CreateShape(Vector3 scale) => new CylinderShape(ScaledHeight(scale), ScaledRadius(scale));
}
