using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Rendering.Raster;
using static Vorrand.Art.IconKit;
using T = Vorrand.Widgets.Theme;

namespace Vorrand.Art;

/// <summary>
/// The big chests: a wooden level chest and a purple star chest, each closed and open (lid thrown back, coins
/// glowing inside). Painted in a 100 × 87.5 design box with the icons' sticker look, bigger than an icon so the
/// chest overlay can show them large.
/// </summary>
internal static class ChestArt
{
    public const int Width = 224;
    public const int Height = 196;

    private readonly record struct Look(Color Body, Color Dark, Color Band, Color BandDark, bool Star);

    private static readonly Look Level = new(T.Wood, T.WoodDark, T.Gold, T.GoldDark, false);
    private static readonly Look StarLook = new(T.Purple, T.PurpleDark, T.Gold, T.GoldDark, true);

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return Recipe(ChestSprites.LevelClosed, c => Closed(c, Level));
        yield return Recipe(ChestSprites.LevelOpen, c => Open(c, Level));
        yield return Recipe(ChestSprites.StarClosed, c => Closed(c, StarLook));
        yield return Recipe(ChestSprites.StarOpen, c => Open(c, StarLook));
    }

    private static SpriteRecipe Recipe(string name, Action<PixelCanvas> paint) =>
        new(name, Width, Height, default, c =>
        {
            c.SetView(Width / 100f);
            paint(c);
        });

    private static Shape Body => Shape.RoundedRect(8f, 44f, 84f, 34f, 7f);

    private static void Closed(PixelCanvas c, Look look)
    {
        var lid = Shape.RoundedRect(8f, 12f, 84f, 34f, 16f) | Shape.RoundedRect(8f, 30f, 84f, 16f, 3f);
        var body = Body;
        Floor(c);
        Silhouette(c, lid | body, look.Dark);
        Part(c, body, look.Body);
        Part(c, lid, T.Lighten(look.Body, 0.12f));
        Planks(c, body, look, 56f, 67f);
        Planks(c, lid, look, 25f);
        Straps(c, lid | body, look);
        var rim = Shape.RoundedRect(8f, 41f, 84f, 7f, 2.5f);
        Part(c, rim, look.Band, 2.5f, 2f);
        Studs(c, look, 20f, 72f);
        Plate(c, look, new Vector2(50f, 46f));
        Gloss(c, 30f, 20f, 10f, 3.5f, -8f, 0.5f);
        if (look.Star)
            Twinkle(c, new Vector2(50f, 27f), 5.5f);
    }

    private static void Open(PixelCanvas c, Look look)
    {
        var centre = new Vector2(50f, 34f);
        c.Fill(Shape.Circle(centre, 46f), Paint.Radial(centre, 46f, T.Lighten(T.Gold, 0.4f).WithAlpha(0.85f), T.Gold.WithAlpha(0f)), 2f);
        Floor(c);

        // The lid thrown back shows its inside; its front rim is now its top edge.
        var lid = Shape.Polygon(V(13f, 38f), V(87f, 38f), V(83f, 9f), V(17f, 9f)).Grow(2f);
        var body = Body;
        var heap = Shape.Circle(28f, 41f, 7f) | Shape.Circle(40f, 37f, 8f) | Shape.Circle(53f, 36f, 8.5f) | Shape.Circle(66f, 39f, 7.5f)
            | Shape.Circle(47f, 31f, 6.5f) | Shape.Circle(60f, 31f, 5.5f);
        Silhouette(c, lid | body | heap, look.Dark);
        Part(c, lid, T.Darken(look.Body, 0.25f), 0f, 0f);
        c.Fill(Shape.Polygon(V(20f, 36f), V(80f, 36f), V(77f, 15f), V(23f, 15f)), T.Darken(look.Body, 0.42f));
        Part(c, Shape.RoundedRect(15f, 7f, 70f, 7f, 3f), look.Band, 2f, 2f);
        Part(c, Shape.Polygon(V(22f, 9f), V(29f, 9f), V(26f, 38f), V(17f, 38f)) | Shape.Polygon(V(71f, 9f), V(78f, 9f), V(83f, 38f), V(74f, 38f)),
            look.Band, 2f, 1.5f);

        c.Fill(Shape.RoundedRect(11f, 38f, 78f, 10f, 4f), T.NightDark);
        foreach (var (x, y, r) in new[] { (28f, 41f, 7f), (66f, 39f, 7.5f), (40f, 37f, 8f), (53f, 36f, 8.5f), (47f, 31f, 6.5f), (60f, 31f, 5.5f) })
            Coin(c, new Vector2(x, y), r);

        Part(c, body, look.Body);
        Planks(c, body, look, 58f, 68f);
        Straps(c, body, look);
        Part(c, Shape.RoundedRect(8f, 43f, 84f, 7f, 2.5f), look.Band, 2.5f, 2f);
        Studs(c, look, 50f, 72f);
        Hasp(c, look, new Vector2(50f, 50f));
        Twinkle(c, new Vector2(22f, 20f), 6f);
        Twinkle(c, new Vector2(80f, 24f), 4.5f);
        Twinkle(c, new Vector2(58f, 14f), 3.5f);
    }

    private static void Floor(PixelCanvas c) =>
        c.Fill(Shape.Ellipse(V(50f, 81f), 44f, 5f), T.NightDark.WithAlpha(0.28f), 4f * c.Scale);

    private static void Planks(PixelCanvas c, Shape within, Look look, params float[] ys)
    {
        foreach (float y in ys)
            c.Fill(Shape.Box(V(50f, y), V(44f, 0.9f)) & within.Grow(-3f), T.Darken(look.Body, 0.3f).WithAlpha(0.7f));
    }

    private static void Straps(PixelCanvas c, Shape within, Look look)
    {
        var straps = (Shape.Box(V(22f, 45f), V(5f, 40f)) | Shape.Box(V(78f, 45f), V(5f, 40f))) & within;
        Part(c, straps, look.Band, 3f, 2.5f);
    }

    private static void Studs(PixelCanvas c, Look look, float top, float bottom)
    {
        foreach (float y in new[] { top, bottom })
        {
            c.Fill(Shape.Circle(22f, y, 2f), look.BandDark);
            c.Fill(Shape.Circle(78f, y, 2f), look.BandDark);
        }
    }

    // The lock plate: a keyhole on the level chest, a star on the star chest.
    private static void Plate(PixelCanvas c, Look look, Vector2 at)
    {
        var plate = Shape.RoundedRect(at.X - 10f, at.Y - 10f, 20f, 22f, 6f);
        Silhouette(c, plate, look.BandDark, 2.5f);
        Part(c, plate, look.Band, 3f, 3f);
        if (look.Star)
        {
            var star = Shape.Star(at + V(0f, 1f), 5, 7.5f, 3.4f).Grow(0.8f);
            c.Fill(star.Move(0f, 1.2f), T.Darken(look.Band, 0.35f));
            c.Fill(star, T.Lighten(look.Band, 0.55f));
        }
        else
        {
            c.Fill(Shape.Circle(at.X, at.Y - 1f, 3.4f) | Shape.Capsule(at + V(0f, 0f), at + V(0f, 6f), 1.7f), T.NightDark);
        }
    }

    // An opened chest has no lock left: only the hasp's empty loop hangs from the rim.
    private static void Hasp(PixelCanvas c, Look look, Vector2 at)
    {
        var loop = Shape.RoundedRect(at.X - 6f, at.Y - 2f, 12f, 13f, 4f);
        Silhouette(c, loop, look.BandDark, 2f);
        Part(c, loop, look.Band, 2f, 2f);
        c.Fill(Shape.RoundedRect(at.X - 2.5f, at.Y + 2f, 5f, 6f, 2f), T.Darken(look.Body, 0.3f));
    }

    private static void Coin(PixelCanvas c, Vector2 at, float r)
    {
        var disc = Shape.Circle(at, r);
        Part(c, disc, T.Gold, r * 0.3f, r * 0.25f);
        c.Fill(Shape.Ring(at, r * 0.68f, 1.2f), T.Darken(T.Gold, 0.22f).WithAlpha(0.8f));
        c.Fill(Shape.Circle(at.X - r * 0.35f, at.Y - r * 0.35f, r * 0.2f), Color.White.WithAlpha(0.7f));
    }

    private static void Twinkle(PixelCanvas c, Vector2 at, float size)
    {
        c.Fill(Shape.Circle(at, size * 0.9f), Paint.Radial(at, size * 0.9f, Color.White.WithAlpha(0.6f), Color.White.WithAlpha(0f)));
        c.Fill(Shape.Star(at, 4, size, size * 0.22f).Grow(0.4f), Color.White);
    }
}
