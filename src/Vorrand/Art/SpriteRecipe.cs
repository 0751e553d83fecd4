using Vorrand.Engine.Content;
using Vorrand.Engine.Rendering.Raster;

namespace Vorrand.Art;

/// <summary>
/// How one sprite is made: its name, its pixel size, its nine-slice border and the painting, which draws into a
/// canvas of exactly that size. <see cref="Inset"/> pixels on every side are painted but left out of the sprite
/// (stretched sprites sample their own colour at the edge instead of the transparent gap around them).
/// </summary>
public sealed record SpriteRecipe(string Name, int Width, int Height, SpriteBorder Border, Action<PixelCanvas> Paint, int Inset = 0);
