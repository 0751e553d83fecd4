using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Vorrand.Engine.Platform;
using static Vorrand.Engine.Physics.JitterMath;

namespace Vorrand.Engine.Physics;

internal sealed partial class PhysicsWorld
{
    /// <summary>Attaches, detaches and rebuilds whatever changed since the last step. Allocates only when something did.</summary>
    internal void SyncStructure()
    {
        if (_dirtyColliders.Count == 0 && _dirtyBodies.Count == 0)
            return;
        for (int i = 0; i < _dirtyColliders.Count; i++)
        {
            var c = _dirtyColliders[i];
            c.Runtime.InDirtyList = false;
            Resolve(c);
        }
        _dirtyColliders.Clear();
        for (int i = 0; i < _dirtyBodies.Count; i++)
        {
            var body = _dirtyBodies[i];
            body.InDirtyList = false;
            if (body.IsAlive)
                Rebuild(body);
        }
        _dirtyBodies.Clear();
    }

    /// <summary>Puts a collider on the body it belongs to now: its rigidbody's, its own static one, or none.</summary>
    private void Resolve(Collider c)
    {
        var rt = c.Runtime;
        bool alive = c.IsActiveAndEnabled && !c.GameObject.IsDestroyed;
        PhysicsBody? target = null;
        if (alive)
        {
            var rb = FindRigidbody(c.Transform);
            if (rb != null)
                target = rb.Body;
            else if (!c.IsTrigger)
                target = rt.Body is { Component: null } own && own.Owner == c.Transform && own.IsAlive ? own : CreateStaticBody(c);
        }

        if (rt.Body != target)
        {
            if (rt.Body != null)
                Detach(c);
            if (target != null)
            {
                target.Colliders.Add(c);
                rt.Body = target;
            }
        }
        if (target != null)
            MarkDirty(target);
        else if (alive && c.IsTrigger)
            rt.TriggerShapeBuilt = false; // rebuilt with the current size at the next trigger pass

        bool isTrigger = alive && c.IsTrigger;
        if (isTrigger && !rt.InTriggerList)
        {
            rt.InTriggerList = true;
            _triggers.Add(c);
        }
        else if (!isTrigger && rt.InTriggerList)
        {
            rt.InTriggerList = false;
            _triggers.Remove(c);
            if (rt.Inside.Count > 0)
                _retiredTriggers.Add(c);
        }
    }

    private void Detach(Collider c)
    {
        var rt = c.Runtime;
        var body = rt.Body!;
        rt.Body = null;
        rt.Shape = null;
        body.Colliders.Remove(c);
        if (!body.IsAlive)
            return;
        if (body.Component == null && body.Colliders.Count == 0)
            RemoveBody(body);
        else
            MarkDirty(body);
    }

    private PhysicsBody CreateStaticBody(Collider c)
    {
        var owner = c.Transform;
        ReadPose(owner, out var position, out var rotation);
        var native = Native.CreateRigidBody();
        native.MotionType = MotionType.Static;
        native.Position = ToJ(position);
        native.Orientation = ToJ(rotation);
        var body = new PhysicsBody(this, native, owner, null, BodyKind.Static)
        {
            Layer = PhysicsLayers.Sanitize(owner.GameObject.Layer),
            SyncedPosition = position,
            SyncedRotation = rotation,
        };
        AddBody(body);
        return body;
    }

    /// <summary>
    /// Builds the body's shapes again from its colliders: each placed in the owner's frame with its
    /// centre and scale, then all shifted so the body's origin is the centre of mass, as Jitter requires.
    /// </summary>
    private void Rebuild(PhysicsBody body)
    {
        var native = body.Native;
        native.ClearShapes(MassInertiaUpdateMode.Preserve);
        body.Shapes.Clear();
        body.ShapeOwners.Clear();

        var owner = body.Owner;
        ReadPose(owner, out var ownerPosition, out var ownerRotation);
        var toOwner = Quaternion.Conjugate(ownerRotation);
        var weighted = Vector3.Zero;
        float totalMass = 0f;
        for (int i = 0; i < body.Colliders.Count; i++)
        {
            var c = body.Colliders[i];
            var rt = c.Runtime;
            var lossy = c.Transform.LossyScale;
            rt.Scale = lossy;
            rt.Shape = null;
            if (c.IsTrigger)
            {
                rt.TriggerShapeBuilt = false;
                continue;
            }
            var localPosition = Vector3.Zero;
            var localRotation = Quaternion.Identity;
            if (c.Transform != owner)
            {
                ReadPose(c.Transform, out var p, out var r);
                localPosition = Vector3.Transform(p - ownerPosition, toOwner);
                localRotation = Quaternion.Normalize(toOwner * r);
            }
            rt.LocalPosition = localPosition + Vector3.Transform(c.Center * lossy, localRotation);
            rt.LocalRotation = localRotation;
            if (!TryCreateShape(c, out var shape))
                continue;
            rt.Shape = shape;
            // Unit density: the mass is the volume, so bigger parts weigh more in the centre of mass.
            shape.CalculateMassInertia(out _, out var shapeCenter, out float mass);
            weighted += (rt.LocalPosition + Vector3.Transform(ToV(shapeCenter), localRotation)) * mass;
            totalMass += mass;
        }

        var centerOfMass = body.Kind == BodyKind.Static || !(totalMass > 0f) ? Vector3.Zero : weighted / totalMass;
        if (centerOfMass != body.CenterOfMass)
        {
            // Keep the owner where it is while the body's origin moves to the new centre of mass.
            var orientation = ToQ(native.Orientation);
            var shift = Vector3.Transform(centerOfMass - body.CenterOfMass, orientation);
            native.Position = ToJ(ToV(native.Position) + shift);
            body.CenterOfMass = centerOfMass;
        }

        for (int i = 0; i < body.Colliders.Count; i++)
        {
            var c = body.Colliders[i];
            var rt = c.Runtime;
            if (rt.Shape == null)
                continue;
            var offset = rt.LocalPosition - centerOfMass;
            var placed = rt.Shape;
            if (offset.LengthSquared() > 1e-12f || !IsIdentity(rt.LocalRotation))
                placed = new TransformedShape(placed, ToJ(offset), JMatrix.CreateFromQuaternion(ToJ(rt.LocalRotation)));
            native.AddShape(placed, MassInertiaUpdateMode.Preserve);
            body.Shapes.Add(placed);
            body.ShapeOwners.Add(c);
            rt.Shape = placed;
        }

        if (body.Component != null)
            native.SetMassInertia(body.Component.Mass);
    }

    /// <summary>A collider that cannot make a shape (a flat hull, say) is logged and left out instead of breaking the step.</summary>
    internal static bool TryCreateShape(Collider c, [NotNullWhen(true)] out RigidBodyShape? shape)
    {
        try
        {
            shape = c.CreateShape(Abs(c.Runtime.Scale));
            return shape != null;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Log.Error($"{c}: no collision shape: {e.Message}");
            shape = null;
            return false;
        }
    }

    private static bool IsIdentity(Quaternion q) =>
        MathF.Abs(q.X) < 1e-6f && MathF.Abs(q.Y) < 1e-6f && MathF.Abs(q.Z) < 1e-6f;
}
