using System.Numerics;
using T = Vorrand.Widgets.Theme;
using Vorrand.Engine.Rendering.Raster;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using static Vorrand.Art.IconKit;

namespace Vorrand.Art;

internal static partial class IconArt
{
    private static void Lock(PixelCanvas c)
    {
        var shackle = (Shape.Ring(V(50f, 38f), 19f, 9f) & Shape.Box(V(50f, 24f), V(30f, 16f)))
            | Shape.Capsule(V(31f, 38f), V(31f, 50f), 4.5f) | Shape.Capsule(V(69f, 38f), V(69f, 50f), 4.5f);
        var body = Shape.RoundedRect(18f, 44f, 64f, 46f, 11f);
        Silhouette(c, shackle | body, T.SteelDark);
        Part(c, shackle, T.Steel, 3f, 3f);
        Silhouette(c, body, T.GoldDark, 3f);
        Part(c, body, T.Gold);
        c.Fill(Shape.Circle(50f, 62f, 7f) | Shape.Polygon(V(46f, 64f), V(54f, 64f), V(56f, 79f), V(44f, 79f)).Grow(1f), T.NightDark);
        Gloss(c, 30f, 54f, 6f, 3.5f, -15f, 0.6f);
    }

    private static void ClockFace(PixelCanvas c, Vector2 centre, float radius, bool stopwatchButton)
    {
        var body = Shape.Circle(centre, radius);
        var parts = body;
        if (stopwatchButton)
        {
            var button = Shape.RoundedRect(centre.X - 8f, centre.Y - radius - 12f, 16f, 10f, 3f)
                | Shape.Box(V(centre.X, centre.Y - radius - 2f), V(4f, 5f));
            var side = Shape.Box(V(centre.X + radius * 0.78f, centre.Y - radius * 0.78f), V(5f, 4f), 2f)
                .Rotate(45f, V(centre.X + radius * 0.78f, centre.Y - radius * 0.78f));
            parts = body | button | side;
            Silhouette(c, parts, T.BlueDark);
            Part(c, button | side, T.Steel, 2f, 2f);
        }
        else
        {
            Silhouette(c, parts, T.BlueDark);
        }
        Part(c, body, T.Blue);
        float face = radius * 0.76f;
        var dial = Shape.Circle(centre, face);
        c.Fill(dial, Paint.Vertical(centre.Y - face, Color.White, centre.Y + face, T.Lighten(T.Steel, 0.35f)));
        c.Fill(dial - dial.Move(0f, 3f), T.Darken(T.Steel, 0.1f).WithAlpha(0.7f)); // the face sits sunk in the rim
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            float inner = i % 3 == 0 ? face * 0.72f : face * 0.82f;
            c.Fill(Shape.Capsule(centre + dir * inner, centre + dir * face * 0.9f, i % 3 == 0 ? 2.2f : 1.3f), T.Night.WithAlpha(0.65f));
        }
        c.Fill(Shape.Capsule(centre, centre + V(0f, -face * 0.62f), 3f), T.Night);
        c.Fill(Shape.Capsule(centre, centre + V(face * 0.45f, face * 0.28f), 3f), T.Red);
        c.Fill(Shape.Circle(centre, 4.5f), T.Night);
        Gloss(c, centre.X - radius * 0.5f, centre.Y - radius * 0.55f, radius * 0.22f, radius * 0.12f);
    }

    private static void Clock(PixelCanvas c) => ClockFace(c, V(50f, 56f), 37f, stopwatchButton: true);

    private static void ExtraTime(PixelCanvas c)
    {
        ClockFace(c, V(44f, 52f), 35f, stopwatchButton: true);
        PlusBadge(c, V(72f, 74f), 17f);
    }

    private static void PlusBadge(PixelCanvas c, Vector2 centre, float radius)
    {
        var badge = Shape.Circle(centre, radius);
        Body(c, badge, T.Green, T.GreenDark, 4f);
        float arm = radius * 0.52f, thick = radius * 0.2f;
        var plus = Shape.Capsule(centre - V(arm, 0f), centre + V(arm, 0f), thick) | Shape.Capsule(centre - V(0f, arm), centre + V(0f, arm), thick);
        c.Fill(plus.Move(0f, 1.5f), T.GreenDark.WithAlpha(0.7f));
        c.Fill(plus, Color.White);
    }

    private static void Bomb(PixelCanvas c)
    {
        var body = Shape.Circle(44f, 60f, 31f);
        var cap = Shape.Box(V(66f, 36f), V(11f, 8f), 3f).Rotate(-45f, V(66f, 36f));
        Silhouette(c, body | cap, T.NightDark);
        Part(c, cap, T.Steel, 3f, 2f);
        Part(c, body, T.Night);
        var fuse = Shape.Capsule(V(71f, 30f), V(77f, 20f), 3f) | Shape.Capsule(V(77f, 20f), V(85f, 16f), 3f);
        Silhouette(c, fuse, T.WoodDark, 2.5f);
        c.Fill(fuse, T.Lighten(T.Wood, 0.3f));
        c.Fill(Shape.Circle(86f, 14f, 13f), Paint.Radial(V(86f, 14f), 13f, T.Gold.WithAlpha(0.9f), T.Orange.WithAlpha(0f)));
        var spark = Shape.Star(V(86f, 14f), 8, 12f, 4.5f);
        c.Fill(spark, T.Orange);
        c.Fill(Shape.Star(V(86f, 14f), 8, 7f, 3f), T.Lighten(T.Gold, 0.5f));
        Gloss(c, 31f, 46f, 10f, 6f, -40f, 0.55f);
        c.Fill(Shape.Circle(24f, 62f, 3f), Color.White.WithAlpha(0.35f));
    }

    private static void Magnet(PixelCanvas c)
    {
        var pivot = V(50f, 50f);
        Shape R(Shape s) => s.Rotate(-35f, pivot).Move(4f, 6f);
        var arc = Shape.Ring(V(50f, 50f), 24f, 18f) & Shape.Box(V(50f, 75f), V(40f, 25f));
        var legs = Shape.Box(V(26f, 37f), V(9f, 13f)) | Shape.Box(V(74f, 37f), V(9f, 13f));
        var tips = Shape.Box(V(26f, 20f), V(9f, 7f), 1.5f) | Shape.Box(V(74f, 20f), V(9f, 7f), 1.5f);
        var red = R(arc | legs);
        var silver = R(tips);
        Silhouette(c, red | silver, T.RedDark);
        Part(c, red, T.Red);
        Part(c, silver, T.Steel, 3f, 2f);
        c.Fill(R(Shape.Capsule(V(21f, 40f), V(21f, 52f), 2.2f)), Color.White.WithAlpha(0.5f));
    }

    private static void Compass(PixelCanvas c)
    {
        var centre = V(50f, 50f);
        var body = Shape.Circle(centre, 42f);
        Body(c, body, T.Gold, T.GoldDark);
        var face = Shape.Circle(centre, 32f);
        c.Fill(face, Paint.Vertical(18f, T.Lighten(T.Ice, 0.6f), 82f, T.Lighten(T.Ice, 0.2f)));
        c.Fill(face - face.Move(0f, 3f), T.IceDark.WithAlpha(0.35f));
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f;
            var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            c.Fill(Shape.Capsule(centre + dir * 24f, centre + dir * 29f, 2f), T.IceDark.WithAlpha(0.7f));
        }
        var north = Shape.Polygon(V(50f, 20f), V(58f, 50f), V(42f, 50f)).Grow(1f).Rotate(35f, centre);
        var south = Shape.Polygon(V(42f, 50f), V(58f, 50f), V(50f, 80f)).Grow(1f).Rotate(35f, centre);
        c.Fill((north | south).Grow(2.5f).Move(0f, 2f), T.NightDark.WithAlpha(0.35f));
        c.Fill(south, T.Steel);
        c.Fill(north, T.Red);
        c.Fill(Shape.Circle(centre, 5f), T.Night);
        c.Fill(Shape.Circle(centre, 2f), Color.White);
        Gloss(c, 33f, 28f, 9f, 5f);
    }

    private static void Snowflake(PixelCanvas c)
    {
        var centre = V(50f, 50f);
        Shape? flake = null;
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            var tip = centre + dir * 38f;
            var branchAt = centre + dir * 22f;
            var arm = Shape.Capsule(centre, tip, 5f)
                | Shape.Capsule(branchAt, branchAt + Turn(dir, 50f) * 13f, 4f)
                | Shape.Capsule(branchAt, branchAt + Turn(dir, -50f) * 13f, 4f);
            flake = flake == null ? arm : flake | arm;
        }
        var all = flake! | Shape.Circle(centre, 10f);
        Silhouette(c, all, T.IceDark);
        c.Fill(all, Paint.Vertical(10f, T.Lighten(T.Ice, 0.7f), 90f, T.Ice));
        c.Fill(all.Grow(-2f) - all.Move(0f, 3f), Color.White.WithAlpha(0.6f));
        c.Fill(Shape.Circle(centre, 4f), T.IceDark.WithAlpha(0.5f));
    }

    private static Vector2 Turn(Vector2 v, float degrees)
    {
        float r = degrees * MathUtil.Deg2Rad;
        return new Vector2(v.X * MathF.Cos(r) - v.Y * MathF.Sin(r), v.X * MathF.Sin(r) + v.Y * MathF.Cos(r));
    }

    private static void Hole(PixelCanvas c, Vector2 centre, float rx, float ry)
    {
        var rim = Shape.Ellipse(centre, rx, ry);
        Silhouette(c, rim, T.PurpleDark, 4f);
        Part(c, rim, T.HoleRim, 3f, 3f);
        var pit = Shape.Ellipse(centre + V(0f, 2f), rx * 0.8f, ry * 0.66f);
        c.Fill(pit, Paint.Radial(centre + V(0f, 5f), rx * 0.8f, T.NightDark, T.Night));
        c.Fill(pit - pit.Move(0f, 4f), T.NightDark); // the far wall's shadow
    }

    private static void HoleSize(PixelCanvas c)
    {
        Hole(c, V(50f, 66f), 36f, 20f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var tip = V(50f + side * 40f, 28f);
            var head = Shape.Polygon(tip, tip + V(-side * 16f, -12f), tip + V(-side * 16f, 12f)).Grow(2f);
            var shaft = Shape.Capsule(tip + V(-side * 12f, 0f), tip + V(-side * 30f, 0f), 5f);
            Body(c, head | shaft, T.Green, T.GreenDark, 4f);
        }
    }

    private static void HoleBooster(PixelCanvas c)
    {
        Hole(c, V(50f, 70f), 38f, 19f);
        var bolt = Shape.Polygon(V(60f, 4f), V(30f, 46f), V(48f, 46f), V(40f, 76f), V(72f, 30f), V(54f, 30f)).Grow(1.5f);
        Body(c, bolt, T.Gold, T.OrangeDark, 4.5f);
    }
}
