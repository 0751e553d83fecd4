using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vorrand.Engine.Physics;

/// <summary>A collider's bookkeeping in the physics world; replaced, not copied, when the object is cloned.</summary>
internal sealed class ColliderRuntime
{
    /// <summary>The body the collider belongs to; null while unattached, and always for a trigger with no rigidbody.</summary>
    internal PhysicsBody? Body;

    /// <summary>The Jitter shape of a solid collider.</summary>
    internal RigidBodyShape? Shape;

    /// <summary>A shape for a trigger's overlap tests; never added to a body.</summary>
    internal RigidBodyShape? TriggerShape;
    internal bool TriggerShapeBuilt;

    /// <summary>Lossy scale the shape was built with.</summary>
    internal Vector3 Scale = new(float.NaN);

    /// <summary>Offset and rotation of the shape in the body owner's frame (before the centre-of-mass shift).</summary>
    internal Vector3 LocalPosition;
    internal Quaternion LocalRotation = Quaternion.Identity;

    internal bool InDirtyList;
    internal bool InTriggerList;

    /// <summary>For a trigger: the colliders inside it after the last step, and a buffer for this step's set.</summary>
    internal List<Collider> Inside = [];
    internal List<Collider> Found = [];

    // Stamps for the per-step set difference, so membership tests are O(1).
    internal int SeenBefore;
    internal int SeenNow;
}
