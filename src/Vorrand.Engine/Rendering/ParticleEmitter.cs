using System.Numerics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;

namespace Vorrand.Engine.Rendering;

/// <summary>
/// A simple particle system simulated in the engine on scaled time: bursts or a steady rate, colour,
/// size and speed over life, gravity and drag. Particles live in world space in a preallocated array.
/// </summary>
public partial class ParticleEmitter : Component
{
    private static readonly EnabledSet<ParticleEmitter> Registry = new(static r => r._slot, static (r, slot) => r._slot = slot);

    private Particle[] _particles = new Particle[64];
    private int _count;
    private float _emitDebt;
    private int _slot = -1;

    /// <summary>Enabled emitters, in no particular order; the backend draws their particles.</summary>
    public static IReadOnlyList<ParticleEmitter> ActiveEmitters => Registry.Items;

    /// <summary>Burst on Play, or a steady stream while playing.</summary>
    public ParticleEmissionMode Mode { get; set; } = ParticleEmissionMode.Burst;

    /// <summary>Particles made by each <see cref="Play"/> in burst mode.</summary>
    public int BurstCount { get; set; } = 20;

    /// <summary>Particles per second while playing in loop mode.</summary>
    public float Rate { get; set; } = 20f;

    /// <summary>The most particles alive at once; births beyond it are dropped.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            int size = Math.Max(1, value);
            if (size == _particles.Length)
                return;
            var next = new Particle[size];
            _count = Math.Min(_count, size);
            Array.Copy(_particles, next, _count);
            _particles = next;
        }
    }

    /// <summary>Shortest life in seconds; each particle picks one in [min, max].</summary>
    public float LifetimeMin { get; set; } = 0.6f;

    /// <summary>Longest life in seconds.</summary>
    public float LifetimeMax { get; set; } = 1f;

    /// <summary>Start speed range; a negative speed moves ring and sphere particles inward.</summary>
    public float SpeedMin { get; set; } = 2f;

    /// <summary>Top of the start speed range.</summary>
    public float SpeedMax { get; set; } = 4f;

    /// <summary>Speed multiplier reached at the end of life (1 at birth).</summary>
    public float EndSpeedScale { get; set; } = 1f;

    /// <summary>Size at birth, in world units.</summary>
    public float StartSize { get; set; } = 0.3f;

    /// <summary>Size at the end of life.</summary>
    public float EndSize { get; set; } = 0f;

    /// <summary>Each particle's size is scaled by a factor in 1 ± this.</summary>
    public float SizeVariation { get; set; } = 0.3f;

    /// <summary>Colour at birth.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the end of life (alpha fades with it).</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Acceleration in world units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>Where particles are born and which way they start.</summary>
    public ParticleEmitShape EmitShape { get; set; } = ParticleEmitShape.Cone;

    /// <summary>Main direction of cone emission, in the emitter's local axes.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Half angle of the emission cone in degrees.</summary>
    public float SpreadAngle { get; set; } = 30f;

    /// <summary>Radius of the sphere or ring shape.</summary>
    public float EmitRadius { get; set; } = 0.5f;

    /// <summary>World velocity added to every particle at birth (a lift for ring effects).</summary>
    public Vector3 BaseVelocity { get; set; }

    /// <summary>Top spin of cube particles in degrees per second.</summary>
    public float SpinSpeed { get; set; } = 360f;

    /// <summary>Soft sprites or small lit cubes.</summary>
    public ParticleShape Shape { get; set; } = ParticleShape.Billboard;

    /// <summary>Starts playing when enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Simulates on real time, so it runs while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>True while a loop emitter is making particles.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    /// <summary>Live particles.</summary>
    public int ParticleCount => _count;

    /// <summary>The live particles; valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Burst mode: emits <see cref="BurstCount"/> now. Loop mode: starts emitting at <see cref="Rate"/>.</summary>
    public void Play()
    {
        if (Mode == ParticleEmissionMode.Burst)
        {
            Emit(BurstCount);
            return;
        }
        IsPlaying = true;
    }

    /// <summary>Plays at a world position (moves the emitter there first).</summary>
    public void PlayAt(Vector3 position)
    {
        Transform.Position = position;
        Play();
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        _emitDebt = 0f;
        if (clear)
            _count = 0;
    }

    /// <summary>Makes up to <paramref name="count"/> particles at once at the emitter.</summary>
    public void Emit(int count)
    {
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        var axis = Vector3.Transform(Direction.LengthSquared() > 1e-12f ? Vector3.Normalize(Direction) : Vector3.UnitY, rotation);
        var toAxis = RotationFromUp(axis);
        for (int i = 0; i < count && _count < _particles.Length; i++)
            Spawn(ref _particles[_count++], origin, toAxis);
    }

    /// <summary>Advances the particles by <paramref name="deltaTime"/> seconds and emits what the rate asks.</summary>
    public void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f)
            return;
        if (IsPlaying && Rate > 0f)
        {
            _emitDebt += Rate * deltaTime;
            int due = (int)_emitDebt;
            _emitDebt -= due;
            if (due > 0)
                Emit(due);
        }

        float damping = Drag > 0f ? 1f / (1f + Drag * deltaTime) : 1f;
        var gravity = Gravity * deltaTime;
        for (int i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                // Swap-remove: the last particle takes this slot and is looked at next.
                p = _particles[--_count];
                continue;
            }
            float t = p.Age / p.Lifetime;
            p.Velocity = (p.Velocity + gravity) * damping;
            float speedScale = 1f + (EndSpeedScale - 1f) * t;
            p.Position += p.Velocity * (speedScale * deltaTime);
            p.Color = Color.LerpUnclamped(StartColor, EndColor, t);
            p.Size = (StartSize + (EndSize - StartSize) * t) * p.SizeFactor;
            if (Shape == ParticleShape.Cube && p.Spin != Vector3.Zero)
            {
                float angle = p.Spin.Length() * deltaTime;
                p.Rotation = Quaternion.Normalize(p.Rotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(p.Spin), angle));
            }
            i++;
        }
    }

    protected override void OnEnable()
    {
        Registry.Add(this);
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Stop(clear: true);
        Registry.Remove(this);
    }

    protected override void OnCloned(Component template)
    {
        _slot = -1;
        _count = 0;
        IsPlaying = false;
    }

    protected override void LateUpdate() => Simulate(UseUnscaledTime ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime);

    private void Spawn(ref Particle p, Vector3 origin, Quaternion toAxis)
    {
        float speed = Rng.Range(SpeedMin, SpeedMax);
        Vector3 position = origin;
        Vector3 direction;
        switch (EmitShape)
        {
            case ParticleEmitShape.Sphere:
                direction = RandomUnitVector();
                position += direction * (EmitRadius * MathF.Cbrt(Rng.Value));
                break;
            case ParticleEmitShape.Ring:
                float angle = Rng.Value * MathF.Tau;
                direction = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                position += direction * EmitRadius;
                break;
            default:
                // Uniform over the cone's cap around +Y, then turned onto the axis.
                float cosMax = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * MathUtil.Deg2Rad);
                float cos = 1f - Rng.Value * (1f - cosMax);
                float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
                float around = Rng.Value * MathF.Tau;
                direction = Vector3.Transform(new Vector3(sin * MathF.Cos(around), cos, sin * MathF.Sin(around)), toAxis);
                break;
        }

        p.Position = position;
        p.Velocity = direction * speed + BaseVelocity;
        p.Age = 0f;
        p.Lifetime = MathF.Max(1e-3f, Rng.Range(LifetimeMin, MathF.Max(LifetimeMin, LifetimeMax)));
        p.SizeFactor = 1f + (Rng.Value * 2f - 1f) * SizeVariation;
        p.Size = StartSize * p.SizeFactor;
        p.Color = StartColor;
        p.Rotation = Shape == ParticleShape.Cube ? Quaternion.CreateFromAxisAngle(RandomUnitVector(), Rng.Value * MathF.Tau) : Quaternion.Identity;
        p.Spin = Shape == ParticleShape.Cube ? RandomUnitVector() * (SpinSpeed * MathUtil.Deg2Rad * (0.5f + Rng.Value * 0.5f)) : Vector3.Zero;
    }

    private static Vector3 RandomUnitVector()
    {
        float z = Rng.Value * 2f - 1f;
        float around = Rng.Value * MathF.Tau;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(around), r * MathF.Sin(around), z);
    }

    private static Quaternion RotationFromUp(Vector3 axis)
    {
        float dot = Vector3.Dot(Vector3.UnitY, axis);
        if (dot > 0.99999f)
            return Quaternion.Identity;
        if (dot < -0.99999f)
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var cross = Vector3.Cross(Vector3.UnitY, axis);
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }
}
