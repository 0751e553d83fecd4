using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.UI;

/// <summary>Something drawn on the canvas with a tint colour.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha alone (0 to 1).</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether pointers can hit this graphic; off for decorations that must not block what lies below.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The rectangle drawn into; fails on an object that is not a screen element.</summary>
    public RectTransform RectTransform => GameObject.RectTransform
        ?? throw new InvalidOperationException($"'{GameObject.Name}' is not a screen element (create it with GameObject.CreateUi).");

    /// <summary>The root canvas this graphic is drawn on, or null outside any canvas.</summary>
    public Canvas? Canvas => Canvas.RootOf(Transform);

    /// <summary>The selectable whose state tints this graphic (set when it becomes a target graphic).</summary>
    internal Selectable? TintSource { get; set; }

    /// <summary>The colour times the tint of the owning selectable's state; canvas-group alpha is applied on top when drawing.</summary>
    public Color TintedColor
    {
        get
        {
            var c = Color;
            if (TintSource is not { } source || source.IsDestroyed)
                return c;
            var t = source.CurrentTint;
            return new Color(c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A);
        }
    }
}
