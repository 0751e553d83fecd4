namespace Vorrand.Engine.Content;

/// <summary>The nine-slice borders of a sprite in pixels: these edges keep their size when the sprite is stretched.</summary>
public readonly record struct SpriteBorder(int Left, int Bottom, int Right, int Top)
{
    /// <summary>The same border on every side.</summary>
    public static SpriteBorder All(int pixels) => new(pixels, pixels, pixels, pixels);

    /// <summary>True for a sprite that is not nine-sliced.</summary>
    public bool IsEmpty => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
