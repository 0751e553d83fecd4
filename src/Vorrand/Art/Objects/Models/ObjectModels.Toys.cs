using System.Numerics;
using Vorrand.Engine.Rendering;
using static Vorrand.Art.Objects.ObjectPalette;

namespace Vorrand.Art.Objects;

internal static partial class ObjectModels
{
    private static ModelBuilder Dice()
    {
        var b = New().Block(White, V(0f, 0.15f, 0f), V(0.3f, 0.3f, 0.3f));
        // Five on top, two in front, three on the right.
        Vector3[] top = [V(-0.08f, 0f, -0.08f), V(0.08f, 0f, -0.08f), V(0f, 0f, 0f), V(-0.08f, 0f, 0.08f), V(0.08f, 0f, 0.08f)];
        foreach (var p in top)
            b.Ball(Red, V(p.X, 0.3f, p.Z), V(0.055f, 0.014f, 0.055f));
        b.Ball(Black, V(-0.07f, 0.22f, -0.15f), V(0.055f, 0.055f, 0.014f));
        b.Ball(Black, V(0.07f, 0.08f, -0.15f), V(0.055f, 0.055f, 0.014f));
        for (int i = -1; i <= 1; i++)
            b.Ball(Black, V(0.15f, 0.15f + i * 0.07f, i * 0.07f), V(0.014f, 0.055f, 0.055f));
        return b.ColBox(V(0f, 0.15f, 0f), V(0.3f, 0.3f, 0.3f));
    }

    private static ModelBuilder ToyBlock() => New()
        .Block(Sky, V(0f, 0.16f, 0f), V(0.31f, 0.32f, 0.31f))
        .Box(Yellow, V(0f, 0.321f, 0f), V(0.2f, 0.01f, 0.2f))
        .Box(Red, V(0f, 0.16f, -0.156f), V(0.2f, 0.2f, 0.01f))
        .Box(White, V(0f, 0.16f, -0.162f), V(0.05f, 0.14f, 0.005f))
        .Box(Green, V(0.156f, 0.16f, 0f), V(0.01f, 0.2f, 0.2f))
        .ColBox(V(0f, 0.16f, 0f), V(0.31f, 0.32f, 0.31f));

    private static ModelBuilder RubberDuck() => New()
        .Ball(Yellow, V(0f, 0.17f, 0.04f), V(0.46f, 0.34f, 0.54f))
        .Ball(Yellow, V(0f, 0.4f, -0.09f), 0.27f)
        .Ball(Tangerine, V(0f, 0.37f, -0.24f), V(0.15f, 0.06f, 0.14f))
        .Ball(Black, V(-0.07f, 0.45f, -0.2f), 0.045f)
        .Ball(Black, V(0.07f, 0.45f, -0.2f), 0.045f)
        .Cone(Yellow, V(0f, 0.28f, 0.29f), 0.14f, 0.16f, V(-50f, 0f, 0f))
        .Ball(Gold, V(-0.2f, 0.2f, 0.06f), V(0.08f, 0.16f, 0.26f))
        .Ball(Gold, V(0.2f, 0.2f, 0.06f), V(0.08f, 0.16f, 0.26f))
        .ColBox(V(0f, 0.17f, 0.03f), V(0.44f, 0.34f, 0.5f)).ColBall(V(0f, 0.4f, -0.09f), 0.26f);

    private static ModelBuilder BeachBall() => New()
        .Ball(White, V(0f, 0.39f, 0f), 0.78f)
        .Cyl(Red, V(0f, 0.39f, 0f), 0.8f, 0.18f, V(90f, 0f, 0f))
        .Cyl(Sky, V(0f, 0.39f, 0f), 0.8f, 0.18f, V(0f, 0f, 90f))
        .Cyl(Yellow, V(0f, 0.39f, 0f), 0.8f, 0.18f, V(90f, 45f, 0f))
        .Cyl(Green, V(0f, 0.39f, 0f), 0.8f, 0.18f, V(90f, -45f, 0f))
        .Cyl(White, V(0f, 0.78f, 0f), 0.2f, 0.02f)
        .ColBall(V(0f, 0.39f, 0f), 0.8f);

