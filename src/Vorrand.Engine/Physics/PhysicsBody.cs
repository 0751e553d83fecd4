using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.Physics;

/// <summary>
/// One Jitter body and what it stands for: a <see cref="Rigidbody"/> with the colliders of its hierarchy,
/// or one static collider. The Jitter body sits at the centre of mass; <see cref="CenterOfMass"/> is where
/// that is in the owner's frame.
/// </summary>
internal sealed class PhysicsBody
{
    internal PhysicsBody(PhysicsWorld world, RigidBody native, Transform owner, Rigidbody? component, BodyKind kind)
    {
        World = world;
        Native = native;
        Owner = owner;
        Component = component;
        Kind = kind;
        native.Tag = this;
    }

    internal readonly PhysicsWorld World;
    internal readonly RigidBody Native;
    internal readonly Transform Owner;
    internal readonly Rigidbody? Component;

    /// <summary>Read by the broad-phase filter on worker threads; written only between steps.</summary>
    internal BodyKind Kind;

    /// <summary>The layer the filter sees; compared with the owner's layer before each step.</summary>
    internal int Layer;

    /// <summary>The last scale seen on a collider that differs from what the shapes were built with.</summary>
    internal System.Numerics.Vector3 LastSeenScale = new(float.NaN);

    /// <summary>Steps a changing scale has waited for its rebuild.</summary>
    internal int StepsSinceRebuild;

    internal int Index = -1;
    internal bool InDirtyList;

    /// <summary>Colliders attached to this body, triggers included.</summary>
    internal readonly List<Collider> Colliders = [];

    /// <summary>Jitter shapes and, at the same index, the collider each stands for.</summary>
    internal readonly List<RigidBodyShape> Shapes = [];
    internal readonly List<Collider> ShapeOwners = [];

    internal Vector3 CenterOfMass;

    /// <summary>The owner's pose as last read or written by the physics; anything else means game code moved it.</summary>
    internal Vector3 SyncedPosition;
    internal Quaternion SyncedRotation = Quaternion.Identity;

    /// <summary>False until a kinematic body has been placed once; after that it only moves by velocity.</summary>
    internal bool Placed;

    /// <summary>In the world's list of bodies awake after the last step.</summary>
    internal bool WasActive;

    /// <summary>The step length the damping factors were worked out for; -1 forces a new computation.</summary>
    internal float DampingStep = -1f;

    /// <summary>Written back on the game thread only: another rigidbody sits above or below it.</summary>
    internal bool WriteSerial;

    internal bool IsAlive => Index >= 0;

    internal Collider? ColliderOf(RigidBodyShape shape)
    {
        for (int i = 0; i < Shapes.Count; i++)
            if (ReferenceEquals(Shapes[i], shape))
                return ShapeOwners[i];
        return null;
    }

    public override string ToString() => $"{Owner.GameObject.Name} ({Kind})";
}
