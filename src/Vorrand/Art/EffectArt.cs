using System.Numerics;
using Vorrand.Engine.Content;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Rendering.Raster;
using T = Vorrand.Widgets.Theme;

namespace Vorrand.Art;

/// <summary>Glows, rays, twinkles and the screen background.</summary>
internal static class EffectArt
{
    // Fixed spots for the background confetti, so the pattern is the same every start.
    private static readonly (float X, float Y, int Kind, float Size, float Turn)[] Confetti =
    [
        (22, 24, 0, 7, 0), (84, 18, 1, 9, 20), (136, 40, 2, 8, 10), (52, 70, 3, 7, 35), (110, 88, 0, 5, 0),
        (24, 118, 2, 7, 50), (76, 132, 1, 8, 70), (138, 128, 3, 6, 15), (40, 160 - 14, 0, 4, 0), (118, 150, 2, 5, 30),
    ];

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe(UiSprites.Glow, 128, 128, default, Glow);
        yield return new SpriteRecipe(UiSprites.Rays, 256, 256, default, Rays);
        yield return new SpriteRecipe(UiSprites.Sparkle, 64, 64, default, Sparkle);
        yield return new SpriteRecipe(UiSprites.Background, 16, 264, default, Background, Inset: 4);
        yield return new SpriteRecipe(UiSprites.Pattern, 160, 160, default, Pattern);
    }

    private static void Glow(PixelCanvas c)
    {
        var centre = new Vector2(64f, 64f);
        c.Fill(Shape.Circle(centre, 64f), Paint.Radial(centre, 64f, Color.White, Color.White.WithAlpha(0f)), 2f);
    }

    private static void Rays(PixelCanvas c)
    {
        var centre = new Vector2(128f, 128f);
        Shape? rays = null;
        for (int i = 0; i < 12; i++)
        {
            var ray = Shape.Pie(centre, 126f, i * 30f - 7f, 14f);
            rays = rays == null ? ray : rays | ray;
        }
        c.Fill(rays!, Paint.Radial(centre, 126f, Color.White, Color.White.WithAlpha(0f)), 3f);
    }

    private static void Sparkle(PixelCanvas c)
    {
        var centre = new Vector2(32f, 32f);
        c.Fill(Shape.Circle(centre, 16f), Paint.Radial(centre, 16f, Color.White.WithAlpha(0.6f), Color.White.WithAlpha(0f)));
        c.Fill(Shape.Star(centre, 4, 30f, 5f).Grow(1f), Color.White);
    }

    private static void Background(PixelCanvas c) =>
        c.Fill(Shape.RoundedRect(0f, 0f, 16f, 264f, 0f), Paint.Vertical(4f, T.BackgroundTop, 260f, T.BackgroundBottom));

    private static void Pattern(PixelCanvas c)
    {
        foreach (var (x, y, kind, size, turn) in Confetti)
        {
            var at = new Vector2(x, y);
            var shape = kind switch
            {
                0 => Shape.Circle(at, size),
                1 => Shape.Ring(at, size, 3f),
                2 => (Shape.Capsule(at - new Vector2(size, 0f), at + new Vector2(size, 0f), 2.2f)
                      | Shape.Capsule(at - new Vector2(0f, size), at + new Vector2(0f, size), 2.2f)).Rotate(turn, at),
                _ => Shape.Star(at, 5, size, size * 0.5f).Grow(1f).Rotate(turn, at),
            };
            c.Fill(shape, Color.White);
        }
    }
}
