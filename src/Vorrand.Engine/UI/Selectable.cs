using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.UI;

/// <summary>
/// Base of the interactive widgets: an interactable flag (combined with the canvas groups above), a pressed
/// state while a pointer holds it, keyboard focus, and a tint or press scale that shows the state.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? _targetGraphic;
    private ulong _pressedPointers;
    private Vector3 _scaleBeforePress;

    /// <summary>Accepts input; a canvas group above can still forbid it (see <see cref="IsInteractable"/>).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the state; the graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic != null && _targetGraphic.TintSource == this)
                _targetGraphic.TintSource = null;
            _targetGraphic = value;
            if (value != null)
                value.TintSource = this;
        }
    }

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    public Color NormalColor { get; set; } = Color.White;

    public Color SelectedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Scale factor while held, with the scale transition.</summary>
    public float PressedScale { get; set; } = 0.92f;

    /// <summary>True while at least one pointer that pressed it is down.</summary>
    public bool IsPressed => _pressedPointers != 0;

    /// <summary>True while it holds the keyboard focus.</summary>
    public bool IsFocused => EventSystem.Focused == this;

    /// <summary>The state shown now.</summary>
    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPressed ? SelectionState.Pressed
        : IsFocused ? SelectionState.Selected
        : SelectionState.Normal;

    /// <summary>The tint the target graphic is drawn with (white without the colour transition).</summary>
    public Color CurrentTint => Transition != SelectableTransition.ColorTint
        ? Color.White
        : CurrentState switch
        {
            SelectionState.Disabled => DisabledColor,
            SelectionState.Pressed => PressedColor,
            SelectionState.Selected => SelectedColor,
            _ => NormalColor,
        };

    /// <summary>True when Enter can press it (buttons and toggles).</summary>
    public virtual bool CanSubmit => false;

    /// <summary>Interactable itself and allowed by every canvas group above.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(Transform);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        if (_pressedPointers == 0 && Transition == SelectableTransition.Scale)
        {
            _scaleBeforePress = Transform.LocalScale;
            Transform.LocalScale = new Vector3(_scaleBeforePress.X * PressedScale, _scaleBeforePress.Y * PressedScale, _scaleBeforePress.Z);
        }
        _pressedPointers |= PointerBit(eventData.PointerId);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if ((_pressedPointers & PointerBit(eventData.PointerId)) == 0)
            return;
        _pressedPointers &= ~PointerBit(eventData.PointerId);
        if (_pressedPointers == 0)
            EndPress();
    }

    /// <summary>What Enter does on the focused element.</summary>
    internal virtual void Submit() { }

    protected override void Awake()
    {
        if (_targetGraphic == null)
            TargetGraphic = GetComponent<Graphic>();
        else
            _targetGraphic.TintSource = this;
    }

    protected override void OnDisable()
    {
        if (_pressedPointers != 0)
        {
            _pressedPointers = 0;
            EndPress();
        }
        if (EventSystem.Focused == this)
            EventSystem.SetFocus(null);
    }

    protected override void OnCloned(Component template) => _pressedPointers = 0;

    private void EndPress()
    {
        if (Transition == SelectableTransition.Scale)
            Transform.LocalScale = _scaleBeforePress;
    }

    private static ulong PointerBit(int pointerId) => 1UL << Math.Clamp(pointerId, 0, 63);
}
