namespace Vorrand.Engine.UI;

/// <summary>A sprite drawn on the canvas.</summary>
public class Image : Graphic
{
    /// <summary>Name of the sprite drawn; null draws a plain rectangle of the colour.</summary>
    public string? Sprite { get; set; }
}
