using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;

namespace Vorrand.Engine.UI;

/// <summary>
/// Show and hide animations of a screen element: the show tween plays whenever the element becomes active
/// (with <see cref="_setOnEnable"/>), the hide tween on <see cref="HandleOnDisable"/>, which calls back when
/// it ends. The element's button takes no clicks while it hides, so a closing panel cannot be pressed twice.
/// </summary>
public class TweenUI : Component
{
    /// <summary>Play the show tween whenever the element becomes active.</summary>
    public bool _setOnEnable = true;

    /// <summary>Run on real time (menus over a paused game).</summary>
    public bool ignoreTimeScale;

    /// <summary>What a scale animation's values are multiplied by (a panel shrunk to fit a small screen keeps its fit).</summary>
    public float BaseScale { get; set; } = 1f;

    public TweenStat _onEnable = new() { from = 0f, to = 1f };

    public TweenStat _onDisable = new() { from = 1f, to = 0f };

    /// <summary>Faded by <see cref="AnimationTypes.Fade"/>; added when missing and a stat fades.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>Blocked while the element hides; the button on the object unless set.</summary>
    public Button? button;

    /// <summary>Moved and scaled; the element's own rectangle unless set.</summary>
    public RectTransform? rectTransform;

    /// <summary>Anchored position that moves are measured from; taken when the element wakes.</summary>
    public Vector2 defaultPosition;

    /// <summary>Direction of a move, in canvas units per unit of value (up by default).</summary>
    public Vector2 moveAxis = Vector2.UnitY;

    private Action<float>? _applyShow;
    private Action<float>? _applyHide;
    private Action? _finishHide;
    private Action? _finishShow;
    private Tween? _tween;
    private bool _hiding;
    private Action? _hideCallbacks;
    private bool _blockedButton;

    /// <summary>True while the hide tween runs.</summary>
    public bool IsHiding => _hiding;

    /// <summary>True while a show or hide tween runs.</summary>
    public bool IsTweening => _tween is { IsActive: true, IsComplete: false };

    /// <summary>Plays the hide tween and calls <paramref name="callback"/> when it ends (at once when the element is inactive).</summary>
    public void HandleOnDisable(Action? callback)
    {
        if (!GameObject.ActiveInHierarchy)
        {
            callback?.Invoke();
            return;
        }
        if (_hiding)
        {
            // A second request while hiding waits for the same end instead of restarting it.
            _hideCallbacks += callback;
            return;
        }
        KillTween();
        _hiding = true;
        _hideCallbacks = callback;
        BlockButton();
        if (!_onDisable.tweening)
        {
            Apply(_onDisable._animationType, _onDisable.to);
            FinishHide();
            return;
        }
        EnsureCallbacks();
        _tween = Play(_onDisable, _applyHide!).OnComplete(_finishHide);
    }

    /// <summary>Plays the show tween now (it also plays on activation with <see cref="_setOnEnable"/>).</summary>
    public void PlayShow()
    {
        KillTween();
        EndHide();
        if (!_onEnable.tweening)
        {
            Apply(_onEnable._animationType, _onEnable.to);
            return;
        }
        EnsureCallbacks();
        _tween = Play(_onEnable, _applyShow!).OnComplete(_finishShow);
    }

    protected override void Awake()
    {
        rectTransform ??= GameObject.RectTransform;
        button ??= GetComponent<Button>();
        canvasGroup ??= GetComponent<CanvasGroup>();
        if (rectTransform != null)
            defaultPosition = rectTransform.AnchoredPosition;
        EnsureCallbacks();
    }

    protected override void OnEnable()
    {
        if (_setOnEnable)
            PlayShow();
    }

    protected override void OnDisable()
    {
        // A hide under way keeps running so its caller still hears the end; a show stops with the element.
        if (!_hiding)
            KillTween();
    }

    protected override void OnCloned(Component template)
    {
        // The copied callbacks would drive the template.
        _applyShow = _applyHide = null;
        _finishHide = _finishShow = null;
        _tween = null;
        _hiding = false;
        _hideCallbacks = null;
        _blockedButton = false;
        _onEnable = Copy(_onEnable);
        _onDisable = Copy(_onDisable);
    }

    // Made once, so replaying tweens does not allocate new callbacks.
    private void EnsureCallbacks()
    {
        _applyShow ??= v => Apply(_onEnable._animationType, v);
        _applyHide ??= v => Apply(_onDisable._animationType, v);
        _finishHide ??= FinishHide;
        _finishShow ??= () => _tween = null;
    }

    private ValueTween<float> Play(TweenStat stat, Action<float> apply) =>
        Tweens.Float(stat.from, stat.to, stat.duration, apply)
            .From(stat.from)
            .SetDelay(stat.delay)
            .SetEase(stat.easeType)
            .SetUpdate(ignoreTimeScale)
            .SetTarget(this);

    private void Apply(AnimationTypes type, float value)
    {
        switch (type)
        {
            case AnimationTypes.Fade:
                canvasGroup ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
                canvasGroup.Alpha = value;
                break;
            case AnimationTypes.Move:
                if (rectTransform != null)
                    rectTransform.AnchoredPosition = defaultPosition + moveAxis * value;
                break;
            case AnimationTypes.Scale:
                var t = rectTransform ?? Transform;
                t.LocalScale = new Vector3(value * BaseScale, value * BaseScale, t.LocalScale.Z);
                break;
        }
    }

    private void FinishHide()
    {
        _tween = null;
        var callbacks = _hideCallbacks;
        EndHide();
        callbacks?.Invoke();
    }

    private void EndHide()
    {
        _hiding = false;
        _hideCallbacks = null;
        if (_blockedButton && button != null)
            button.Interactable = true;
        _blockedButton = false;
    }

    private void BlockButton()
    {
        if (button is { Interactable: true })
        {
            button.Interactable = false;
            _blockedButton = true;
        }
    }

    private void KillTween()
    {
        _tween?.Kill();
        _tween = null;
    }

    private static TweenStat Copy(TweenStat s) => new()
    {
        duration = s.duration,
        delay = s.delay,
        from = s.from,
        to = s.to,
        _animationType = s._animationType,
        easeType = s.easeType,
        tweening = s.tweening,
    };
}