    private static ModelBuilder ToyCar() => Vehicle(Tangerine, Glass, 0.8f, withWheelHubs: true)
        .Ball(Yellow, V(-0.12f, 0.17f, -0.37f), 0.06f)
        .Ball(Yellow, V(0.12f, 0.17f, -0.37f), 0.06f);

    private static ModelBuilder Robot() => New()
        .Block(DarkGrey, V(-0.14f, 0.18f, 0f), V(0.16f, 0.36f, 0.22f))
        .Block(DarkGrey, V(0.14f, 0.18f, 0f), V(0.16f, 0.36f, 0.22f))
        .Block(Sky, V(0f, 0.64f, 0f), V(0.56f, 0.56f, 0.4f))
        .Box(Yellow, V(0f, 0.66f, -0.201f), V(0.26f, 0.16f, 0.01f))
        .Ball(Red, V(-0.06f, 0.66f, -0.205f), 0.05f)
        .Ball(Green, V(0.06f, 0.66f, -0.205f), 0.05f)
        .Pill(Silver, V(-0.37f, 0.62f, 0f), 0.14f, 0.46f, V(0f, 0f, -10f))
        .Pill(Silver, V(0.37f, 0.62f, 0f), 0.14f, 0.46f, V(0f, 0f, 10f))
        .Block(Silver, V(0f, 1.12f, 0f), V(0.42f, 0.34f, 0.36f))
        .Ball(Mint, V(-0.09f, 1.14f, -0.18f), 0.09f)
        .Ball(Mint, V(0.09f, 1.14f, -0.18f), 0.09f)
        .Box(DarkGrey, V(0f, 1.04f, -0.181f), V(0.16f, 0.03f, 0.01f))
        .Cyl(DarkGrey, V(0f, 1.36f, 0f), 0.03f, 0.16f)
        .Ball(Red, V(0f, 1.46f, 0f), 0.1f)
        .ColBox(V(0f, 0.46f, 0f), V(0.56f, 0.92f, 0.4f)).ColBox(V(0f, 1.12f, 0f), V(0.42f, 0.34f, 0.36f));

    private static ModelBuilder TeddyBear() => New()
        .Pill(Wood, V(-0.2f, 0.11f, -0.16f), 0.22f, 0.42f, V(90f, 0f, 0f))
        .Pill(Wood, V(0.2f, 0.11f, -0.16f), 0.22f, 0.42f, V(90f, 0f, 0f))
        .Ball(Tan, V(-0.2f, 0.11f, -0.37f), V(0.18f, 0.18f, 0.04f))
        .Ball(Tan, V(0.2f, 0.11f, -0.37f), V(0.18f, 0.18f, 0.04f))
        .Ball(Wood, V(0f, 0.4f, 0.05f), V(0.64f, 0.7f, 0.54f))
        .Ball(Tan, V(0f, 0.38f, -0.16f), V(0.38f, 0.42f, 0.18f))
        .Pill(Wood, V(-0.34f, 0.46f, -0.08f), 0.18f, 0.42f, V(30f, 0f, -30f))
        .Pill(Wood, V(0.34f, 0.46f, -0.08f), 0.18f, 0.42f, V(30f, 0f, 30f))
        .Ball(Wood, V(0f, 0.9f, 0f), 0.5f)
        .Ball(Wood, V(-0.2f, 1.09f, 0.02f), 0.18f)
        .Ball(Wood, V(0.2f, 1.09f, 0.02f), 0.18f)
        .Ball(Tan, V(-0.2f, 1.09f, -0.02f), V(0.1f, 0.1f, 0.1f))
        .Ball(Tan, V(0.2f, 1.09f, -0.02f), V(0.1f, 0.1f, 0.1f))
        .Ball(Tan, V(0f, 0.85f, -0.21f), V(0.21f, 0.16f, 0.14f))
        .Ball(Black, V(0f, 0.89f, -0.28f), V(0.08f, 0.06f, 0.05f))
        .Ball(Black, V(-0.1f, 0.98f, -0.21f), 0.06f)
        .Ball(Black, V(0.1f, 0.98f, -0.21f), 0.06f)
        .Ball(Red, V(-0.07f, 0.68f, -0.2f), V(0.13f, 0.09f, 0.06f), V(0f, 0f, -10f))
        .Ball(Red, V(0.07f, 0.68f, -0.2f), V(0.13f, 0.09f, 0.06f), V(0f, 0f, 10f))
        .ColBox(V(0f, 0.11f, -0.16f), V(0.62f, 0.22f, 0.4f)).ColBall(V(0f, 0.4f, 0.02f), 0.62f).ColBall(V(0f, 0.9f, 0f), 0.5f);

