namespace Vorrand.Engine.Content;

/// <summary>A named picture: a rectangle of an atlas in pixels (x right, y down from the top-left corner), with nine-slice borders.</summary>
public sealed record Sprite(string Name, SpriteAtlas Atlas, int X, int Y, int Width, int Height, SpriteBorder Border)
{
    /// <summary>Width over height.</summary>
    public float Aspect => Height > 0 ? (float)Width / Height : 1f;
}
