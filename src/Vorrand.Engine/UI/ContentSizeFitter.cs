using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.UI;

/// <summary>Sizes its own rectangle to the content: the layout group or text on the same object.</summary>
public sealed class ContentSizeFitter : Component
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode HorizontalFit { get => _horizontalFit; set => Set(ref _horizontalFit, value); }

    public FitMode VerticalFit { get => _verticalFit; set => Set(ref _verticalFit, value); }

    protected override void OnEnable() => SetDirty();

    internal void Apply()
    {
        if (GameObject.RectTransform is not { } rect)
            return;
        if (_horizontalFit != FitMode.Unconstrained)
            rect.SetWidth(Size(rect, 0, _horizontalFit));
        if (_verticalFit != FitMode.Unconstrained)
            rect.SetHeight(Size(rect, 1, _verticalFit));
    }

    private static float Size(RectTransform rect, int axis, FitMode mode) =>
        mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);

    private void Set(ref FitMode field, FitMode value)
    {
        if (field == value)
            return;
        field = value;
        SetDirty();
    }

    private void SetDirty()
    {
        if (GameObject.RectTransform is { } rect)
            LayoutRebuilder.MarkForRebuild(rect);
    }
}
