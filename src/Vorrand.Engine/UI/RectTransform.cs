using System.Numerics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.UI;

/// <summary>
/// The transform of a screen element: a rectangle placed by anchors (fractions of the parent rectangle),
/// a pivot (its own fixed point, 0..1), an anchored position (pivot offset from the anchor point) and a
/// size delta (size beyond the anchors' span). The local position is derived from these; local scale and
/// rotation are the transform's own. World space of the interface is screen pixels (y up).
/// </summary>
public sealed partial class RectTransform : Transform
{
    private static readonly Vector2 Half = new(0.5f);

    private Vector2 _anchorMin = Half;
    private Vector2 _anchorMax = Half;
    private Vector2 _pivot = Half;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Rect _rect = new(-50f, -50f, 100f, 100f);

    /// <summary>Set while the layout queue holds this rectangle.</summary>
    internal bool LayoutQueued;

    internal RectTransform(GameObject gameObject) : base(gameObject) { }

    /// <summary>Lower-left anchor as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            if (_anchorMin == value)
                return;
            _anchorMin = value;
            Recalculate();
        }
    }

    /// <summary>Upper-right anchor as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            if (_anchorMax == value)
                return;
            _anchorMax = value;
            Recalculate();
        }
    }

    /// <summary>The point the rectangle is placed and rotated by, as a fraction of its own size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            if (_pivot == value)
                return;
            _pivot = value;
            Recalculate();
        }
    }

    /// <summary>Offset of the pivot from the anchor reference point, in parent units.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            if (_anchoredPosition == value)
                return;
            _anchoredPosition = value;
            Recalculate();
        }
    }

    /// <summary>Size beyond the span between the anchors (the plain size when both anchors coincide).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (_sizeDelta == value)
                return;
            _sizeDelta = value;
            Recalculate();
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            Recalculate();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            Recalculate();
        }
    }

    /// <summary>The rectangle in local space; the pivot is the origin.</summary>
    public Rect Rect => _rect;

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size => _rect.Size;

    /// <summary>Counts changes of the rectangle's size or pivot (text and lists re-measure when it moves).</summary>
    public int Version { get; private set; }

    /// <summary>The parent when it is a rectangle too.</summary>
    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>Rotation about the screen axis in degrees, counter-clockwise.</summary>
    public float RotationZ
    {
        get => LocalEulerAngles.Z;
        set => LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathUtil.Deg2Rad);
    }

    /// <summary>Sets both anchors at once.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        _anchorMin = min;
        _anchorMax = max;
        Recalculate();
    }

    /// <summary>Fills the parent: anchors at its corners, no offsets.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = Vector2.Zero;
        Recalculate();
    }

    /// <summary>Makes the width <paramref name="width"/> whatever the anchors span.</summary>
    public void SetWidth(float width) => SizeDelta = _sizeDelta with { X = width - ParentSize().X * (_anchorMax.X - _anchorMin.X) };

    /// <summary>Makes the height <paramref name="height"/> whatever the anchors span.</summary>
    public void SetHeight(float height) => SizeDelta = _sizeDelta with { Y = height - ParentSize().Y * (_anchorMax.Y - _anchorMin.Y) };

    /// <summary>
    /// Places the rectangle along one axis as layouts do: anchored to the parent's upper-left corner, its leading
    /// edge <paramref name="position"/> from the parent's left (axis 0) or top (axis 1), <paramref name="size"/> long.
    /// </summary>
    internal void SetInsetAndSize(int axis, float position, float size)
    {
        var anchor = new Vector2(0f, 1f);
        if (axis == 0)
        {
            _anchorMin.X = _anchorMax.X = anchor.X;
            _sizeDelta.X = size;
            _anchoredPosition.X = position + size * _pivot.X;
        }
        else
        {
            _anchorMin.Y = _anchorMax.Y = anchor.Y;
            _sizeDelta.Y = size;
            _anchoredPosition.Y = -position - size * (1f - _pivot.Y);
        }
        Recalculate();
    }

    internal override void CopyLocalPose(Transform source)
    {
        base.CopyLocalPose(source);
        if (source is RectTransform rect)
        {
            _anchorMin = rect._anchorMin;
            _anchorMax = rect._anchorMax;
            _pivot = rect._pivot;
            _anchoredPosition = rect._anchoredPosition;
            _sizeDelta = rect._sizeDelta;
        }
        Recalculate();
    }

    private protected override void OnLocalPositionSet()
    {
        var local = LocalPosition;
        _anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference();
    }

    private protected override void OnParentChanged() => Recalculate();

    private protected override void OnChildListChanged() => LayoutRebuilder.MarkForRebuild(this);

    internal override void OnActiveSelfChanged()
    {
        if (ParentRect is { } parent)
            LayoutRebuilder.MarkForRebuild(parent);
    }

    /// <summary>Derives the rectangle and the local position from the parent and the placement values.</summary>
    private void Recalculate()
    {
        var parentRect = ParentRect?._rect ?? default;
        var size = parentRect.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        var position = AnchorReference(parentRect) + _anchoredPosition;
        var local = LocalPosition;
        if (local.X != position.X || local.Y != position.Y)
            SetLocalPositionCore(new Vector3(position, local.Z));

        var rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        if (rect == _rect)
            return;
        _rect = rect;
        Version++;
        var children = Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child)
                child.Recalculate();
        LayoutRebuilder.OnRectChanged(this);
    }

    private Vector2 AnchorReference() => AnchorReference(ParentRect?._rect ?? default);

    // The point of the parent rectangle the anchored position is measured from: between the anchors, by the pivot.
    private Vector2 AnchorReference(Rect parentRect) =>
        parentRect.Min + parentRect.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    private Vector2 ParentSize() => ParentRect?._rect.Size ?? Vector2.Zero;
}
