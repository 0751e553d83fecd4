/*
 * Identifies library patterns by equality; the explicit numbers keep each value fixed when names
 * are reordered. None is the type a new PatternEntry starts with, and types that PatternLibrary
 * leaves out, such as Pyramid, yield an empty pattern until one is saved.
 */
namespace Vorrand.Levels.Authoring;

/// <summary>Keys of the pattern library.</summary>
public enum PatternType
{
    None = 0, Circle = 1, Rect = 2, Ellipse = 3, Square = 4, Triangle = 5, Para = 6, Rhombus = 7, Trapez = 8,
    LineHorizontal = 9, LineVertical = 10, Star = 11, HalfMoon = 12, Sqaure1 = 13, SinglePoint = 14,
    Grid4x13 = 15, Grid6x11 = 16, Grid15x4 = 17, CurveLine = 18, Pyramid = 19, Grid3D = 20, Arc = 21, Plus = 22,
    FillTriangle = 23, CircleSegment16 = 24, Grid2D_10x3 = 25, Grid2D_5x5 = 26, Grid2D_7x7 = 27, Grid2D_3x4 = 28,
    Grid2D_5x2 = 29, Grid2D_3x1 = 30, Circle_8 = 31, Star_5 = 32, Circle_12 = 33, Grid2D_7x1 = 34, Grid2D_6x3 = 35,
    Grid2D_6x2 = 36, FillTriangle_12 = 37, Arc_10 = 38, Pentagon = 39, SemiCircle = 40, SemiCircle2 = 41,
    Grid3D_4x4x4 = 42, CristmasPart2 = 43, Grid2D_3x3 = 44, PixelArt = 45, SemiCircleFill = 46,
}