    private static ModelBuilder Rocket()
    {
        var b = New()
            .Cyl(White, V(0f, 1.05f, 0f), 0.56f, 1.2f)
            .Cone(Red, V(0f, 1.9f, 0f), 0.56f, 0.5f)
            .Cyl(Red, V(0f, 0.62f, 0f), 0.57f, 0.08f)
            .Cyl(Silver, V(0f, 1.3f, -0.27f), 0.28f, 0.04f, V(90f, 0f, 0f))
            .Cyl(Sky, V(0f, 1.3f, -0.29f), 0.2f, 0.03f, V(90f, 0f, 0f))
            .Cone(DarkGrey, V(0f, 0.32f, 0f), 0.36f, 0.24f)
            .Cone(Tangerine, V(0f, 0.15f, 0f), 0.24f, 0.2f, V(180f, 0f, 0f))
            .Cone(Yellow, V(0f, 0.14f, 0f), 0.14f, 0.14f, V(180f, 0f, 0f));
        for (int i = 0; i < 3; i++)
        {
            float a = (i * 120f + 90f) * MathF.PI / 180f;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            b.Box(Red, dir * 0.4f + V(0f, 0.32f, 0f), V(0.28f, 0.64f, 0.05f), V(0f, -i * 120f - 90f, 0f));
        }
        return b.ColCyl(V(0f, 0.32f, 0f), 1.0f, 0.64f).ColCyl(V(0f, 1.4f, 0f), 0.56f, 1.6f);
    }

    // Built facing the camera, then turned to show its side.
    private static ModelBuilder RockingHorse() => New()
        .Pill(Red, V(-0.2f, 0.08f, 0f), 0.1f, 1.6f, V(90f, 0f, 0f))
        .Pill(Red, V(0.2f, 0.08f, 0f), 0.1f, 1.6f, V(90f, 0f, 0f))
        .Cyl(Cream, V(-0.14f, 0.42f, -0.34f), 0.11f, 0.6f, V(18f, 0f, -6f))
        .Cyl(Cream, V(0.14f, 0.42f, -0.34f), 0.11f, 0.6f, V(18f, 0f, 6f))
        .Cyl(Cream, V(-0.14f, 0.42f, 0.34f), 0.11f, 0.6f, V(-18f, 0f, -6f))
        .Cyl(Cream, V(0.14f, 0.42f, 0.34f), 0.11f, 0.6f, V(-18f, 0f, 6f))
        .Pill(Cream, V(0f, 0.76f, 0f), 0.42f, 0.96f, V(90f, 0f, 0f))
        .Box(Red, V(0f, 0.97f, 0.05f), V(0.44f, 0.05f, 0.36f))
        .Pill(Cream, V(0f, 1.02f, -0.42f), 0.26f, 0.52f, V(-35f, 0f, 0f))
        .Block(Cream, V(0f, 1.26f, -0.56f), V(0.24f, 0.24f, 0.44f), V(20f, 0f, 0f))
        .Ball(Black, V(-0.1f, 1.31f, -0.6f), 0.05f)
        .Ball(Black, V(0.1f, 1.31f, -0.6f), 0.05f)
        .Cone(Cream, V(-0.07f, 1.44f, -0.46f), 0.07f, 0.14f)
        .Cone(Cream, V(0.07f, 1.44f, -0.46f), 0.07f, 0.14f)
        .Box(Brown, V(0f, 1.12f, -0.34f), V(0.06f, 0.5f, 0.14f), V(-35f, 0f, 0f))
        .Cone(Brown, V(0f, 0.72f, 0.56f), 0.14f, 0.36f, V(120f, 0f, 0f))
        .Cyl(Red, V(0f, 1.16f, -0.34f), 0.05f, 0.5f, V(0f, 0f, 90f))
        .ColBox(V(0f, 0.13f, 0f), V(0.62f, 0.2f, 1.5f)).ColBox(V(0f, 0.8f, -0.1f), V(0.42f, 0.6f, 1.0f))
        .TurnQuarter();

