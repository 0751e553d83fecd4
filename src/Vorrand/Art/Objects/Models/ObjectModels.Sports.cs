using System.Numerics;
using Vorrand.Engine.Rendering;
using static Vorrand.Art.Objects.ObjectPalette;

namespace Vorrand.Art.Objects;

internal static partial class ObjectModels
{
    private static ModelBuilder TennisBall() => New()
        .Ball(Lime, V(0f, 0.15f, 0f), 0.3f)
        .Cyl(White, V(0f, 0.15f, 0f), 0.305f, 0.014f, V(60f, 20f, 0f))
        .Cyl(White, V(0f, 0.15f, 0f), 0.305f, 0.014f, V(-60f, 20f, 0f))
        .ColBall(V(0f, 0.15f, 0f), 0.3f);

    private static ModelBuilder BowlingPin() => New()
        .Cyl(White, V(0f, 0.03f, 0f), 0.22f, 0.06f)
        .Ball(White, V(0f, 0.3f, 0f), V(0.38f, 0.6f, 0.38f))
        .Cyl(White, V(0f, 0.62f, 0f), 0.15f, 0.22f)
        .Cyl(Red, V(0f, 0.6f, 0f), 0.16f, 0.03f)
        .Cyl(Red, V(0f, 0.66f, 0f), 0.16f, 0.03f)
        .Ball(White, V(0f, 0.84f, 0f), 0.22f)
        .ColCyl(V(0f, 0.3f, 0f), 0.34f, 0.6f).ColCyl(V(0f, 0.76f, 0f), 0.2f, 0.38f);

    private static ModelBuilder SoccerBall()
    {
        var centre = V(0f, 0.29f, 0f);
        var b = New().Ball(White, centre, 0.58f);
        // Twelve black patches at the corners of an icosahedron.
        const float phi = 1.618f;
        Vector3[] corners =
        [
            V(0f, 1f, phi), V(0f, 1f, -phi), V(0f, -1f, phi), V(0f, -1f, -phi),
            V(1f, phi, 0f), V(-1f, phi, 0f), V(1f, -phi, 0f), V(-1f, -phi, 0f),
            V(phi, 0f, 1f), V(-phi, 0f, 1f), V(phi, 0f, -1f), V(-phi, 0f, -1f),
        ];
        foreach (var n in corners)
            b.Patch(Charcoal, centre, 0.58f, n, 0.19f, 0.3f);
        return b.ColBall(centre, 0.58f);
    }

    private static ModelBuilder Basketball() => New()
        .Ball(Tangerine, V(0f, 0.34f, 0f), 0.68f)
        .Cyl(Charcoal, V(0f, 0.34f, 0f), 0.685f, 0.018f)
        .Cyl(Charcoal, V(0f, 0.34f, 0f), 0.685f, 0.018f, V(90f, 0f, 0f))
        .Cyl(Charcoal, V(0f, 0.34f, 0f), 0.685f, 0.018f, V(0f, 0f, 90f))
        .ColBall(V(0f, 0.34f, 0f), 0.68f);

    private static ModelBuilder Dumbbell() => New()
        .Cyl(Silver, V(0f, 0.15f, 0f), 0.06f, 0.74f, V(0f, 0f, 90f))
        .Cyl(Violet, V(-0.25f, 0.15f, 0f), 0.3f, 0.1f, V(0f, 0f, 90f))
        .Cyl(Violet, V(0.25f, 0.15f, 0f), 0.3f, 0.1f, V(0f, 0f, 90f))
        .Cyl(Purple, V(-0.32f, 0.15f, 0f), 0.24f, 0.06f, V(0f, 0f, 90f))
        .Cyl(Purple, V(0.32f, 0.15f, 0f), 0.24f, 0.06f, V(0f, 0f, 90f))
        .Cyl(DarkGrey, V(0f, 0.15f, 0f), 0.08f, 0.3f, V(0f, 0f, 90f))
        .ColBox(V(0f, 0.15f, 0f), V(0.64f, 0.3f, 0.24f));

