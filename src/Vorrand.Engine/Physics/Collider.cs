using System.Numerics;
using Jitter2.Collision.Shapes;
using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.Physics;

/// <summary>
/// A collision shape on a game object. With a <see cref="Rigidbody"/> on the object or an ancestor it is
/// part of that body; otherwise it is static. The object's lossy scale applies. A trigger pushes nothing
/// and reports overlaps to <see cref="ITriggerHandler"/> components instead.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;
    private bool _isTrigger;

    internal ColliderRuntime Runtime = new();

    /// <summary>Offset of the shape from the object's origin, in the object's local (scaled) space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Changed();
        }
    }

    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            Changed();
        }
    }

    /// <summary>The nearest enabled rigidbody on this object or above it; null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => PhysicsWorld.FindRigidbody(Transform);

    /// <summary>The shape in the collider's frame (before Center) with the given absolute scale applied; null for none.</summary>
    internal abstract RigidBodyShape? CreateShape(Vector3 scale);

    /// <summary>
    /// Gives a shape this collider made the size <see cref="CreateShape"/> would give it at the new scale; false
    /// when it cannot, and a new shape is needed. A trigger that grows with a tween (the hole's) keeps its shape.
    /// </summary>
    internal virtual bool TryResize(RigidBodyShape shape, Vector3 scale) => false;

    /// <summary>Call after a property that shapes the collider changed.</summary>
    protected void Changed()
    {
        if (IsActiveAndEnabled)
            PhysicsWorld.Current.MarkDirty(this);
    }

    protected sealed override void OnEnable() => PhysicsWorld.Current.MarkDirty(this);

    protected sealed override void OnDisable() => PhysicsWorld.CurrentOrNull?.MarkDirty(this);

    protected sealed override void OnCloned(Component template) => Runtime = new ColliderRuntime();

    /// <summary>A size that Jitter accepts: zero or negative scales still give a tiny shape.</summary>
    internal static float Positive(float value) => value > 1e-4f && float.IsFinite(value) ? value : 1e-4f;
}
