using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using System.Numerics;
using Vorrand.Engine.Scenes;
using static Vorrand.Engine.Physics.JitterMath;

namespace Vorrand.Engine.Physics;

/// <summary>
/// The Jitter world and everything the engine keeps beside it: bodies, colliders waiting to be attached,
/// triggers and their overlap sets. Created on first use, thrown away by <see cref="Physics.Reset"/>.
/// Everything here runs on the game thread; only <see cref="LayerFilter"/> runs on Jitter's workers.
/// </summary>
internal sealed partial class PhysicsWorld : IDisposable
{
    // Jitter wants steps of at most 1/60 s; longer fixed steps are split.
    private const float MaxStep = 1f / 60f;

    private static PhysicsWorld? _current;

    private readonly List<PhysicsBody> _bodies = [];
    private readonly List<Collider> _dirtyColliders = [];
    private readonly List<PhysicsBody> _dirtyBodies = [];
    private readonly List<Collider> _scratchColliders = [];
    // Dynamic bodies that were awake after the last step: the ones to write back once more when they fall asleep.
    private readonly List<PhysicsBody> _awake = [];
    private ParentCache _writeCache;
    // Awake bodies from which the workers share the write-back (measured: below it the serial copy is shorter
    // than their doze), and how many each takes at a time.
    internal const int ParallelWriteBackMinBodies = 300;
    private const int WriteBackBatchSize = 64;
    private readonly Action<Jitter2.Parallelization.Parallel.Batch> _writeBackBatch;
    private PhysicsBody[] _handBack = [];
    private int _handBackCount;
    private int _stillAwake;
    private bool _writeLayoutStale = true;
    private uint _writeLayoutVersion;
    private readonly Dictionary<Transform, PhysicsBody> _ownerBodies = [];
    private readonly List<Transform> _writeParents = [];
    private readonly HashSet<Transform> _writeParentSet = [];
    private bool _steppedOnWorkers;
    private readonly World.WorldStep _postSubStep;

    private PhysicsWorld()
    {
        Native = new World
        {
            SubstepCount = 2,
            SolverIterations = (4, 2),
            AllowDeactivation = Physics.AllowSleeping,
            Gravity = ToJ(Physics.Gravity),
            BroadPhaseFilter = LayerFilter.Instance,
        };
        _postSubStep = OnPostSubStep;
        Native.PostSubStep += _postSubStep;
        _writeBackBatch = WriteBackBatch;
    }

    /// <summary>The world, created on first use.</summary>
    internal static PhysicsWorld Current => _current ??= new PhysicsWorld();

    /// <summary>The world if one exists; components leaving never create one.</summary>
    internal static PhysicsWorld? CurrentOrNull => _current;

    internal readonly World Native;

    internal int BodyCount => _bodies.Count;

    internal static void Reset()
    {
        _current?.Dispose();
        _current = null;
    }

