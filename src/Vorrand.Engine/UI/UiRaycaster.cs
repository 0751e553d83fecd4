using System.Numerics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.UI;

/// <summary>
/// Finds the top-most graphic under a screen point: canvases from the top, and inside a canvas the reverse of
/// the drawing order (later siblings and children draw over earlier ones). Inactive subtrees, subtrees outside
/// a mask, graphics with raycast target off and graphics in a group that does not block are passed over.
/// </summary>
internal static class UiRaycaster
{
    internal static Graphic? Raycast(Vector2 screenPoint)
    {
        var canvases = Canvas.Ordered;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = HitNode(canvases[i].Transform, screenPoint, blocks: true);
            if (hit != null)
                return hit;
        }
        return null;
    }

    private static Graphic? HitNode(Transform node, Vector2 point, bool blocks)
    {
        var go = node.GameObject;
        if (!go.ActiveSelf)
            return null;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
                continue;
            if (c is CanvasGroup group)
                blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
            else if (c is RectMask mask && !mask.IsInside(point))
                return null;
        }

        var children = node.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitNode(children[i], point, blocks);
            if (hit != null)
                return hit;
        }

        if (!blocks || node is not RectTransform rect)
            return null;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } graphic && rect.ContainsScreenPoint(point))
                return graphic;
        }
        return null;
    }
}
