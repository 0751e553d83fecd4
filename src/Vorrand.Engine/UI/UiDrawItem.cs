using Vorrand.Engine.Rendering;

namespace Vorrand.Engine.UI;

/// <summary>
/// One graphic to draw, in drawing order: its final colour (own colour × selectable tint × canvas-group alpha),
/// the canvas-group alpha alone (for extra colours such as a text outline) and, under a mask, the screen
/// rectangle to clip it to.
/// </summary>
public readonly record struct UiDrawItem(Graphic Graphic, Canvas Canvas, Color Color, float GroupAlpha, bool IsClipped, Rect ClipRect);
