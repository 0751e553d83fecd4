using Vorrand.Engine.Rendering;
using Vorrand.Engine.Rendering.Raster;
using static Vorrand.Art.IconKit;
using T = Vorrand.Widgets.Theme;

namespace Vorrand.Art;

internal static partial class IconArt
{
    private static void Coin(PixelCanvas c)
    {
        var disc = Shape.Circle(50f, 50f, 40f);
        Body(c, disc, T.Gold, T.GoldDark);
        c.Fill(Shape.Ring(V(50f, 50f), 30f, 3.5f), T.Darken(T.Gold, 0.22f).WithAlpha(0.85f));
        var star = Shape.Star(V(50f, 51f), 5, 17f, 8f).Grow(2f);
        c.Fill(star.Move(0f, 2.5f), T.Darken(T.Gold, 0.3f));
        c.Fill(star, T.Lighten(T.Gold, 0.45f));
        Gloss(c, 33f, 30f, 9f, 5f);
    }

    // The level a player has reached: a pennant planted on a little green mound.
    private static void Flag(PixelCanvas c)
    {
        var mound = Shape.Ellipse(V(40f, 86f), 30f, 9f);
        var pole = Shape.Capsule(V(30f, 14f), V(30f, 84f), 4f);
        var cloth = Shape.Polygon(V(33f, 16f), V(84f, 28f), V(33f, 52f)).Grow(3f);
        Silhouette(c, mound | pole | cloth, T.Darken(T.Red, 0.45f));
        Part(c, mound, T.Green, 3f, 2f);
        Part(c, pole, T.Wood, 2f, 1.5f);
        Part(c, cloth, T.Red);
        c.Fill(Shape.Star(V(48f, 33f), 5, 8f, 3.6f), T.Lighten(T.Gold, 0.3f));
        c.Fill(Shape.Circle(30f, 12f, 5f), T.Gold);
        Gloss(c, 42f, 24f, 6f, 3f, 12f, 0.6f);
    }

    private static void Heart(PixelCanvas c)
    {
        var heart = Shape.Heart(V(50f, 52f), 74f);
        Body(c, heart, T.Red, T.RedDark);
        Gloss(c, 30f, 32f, 10f, 6f, -40f, 0.75f);
        c.Fill(Shape.Circle(43f, 26f, 3f), Color.White.WithAlpha(0.7f));
    }

    private static void Star(PixelCanvas c)
    {
        var star = Shape.Star(V(50f, 54f), 5, 42f, 20f).Grow(4f);
        Body(c, star, T.Lighten(T.Gold, 0.1f), T.GoldDark);
        // A lighter left half gives the star a bevelled, faceted read.
        c.Fill(star.Grow(-5f) & Shape.Box(V(30f, 54f), V(20f, 50f)), T.Lighten(T.Gold, 0.35f).WithAlpha(0.55f));
        Gloss(c, 40f, 34f, 7f, 4f);
    }

    private static void StarEmpty(PixelCanvas c)
    {
        var star = Shape.Star(V(50f, 54f), 5, 42f, 20f).Grow(4f);
        Silhouette(c, star, T.Darken(T.PanelShade, 0.35f));
        Part(c, star, T.Darken(T.PanelShade, 0.08f), rim: 0f);
        c.Fill(star.Grow(-7f), T.Darken(T.PanelShade, 0.18f));
    }

    private static void Chest(PixelCanvas c)
    {
        var lid = Shape.RoundedRect(12f, 22f, 76f, 32f, 14f) | Shape.RoundedRect(12f, 36f, 76f, 18f, 3f);
        var body = Shape.RoundedRect(12f, 50f, 76f, 38f, 7f);
        Silhouette(c, lid | body, T.WoodDark);
        Part(c, body, T.Wood);
        Part(c, lid, T.Lighten(T.Wood, 0.1f));
        c.Fill(Shape.RoundedRect(12f, 49f, 76f, 5f, 2f), T.WoodDark);
        var bands = Shape.RoundedRect(21f, 22f, 10f, 66f, 3f) | Shape.RoundedRect(69f, 22f, 10f, 66f, 3f);
        Part(c, bands, T.Gold, 3f, 3f);
        var plate = Shape.RoundedRect(40f, 40f, 20f, 24f, 6f);
        Silhouette(c, plate, T.GoldDark, 2.5f);
        Part(c, plate, T.Gold, 3f, 3f);
        c.Fill(Shape.Circle(50f, 49f, 3.5f) | Shape.Capsule(V(50f, 50f), V(50f, 57f), 1.8f), T.NightDark);
        Gloss(c, 28f, 29f, 8f, 3.5f, -10f, 0.5f);
    }

    private static void Gift(PixelCanvas c)
    {
        var box = Shape.RoundedRect(18f, 48f, 64f, 40f, 7f);
        var lid = Shape.RoundedRect(12f, 36f, 76f, 17f, 6f);
        var loopL = Shape.Ellipse(V(36f, 27f), 15f, 9f).Rotate(28f, V(36f, 27f));
        var loopR = Shape.Ellipse(V(64f, 27f), 15f, 9f).Rotate(-28f, V(64f, 27f));
        var knot = Shape.Circle(50f, 33f, 7.5f);
        Silhouette(c, box | lid | loopL | loopR | knot, T.PinkDark);
        Part(c, box, T.Pink);
        Part(c, lid, T.Lighten(T.Pink, 0.12f));
        var ribbon = Shape.RoundedRect(43f, 36f, 14f, 52f, 2f);
        Part(c, ribbon, T.Gold, 3f, 0f);
        Part(c, loopL | loopR, T.Gold, 3f, 3f);
        c.Fill(Shape.Ellipse(V(37f, 27f), 7f, 3.5f).Rotate(28f, V(37f, 27f)), T.GoldDark);
        c.Fill(Shape.Ellipse(V(63f, 27f), 7f, 3.5f).Rotate(-28f, V(63f, 27f)), T.GoldDark);
        Part(c, knot, T.Lighten(T.Gold, 0.1f), 2f, 2f);
        Gloss(c, 24f, 56f, 4f, 8f, 0f, 0.45f);
    }