    // Lying across the view, so the camera sees the deck and not its end.
    private static ModelBuilder Skateboard() => New()
        .Block(Pink, V(0f, 0.14f, 0f), V(0.8f, 0.05f, 0.28f))
        .Block(Pink, V(-0.44f, 0.16f, 0f), V(0.14f, 0.05f, 0.28f), V(0f, 0f, -18f))
        .Block(Pink, V(0.44f, 0.16f, 0f), V(0.14f, 0.05f, 0.28f), V(0f, 0f, 18f))
        .Box(Charcoal, V(0f, 0.167f, 0f), V(0.74f, 0.01f, 0.24f))
        .Box(Yellow, V(0f, 0.169f, 0f), V(0.5f, 0.008f, 0.06f))
        .Box(Silver, V(-0.28f, 0.095f, 0f), V(0.06f, 0.04f, 0.22f))
        .Box(Silver, V(0.28f, 0.095f, 0f), V(0.06f, 0.04f, 0.22f))
        .Cyl(Mint, V(-0.28f, 0.05f, -0.12f), 0.1f, 0.06f, V(90f, 0f, 0f))
        .Cyl(Mint, V(0.28f, 0.05f, -0.12f), 0.1f, 0.06f, V(90f, 0f, 0f))
        .Cyl(Mint, V(-0.28f, 0.05f, 0.12f), 0.1f, 0.06f, V(90f, 0f, 0f))
        .Cyl(Mint, V(0.28f, 0.05f, 0.12f), 0.1f, 0.06f, V(90f, 0f, 0f))
        .ColBox(V(0f, 0.095f, 0f), V(0.88f, 0.19f, 0.28f));

    private static ModelBuilder Hurdle()
    {
        var b = New()
            .Box(White, V(-0.5f, 0.02f, 0f), V(0.06f, 0.04f, 0.4f))
            .Box(White, V(0.5f, 0.02f, 0f), V(0.06f, 0.04f, 0.4f))
            .Cyl(White, V(-0.5f, 0.45f, 0.1f), 0.05f, 0.9f)
            .Cyl(White, V(0.5f, 0.45f, 0.1f), 0.05f, 0.9f);
        for (int i = 0; i < 5; i++)
            b.Box(i % 2 == 0 ? Red : White, V(-0.4f + i * 0.2f, 0.8f, 0.1f), V(0.2f, 0.14f, 0.03f));
        return b.ColBox(V(0f, 0.03f, 0f), V(1.06f, 0.06f, 0.4f)).ColBox(V(0f, 0.5f, 0.1f), V(1.06f, 0.8f, 0.06f));
    }

    private static ModelBuilder BasketballHoop()
    {
        var b = New()
            // A weighted base, a pole and an arm out to the board.
            .Block(Blue, V(0f, 0.12f, 0.3f), V(0.72f, 0.24f, 0.72f))
            .Block(Navy, V(0f, 0.26f, 0.3f), V(0.5f, 0.06f, 0.5f))
            .Cyl(Silver, V(0f, 1.3f, 0.3f), 0.11f, 2.1f)
            .Cyl(DarkGrey, V(0f, 2.34f, 0.3f), 0.14f, 0.04f)
            .Pill(Silver, V(0f, 2.38f, 0.2f), 0.08f, 0.28f, V(90f, 0f, 0f))
            // The board: a rounded white face in a blue frame, the red target square drawn as four bars.
            .Block(Navy, V(0f, 2.44f, 0.1f), V(0.96f, 0.64f, 0.05f))
            .Block(White, V(0f, 2.44f, 0.075f), V(0.88f, 0.56f, 0.03f))
            .Box(Red, V(0f, 2.52f, 0.058f), V(0.32f, 0.035f, 0.01f))
            .Box(Red, V(0f, 2.3f, 0.058f), V(0.32f, 0.035f, 0.01f))
            .Box(Red, V(-0.145f, 2.41f, 0.058f), V(0.035f, 0.24f, 0.01f))
            .Box(Red, V(0.145f, 2.41f, 0.058f), V(0.035f, 0.24f, 0.01f));
        // The rim is a ring of short orange rods laid along its circle, the net white cords hanging inside it.
        var rim = V(0f, 2.24f, -0.13f);
        const int Rods = 14;
        for (int i = 0; i < Rods; i++)
        {
            float a = i * MathF.Tau / Rods;
            var at = rim + V(MathF.Cos(a) * 0.18f, 0f, MathF.Sin(a) * 0.18f);
            b.Pill(Tangerine, at, 0.045f, 0.1f, V(0f, 90f - a * 180f / MathF.PI, 90f));
            if (i % 2 == 0)
                b.Pill(White, rim + V(MathF.Cos(a) * 0.15f, -0.14f, MathF.Sin(a) * 0.15f), 0.02f, 0.28f);
        }
        b.Cyl(Glow(White, 0.9f), rim + V(0f, -0.26f, 0f), 0.26f, 0.02f);
        b.Cyl(Tangerine, rim + V(0f, 0f, 0.17f), 0.05f, 0.03f);
        return b.ColBox(V(0f, 0.12f, 0.3f), V(0.72f, 0.24f, 0.72f)).ColCyl(V(0f, 1.3f, 0.3f), 0.12f, 2.1f).ColBox(V(0f, 2.44f, 0.1f), V(0.96f, 0.64f, 0.06f));
    }

