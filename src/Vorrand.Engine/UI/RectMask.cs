using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.UI;

/// <summary>
/// Clips everything below it to its rectangle: the backend draws the subtree clipped to <see cref="ClipRect"/>,
/// and pointers outside the rectangle do not reach the subtree.
/// </summary>
public sealed class RectMask : Component
{
    /// <summary>The screen rectangle drawing is clipped to (the bounds of the mask's corners).</summary>
    public Rect ClipRect => GameObject.RectTransform?.GetScreenBounds() ?? default;

    /// <summary>True when the screen point lies inside the mask's rectangle.</summary>
    public bool IsInside(System.Numerics.Vector2 screenPoint) =>
        GameObject.RectTransform is not { } rect || rect.ContainsScreenPoint(screenPoint);
}
