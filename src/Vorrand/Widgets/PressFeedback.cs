using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;

namespace Vorrand.Widgets;

/// <summary>Squashes a button while a finger holds it and springs it back on release, on real time.</summary>
public sealed class PressFeedback : Component, IPointerDownHandler, IPointerUpHandler
{
    private Vector3 _rest = Vector3.One;
    private bool _held;
    private Action<Vector3>? _apply;
    private Func<Vector3>? _read;

    /// <summary>Scale while held.</summary>
    public float PressedScale { get; set; } = 0.92f;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_held || GetComponent<Selectable>() is { } s && !s.IsInteractable())
            return;
        _held = true;
        // A press during the spring back keeps the true rest scale, not the half-grown one.
        if (!Tweens.IsTweening(this))
            _rest = Transform.LocalScale;
        Animate(_rest * new Vector3(PressedScale, PressedScale, 1f), 0.08f, Ease.OutQuad);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_held)
            return;
        _held = false;
        Animate(_rest, 0.28f, Ease.OutBack);
    }

    protected override void OnDisable()
    {
        // A button that hides itself on its own click is mid spring back: cut short, it would come back
        // a little smaller each time, until no finger can hit it.
        if (_held || Tweens.IsTweening(this))
            Transform.LocalScale = _rest;
        _held = false;
        Tweens.Kill(this);
    }

    protected override void OnCloned(Component template)
    {
        _apply = null;
        _read = null;
        _held = false;
    }

    private void Animate(Vector3 to, float seconds, Ease ease)
    {
        Tweens.Kill(this);
        _apply ??= v => Transform.LocalScale = v;
        _read ??= () => Transform.LocalScale;
        Tweens.To(_read, _apply, to, seconds).SetEase(ease).SetUpdate(true).SetTarget(this);
    }
}
