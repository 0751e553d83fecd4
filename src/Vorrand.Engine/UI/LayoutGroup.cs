using System.Numerics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.UI;

/// <summary>
/// Places the active children of its rectangle. Children are anchored to the upper-left corner and moved
/// (and sized, where the group controls size) whenever the group, its rectangle or a child changes.
/// </summary>
public abstract class LayoutGroup : Component
{
    private Padding _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;

    /// <summary>Children taking part in the layout, gathered at each rebuild.</summary>
    private protected readonly List<RectTransform> RectChildren = [];

    public Padding Padding { get => _padding; set => Set(ref _padding, value); }

    /// <summary>Where the children sit when they do not fill the rectangle.</summary>
    public TextAnchor ChildAlignment { get => _childAlignment; set => Set(ref _childAlignment, value); }

    public float MinWidth { get; private protected set; }
    public float PreferredWidth { get; private protected set; }
    public float FlexibleWidth { get; private protected set; }
    public float MinHeight { get; private protected set; }
    public float PreferredHeight { get; private protected set; }
    public float FlexibleHeight { get; private protected set; }

    /// <summary>The group's rectangle; null on an object that is not a screen element.</summary>
    protected RectTransform? RectTransform => GameObject.RectTransform;

    /// <summary>Asks for a rebuild at the next layout pass.</summary>
    public void SetDirty()
    {
        if (RectTransform is { } rect)
            LayoutRebuilder.MarkForRebuild(rect);
    }

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable()
    {
        if (RectTransform?.ParentRect is { } parent)
            LayoutRebuilder.MarkForRebuild(parent);
    }

    /// <summary>Gathers the children and computes the group's own minimum, preferred and flexible sizes.</summary>
    internal void CalculateLayout()
    {
        GatherChildren();
        CalculateSizes();
    }

    /// <summary>Sizes and places the children inside the current rectangle.</summary>
    internal void SetLayout()
    {
        GatherChildren();
        if (RectTransform != null)
            PlaceChildren(RectTransform.Size);
    }

    private protected abstract void CalculateSizes();

    private protected abstract void PlaceChildren(Vector2 size);

    private protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetDirty();
    }

    /// <summary>Offset from the leading edge (left, or top) where content of <paramref name="required"/> size starts.</summary>
    private protected float StartOffset(int axis, float available, float required)
    {
        float pad = axis == 0 ? _padding.Horizontal : _padding.Vertical;
        float surplus = available - required - pad;
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>0 at the leading edge (left, top), 0.5 centred, 1 at the trailing edge (right, bottom).</summary>
    private protected float AlignmentOnAxis(int axis) =>
        axis == 0 ? (int)_childAlignment % 3 * 0.5f : (int)_childAlignment / 3 * 0.5f;

    private protected static float Along(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private void GatherChildren()
    {
        RectChildren.Clear();
        var rect = RectTransform;
        if (rect == null)
            return;
        for (int i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is RectTransform child && child.GameObject.ActiveSelf && !LayoutUtility.IgnoresLayout(child))
                RectChildren.Add(child);
        }
    }
}
