using System.Numerics;

namespace Vorrand.Engine.Raylib;

/// <summary>Where the virtual portrait screen sits inside a window of any size: scaled to fit, centred.</summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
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
