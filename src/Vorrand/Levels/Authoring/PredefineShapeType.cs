/*
 * Numbers shapes independently of PatternType, so a cast between the two picks another shape: Rect
 * is 3 here and 2 there, Ellipse 2 here and 3 there.
 */
namespace Vorrand.Levels.Authoring;

/// <summary>The shape a pattern or path was generated from.</summary>
public enum PredefineShapeType
{
    None = 0, Circle = 1, Ellipse = 2, Rect = 3, Square = 4, Triangle = 5, Para = 6, Rhombus = 7, Trapez = 8,
    LineXZ = 9, LineY = 10, Star = 11, HalfMoon = 12, Pyramid = 13, Grid2DRectangle = 14, Grid3DBox = 15, Arc = 16,
    Plus = 17, Grid2DTriangle = 18, PyramidCircular = 19, CircularPillar = 20, CircleFill = 21, Spiral = 22,
    Heart = 23, HeartFill = 24, Infinity = 25, Helix = 26, StarFill = 27,
}