    private static ModelBuilder SoccerGoal()
    {
        var b = New()
            .Cyl(White, V(-0.9f, 0.62f, 0f), 0.08f, 1.24f)
            .Cyl(White, V(0.9f, 0.62f, 0f), 0.08f, 1.24f)
            .Cyl(White, V(0f, 1.22f, 0f), 0.08f, 1.88f, V(0f, 0f, 90f))
            .Ball(White, V(-0.9f, 1.22f, 0f), 0.08f)
            .Ball(White, V(0.9f, 1.22f, 0f), 0.08f)
            .Cyl(Silver, V(-0.9f, 0.03f, 0.3f), 0.06f, 0.6f, V(90f, 0f, 0f))
            .Cyl(Silver, V(0.9f, 0.03f, 0.3f), 0.06f, 0.6f, V(90f, 0f, 0f))
            .Cyl(Silver, V(0f, 0.03f, 0.6f), 0.06f, 1.8f, V(0f, 0f, 90f))
            .Cyl(Silver, V(-0.9f, 0.62f, 0.6f), 0.04f, 1.2f)
            .Cyl(Silver, V(0.9f, 0.62f, 0.6f), 0.04f, 1.2f)
            .Cyl(Silver, V(0f, 1.22f, 0.6f), 0.04f, 1.8f, V(0f, 0f, 90f))
            .Cyl(Silver, V(-0.9f, 1.22f, 0.3f), 0.04f, 0.6f, V(90f, 0f, 0f))
            .Cyl(Silver, V(0.9f, 1.22f, 0.3f), 0.04f, 0.6f, V(90f, 0f, 0f));
        // A net of thin cords, not a pane: the back, the roof and both sides, open between the cords.
        var net = Glow(White, 0.85f);
        const float Cord = 0.014f;
        for (int i = 1; i < 9; i++)
        {
            float x = -0.9f + i * 0.2f;
            b.Cyl(net, V(x, 0.62f, 0.6f), Cord, 1.2f);
            b.Cyl(net, V(x, 1.22f, 0.3f), Cord, 0.6f, V(90f, 0f, 0f));
        }
        for (int i = 1; i < 6; i++)
        {
            float y = i * 0.2f;
            b.Cyl(net, V(0f, y, 0.6f), Cord, 1.8f, V(0f, 0f, 90f));
            b.Cyl(net, V(-0.9f, y, 0.3f), Cord, 0.6f, V(90f, 0f, 0f));
            b.Cyl(net, V(0.9f, y, 0.3f), Cord, 0.6f, V(90f, 0f, 0f));
        }
        for (int i = 1; i < 3; i++)
        {
            float z = i * 0.2f;
            b.Cyl(net, V(0f, 1.22f, z), Cord, 1.8f, V(0f, 0f, 90f));
            b.Cyl(net, V(-0.9f, 0.62f, z), Cord, 1.2f);
            b.Cyl(net, V(0.9f, 0.62f, z), Cord, 1.2f);
        }
        return b.ColBox(V(-0.9f, 0.62f, 0.3f), V(0.1f, 1.24f, 0.66f)).ColBox(V(0.9f, 0.62f, 0.3f), V(0.1f, 1.24f, 0.66f))
            .ColBox(V(0f, 1.2f, 0.3f), V(1.9f, 0.1f, 0.66f)).ColBox(V(0f, 0.62f, 0.6f), V(1.9f, 1.24f, 0.06f));
    }

    // The stadium scoreboard: home 3, away 2, under a golden crest with the ball on top.
    private static ModelBuilder Scoreboard()
    {
        var b = New()
            .Block(DarkGrey, V(-0.7f, 0.06f, 0f), V(0.3f, 0.12f, 0.8f))
            .Block(DarkGrey, V(0.7f, 0.06f, 0f), V(0.3f, 0.12f, 0.8f))
            .Cyl(Grey, V(-0.7f, 0.75f, 0.05f), 0.12f, 1.3f)
            .Cyl(Grey, V(0.7f, 0.75f, 0.05f), 0.12f, 1.3f)
            .Block(Navy, V(0f, 1.85f, 0.05f), V(2.2f, 1.1f, 0.26f))
            .Box(Black, V(-0.5f, 1.76f, -0.085f), V(0.8f, 0.62f, 0.02f))
            .Box(Black, V(0.5f, 1.76f, -0.085f), V(0.8f, 0.62f, 0.02f))
            .Box(Red, V(-0.5f, 2.2f, -0.085f), V(0.8f, 0.14f, 0.02f))
            .Box(Sky, V(0.5f, 2.2f, -0.085f), V(0.8f, 0.14f, 0.02f))
            .Box(White, V(0f, 1.84f, -0.085f), V(0.06f, 0.06f, 0.02f))
            .Box(White, V(0f, 1.68f, -0.085f), V(0.06f, 0.06f, 0.02f));
        Digit(b, -0.5f, 1.76f, [true, true, true, true, true, false, false]);
        Digit(b, 0.5f, 1.76f, [true, true, true, true, false, false, true]);
        return b
            .Block(Gold, V(0f, 2.48f, 0.05f), V(0.9f, 0.16f, 0.2f))
            .Ball(White, V(0f, 2.74f, 0.05f), 0.36f)
            .Patch(Black, V(0f, 2.74f, 0.05f), 0.36f, V(0f, 0.3f, -1f), 0.12f)
            .Patch(Black, V(0f, 2.74f, 0.05f), 0.36f, V(-0.9f, 0.5f, -0.4f), 0.12f)
            .Patch(Black, V(0f, 2.74f, 0.05f), 0.36f, V(0.9f, 0.5f, -0.4f), 0.12f)
            .ColBox(V(0f, 0.06f, 0f), V(1.7f, 0.12f, 0.8f)).ColCyl(V(-0.7f, 0.75f, 0.05f), 0.12f, 1.3f)
            .ColCyl(V(0.7f, 0.75f, 0.05f), 0.12f, 1.3f).ColBox(V(0f, 1.92f, 0.05f), V(2.2f, 1.24f, 0.26f));
    }

