using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.UI;

/// <summary>
/// What the backend draws each frame: every visible graphic of every canvas, bottom first. Canvases go in
/// their order (camera canvases, then overlays, each by sorting order); inside a canvas a node's graphics go
/// before its children and children in sibling order.
/// </summary>
public static class UiDrawList
{
    /// <summary>Brings layouts up to date and fills <paramref name="items"/> (cleared first) in drawing order.</summary>
    public static void Build(List<UiDrawItem> items)
    {
        items.Clear();
        UiSystem.Update();
        var canvases = Canvas.Ordered;
        for (int i = 0; i < canvases.Count; i++)
            Visit(items, canvases[i], canvases[i].Transform, 1f, false, default);
    }

    private static void Visit(List<UiDrawItem> items, Canvas canvas, Transform node, float alpha, bool clipped, Rect clip)
    {
        var go = node.GameObject;
        if (!go.ActiveSelf)
            return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
                alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic || node is not RectTransform)
                continue;
            var color = graphic.TintedColor;
            color = color.WithAlpha(color.A * alpha);
            if (color.A <= 0f || clipped && (clip.Width <= 0f || clip.Height <= 0f))
                continue;
            if (graphic is Text { Content.Length: 0 })
                continue;
            items.Add(new UiDrawItem(graphic, canvas, color, alpha, clipped, clip));
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is RectMask { IsActiveAndEnabled: true } mask)
            {
                clip = clipped ? clip.Intersect(mask.ClipRect) : mask.ClipRect;
                clipped = true;
            }
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(items, canvas, children[i], alpha, clipped, clip);
    }
}
