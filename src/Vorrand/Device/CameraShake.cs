using System.Collections;
using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;

namespace Vorrand.DeviceServices;

/// <summary>
/// The desktop's vibration: shakes the transform it sits on (a camera) with decaying noise and puts it back.
/// While enabled it is the <see cref="Haptic.Shaker"/>. The offset goes on after every late update (so after a
/// follow rig has placed the camera) and comes off again before the next frame's updates, so whoever moves the
/// camera never sees it.
/// </summary>
public sealed class CameraShake : Component, IHapticShaker
{
    /// <summary>Scales every shake (the scene's taste; 0 turns shaking off).</summary>
    public float amplitude = 1f;

    private Vector3 _base;
    private Vector3 _applied;
    private float _strength;
    private float _duration;
    private float _elapsed;
    private Vector3 _phase;
    private int _shakes;

    /// <summary>True while a shake is under way.</summary>
    public bool IsShaking => _elapsed < _duration;

    /// <summary>Starts a shake unless a stronger one is still running.</summary>
    public void Shake(float strength, float seconds)
    {
        float wanted = strength * amplitude;
        // A player who asked for less motion gets no shake; the haptic stays a sound-less no-op for them.
        if (Accessibility.ReducedMotion || wanted <= 0f || seconds <= 0f || wanted < CurrentStrength())
            return;
        _strength = wanted;
        _duration = seconds;
        _elapsed = 0f;
        // Fresh phases per shake without drawing on the game's random source: switching vibration must not
        // change what the level's random draws give.
        _shakes++;
        _phase = new Vector3(_shakes * 2.39996f, _shakes * 4.1887f, _shakes * 5.0265f);
    }

    protected override void OnEnable()
    {
        Haptic.Shaker = this;
        StartRoutine(ApplyAfterLateUpdate());
    }

    protected override void OnDisable()
    {
        if (ReferenceEquals(Haptic.Shaker, this))
            Haptic.Shaker = null;
        Remove();
        _elapsed = _duration = 0f;
    }

    protected override void Update() => Remove();

    private IEnumerator ApplyAfterLateUpdate()
    {
        while (true)
        {
            Apply();
            yield return null;
        }
    }

    private float CurrentStrength()
    {
        if (!IsShaking)
            return 0f;
        float left = 1f - _elapsed / _duration;
        return _strength * left * left;
    }

    private void Apply()
    {
        if (!IsShaking)
            return;
        _elapsed += GameTime.UnscaledDeltaTime;
        float t = _elapsed;
        float s = CurrentStrength();
        // Two sines per axis at unrelated rates read as noise; z (towards the scene) moves least.
        var offset = new Vector3(
            MathF.Sin(t * 97f + _phase.X) * 0.7f + MathF.Sin(t * 151f + _phase.Y) * 0.3f,
            MathF.Sin(t * 113f + _phase.Y) * 0.7f + MathF.Sin(t * 173f + _phase.Z) * 0.3f,
            MathF.Sin(t * 89f + _phase.Z) * 0.3f) * s;
        _base = Transform.LocalPosition;
        _applied = offset;
        Transform.LocalPosition = _base + offset;
    }

    // Takes the offset off unless something else moved the transform since (then its position stands).
    private void Remove()
    {
        if (_applied == Vector3.Zero)
            return;
        if (Vector3.DistanceSquared(Transform.LocalPosition, _base + _applied) < 1e-10f)
            Transform.LocalPosition = _base;
        _applied = Vector3.Zero;
    }
}