    // A lit digit of seven segments: top, middle, bottom, upper and lower right, upper and lower left.
    private static void Digit(ModelBuilder b, float x, float y, bool[] lit)
    {
        const float Across = 0.3f, Down = 0.24f, Stroke = 0.08f, Face = -0.105f;
        var glow = LemonYellow;
        (float Dx, float Dy, bool Flat)[] segments =
            [(0f, 0.22f, true), (0f, 0f, true), (0f, -0.22f, true), (0.13f, 0.11f, false), (0.13f, -0.11f, false), (-0.13f, 0.11f, false), (-0.13f, -0.11f, false)];
        for (int i = 0; i < segments.Length; i++)
        {
            if (!lit[i])
                continue;
            var (dx, dy, flat) = segments[i];
            b.Box(glow, V(x + dx, y + dy, Face), flat ? V(Across, Stroke, 0.02f) : V(Stroke, Down, 0.02f));
        }
    }

    // A covered grandstand: four rising rows of seats in the team colours, a few fans already in.
    private static ModelBuilder Grandstand()
    {
        var b = New();
        Color[] rows = [Red, Sky, Red, Sky];
        for (int i = 0; i < 4; i++)
        {
            float z = -0.5f + i * 0.34f, h = (i + 1) * 0.34f;
            b.Box(Silver, V(0f, h / 2f, z), V(2.2f, h, 0.34f));
            b.Box(rows[i], V(0f, h + 0.14f, z + 0.13f), V(2.1f, 0.2f, 0.05f));
            // Single seats, so a row reads as seats and not as a shelf.
            for (int s = 0; s < 6; s++)
                b.Block(rows[i], V(-0.875f + s * 0.35f, h + 0.05f, z - 0.02f), V(0.28f, 0.1f, 0.22f));
        }
        (float X, int Row, Color Shirt)[] fans = [(-0.7f, 0, Yellow), (0.3f, 1, Green), (-0.2f, 2, Tangerine), (0.75f, 2, Purple), (-0.85f, 3, Yellow)];
        foreach (var (x, row, shirt) in fans)
        {
            float z = -0.5f + row * 0.34f, h = (row + 1) * 0.34f;
            b.Ball(shirt, V(x, h + 0.2f, z), V(0.2f, 0.24f, 0.16f));
            b.Ball(Skin, V(x, h + 0.4f, z), 0.15f);
        }
        b.Box(White, V(0f, 0.17f, -0.675f), V(1.2f, 0.2f, 0.02f))
            .Box(Sky, V(0f, 0.17f, -0.68f), V(1.2f, 0.06f, 0.02f))
            .Cyl(White, V(-1.0f, 1.0f, 0.74f), 0.08f, 2.0f)
            .Cyl(White, V(1.0f, 1.0f, 0.74f), 0.08f, 2.0f)
            .Block(Navy, V(0f, 2.02f, 0.3f), V(2.3f, 0.08f, 1.0f), V(-8f, 0f, 0f))
            .Box(White, V(0f, 1.96f, -0.2f), V(2.3f, 0.1f, 0.03f));
        foreach (float x in (float[])[-1.1f, 1.1f])
        {
            b.Cyl(White, V(x, 2.24f, 0.72f), 0.03f, 0.4f);
            b.Box(x < 0f ? Red : Sky, V(x + 0.12f * MathF.Sign(x), 2.34f, 0.72f), V(0.22f, 0.14f, 0.01f));
        }
        return b.ColBox(V(0f, 0.34f, 0.01f), V(2.2f, 0.68f, 1.36f)).ColBox(V(0f, 1.02f, 0.35f), V(2.2f, 0.68f, 0.68f))
            .ColBox(V(0f, 2.0f, 0.3f), V(2.2f, 0.1f, 0.96f));
    }
}
