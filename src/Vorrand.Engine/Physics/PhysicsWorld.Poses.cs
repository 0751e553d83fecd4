using System.Numerics;
using Jitter2;
using Jitter2.Parallelization;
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
    /// them), write their pose to their transforms. Sleeping bodies are not visited at all. After a step on
    /// the workers with many bodies awake, they share the copy while they still spin from it: a serial copy of
    /// a few hundred bodies is long enough for them to doze off, and waking them costs the next step more than
    /// the copy itself. With fewer, handing the copy out costs more than it saves.
    /// </summary>
    private void WriteBackPoses()
    {
        int awakeBefore = _awake.Count;
        _stillAwake = 0;
        if (_steppedOnWorkers && Native.RigidBodies.ActiveCount >= ParallelWriteBackMinBodies)
            WriteBackOnWorkers();
        else
            WriteBackHere();
        // Every listed body still awake and dynamic: nobody fell asleep, so there is nothing more to write.
        if (_stillAwake == awakeBefore)
            return;
        for (int i = _awake.Count - 1; i >= 0; i--)
        {
            var body = _awake[i];
            if (body.IsAlive && body.Kind == BodyKind.Dynamic && body.Native.IsActive)
                continue;
            if (body.IsAlive && body.Kind == BodyKind.Dynamic)
                WriteBack(body, ref _writeCache);
            body.WasActive = false;
            _awake[i] = _awake[^1];
            _awake.RemoveAt(_awake.Count - 1);
        }
    }

    private void WriteBackHere()
    {
        _writeCache = default;
        var active = Native.RigidBodies.Active;
        for (int i = 0; i < active.Length; i++)
        {
            if (active[i].Tag is not PhysicsBody { Kind: BodyKind.Dynamic } body || body.World != this)
                continue;
            WriteBack(body, ref _writeCache);
            if (body.WasActive)
            {
                _stillAwake++;
            }
            else
            {
                body.WasActive = true;
                _awake.Add(body);
            }
        }
    }

    private void WriteBackOnWorkers()
    {
        RefreshWriteLayout();
        // Shared parents are brought up to date here, so no two workers ever refresh the same one.
        for (int i = 0; i < _writeParents.Count; i++)
            _writeParents[i].EnsureWorld();
        int capacity = Native.RigidBodies.ActiveCount;
        if (_handBack.Length < capacity)
            _handBack = new PhysicsBody[capacity * 2];
        _handBackCount = 0;
        Native.RigidBodies.ParallelForBatch(WriteBackBatchSize, _writeBackBatch);
        // As a step on the workers does when it ends: they rest until the next step wakes them.
        Jitter2.Parallelization.ThreadPool.Instance.PauseWorkers();

        _writeCache = default;
        for (int i = 0; i < _handBackCount; i++)
        {
            var body = _handBack[i];
            _handBack[i] = null!;
            if (body.WriteSerial)
                WriteBack(body, ref _writeCache);
            if (!body.WasActive)
            {
                body.WasActive = true;
                _awake.Add(body);
            }
        }
    }

    // Runs on Jitter's workers: only bodies with no other rigidbody above or below them are written here, so
    // each transform touched belongs to exactly one batch; the rest are handed back to the game thread.
    private void WriteBackBatch(Jitter2.Parallelization.Parallel.Batch batch)
    {
        var active = Native.RigidBodies.Active;
        var cache = default(ParentCache);
        int stillAwake = 0;
        for (int i = batch.Start; i < batch.End; i++)
        {
            if (active[i].Tag is not PhysicsBody { Kind: BodyKind.Dynamic } body || body.World != this)
                continue;
            if (!body.WriteSerial)
                WriteBack(body, ref cache);
            if (body.WasActive)
                stillAwake++;
            if (body.WriteSerial || !body.WasActive)
                _handBack[Interlocked.Increment(ref _handBackCount) - 1] = body;
        }
        Interlocked.Add(ref _stillAwake, stillAwake);
    }

    /// <summary>
    /// Which bodies the workers may write: not one nested in another rigidbody's hierarchy or holding one,
    /// nor a transform with layout of its own. Worked out again only when bodies or parents changed.
    /// </summary>
    private void RefreshWriteLayout()
    {
        if (!_writeLayoutStale && _writeLayoutVersion == Transform.HierarchyVersion)
            return;
        _writeLayoutStale = false;
        _writeLayoutVersion = Transform.HierarchyVersion;
        _ownerBodies.Clear();
        _writeParents.Clear();
        _writeParentSet.Clear();
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            body.WriteSerial = body.Owner.GetType() != typeof(Transform);
            if (body.Component != null)
                _ownerBodies.TryAdd(body.Owner, body);
        }
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.Component == null)
                continue;
            for (var t = body.Owner.Parent; t != null; t = t.Parent)
            {
                if (_ownerBodies.TryGetValue(t, out var above))
                {
                    body.WriteSerial = true;
                    above.WriteSerial = true;
                }
            }
        }
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.Component != null && !body.WriteSerial && body.Owner.Parent is { } parent && _writeParentSet.Add(parent))
                _writeParents.Add(parent);
        }
        _ownerBodies.Clear();
    }

    /// <summary>The inverse of the parent last written under; props share their level's container.</summary>
    private struct ParentCache
    {
        public Transform? Parent;
        public uint Stamp;
        public Matrix4x4 Inverse;
        public Quaternion Rotation;
    }

    private static void WriteBack(PhysicsBody body, ref ParentCache cache)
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
            // The inverse is worked out once per parent, not once a body.
            if (!ReferenceEquals(parent, cache.Parent) || parent.ChangeStamp != cache.Stamp)
            {
                Matrix4x4.Invert(parent.LocalToWorldMatrix, out cache.Inverse);
                cache.Rotation = Quaternion.Inverse(parent.Rotation);
                cache.Parent = parent;
                cache.Stamp = parent.ChangeStamp;
            }
            owner.LocalPosition = Vector3.Transform(position, cache.Inverse);
            owner.LocalRotation = cache.Rotation * rotation;
        }
        // Up to date and unflagged, so the next change anywhere above it flags it again.
        owner.EnsureWorld();
        owner.PoseChanged = false;
        ReadPose(owner, out body.SyncedPosition, out body.SyncedRotation);
    }
}