    /// <summary>A small car along Z (front at -Z), shared by the toy car and the street cars.</summary>
    private static ModelBuilder Vehicle(Color body, Color glass, float length, bool withWheelHubs)
    {
        float w = length * 0.5f, l = length * 0.9f;
        var b = New()
            .Block(body, V(0f, 0.2f * length, 0f), V(w, 0.2f * length, l))
            .Block(body, V(0f, 0.35f * length, 0.05f * length), V(w * 0.86f, 0.18f * length, l * 0.52f))
            .Block(glass, V(0f, 0.35f * length, 0.05f * length), V(w * 0.88f, 0.12f * length, l * 0.46f))
            .Block(glass, V(0f, 0.35f * length, 0.05f * length), V(w * 0.78f, 0.12f * length, l * 0.54f));
        float wx = w * 0.5f, wz = l * 0.32f, wd = 0.2f * length;
        foreach (float x in (float[])[-wx, wx])
        {
            foreach (float z in (float[])[-wz, wz])
            {
                b.Cyl(Tyre, V(x, wd * 0.5f, z), wd, 0.1f * length, V(0f, 0f, 90f));
                if (withWheelHubs)
                    b.Cyl(Silver, V(x * 1.06f, wd * 0.5f, z), wd * 0.5f, 0.1f * length, V(0f, 0f, 90f));
            }
        }
        return b.ColBox(V(0f, 0.22f * length, 0f), V(w, 0.44f * length, l));
    }