    public void Dispose()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            body.Index = -1;
            if (body.Component != null && body.Component.Body == body)
                body.Component.Body = null;
        }
        _bodies.Clear();
        _dirtyColliders.Clear();
        _dirtyBodies.Clear();
        _awake.Clear();
        _writeCache = default;
        _writeParents.Clear();
        _writeParentSet.Clear();
        _triggers.Clear();
        _retiredTriggers.Clear();
        _events.Clear();
        Native.PostSubStep -= _postSubStep;
        Native.Dispose();
    }

    /// <summary>One fixed step: attach what changed, follow the transforms, step Jitter, write poses back, run triggers.</summary>
    internal void Simulate(float dt)
    {
        // Decided first, so the workers wake while this thread prepares the bodies rather than inside the step.
        bool multithreaded = UseWorkers();
        if (multithreaded)
            Jitter2.Parallelization.ThreadPool.Instance.ResumeWorkers();
        SyncStructure();
        PrepareBodies(dt);
        int steps = Math.Max(1, (int)MathF.Ceiling(dt / MaxStep - 1e-3f));
        float h = dt / steps;
        for (int i = 0; i < steps; i++)
            Native.Step(h, multithreaded);
        WriteBackPoses();
        RunTriggers();
    }

    /// <summary>
    /// Jitter's workers only pay for themselves with enough awake bodies; below that, waking them costs more
    /// than the step they share. Once the step goes back to this thread they are sent to sleep.
    /// </summary>
    private bool UseWorkers()
    {
        bool workers = Physics.Multithreaded && HasAwakeDynamicBodies(Physics.MultithreadMinAwakeBodies);
        if (!workers && _steppedOnWorkers && Jitter2.Parallelization.ThreadPool.InstanceInitialized)
            Jitter2.Parallelization.ThreadPool.Instance.PauseWorkers();
        _steppedOnWorkers = workers;
        return workers;
    }

    // Jitter's active set also holds bodies that are only briefly awake (a new static one, say): count the moving ones.
    private bool HasAwakeDynamicBodies(int wanted)
    {
        var active = Native.RigidBodies.Active;
        if (active.Length < wanted)
            return false;
        int found = 0;
        for (int i = 0; i < active.Length && found < wanted; i++)
            if (active[i].MotionType == MotionType.Dynamic)
                found++;
        return found >= wanted;
    }

    /// <summary>Whether the last step ran on Jitter's worker threads.</summary>
    internal bool SteppedOnWorkers => _steppedOnWorkers;

    /// <summary>The nearest enabled rigidbody on the transform's object or above it.</summary>
    internal static Rigidbody? FindRigidbody(Transform start)
    {
        var world = _current;
        for (var t = start; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { Body: { } body } rb && body.World == world)
                    return rb;
        }
        return null;
    }

    internal void AddRigidbody(Rigidbody rb)
    {
        if (rb.Body != null)
            return;
        var owner = rb.Transform;
        ReadPose(owner, out var position, out var rotation);
        var native = Native.CreateRigidBody();
        var kind = rb.IsKinematic ? BodyKind.Kinematic : BodyKind.Dynamic;
        native.MotionType = kind == BodyKind.Kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        native.Position = ToJ(position);
        native.Orientation = ToJ(rotation);
        var body = new PhysicsBody(this, native, owner, rb, kind)
        {
            Layer = PhysicsLayers.Sanitize(owner.GameObject.Layer),
            SyncedPosition = position,
            SyncedRotation = rotation,
        };
        rb.ApplySettings(body);
        AddBody(body);
        rb.Body = body;

        // Colliders below may have belonged to a parent body or been static until now.
        _scratchColliders.Clear();
        rb.GameObject.GetComponentsInChildren(_scratchColliders);
        for (int i = 0; i < _scratchColliders.Count; i++)
            MarkDirty(_scratchColliders[i]);
        _scratchColliders.Clear();
        MarkDirty(body);
    }

    internal void RemoveRigidbody(Rigidbody rb)
    {
        var body = rb.Body;
        rb.Body = null;
        if (body == null || body.World != this || !body.IsAlive)
            return;
        // Its colliders fall back to a rigidbody further up or become static at the next step.
        for (int i = 0; i < body.Colliders.Count; i++)
        {
            var c = body.Colliders[i];
            c.Runtime.Body = null;
            c.Runtime.Shape = null;
            MarkDirty(c);
        }
        body.Colliders.Clear();
        RemoveBody(body);
    }

    internal void SetKind(PhysicsBody body, BodyKind kind)
    {
        if (!body.IsAlive || body.Kind == kind)
            return;
        body.Kind = kind;
        body.Native.MotionType = kind == BodyKind.Kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.Component?.ApplySettings(body);
        // The broad phase only judges new pairs: drop the old contacts so the filter sees them again.
        RefreshContacts(body);
        if (kind == BodyKind.Dynamic)
        {
            // Starting from rest; the follow velocity of a kinematic body is not a dynamic body's momentum.
            body.Native.Velocity = Jitter2.LinearMath.JVector.Zero;
            body.Native.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
            ReadPose(body.Owner, out body.SyncedPosition, out body.SyncedRotation);
        }
    }

    internal void MarkDirty(Collider collider)
    {
        var rt = collider.Runtime;
        if (rt.InDirtyList)
            return;
        rt.InDirtyList = true;
        _dirtyColliders.Add(collider);
    }

    private void MarkDirty(PhysicsBody body)
    {
        if (body.InDirtyList)
            return;
        body.InDirtyList = true;
        _dirtyBodies.Add(body);
    }

    private void AddBody(PhysicsBody body)
    {
        _writeLayoutStale = true;
        body.Index = _bodies.Count;
        _bodies.Add(body);
    }

    private void RemoveBody(PhysicsBody body)
    {
        _writeLayoutStale = true;
        int index = body.Index;
        int last = _bodies.Count - 1;
        if (index != last)
        {
            _bodies[index] = _bodies[last];
            _bodies[index].Index = index;
        }
        _bodies.RemoveAt(last);
        body.Index = -1;
        Native.Remove(body.Native);
    }

    /// <summary>Wakes what touches the body and drops its cached contacts, so a changed filter takes effect.</summary>
    private static void RefreshContacts(PhysicsBody body)
    {
        var native = body.Native;
        foreach (var arbiter in native.Contacts)
        {
            Wake(arbiter.Body1);
            Wake(arbiter.Body2);
        }
        native.ClearContactCache();
        Wake(native);
    }

    private static void Wake(RigidBody body)
    {
        if (body.MotionType != MotionType.Static)
            body.SetActivationState(true);
    }
}
