/*
 * Maps a number in a range to anchor positions for two rectangles, and pointer positions back to
 * that number. A press or drag runs through SetFromPointer to NormalizedValue and then Value,
 * whose setter clamps, stores, redraws and raises the change event. Changing a range end or the
 * rounding flag sends the stored value through that setter again. UpdateVisuals maps the other
 * way, from value to fraction to anchors, so both directions must treat axis and reversal alike.
 */
using System.Numerics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, shown by a fill rectangle (anchored from the start edge to the
/// value) and a handle (anchored at the value); pressing or dragging sets the value from the pointer.
/// </summary>
public class Slider : Selectable, IDragHandler
{
    /// <summary>
    /// May be greater than the maximum: Clamp sorts the two ends and the fraction then runs
    /// backwards. From 10 to 0, a value of 8 gives (8 - 10) / (0 - 10) = 0.2.
    /// </summary>
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;
    private SliderDirection _direction;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Value = _value;
            // Needed even when the value stays put, because its share of the range changes: 5 is
            // 0.5 of 0 to 10 but 0.375 of 2 to 10.
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Value = _value;
            UpdateVisuals();
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            // Re-applies the value under the new rule; if it stays the same, so does its fraction,
            // and no redraw is needed.
            Value = _value;
        }
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>The rectangle stretched from the start edge to the value.</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>The rectangle placed at the value.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>The value, clamped to the range (and rounded with whole numbers); a change raises <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            float clamped = Clamp(value);
            // An equal value ends here, so a listener that writes the same value back does not
            // raise the event again.
            if (clamped == _value)
                return;
            _value = clamped;
            UpdateVisuals();
            OnValueChanged.Invoke(clamped);
        }
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        // A range of zero width reads as 0 instead of dividing by zero.
        get => _maxValue == _minValue ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value without raising the change event.</summary>
    public void SetValueWithoutNotify(float value)
    {
        _value = Clamp(value);
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        SetFromPointer(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData.Position);

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        // Gives the clone an event of its own, so listeners added to it are not shared with the
        // template.
        OnValueChanged = new UiEvent<float>();
    }

    private bool IsVertical => _direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool IsReversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void SetFromPointer(Vector2 screenPoint)
    {
        if (!IsInteractable())
            return;
        // Anchors are fractions of the parent rectangle, so the pointer is measured in the parent
        // of the handle, or else of the fill.
        var area = _handleRect?.ParentRect ?? _fillRect?.ParentRect ?? GameObject.RectTransform;
        if (area == null || !area.ScreenPointToLocalPoint(screenPoint, out var local))
            return;
        var rect = area.Rect;
        float extent = IsVertical ? rect.Height : rect.Width;
        if (extent <= 0f)
            return;
        // With XMin -100 and width 200, a local X of 50 gives 0.75; a reversed direction turns
        // that into 0.25.
        float t = Math.Clamp(IsVertical ? (local.Y - rect.YMin) / extent : (local.X - rect.XMin) / extent, 0f, 1f);
        NormalizedValue = IsReversed ? 1f - t : t;
    }

    private float Clamp(float value)
    {
        float lo = MathF.Min(_minValue, _maxValue), hi = MathF.Max(_minValue, _maxValue);
        // Sorted ends keep Math.Clamp from throwing on a swapped range, and NaN becomes the lower
        // end.
        value = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
        // Halves round to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        return _wholeNumbers ? MathF.Round(value) : value;
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        int axis = IsVertical ? 1 : 0;
        if (_fillRect != null)
        {
            // Starts from the present anchors so that the other axis keeps its values. At t = 0.25
            // the fill spans 0 to 0.25, or 0.75 to 1 when reversed.
            var min = _fillRect.AnchorMin;
            var max = _fillRect.AnchorMax;
            if (IsReversed)
            {
                SetAxis(ref min, axis, 1f - t);
                SetAxis(ref max, axis, 1f);
            }
            else
            {
                SetAxis(ref min, axis, 0f);
                SetAxis(ref max, axis, t);
            }
            _fillRect.SetAnchors(min, max);
        }
        if (_handleRect != null)
        {
            var min = _handleRect.AnchorMin;
            var max = _handleRect.AnchorMax;
            float at = IsReversed ? 1f - t : t;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            _handleRect.SetAnchors(min, max);
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
            v.X = value;
        else
            v.Y = value;
    }
}