    // A wind-up engine pulling a wagon of toy blocks, seen side on.
    private static ModelBuilder ToyTrain()
    {
        var b = New()
            .Block(Blue, V(-0.45f, 0.28f, 0f), V(1.0f, 0.16f, 0.6f))
            .Cyl(Red, V(-0.6f, 0.56f, 0f), 0.44f, 0.7f, V(0f, 0f, 90f))
            .Cyl(Gold, V(-0.96f, 0.56f, 0f), 0.34f, 0.04f, V(0f, 0f, 90f))
            .Cyl(Yellow, V(-0.78f, 0.9f, 0f), 0.14f, 0.3f)
            .Cyl(Yellow, V(-0.78f, 1.06f, 0f), 0.22f, 0.08f)
            .Ball(Gold, V(-0.5f, 0.8f, 0f), 0.16f)
            .Block(Green, V(-0.08f, 0.7f, 0f), V(0.42f, 0.66f, 0.56f))
            .Block(Red, V(-0.08f, 1.07f, 0f), V(0.52f, 0.08f, 0.64f))
            .Box(Glass, V(-0.08f, 0.84f, -0.285f), V(0.22f, 0.2f, 0.02f))
            .Cone(Gold, V(-1.0f, 0.22f, 0f), 0.3f, 0.2f, V(0f, 0f, 90f))
            .Box(Charcoal, V(0.15f, 0.28f, 0f), V(0.2f, 0.06f, 0.08f))
            .Block(Blue, V(0.6f, 0.28f, 0f), V(0.7f, 0.16f, 0.6f))
            .Block(Yellow, V(0.6f, 0.52f, 0f), V(0.68f, 0.34f, 0.58f))
            .Box(Red, V(0.45f, 0.76f, -0.08f), V(0.22f, 0.22f, 0.22f), V(0f, 20f, 0f))
            .Box(Sky, V(0.74f, 0.76f, 0.1f), V(0.22f, 0.22f, 0.22f), V(0f, -15f, 0f))
            .Ball(Purple, V(0.72f, 0.78f, -0.16f), 0.2f);
        foreach (float z in (float[])[-0.3f, 0.3f])
        {
            foreach (float x in (float[])[-0.75f, -0.4f, -0.05f])
                b.Cyl(Yellow, V(x, 0.16f, z), 0.32f, 0.06f, V(90f, 0f, 0f));
            foreach (float x in (float[])[0.42f, 0.78f])
                b.Cyl(Red, V(x, 0.14f, z), 0.28f, 0.06f, V(90f, 0f, 0f));
        }
        return b.ColBox(V(-0.48f, 0.45f, 0f), V(1.0f, 0.9f, 0.6f)).ColBox(V(0.6f, 0.35f, 0f), V(0.7f, 0.7f, 0.6f));
    }

    // A two-storey dollhouse with its front open: four papered rooms, each with its bit of furniture.
    private static ModelBuilder Dollhouse()
    {
        var b = New()
            .Block(Wood, V(0f, 0.05f, 0f), V(1.9f, 0.1f, 1.2f))
            .Box(Pink, V(0f, 0.95f, 0.55f), V(1.8f, 1.7f, 0.1f))
            .Box(Pink, V(0f, 1.85f, 0.55f), V(0.88f, 0.88f, 0.1f), V(0f, 0f, 45f))
            .Box(Mint, V(-0.45f, 0.52f, 0.49f), V(0.84f, 0.74f, 0.02f))
            .Box(LemonYellow, V(0.45f, 0.52f, 0.49f), V(0.84f, 0.74f, 0.02f))
            .Box(Sky, V(-0.45f, 1.36f, 0.49f), V(0.84f, 0.74f, 0.02f))
            .Box(Lime, V(0.45f, 1.36f, 0.49f), V(0.84f, 0.74f, 0.02f))
            .Cyl(Cream, V(0f, 2.08f, 0.49f), 0.26f, 0.02f, V(90f, 0f, 0f))
            .Box(Pink, V(-0.88f, 0.95f, 0f), V(0.1f, 1.7f, 1.2f))
            .Box(Pink, V(0.88f, 0.95f, 0f), V(0.1f, 1.7f, 1.2f))
            .Box(Glass, V(-0.935f, 1.36f, 0f), V(0.02f, 0.3f, 0.3f))
            .Box(Glass, V(0.935f, 1.36f, 0f), V(0.02f, 0.3f, 0.3f))
            .Box(Wood, V(0f, 0.92f, 0f), V(1.66f, 0.08f, 1.1f))
            .Box(Pink, V(0f, 0.95f, 0.05f), V(0.06f, 1.7f, 1.0f))
            .Box(Wood, V(0f, 1.82f, 0f), V(1.86f, 0.08f, 1.2f))
            // The roof: two overhanging slabs on a gable at the back, the attic open like the rooms.
            .Block(Purple, V(-0.5f, 2.14f, 0f), V(1.22f, 0.08f, 1.32f), V(0f, 0f, 33f))
            .Block(Purple, V(0.5f, 2.14f, 0f), V(1.22f, 0.08f, 1.32f), V(0f, 0f, -33f))
            .Ball(Violet, V(0f, 2.47f, 0f), V(0.1f, 0.1f, 1.34f))
            .Box(Red, V(0.5f, 2.4f, 0.25f), V(0.16f, 0.36f, 0.16f))
            // Downstairs a sofa and a table, upstairs a bed and a chest with a ball on it.
            .Block(Red, V(-0.45f, 0.22f, 0.3f), V(0.5f, 0.22f, 0.22f))
            .Block(Red, V(-0.45f, 0.38f, 0.42f), V(0.5f, 0.22f, 0.08f))
            .Cyl(Wood, V(0.45f, 0.34f, 0.15f), 0.34f, 0.04f)
            .Cyl(Wood, V(0.45f, 0.22f, 0.15f), 0.06f, 0.24f)
            .Block(Wood, V(-0.45f, 1.02f, 0.25f), V(0.56f, 0.12f, 0.4f))
            .Block(Purple, V(-0.38f, 1.1f, 0.25f), V(0.42f, 0.06f, 0.42f))
            .Ball(White, V(-0.64f, 1.12f, 0.25f), V(0.14f, 0.08f, 0.28f))
            .Block(Tan, V(0.5f, 1.12f, 0.36f), V(0.4f, 0.32f, 0.2f))
            .Ball(Red, V(0.5f, 1.36f, 0.36f), 0.16f);
        return b.ColBox(V(0f, 0.93f, 0f), V(1.9f, 1.86f, 1.2f)).ColBox(V(0f, 2.16f, 0f), V(1.6f, 0.6f, 1.2f));
    }

