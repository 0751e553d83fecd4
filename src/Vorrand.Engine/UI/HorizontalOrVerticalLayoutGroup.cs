using System.Numerics;

namespace Vorrand.Engine.UI;

/// <summary>
/// Lines the children up along one axis with spacing. Where the group controls a child's size it gives the
/// child its preferred size, shrinking toward the minimum when space is short and sharing free space by the
/// flexible sizes; force-expand makes every child flexible.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _childControlWidth;
    private bool _childControlHeight;
    private bool _childForceExpandWidth = true;
    private bool _childForceExpandHeight = true;
    private bool _reverseArrangement;

    private protected HorizontalOrVerticalLayoutGroup(bool isVertical) => IsVertical = isVertical;

    /// <summary>Space between neighbouring children.</summary>
    public float Spacing { get => _spacing; set => Set(ref _spacing, value); }

    /// <summary>The group sets the children's widths.</summary>
    public bool ChildControlWidth { get => _childControlWidth; set => Set(ref _childControlWidth, value); }

    /// <summary>The group sets the children's heights.</summary>
    public bool ChildControlHeight { get => _childControlHeight; set => Set(ref _childControlHeight, value); }

    /// <summary>Children share any free width.</summary>
    public bool ChildForceExpandWidth { get => _childForceExpandWidth; set => Set(ref _childForceExpandWidth, value); }

    /// <summary>Children share any free height.</summary>
    public bool ChildForceExpandHeight { get => _childForceExpandHeight; set => Set(ref _childForceExpandHeight, value); }

    /// <summary>Last child first.</summary>
    public bool ReverseArrangement { get => _reverseArrangement; set => Set(ref _reverseArrangement, value); }

    private bool IsVertical { get; }

    private protected override void CalculateSizes()
    {
        CalculateAlongAxis(0, out float min, out float preferred, out float flexible);
        (MinWidth, PreferredWidth, FlexibleWidth) = (min, preferred, flexible);
        CalculateAlongAxis(1, out min, out preferred, out flexible);
        (MinHeight, PreferredHeight, FlexibleHeight) = (min, preferred, flexible);
    }

    private protected override void PlaceChildren(Vector2 size)
    {
        PlaceAlongAxis(0, size.X);
        PlaceAlongAxis(1, size.Y);
    }

    private void CalculateAlongAxis(int axis, out float totalMin, out float totalPreferred, out float totalFlexible)
    {
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        bool crossAxis = IsVertical != (axis == 1);
        totalMin = totalPreferred = padding;
        totalFlexible = 0f;
        for (int i = 0; i < RectChildren.Count; i++)
        {
            ChildSizes(RectChildren[i], axis, out float min, out float preferred, out float flexible);
            if (crossAxis)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }
        if (!crossAxis && RectChildren.Count > 0)
        {
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }
        totalPreferred = MathF.Max(totalMin, totalPreferred);
    }

    private void PlaceAlongAxis(int axis, float size)
    {
        bool control = axis == 0 ? _childControlWidth : _childControlHeight;
        bool crossAxis = IsVertical != (axis == 1);
        float align = AlignmentOnAxis(axis);
        int count = RectChildren.Count;

        if (crossAxis)
        {
            float inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (int i = 0; i < count; i++)
            {
                var child = RectChildren[i];
                ChildSizes(child, axis, out float min, out float preferred, out float flexible);
                float space = Math.Clamp(inner, min, MathF.Max(min, flexible > 0f ? size : preferred));
                float start = StartOffset(axis, size, space);
                float current = Along(child.Size, axis);
                if (control)
                    child.SetInsetAndSize(axis, start, space);
                else
                    child.SetInsetAndSize(axis, start + (space - current) * align, current);
            }
            return;
        }

        CalculateAlongAxis(axis, out float totalMin, out float totalPreferred, out float totalFlexible);
        float position = axis == 0 ? Padding.Left : Padding.Top;
        float flexMultiplier = 0f;
        float surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            if (totalFlexible == 0f)
                position = StartOffset(axis, size, totalPreferred - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else
                flexMultiplier = surplus / totalFlexible;
        }
        float minToPreferred = totalMin != totalPreferred
            ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f)
            : 0f;

        for (int n = 0; n < count; n++)
        {
            var child = RectChildren[_reverseArrangement ? count - 1 - n : n];
            ChildSizes(child, axis, out float min, out float preferred, out float flexible);
            float childSize = min + (preferred - min) * minToPreferred + flexible * flexMultiplier;
            float current = Along(child.Size, axis);
            if (control)
                child.SetInsetAndSize(axis, position, childSize);
            else
                child.SetInsetAndSize(axis, position + (childSize - current) * align, current);
            position += childSize + _spacing;
        }
    }

    private void ChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        bool control = axis == 0 ? _childControlWidth : _childControlHeight;
        bool expand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        if (control)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = preferred = Along(child.Size, axis);
            flexible = 0f;
        }
        if (expand)
            flexible = MathF.Max(flexible, 1f);
    }
}
