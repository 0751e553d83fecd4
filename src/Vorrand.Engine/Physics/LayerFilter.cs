using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Vorrand.Engine.Physics;

/// <summary>
/// Decides which shape pairs may touch: the layer matrix, and never two bodies that both ignore contacts
/// (static or kinematic). Runs on Jitter's worker threads: it only reads fields that change between steps.
/// </summary>
internal sealed class LayerFilter : IBroadPhaseFilter
{
    internal static readonly LayerFilter Instance = new();

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b)
            return true;
        if (a.RigidBody?.Tag is not PhysicsBody bodyA || b.RigidBody?.Tag is not PhysicsBody bodyB)
            return true;
        // An unstoppable body against an immovable one only upsets the solver.
        if (bodyA.Kind != BodyKind.Dynamic && bodyB.Kind != BodyKind.Dynamic)
            return false;
        return PhysicsLayers.Collides(bodyA.Layer, bodyB.Layer);
    }
}