    // An inflatable castle: puffy walls and towers on a bouncy floor, the gate open to the front.
    private static ModelBuilder BouncyCastle()
    {
        var b = New()
            .Block(Blue, V(0f, 0.17f, 0f), V(2.2f, 0.34f, 1.8f))
            .Block(Yellow, V(0f, 0.36f, 0.05f), V(1.8f, 0.08f, 1.4f))
            .Block(Red, V(0f, 0.8f, 0.75f), V(1.7f, 0.9f, 0.26f))
            .Block(Red, V(-0.95f, 0.72f, 0.05f), V(0.26f, 0.74f, 1.3f))
            .Block(Red, V(0.95f, 0.72f, 0.05f), V(0.26f, 0.74f, 1.3f))
            .Block(Red, V(-0.62f, 0.5f, -0.72f), V(0.5f, 0.3f, 0.26f))
            .Block(Red, V(0.62f, 0.5f, -0.72f), V(0.5f, 0.3f, 0.26f))
            .Pill(Blue, V(0f, 1.3f, -0.75f), 0.26f, 1.5f, V(0f, 0f, 90f));
        for (int i = 0; i < 3; i++)
            b.Block(Red, V(-0.5f + i * 0.5f, 1.32f, 0.75f), V(0.26f, 0.26f, 0.26f));
        int tower = 0;
        foreach (float z in (float[])[-0.75f, 0.75f])
        {
            foreach (float x in (float[])[-0.95f, 0.95f])
            {
                b.Pill(Yellow, V(x, 1.03f, z), 0.42f, 1.45f);
                b.Cone(tower++ % 3 == 0 ? Blue : Red, V(x, 1.9f, z), 0.52f, 0.44f);
            }
        }
        foreach (float x in (float[])[-0.95f, 0.95f])
        {
            b.Cyl(White, V(x, 2.24f, 0.75f), 0.03f, 0.3f);
            b.Box(Green, V(x + 0.11f, 2.32f, 0.75f), V(0.2f, 0.13f, 0.01f));
        }
        return b.ColBox(V(0f, 0.17f, 0f), V(2.2f, 0.34f, 1.8f)).ColBox(V(0f, 1.0f, 0.72f), V(2.1f, 1.5f, 0.42f))
            .ColBox(V(-0.9f, 1.0f, -0.1f), V(0.42f, 1.5f, 1.3f)).ColBox(V(0.9f, 1.0f, -0.1f), V(0.42f, 1.5f, 1.3f));
    }
}
