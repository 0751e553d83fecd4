using System.Numerics;
using Vorrand.Engine.Platform;

namespace Vorrand.Gameplay;

/// <summary>
/// A player's hands between the bot's wish and the stick: the stick follows what the bot wanted a reaction
/// time ago, its direction turns at a bounded rate, and the aim wanders a little to either side. Made once per
/// level; nothing here allocates per frame.
/// </summary>
public sealed class CasualHands
{
    /// <summary>How long a player takes to act on what they see.</summary>
    public const float ReactionSeconds = 0.25f;

    /// <summary>How fast a thumb swings the stick round (about 290 degrees a second).</summary>
    public const float TurnRadiansPerSecond = 5f;

    /// <summary>Widest the aim wanders off the line, either side (about 11 degrees).</summary>
    public const float AimWobbleRadians = 0.2f;

    // Enough wishes for the reaction time even at several hundred frames a second.
    private const int Capacity = 256;

    private readonly float _reaction;
    private readonly float _turnRate;
    private readonly float _wobble;
    private readonly Vector2[] _wishes = new Vector2[Capacity];
    private readonly float[] _wishedAt = new float[Capacity];
    private int _newest = -1;
    private int _count;
    private float _clock;
    private Vector2 _direction;
    private float _aim;
    private float _aimGoal;
    private float _aimClock;

    public CasualHands(float reactionSeconds = ReactionSeconds, float turnRadiansPerSecond = TurnRadiansPerSecond, float aimWobbleRadians = AimWobbleRadians)
    {
        _reaction = reactionSeconds;
        _turnRate = turnRadiansPerSecond;
        _wobble = aimWobbleRadians;
    }

    /// <summary>The stick's direction now (unit length, or zero before the hands first moved).</summary>
    public Vector2 Direction => _direction;

    /// <summary>Takes this frame's wish and returns where the stick actually is.</summary>
    public Vector2 Steer(Vector2 wish, float dt)
    {
        _clock += dt;
        _newest = (_newest + 1) % Capacity;
        _wishes[_newest] = wish;
        _wishedAt[_newest] = _clock;
        if (_count < Capacity)
            _count++;

        var seen = Seen();
        float strength = seen.Length();
        if (strength < 1e-5f)
            return Vector2.Zero;
        var towards = seen / strength;
        _direction = _direction == Vector2.Zero ? towards : Turn(_direction, towards, _turnRate * dt);
        // Swinging round a long way, a thumb eases off rather than driving on the wrong way at full tilt.
        float behind = Vector2.Dot(_direction, towards);
        return Rotate(_direction, Aim(dt)) * strength * MathF.Max(0f, behind);
    }

    // The newest wish that is at least a reaction time old; nothing before the first one is.
    private Vector2 Seen()
    {
        float due = _clock - _reaction;
        for (int i = 0; i < _count; i++)
        {
            int slot = (_newest - i + Capacity) % Capacity;
            if (_wishedAt[slot] <= due + 1e-6f)
                return _wishes[slot];
        }
        return Vector2.Zero;
    }

    // The aim drifts towards a new offset every second or so, from the game's seeded random.
    private float Aim(float dt)
    {
        if (_wobble <= 0f)
            return 0f;
        _aimClock -= dt;
        if (_aimClock <= 0f)
        {
            _aimClock = Rng.Range(0.6f, 1.4f);
            _aimGoal = Rng.Range(-_wobble, _wobble);
        }
        _aim += (_aimGoal - _aim) * MathF.Min(1f, dt * 2f);
        return _aim;
    }

    private static Vector2 Turn(Vector2 from, Vector2 to, float most)
    {
        float angle = MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to));
        return MathF.Abs(angle) <= most ? to : Rotate(from, MathF.Sign(angle) * most);
    }

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
