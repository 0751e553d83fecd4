using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Rendering.Raster;
using static Vorrand.Art.IconKit;
using T = Vorrand.Widgets.Theme;

namespace Vorrand.Art;

internal static partial class IconArt
{
    private static void Gear(PixelCanvas c)
    {
        var centre = V(50f, 50f);
        var gear = Shape.Circle(centre, 30f);
        for (int i = 0; i < 8; i++)
            gear |= Shape.Box(V(50f, 14f), V(8.5f, 10f), 3f).Rotate(i * 45f, centre);
        gear -= Shape.Circle(centre, 12f);
        Body(c, gear, T.Steel, T.SteelDark);
        c.Fill(Shape.Ring(centre, 19f, 3f), T.SteelDark.WithAlpha(0.5f));
        Gloss(c, 34f, 30f, 7f, 4f);
    }

    private static void Play(PixelCanvas c)
    {
        var arrow = Shape.Polygon(V(34f, 22f), V(34f, 78f), V(80f, 50f)).Grow(6f);
        Silhouette(c, arrow, new Color(0.1f, 0.05f, 0.2f, 0.35f), 3f);
        c.Fill(arrow, Paint.Vertical(16f, Color.White, 84f, T.Lighten(T.Steel, 0.4f)));
    }

    private static void Close(PixelCanvas c)
    {
        var disc = Shape.Circle(50f, 50f, 40f);
        Body(c, disc, T.Red, T.RedDark);
        var cross = Shape.Capsule(V(36f, 36f), V(64f, 64f), 6.5f) | Shape.Capsule(V(64f, 36f), V(36f, 64f), 6.5f);
        c.Fill(cross.Move(0f, 2.5f), T.RedDark.WithAlpha(0.8f));
        c.Fill(cross, Color.White);
        Gloss(c, 32f, 30f, 9f, 5f);
    }

    private static void Plus(PixelCanvas c)
    {
        var disc = Shape.Circle(50f, 50f, 40f);
        Body(c, disc, T.Green, T.GreenDark);
        var plus = Shape.Capsule(V(30f, 50f), V(70f, 50f), 7f) | Shape.Capsule(V(50f, 30f), V(50f, 70f), 7f);
        c.Fill(plus.Move(0f, 2.5f), T.GreenDark.WithAlpha(0.8f));
        c.Fill(plus, Color.White);
        Gloss(c, 32f, 30f, 9f, 5f);
    }

    private static void Check(PixelCanvas c)
    {
        var tick = Shape.Capsule(V(22f, 52f), V(42f, 72f), 9f) | Shape.Capsule(V(42f, 72f), V(78f, 30f), 9f);
        Body(c, tick, T.Green, T.GreenDark);
    }
}
