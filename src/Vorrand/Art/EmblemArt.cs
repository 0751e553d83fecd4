using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Rendering.Raster;
using T = Vorrand.Widgets.Theme;

namespace Vorrand.Art;

/// <summary>
/// The game's emblem, painted once at the size it is shown: a grassy island seen from above with the hole in
/// it. Drawn big, its edges stay crisp where a small circle stretched to this size went soft.
/// </summary>
internal static class EmblemArt
{
    public const string Name = "ui/hole-emblem";

    /// <summary>The design box the emblem is laid out in; the sprite is painted at a third more pixels.</summary>
    public static readonly Vector2 DesignSize = new(384f, 268f);

    private const float PixelsPerUnit = 4f / 3f;

    public static SpriteRecipe Recipe() =>
        new(Name, (int)(DesignSize.X * PixelsPerUnit), (int)(DesignSize.Y * PixelsPerUnit), default, c =>
        {
            c.SetView(PixelsPerUnit);
            Paint(c);
        });

    private static void Paint(PixelCanvas c)
    {
        var centre = new Vector2(192f, 127f);
        var ground = Shape.Ellipse(centre, 190f, 125f);
        var side = Shape.Ellipse(centre + new Vector2(0f, 14f), 190f, 125f);
        // The island's side, darker below, then its top with light falling from above.
        c.Fill(side, Engine.Rendering.Raster.Paint.Vertical(150f, T.GreenDark, 266f, T.Darken(T.GreenDark, 0.25f)));
        c.Fill(ground, Engine.Rendering.Raster.Paint.Vertical(2f, T.Lighten(T.Green, 0.22f), 252f, T.Darken(T.Green, 0.05f)));
        c.Fill(ground - Shape.Ellipse(centre + new Vector2(0f, 8f), 184f, 118f), T.Lighten(T.Green, 0.35f).WithAlpha(0.8f), 2f);
        // Soft tufts of lighter grass round the rim.
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(58f, 88f, 16f), (330f, 96f, 14f), (96f, 196f, 12f), (300f, 192f, 15f)])
            c.Fill(Shape.Ellipse(new Vector2(x, y), r * 1.6f, r), T.Lighten(T.Green, 0.18f), 3f);

        var hole = centre + new Vector2(0f, 4f);
        // A shadow the hole throws on the grass, the purple lip, the dark pit and its lit far wall.
        c.Fill(Shape.Ellipse(centre + new Vector2(0f, 6f), 142f, 82f), T.Darken(T.Green, 0.3f).WithAlpha(0.55f), 10f);
        c.Fill(Shape.Ellipse(centre, 135f, 75f), Engine.Rendering.Raster.Paint.Vertical(52f, T.Lighten(T.HoleRim, 0.25f), 202f, T.Darken(T.HoleRim, 0.2f)));
        c.Fill(Shape.Ellipse(hole, 118f, 62f), Engine.Rendering.Raster.Paint.Vertical(69f, T.Darken(T.NightDark, 0.2f), 193f, T.NightDark));
        c.Fill(Shape.Ellipse(hole + new Vector2(0f, -14f), 95f, 40f) - Shape.Ellipse(hole + new Vector2(0f, 6f), 104f, 44f),
            Engine.Rendering.Raster.Paint.Vertical(77f, T.Night, 105f, T.NightDark), 3f);
        // A glint on the lip, where the light catches it.
        c.Fill(Shape.Ellipse(centre, 135f, 75f) - Shape.Ellipse(centre + new Vector2(0f, 5f), 133f, 73f), Color.White.WithAlpha(0.45f), 1.5f);
    }
}
