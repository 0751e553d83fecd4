using System.Numerics;
using Jitter2;
using Vorrand.Engine.Scenes;
using static Vorrand.Engine.Physics.JitterMath;

namespace Vorrand.Engine.Physics;

internal sealed partial class PhysicsWorld
{
    /// <summary>
    /// Before the step: rebuild bodies whose scale changed, apply layer changes, teleport bodies that game
    /// code moved, drive kinematic bodies toward their transforms, and set damping and speed limits.
    /// </summary>
    private const int ScalingRebuildSteps = 8;

    private void PrepareBodies(float dt)
    {
        uint changedLayers = PhysicsLayers.TakeChangedLayers();
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            // Triggers follow their own scale in the trigger pass; solid shapes need a rebuild. While a scale
            // keeps changing (a tween), rebuilding every step would make new shapes each time: every few steps
            // is close enough, and the step after it settles builds it exact.
            var colliders = body.Colliders;
            for (int c = 0; c < colliders.Count; c++)
            {
                var scale = colliders[c].Transform.LossyScale;
                if (colliders[c].IsTrigger || scale == colliders[c].Runtime.Scale)
                    continue;
                bool settled = scale == body.LastSeenScale;
                body.LastSeenScale = scale;
                if (settled || ++body.StepsSinceRebuild >= ScalingRebuildSteps)
                {
                    body.StepsSinceRebuild = 0;
                    Rebuild(body);
                }
                break;
            }

            int layer = PhysicsLayers.Sanitize(body.Owner.GameObject.Layer);
            if (layer != body.Layer || (changedLayers & (1u << layer)) != 0)
            {
                body.Layer = layer;
                RefreshContacts(body);
            }

            // Only a transform that something touched since the last sync is read; the rest cost nothing.
            var owner = body.Owner;
            bool touched = owner.PoseChanged;
            Vector3 position = body.SyncedPosition;
            Quaternion rotation = body.SyncedRotation;
            if (touched)
            {
                ReadPose(owner, out position, out rotation);
                owner.EnsureWorld();
                owner.PoseChanged = false;
            }
            switch (body.Kind)
            {
                case BodyKind.Static:
                case BodyKind.Dynamic:
                    if (touched && (position != body.SyncedPosition || rotation != body.SyncedRotation))
                        Teleport(body, position, rotation);
                    if (body.Kind == BodyKind.Dynamic)
                        PrepareDynamic(body, dt);
                    break;
                case BodyKind.Kinematic:
                    if (!body.Placed)
                    {
                        Teleport(body, position, rotation);
                        body.Placed = true;
                    }
                    else
                    {
                        Drive(body, position, rotation, dt);
                    }
                    break;
            }
        }
    }

    private static void Teleport(PhysicsBody body, Vector3 position, Quaternion rotation)
    {
        var native = body.Native;
        native.Position = ToJ(position + Vector3.Transform(body.CenterOfMass, rotation));
        native.Orientation = ToJ(rotation);
        body.SyncedPosition = position;
        body.SyncedRotation = rotation;
    }

    /// <summary>Velocities that carry the kinematic body onto its transform by the end of the step.</summary>
    private static void Drive(PhysicsBody body, Vector3 position, Quaternion rotation, float dt)
    {
        var native = body.Native;
        var target = position + Vector3.Transform(body.CenterOfMass, rotation);
        var delta = target - ToV(native.Position);
        var velocity = delta.LengthSquared() < 1e-12f ? Vector3.Zero : delta / dt;
        var angular = JitterMath.AngularVelocity(ToQ(native.Orientation), rotation, dt);
        // Only touch a resting kinematic body when it has to move: a zero velocity lets it sleep.
        if (velocity != ToV(native.Velocity))
            native.Velocity = ToJ(velocity);
        if (angular != ToV(native.AngularVelocity))
            native.AngularVelocity = ToJ(angular);
        body.SyncedPosition = position;
        body.SyncedRotation = rotation;
    }

    private static void PrepareDynamic(PhysicsBody body, float dt)
    {
        var rb = body.Component!;
        if (body.DampingStep != dt)
        {
            body.Native.Damping = rb.DampingPerStep(dt);
            body.DampingStep = dt;
        }
        // Capped before the step too, so an impulse given since the last step never moves the body at full
        // speed; a sleeping body counts as well, as the impulse wakes it for this very step.
        if (rb.HasSpeedLimit)
        {
            ref var data = ref body.Native.Data;
            ClampSpeed(ref data, rb.MaxLinearSpeed, rb.MaxAngularSpeed);
        }
    }

    private void OnPostSubStep(TimeStep step)
    {
        // Sleeping bodies do not move: only the awake ones can break a speed limit.
        var active = Native.RigidBodies.Active;
        for (int i = 0; i < active.Length; i++)
        {
            if (active[i].Tag is not PhysicsBody { Kind: BodyKind.Dynamic, Component: { HasSpeedLimit: true } rb })
                continue;
            ClampSpeed(ref active[i].Data, rb.MaxLinearSpeed, rb.MaxAngularSpeed);
        }
    }

    private static void ClampSpeed(ref Jitter2.Dynamics.RigidBodyData data, float maxLinear, float maxAngular)
    {
        float linear = data.Velocity.LengthSquared();
        if (linear > maxLinear * maxLinear)
            data.Velocity *= maxLinear / MathF.Sqrt(linear);
        float angular = data.AngularVelocity.LengthSquared();
        if (angular > maxAngular * maxAngular)
            data.AngularVelocity *= maxAngular / MathF.Sqrt(angular);
    }

    /// <summary>
    /// After the step: the awake dynamic bodies, and those the step just put to sleep (it may still have moved
    /// them), write their pose to their transforms. Sleeping bodies are not visited at all.
    /// </summary>
    private void WriteBackPoses()
    {
        _writeParent = null;
        var active = Native.RigidBodies.Active;
        for (int i = 0; i < active.Length; i++)
        {
            if (active[i].Tag is not PhysicsBody { Kind: BodyKind.Dynamic } body || body.World != this)
                continue;
            WriteBack(body);
            if (!body.WasActive)
            {
                body.WasActive = true;
                _awake.Add(body);
            }
        }
        for (int i = _awake.Count - 1; i >= 0; i--)
        {
            var body = _awake[i];
            if (body.IsAlive && body.Kind == BodyKind.Dynamic && body.Native.IsActive)
                continue;
            if (body.IsAlive && body.Kind == BodyKind.Dynamic)
                WriteBack(body);
            body.WasActive = false;
            _awake[i] = _awake[^1];
            _awake.RemoveAt(_awake.Count - 1);
        }
    }

    private void WriteBack(PhysicsBody body)
    {
        var native = body.Native;
        var rotation = ToQ(native.Orientation);
        var position = ToV(native.Position) - Vector3.Transform(body.CenterOfMass, rotation);
        var owner = body.Owner;
        var parent = owner.Parent;
        if (parent == null)
        {
            owner.LocalPosition = position;
            owner.LocalRotation = rotation;
        }
        else
        {
            // Props share their level's container: its inverse is worked out once a step, not once a body.
            if (!ReferenceEquals(parent, _writeParent) || parent.ChangeStamp != _writeParentStamp)
            {
                Matrix4x4.Invert(parent.LocalToWorldMatrix, out _writeParentInverse);
                _writeParentRotation = Quaternion.Inverse(parent.Rotation);
                _writeParent = parent;
                _writeParentStamp = parent.ChangeStamp;
            }
            owner.LocalPosition = Vector3.Transform(position, _writeParentInverse);
            owner.LocalRotation = _writeParentRotation * rotation;
        }
        // Up to date and unflagged, so the next change anywhere above it flags it again.
        owner.EnsureWorld();
        owner.PoseChanged = false;
        ReadPose(owner, out body.SyncedPosition, out body.SyncedRotation);
    }
}
