using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Rendering.Raster;
using Vorrand.Widgets;

namespace Vorrand.Art;

/// <summary>
/// The sticker look every icon shares: a soft drop shadow and a thick dark outline around the whole
/// silhouette, then each part filled light-to-dark with a darker band along its bottom and a bright rim along
/// its top, and a gloss spot. Icons are drawn in a 100 × 100 design box.
/// </summary>
internal static class IconKit
{
    public const float Outline = 5f;

    private static readonly Color ShadowColor = new(0.06f, 0.02f, 0.18f, 0.32f);

    /// <summary>Drop shadow and outline of the whole icon; parts are painted over it.</summary>
    public static void Silhouette(PixelCanvas c, Shape s, Color outline, float width = Outline)
    {
        c.Fill(s.Grow(width).Move(0f, 3.5f), ShadowColor, 5f * c.Scale);
        c.Fill(s.Grow(width), outline);
    }

    /// <summary>One part: gradient body, bottom shade and top rim light.</summary>
    public static void Part(PixelCanvas c, Shape s, Color color, float shade = 6f, float rim = 4.5f)
    {
        s.GetBounds(out var min, out var max);
        c.Fill(s, Paint.Vertical(min.Y, Theme.Lighten(color, 0.25f), max.Y, Theme.Darken(color, 0.06f)));
        if (shade > 0f)
            c.Fill(s - s.Move(0f, -shade), Theme.Darken(color, 0.2f).WithAlpha(0.9f));
        if (rim > 0f)
            c.Fill(s.Grow(-2f) - s.Move(0f, rim), Theme.Lighten(color, 0.65f).WithAlpha(0.6f));
    }

    /// <summary>Silhouette and part in one go for a single-piece icon.</summary>
    public static void Body(PixelCanvas c, Shape s, Color color, Color outline, float width = Outline)
    {
        Silhouette(c, s, outline, width);
        Part(c, s, color);
    }

    /// <summary>A white gloss ellipse, turned by <paramref name="degrees"/>.</summary>
    public static void Gloss(PixelCanvas c, float x, float y, float rx, float ry, float degrees = -35f, float alpha = 0.7f)
    {
        var centre = new Vector2(x, y);
        c.Fill(Shape.Ellipse(centre, rx, ry).Rotate(degrees, centre), Color.White.WithAlpha(alpha));
    }

    /// <summary>A flat colour, no shading (inner details).</summary>
    public static void Flat(PixelCanvas c, Shape s, Color color) => c.Fill(s, color);

    public static Vector2 V(float x, float y) => new(x, y);
}