    private static void Trophy(PixelCanvas c)
    {
        var bowl = Shape.Circle(50f, 16f, 34f) & Shape.Box(V(50f, 34f), V(30f, 22f));
        var handles = (Shape.Ring(V(22f, 30f), 11f, 6f) & Shape.Box(V(14f, 30f), V(10f, 16f)))
            | (Shape.Ring(V(78f, 30f), 11f, 6f) & Shape.Box(V(86f, 30f), V(10f, 16f)));
        var stem = Shape.Box(V(50f, 60f), V(6f, 8f));
        var cap = Shape.RoundedRect(33f, 64f, 34f, 9f, 3f);
        var plinth = Shape.RoundedRect(24f, 73f, 52f, 15f, 4f);
        Silhouette(c, bowl | handles | stem | cap | plinth, T.GoldDark);
        Part(c, handles, T.Gold, 2f, 2f);
        Part(c, stem | cap, T.Darken(T.Gold, 0.05f), 3f, 2f);
        Part(c, bowl, T.Gold);
        Part(c, plinth, T.Wood, 4f, 3f);
        c.Fill(Shape.RoundedRect(38f, 78f, 24f, 5f, 2f), T.Gold);
        var star = Shape.Star(V(50f, 32f), 5, 11f, 5f).Grow(1f);
        c.Fill(star.Move(0f, 1.5f), T.Darken(T.Gold, 0.3f));
        c.Fill(star, T.Lighten(T.Gold, 0.5f));
        Gloss(c, 32f, 26f, 4f, 9f, 10f, 0.6f);
    }

    private static void Crown(PixelCanvas c)
    {
        var body = Shape.Polygon(V(14f, 36f), V(33f, 54f), V(50f, 24f), V(67f, 54f), V(86f, 36f), V(80f, 80f), V(20f, 80f)).Grow(3f);
        var balls = Shape.Circle(14f, 33f, 6f) | Shape.Circle(50f, 20f, 7f) | Shape.Circle(86f, 33f, 6f);
        Silhouette(c, body | balls, T.GoldDark);
        Part(c, body, T.Gold);
        Part(c, balls, T.Lighten(T.Gold, 0.1f), 2f, 2f);
        var band = Shape.RoundedRect(19f, 66f, 62f, 15f, 4f);
        Part(c, band, T.Darken(T.Gold, 0.12f), 3f, 2f);
        Part(c, Shape.Circle(50f, 73f, 6f), T.Red, 2f, 2f);
        Part(c, Shape.Circle(32f, 73f, 4.5f) | Shape.Circle(68f, 73f, 4.5f), T.Ice, 2f, 2f);
        Gloss(c, 36f, 52f, 3f, 8f, 20f, 0.55f);
    }

    private static void Bag(PixelCanvas c)
    {
        var handle = Shape.Ring(V(50f, 34f), 15f, 6f) & Shape.Box(V(50f, 24f), V(22f, 14f));
        var body = Shape.Polygon(V(21f, 36f), V(79f, 36f), V(85f, 86f), V(15f, 86f)).Grow(3f);
        Silhouette(c, handle | body, T.PurpleDark);
        Part(c, handle, T.Lighten(T.Purple, 0.2f), 2f, 2f);
        Part(c, body, T.Purple);
        c.Fill(Shape.Box(V(50f, 40f), V(33f, 3.5f)), T.Lighten(T.Purple, 0.3f).WithAlpha(0.6f));
        var heart = Shape.Heart(V(50f, 63f), 26f);
        c.Fill(heart.Move(0f, 2f), T.PurpleDark.WithAlpha(0.6f));
        c.Fill(heart, T.Lighten(T.Pink, 0.3f));
        Gloss(c, 27f, 52f, 4f, 10f, 8f, 0.45f);
    }

    private static void Medal(PixelCanvas c, Color color, Color dark)
    {
        var ribbonL = Shape.Polygon(V(28f, 6f), V(46f, 6f), V(56f, 44f), V(38f, 44f));
        var ribbonR = Shape.Polygon(V(54f, 6f), V(72f, 6f), V(62f, 44f), V(44f, 44f));
        var disc = Shape.Circle(50f, 60f, 32f);
        Silhouette(c, ribbonL | ribbonR | disc, T.Darken(dark, 0.15f), 4f);
        Part(c, ribbonL, T.Blue, 2f, 0f);
        Part(c, ribbonR, T.Pink, 2f, 0f);
        Part(c, disc, color);
        c.Fill(Shape.Ring(V(50f, 60f), 23f, 3.5f), T.Darken(color, 0.2f).WithAlpha(0.8f));
        Gloss(c, 37f, 46f, 7f, 4f);
    }
}
