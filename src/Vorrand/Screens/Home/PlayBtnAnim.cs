using System.Numerics;
using Vorrand.DeviceServices;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;

namespace Vorrand.Screens.Home;

/// <summary>The play button's idle pulse, and its squeeze while a finger holds it.</summary>
public sealed class PlayBtnAnim : Component, IPointerDownHandler, IPointerUpHandler
{
    public float scaleAmount = 0.95f;
    public float duration = 0.2f;
    public float delay = 0.5f;
    public float time = 0.5f;

    private Vector3 _originalScale = Vector3.One;
    private Sequence? _sequence;
    private bool _held;
    private Func<Vector3>? _read;
    private Action<Vector3>? _apply;
    private int _motionVersion = -1;

    /// <summary>The looping pulse (null before the button started).</summary>
    public Sequence? Pulse => _sequence;

    public void OnPointerDown(PointerEventData eventData)
    {
        _held = true;
        _sequence?.Pause();
        var t = Transform;
        Tweens.Kill(t);
        t.TweenScale(_originalScale * scaleAmount, duration).SetUpdate(true);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_held)
            return;
        _held = false;
        RestartPulse();
        var t = Transform;
        Tweens.Kill(t);
        t.TweenScale(_originalScale, duration).SetUpdate(true);
    }

    protected override void Start()
    {
        _originalScale = Transform.LocalScale;
        _read = () => Transform.LocalScale;
        _apply = v => Transform.LocalScale = v;
        // Not targeted at the transform: a press stops the transform's tweens but only pauses the pulse.
        _sequence = Tweens.Sequence()
            .AppendInterval(delay)
            .Append(Tweens.To(_read, _apply, new Vector3(1.1f, 1.1f, 1f), time).SetEase(Ease.Linear))
            .Append(Tweens.To(_read, _apply, new Vector3(1f, 1f, 1f), time / 1.5f).SetEase(Ease.InBack))
            .SetLoops(-1)
            .SetTarget(this);
    }

    // The pulse stops for players who asked for less motion, and comes back when they change their mind.
    protected override void Update()
    {
        if (_held || _motionVersion == Accessibility.Version)
            return;
        _motionVersion = Accessibility.Version;
        if (Accessibility.ReducedMotion)
        {
            _sequence?.Pause();
            Transform.LocalScale = _originalScale;
        }
        else
        {
            _sequence?.Play();
        }
    }

    private void RestartPulse()
    {
        if (Accessibility.ReducedMotion)
            Transform.LocalScale = _originalScale;
        else
            _sequence?.Restart();
    }

    protected override void OnDisable()
    {
        // A finger lifted while the button was hidden never comes back up.
        if (!_held)
            return;
        _held = false;
        Tweens.Kill(Transform);
        Transform.LocalScale = _originalScale;
        RestartPulse();
    }

    protected override void OnDestroy()
    {
        _sequence?.Kill();
        _sequence = null;
        Tweens.Kill(Transform);
    }

    protected override void OnCloned(Component template)
    {
        _sequence = null;
        _read = null;
        _apply = null;
        _held = false;
        _motionVersion = -1;
    }
}
