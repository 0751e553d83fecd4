using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.UI;

/// <summary>Something drawn on the canvas with a tint colour.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
}
