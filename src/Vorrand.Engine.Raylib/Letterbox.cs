using System.Numerics;

namespace Vorrand.Engine.Raylib;

/// <summary>Where the virtual screen sits inside a window of any size: scaled to fit, centred.</summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    /// <summary>
    /// The virtual screen for a window: the portrait design size in a window as narrow or narrower (bars above and
    /// below), else the design height at the window's shape, so a landscape window is filled edge to edge.
    /// </summary>
    public static (int Width, int Height) VirtualSizeFor(int windowWidth, int windowHeight, int designWidth, int designHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || (long)windowWidth * designHeight <= (long)designWidth * windowHeight)
            return (designWidth, designHeight);
        int width = (int)MathF.Round(designHeight * (windowWidth / (float)windowHeight));
        return (Math.Max(designWidth, width), designHeight);
    }

    public static Letterbox Fit(int windowWidth, int windowHeight, int virtualWidth, int virtualHeight)
    {
        float scale = MathF.Min(windowWidth / (float)virtualWidth, windowHeight / (float)virtualHeight);
        if (!(scale > 0f))
            scale = 1f;
        return new Letterbox(scale, (windowWidth - virtualWidth * scale) / 2f, (windowHeight - virtualHeight * scale) / 2f);
    }

    /// <summary>A window pixel in virtual-screen pixels.</summary>
    public Vector2 ToVirtual(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);
}
