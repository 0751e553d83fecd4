using System.Numerics;
using Jitter2;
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

            ReadPose(body.Owner, out var position, out var rotation);
            switch (body.Kind)
            {
                case BodyKind.Static:
                    if (position != body.SyncedPosition || rotation != body.SyncedRotation)
                        Teleport(body, position, rotation);
                    break;
                case BodyKind.Dynamic:
                    if (position != body.SyncedPosition || rotation != body.SyncedRotation)
                        Teleport(body, position, rotation);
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
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.Kind != BodyKind.Dynamic || !body.Component!.HasSpeedLimit)
                continue;
            ref var data = ref body.Native.Data;
            if (data.IsActive)
                ClampSpeed(ref data, body.Component.MaxLinearSpeed, body.Component.MaxAngularSpeed);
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

    /// <summary>After the step: dynamic bodies that moved write their pose to their transforms.</summary>
    private void WriteBackPoses()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.Kind != BodyKind.Dynamic)
                continue;
            var native = body.Native;
            bool active = native.IsActive;
            // The step that put it to sleep may still have moved it.
            if (active || body.WasActive)
            {
                var rotation = ToQ(native.Orientation);
                var position = ToV(native.Position) - Vector3.Transform(body.CenterOfMass, rotation);
                WritePose(body.Owner, ref position, ref rotation);
                body.SyncedPosition = position;
                body.SyncedRotation = rotation;
            }
            body.WasActive = active;
        }
    }
}
