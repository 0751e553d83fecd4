using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Rendering.Raster;
using Vorrand.Profile;
using static Vorrand.Art.IconKit;
using T = Vorrand.Widgets.Theme;

namespace Vorrand.Art;

/// <summary>
/// The hole skins: each one's name, price and look in a level, and its pictures for the skins screen, a rim seen
/// from above (<see cref="SkinSprite"/>) with the mouth that goes over it (<see cref="MouthSprite"/>).
/// </summary>
internal static class SkinArt
{
    public const int Pixels = 160;

    private static Color B(int r, int g, int b, int a = 255) => Color.FromBytes((byte)r, (byte)g, (byte)b, (byte)a);

    /// <summary>Every skin in list order; the first is the free one everybody owns.</summary>
    public static readonly IReadOnlyList<(string Name, int Price, HoleSkinLook Look)> Looks =
    [
        ("Classic", 0, new(B(92, 60, 176), B(92, 60, 176), RimPattern.Solid, B(58, 36, 104), B(6, 4, 16),
            Color.White, Color.White, ParticleShape.Cube)),
        ("Candy", 300, new(B(255, 92, 158), Color.White, RimPattern.Stripes, B(236, 96, 164), B(60, 8, 40),
            B(255, 150, 200), B(255, 255, 255, 0), ParticleShape.Billboard)),
        ("Lava", 500, new(B(226, 70, 30), B(255, 196, 60), RimPattern.Diamonds, B(240, 110, 30), B(40, 4, 0),
            B(255, 200, 80), B(200, 40, 20, 0), ParticleShape.Billboard)),
        ("Ocean", 500, new(B(30, 120, 220), B(160, 230, 255), RimPattern.Dots, B(40, 170, 210), B(2, 16, 40),
            B(190, 240, 255), B(80, 170, 255, 0), ParticleShape.Billboard)),
        ("Jungle", 800, new(B(56, 160, 70), B(255, 220, 70), RimPattern.Dashes, B(70, 150, 60), B(6, 24, 6),
            B(120, 220, 90), B(255, 230, 90), ParticleShape.Cube)),
        ("Galaxy", 1000, new(B(30, 26, 90), B(255, 236, 140), RimPattern.Dots, B(70, 40, 150), B(0, 0, 10),
            B(255, 240, 160), B(160, 120, 255, 0), ParticleShape.Billboard)),
        ("Ice", 1200, new(B(150, 220, 255), Color.White, RimPattern.Diamonds, B(140, 200, 240), B(10, 30, 60),
            Color.White, B(160, 220, 255, 0), ParticleShape.Cube)),
        ("Gold", 1500, new(B(240, 180, 30), B(255, 246, 190), RimPattern.Stripes, B(200, 140, 30), B(30, 16, 0),
            B(255, 220, 90), B(255, 170, 40), ParticleShape.Cube)),
    ];

    public static string SkinSprite(int index) => "skin/" + index;

    public static string MouthSprite(int index) => "skin/" + index + "-mouth";

    /// <summary>The number of pattern pieces round a rim, in the pictures as in a level.</summary>
    public const int PatternPieces = 16;

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        for (int i = 0; i < Looks.Count; i++)
        {
            var look = Looks[i].Look;
            yield return new SpriteRecipe(SkinSprite(i), Pixels, Pixels, default, c =>
            {
                c.SetView(Pixels / 100f);
                Rim(c, look);
            });
            yield return new SpriteRecipe(MouthSprite(i), Pixels, Pixels, default, c =>
            {
                c.SetView(Pixels / 100f);
                Mouth(c, look);
            });
        }
    }

    private static void Rim(PixelCanvas c, HoleSkinLook look)
    {
        var centre = V(50f, 50f);
        var ring = Shape.Ring(centre, 41f, 14f);
        c.Fill(Shape.Circle(50f, 53f, 48f), new Color(0.06f, 0.02f, 0.18f, 0.25f), 4f * c.Scale);
        c.Fill(ring.Grow(2.5f), T.Darken(look.Rim, 0.45f));
        c.Fill(ring, Paint.Vertical(34f, T.Lighten(look.Rim, 0.2f), 96f, T.Darken(look.Rim, 0.12f)));
        Shape? marks = null;
        for (int i = 0; i < PatternPieces; i++)
        {
            float a = i * MathF.Tau / PatternPieces;
            var at = V(50f + MathF.Cos(a) * 41f, 50f + MathF.Sin(a) * 41f);
            Shape? mark = look.Pattern switch
            {
                RimPattern.Stripes when i % 2 == 0 => Shape.Pie(centre, 48f, a * 180f / MathF.PI - 11.25f, 22.5f) & ring,
                RimPattern.Dots => Shape.Circle(at, 3.6f),
                RimPattern.Dashes when i % 2 == 0 => Shape.Capsule(Along(at, a, -6f), Along(at, a, 6f), 2.6f),
                RimPattern.Diamonds => Shape.Box(at, new Vector2(4.2f)).Rotate(45f + a * 180f / MathF.PI, at),
                _ => null,
            };
            if (mark != null)
                marks = marks == null ? mark : marks | mark;
        }
        if (marks != null)
            c.Fill(marks, look.Accent);
        c.Fill(Shape.Ring(centre, 46f, 1.6f) & Shape.Box(V(50f, 20f), V(40f, 22f)), Color.White.WithAlpha(0.35f));
    }

    private static Vector2 Along(Vector2 at, float angle, float distance) =>
        at + new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * distance;

    private static void Mouth(PixelCanvas c, HoleSkinLook look)
    {
        var centre = V(50f, 50f);
        var mouth = Shape.Circle(centre, 34.5f);
        c.Fill(mouth, Paint.Radial(V(50f, 56f), 36f, look.ShaftBottom, look.ShaftTop));
        // The far wall catches the light, the near one falls away into the dark.
        c.Fill(mouth - Shape.Circle(50f, 60f, 32f), T.Lighten(look.ShaftTop, 0.15f).WithAlpha(0.8f));
        c.Fill(Shape.Ring(centre, 34f, 1.5f), T.Darken(look.Rim, 0.5f));
    }
}
