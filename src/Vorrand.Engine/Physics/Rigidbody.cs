using System.Numerics;
using Vorrand.Engine.Scenes;
using static Vorrand.Engine.Physics.JitterMath;

namespace Vorrand.Engine.Physics;

/// <summary>
/// Puts the object under the physics simulation. A dynamic body moves by forces and contacts and writes
/// its pose to the transform after each step; moving the transform from game code teleports it. A
/// kinematic body follows its transform by velocity, so it pushes what it meets instead of jumping into it.
/// Colliders on this object and on children without their own rigidbody form one compound body.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _maxLinearSpeed = float.PositiveInfinity;
    private float _maxAngularSpeed = float.PositiveInfinity;
    // Per second; close to Jitter's own per-step defaults at 60 steps a second.
    private float _linearDamping = 0.12f;
    private float _angularDamping = 0.3f;
    private float _friction = 0.2f;
    private float _restitution;

    internal PhysicsBody? Body;

    /// <summary>Kinematic bodies follow the transform and ignore forces; dynamic ones are simulated.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
                return;
            _isKinematic = value;
            if (Body != null)
                Body.World.SetKind(Body, value ? BodyKind.Kinematic : BodyKind.Dynamic);
        }
    }

    /// <summary>Mass in kilograms (default 1); inertia follows the shapes.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive.");
            _mass = value;
            Body?.Native.SetMassInertia(value);
        }
    }

    /// <summary>Whether the world's gravity pulls this body.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body != null)
                Body.Native.AffectedByGravity = value;
        }
    }

    /// <summary>Asks for a smoothed drawn pose between physics steps; stored for the renderer, the simulation ignores it.</summary>
    public bool Interpolate { get; set; }

    /// <summary>Speed limit in units per second, held after every substep; infinity means none.</summary>
    public float MaxLinearSpeed
    {
        get => _maxLinearSpeed;
        set => _maxLinearSpeed = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A speed limit cannot be negative.");
    }

    /// <summary>Spin limit in radians per second, held after every substep; infinity means none.</summary>
    public float MaxAngularSpeed
    {
        get => _maxAngularSpeed;
        set => _maxAngularSpeed = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A speed limit cannot be negative.");
    }

    /// <summary>Rate (per second) at which linear velocity decays; 0 for none.</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            _linearDamping = CheckDamping(value);
            if (Body != null)
                Body.DampingStep = -1f;
        }
    }

    /// <summary>Rate (per second) at which angular velocity decays; 0 for none.</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set
        {
            _angularDamping = CheckDamping(value);
            if (Body != null)
                Body.DampingStep = -1f;
        }
    }

    /// <summary>Friction coefficient; where two bodies touch the larger one applies.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Friction cannot be negative.");
            if (Body != null)
                Body.Native.Friction = _friction;
        }
    }

    /// <summary>Bounciness from 0 to 1; where two bodies touch the larger one applies.</summary>
    public float Restitution
    {
        get => _restitution;
        set
        {
            _restitution = value is >= 0f and <= 1f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Restitution is 0 to 1.");
            if (Body != null)
                Body.Native.Restitution = _restitution;
        }
    }

    /// <summary>Linear velocity in world space (for a kinematic body, the velocity that follows its transform); zero while off.</summary>
    public Vector3 Velocity
    {
        get => Body == null ? Vector3.Zero : ToV(Body.Native.Velocity);
        set
        {
            if (Body is { Kind: BodyKind.Dynamic })
                Body.Native.Velocity = ToJ(value);
        }
    }

    /// <summary>Angular velocity in world space, radians per second; setting it affects dynamic bodies only.</summary>
    public Vector3 AngularVelocity
    {
        get => Body == null ? Vector3.Zero : ToV(Body.Native.AngularVelocity);
        set
        {
            if (Body is { Kind: BodyKind.Dynamic })
                Body.Native.AngularVelocity = ToJ(value);
        }
    }

    /// <summary>True while the body rests and is left out of the simulation.</summary>
    public bool IsSleeping => Body != null && !Body.Native.IsActive;

    /// <summary>World position of the simulated body's origin (this object's transform position).</summary>
    public Vector3 Position => Body == null ? Transform.Position : ToV(Body.Native.Position) - Vector3.Transform(Body.CenterOfMass, Rotation);

    /// <summary>World rotation of the simulated body.</summary>
    public Quaternion Rotation => Body == null ? Transform.Rotation : ToQ(Body.Native.Orientation);

    /// <summary>Pushes a dynamic body through its centre of mass; kinematic bodies ignore forces.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body is not { Kind: BodyKind.Dynamic } body || !float.IsFinite(force.X + force.Y + force.Z))
            return;
        var native = body.Native;
        switch (mode)
        {
            case ForceMode.Force:
            {
                var f = ToJ(force);
                native.AddForce(f);
                break;
            }
            case ForceMode.Acceleration:
            {
                var f = ToJ(force * _mass);
                native.AddForce(f);
                break;
            }
            case ForceMode.Impulse:
            {
                var j = ToJ(force);
                native.ApplyImpulse(j);
                break;
            }
            case ForceMode.VelocityChange:
            {
                var j = ToJ(force * _mass);
                native.ApplyImpulse(j);
                break;
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
    }

    /// <summary>Wakes a sleeping body at the next step.</summary>
    public void WakeUp()
    {
        if (Body is { Kind: not BodyKind.Static })
            Body.Native.SetActivationState(true);
    }

    /// <summary>Puts the body to sleep at the next step, unless it is still moving fast.</summary>
    public void Sleep()
    {
        if (Body is { Kind: not BodyKind.Static })
            Body.Native.SetActivationState(false);
    }

    protected override void OnEnable() => PhysicsWorld.Current.AddRigidbody(this);

    protected override void OnDisable() => PhysicsWorld.CurrentOrNull?.RemoveRigidbody(this);

    protected override void OnCloned(Component template) => Body = null;

    internal void ApplySettings(PhysicsBody body)
    {
        var native = body.Native;
        native.AffectedByGravity = _useGravity;
        native.Friction = _friction;
        native.Restitution = _restitution;
        native.SetMassInertia(_mass);
        body.DampingStep = -1f;
    }

    /// <summary>Damping as Jitter wants it: the fraction of velocity lost in one step of <paramref name="dt"/>.</summary>
    internal (float Linear, float Angular) DampingPerStep(float dt) =>
        (1f - MathF.Exp(-_linearDamping * dt), 1f - MathF.Exp(-_angularDamping * dt));

    internal bool HasSpeedLimit => _maxLinearSpeed < float.PositiveInfinity || _maxAngularSpeed < float.PositiveInfinity;

    private static float CheckDamping(float value) =>
        value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Damping cannot be negative.");
}
