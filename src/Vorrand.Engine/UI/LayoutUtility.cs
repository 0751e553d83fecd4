namespace Vorrand.Engine.UI;

/// <summary>
/// The minimum, preferred and flexible sizes of a layout child, from its layout element, its own layout group or
/// its text (in that order). An element with none of them has no size of its own when its parent controls it.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis)
    {
        var element = Element(rect);
        float fromElement = element == null ? -1f : axis == 0 ? element.MinWidth : element.MinHeight;
        if (fromElement >= 0f)
            return fromElement;
        if (Group(rect) is { } group)
            return axis == 0 ? group.MinWidth : group.MinHeight;
        return 0f;
    }

    public static float GetPreferredSize(RectTransform rect, int axis)
    {
        float min = GetMinSize(rect, axis);
        var element = Element(rect);
        float fromElement = element == null ? -1f : axis == 0 ? element.PreferredWidth : element.PreferredHeight;
        if (fromElement >= 0f)
            return MathF.Max(min, fromElement);
        if (Group(rect) is { } group)
            return MathF.Max(min, axis == 0 ? group.PreferredWidth : group.PreferredHeight);
        if (rect.GameObject.GetComponent<Text>() is { IsActiveAndEnabled: true } text)
            return MathF.Max(min, axis == 0 ? text.PreferredWidth : text.PreferredHeight);
        return min;
    }

    public static float GetFlexibleSize(RectTransform rect, int axis)
    {
        var element = Element(rect);
        float fromElement = element == null ? -1f : axis == 0 ? element.FlexibleWidth : element.FlexibleHeight;
        if (fromElement >= 0f)
            return fromElement;
        if (Group(rect) is { } group)
            return axis == 0 ? group.FlexibleWidth : group.FlexibleHeight;
        return 0f;
    }

    /// <summary>True when the parent's layout leaves this child out.</summary>
    public static bool IgnoresLayout(RectTransform rect) => Element(rect) is { IgnoreLayout: true };

    private static LayoutElement? Element(RectTransform rect) =>
        rect.GameObject.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } e ? e : null;

    private static LayoutGroup? Group(RectTransform rect) =>
        rect.GameObject.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } g ? g : null;
}
