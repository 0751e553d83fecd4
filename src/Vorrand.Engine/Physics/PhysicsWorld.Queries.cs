using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using static Vorrand.Engine.Physics.JitterMath;

namespace Vorrand.Engine.Physics;

internal sealed partial class PhysicsWorld
{
    // The ray's layer mask, read by the cached pre-filter; queries run on the game thread only.
    private static int _rayMask;

    private static readonly DynamicTree.RayCastFilterPre RayFilter = static proxy =>
        proxy is RigidBodyShape { RigidBody.Tag: PhysicsBody body } && (_rayMask & (1 << body.Layer)) != 0;

    internal bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-12f) || !(maxDistance > 0f) || !float.IsFinite(origin.X + origin.Y + origin.Z))
            return false;
        SyncStructure();
        var unit = direction / length;
        float max = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        _rayMask = layerMask;
        if (!Native.DynamicTree.RayCast(ToJ(origin), ToJ(unit), max, RayFilter, null, out var proxy, out var normal, out float lambda))
            return false;
        if (proxy is not RigidBodyShape { RigidBody.Tag: PhysicsBody body } shape || body.ColliderOf(shape) is not { } collider)
            return false;
        hit = new RaycastHit(collider, origin + unit * lambda, ToV(normal), lambda);
        return true;
    }

    internal int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask)
    {
        results.Clear();
        if (!(radius > 0f))
            return 0;
        SyncStructure();
        var sphere = SupportPrimitives.CreateSphere(radius);
        var position = ToJ(center);
        var box = new JBoundingBox(ToJ(center - new Vector3(radius)), ToJ(center + new Vector3(radius)));
        _proxies.Clear();
        var sink = new ProxySink(_proxies);
        Native.DynamicTree.Query(ref sink, box);
        var identity = JQuaternion.Identity;
        for (int i = 0; i < _proxies.Count; i++)
        {
            if (_proxies[i] is not RigidBodyShape shape || shape.RigidBody?.Tag is not PhysicsBody body)
                continue;
            if ((layerMask & (1 << body.Layer)) == 0)
                continue;
            var bodyPosition = body.Native.Position;
            var bodyOrientation = body.Native.Orientation;
            if (!NarrowPhase.Overlap(sphere, shape, identity, bodyOrientation, position, bodyPosition))
                continue;
            if (body.ColliderOf(shape) is { } collider)
                results.Add(collider);
        }
        _proxies.Clear();
        return results.Count;
    }
}
