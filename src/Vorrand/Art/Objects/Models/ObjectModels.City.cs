using Vorrand.Engine.Rendering;
using static Vorrand.Art.Objects.ObjectPalette;

namespace Vorrand.Art.Objects;

internal static partial class ObjectModels
{
    private static ModelBuilder TrafficCone() => New()
        .Block(Tangerine, V(0f, 0.03f, 0f), V(0.32f, 0.06f, 0.32f))
        .Cone(Tangerine, V(0f, 0.36f, 0f), 0.28f, 0.66f)
        .Cyl(White, V(0f, 0.3f, 0f), 0.2f, 0.09f)
        .Cyl(White, V(0f, 0.5f, 0f), 0.12f, 0.07f)
        .ColBox(V(0f, 0.03f, 0f), V(0.32f, 0.06f, 0.32f)).ColCyl(V(0f, 0.36f, 0f), 0.2f, 0.62f);

    private static ModelBuilder TrashBin() => New()
        .Cyl(Green, V(0f, 0.42f, 0f), 0.6f, 0.84f)
        .Cyl(DarkGreen, V(0f, 0.25f, 0f), 0.62f, 0.04f)
        .Cyl(DarkGreen, V(0f, 0.58f, 0f), 0.62f, 0.04f)
        .Cyl(DarkGreen, V(0f, 0.87f, 0f), 0.68f, 0.08f)
        .Ball(DarkGreen, V(0f, 0.9f, 0f), V(0.6f, 0.12f, 0.6f))
        .Block(Charcoal, V(0f, 0.97f, 0f), V(0.2f, 0.05f, 0.06f))
        .ColCyl(V(0f, 0.47f, 0f), 0.64f, 0.94f);

    private static ModelBuilder Hydrant() => New()
        .Cyl(DeepRed, V(0f, 0.04f, 0f), 0.5f, 0.08f)
        .Cyl(Red, V(0f, 0.38f, 0f), 0.36f, 0.64f)
        .Cyl(DeepRed, V(0f, 0.68f, 0f), 0.42f, 0.05f)
        .Ball(Red, V(0f, 0.72f, 0f), V(0.38f, 0.24f, 0.38f))
        .Cyl(Gold, V(0f, 0.83f, 0f), 0.1f, 0.06f)
        .Cyl(Silver, V(-0.24f, 0.45f, 0f), 0.14f, 0.14f, V(0f, 0f, 90f))
        .Cyl(Silver, V(0.24f, 0.45f, 0f), 0.14f, 0.14f, V(0f, 0f, 90f))
        .Cyl(Gold, V(0f, 0.45f, -0.22f), 0.16f, 0.12f, V(90f, 0f, 0f))
        .ColCyl(V(0f, 0.42f, 0f), 0.42f, 0.84f);

    private static ModelBuilder Mailbox() => New()
        .Cyl(DarkGrey, V(0f, 0.03f, 0f), 0.42f, 0.06f)
        .Box(Wood, V(0f, 0.48f, 0f), V(0.12f, 0.9f, 0.12f))
        .Box(Blue, V(0f, 1.06f, 0f), V(0.4f, 0.28f, 0.64f))
        .Cyl(Blue, V(0f, 1.2f, 0f), V(0.4f, 0.64f, 0.4f), V(90f, 0f, 0f))
        .Box(Navy, V(0f, 1.12f, -0.325f), V(0.3f, 0.3f, 0.02f))
        .Box(White, V(0f, 1.18f, -0.337f), V(0.12f, 0.03f, 0.005f))
        .Box(Grey, V(0.215f, 1.2f, 0.1f), V(0.02f, 0.34f, 0.03f))
        .Box(Red, V(0.215f, 1.33f, 0.02f), V(0.02f, 0.12f, 0.16f))
        .ColBox(V(0f, 0.45f, 0f), V(0.36f, 0.9f, 0.36f)).ColBox(V(0f, 1.15f, 0f), V(0.4f, 0.5f, 0.64f));

    private static ModelBuilder StreetLamp() => New()
        .Cyl(Charcoal, V(0f, 0.08f, 0f), 0.56f, 0.16f)
        .Cyl(DarkGrey, V(0f, 0.26f, 0f), 0.24f, 0.2f)
        .Cyl(DarkGrey, V(0f, 1.3f, 0f), 0.1f, 2.0f)
        .Cyl(Charcoal, V(0f, 2.3f, 0f), 0.32f, 0.06f)
        .Cyl(LemonYellow, V(0f, 2.43f, 0f), 0.26f, 0.22f)
        .Cyl(Glow(LemonYellow, 0.3f), V(0f, 2.43f, 0f), 0.42f, 0.3f)
        .Cone(Charcoal, V(0f, 2.6f, 0f), 0.46f, 0.18f)
        .ColCyl(V(0f, 0.1f, 0f), 0.56f, 0.2f).ColCyl(V(0f, 1.4f, 0f), 0.2f, 2.4f);

    private static ModelBuilder Bench() => New()
        .Box(Wood, V(0f, 0.42f, -0.13f), V(1.0f, 0.05f, 0.12f))
        .Box(Wood, V(0f, 0.42f, 0f), V(1.0f, 0.05f, 0.12f))
        .Box(Wood, V(0f, 0.42f, 0.13f), V(1.0f, 0.05f, 0.12f))
        .Box(Wood, V(0f, 0.62f, 0.2f), V(1.0f, 0.11f, 0.04f))
        .Box(Wood, V(0f, 0.8f, 0.2f), V(1.0f, 0.11f, 0.04f))
        .Box(Charcoal, V(-0.42f, 0.2f, 0f), V(0.06f, 0.4f, 0.38f))
        .Box(Charcoal, V(0.42f, 0.2f, 0f), V(0.06f, 0.4f, 0.38f))
        .Box(Charcoal, V(-0.42f, 0.66f, 0.21f), V(0.06f, 0.5f, 0.05f))
        .Box(Charcoal, V(0.42f, 0.66f, 0.21f), V(0.06f, 0.5f, 0.05f))
        .ColBox(V(0f, 0.22f, 0f), V(1.0f, 0.45f, 0.4f)).ColBox(V(0f, 0.67f, 0.2f), V(1.0f, 0.45f, 0.06f));

    private static ModelBuilder Car() => Vehicle(Red, Glass, 1.75f, withWheelHubs: true)
        .Ball(LemonYellow, V(-0.25f, 0.38f, -0.79f), V(0.12f, 0.08f, 0.04f))
        .Ball(LemonYellow, V(0.25f, 0.38f, -0.79f), V(0.12f, 0.08f, 0.04f))
        .Box(Silver, V(0f, 0.22f, -0.8f), V(0.8f, 0.08f, 0.04f));

    private static ModelBuilder Taxi()
    {
        var b = Vehicle(Yellow, Glass, 1.75f, withWheelHubs: true)
            .Block(White, V(0f, 0.83f, 0.09f), V(0.34f, 0.1f, 0.16f))
            .Box(Black, V(0f, 0.83f, 0.005f), V(0.22f, 0.04f, 0.005f))
            .Ball(LemonYellow, V(-0.25f, 0.38f, -0.79f), V(0.12f, 0.08f, 0.04f))
            .Ball(LemonYellow, V(0.25f, 0.38f, -0.79f), V(0.12f, 0.08f, 0.04f))
            .Box(Silver, V(0f, 0.22f, -0.8f), V(0.8f, 0.08f, 0.04f));
        // The checker band along each side: a black strip with white squares on it.
        foreach (float x in (float[])[-0.44f, 0.44f])
        {
            b.Box(Black, V(x, 0.4f, 0f), V(0.01f, 0.08f, 1.2f));
            for (int i = 0; i < 3; i++)
                b.Box(White, V(x * 1.01f, 0.4f, -0.45f + i * 0.45f), V(0.01f, 0.08f, 0.15f));
        }
        return b;
    }

    private static ModelBuilder Bus()
    {
        var b = New()
            .Block(Yellow, V(0f, 0.86f, 0f), V(0.84f, 1.3f, 2.1f))
            .Block(Glass, V(0f, 1.14f, 0.05f), V(0.86f, 0.36f, 1.8f))
            .Box(Glass, V(0f, 1.08f, -1.052f), V(0.7f, 0.46f, 0.02f))
            .Box(Charcoal, V(0f, 0.66f, 0f), V(0.85f, 0.06f, 2.06f))
            .Block(Gold, V(0f, 1.53f, 0f), V(0.74f, 0.06f, 1.9f))
            .Box(Silver, V(0f, 0.28f, -1.06f), V(0.86f, 0.1f, 0.04f))
            .Ball(LemonYellow, V(-0.3f, 0.45f, -1.055f), V(0.14f, 0.1f, 0.04f))
            .Ball(LemonYellow, V(0.3f, 0.45f, -1.055f), V(0.14f, 0.1f, 0.04f))
            .Box(Charcoal, V(-0.425f, 0.72f, -0.6f), V(0.01f, 0.66f, 0.3f));
        // Window posts split the band into panes.
        for (int i = 0; i < 5; i++)
        {
            float z = -0.7f + i * 0.38f;
            b.Box(Yellow, V(0f, 1.14f, z), V(0.87f, 0.36f, 0.05f));
        }
        foreach (float x in (float[])[-0.42f, 0.42f])
        {
            foreach (float z in (float[])[-0.62f, 0.66f])
            {
                b.Cyl(Tyre, V(x, 0.22f, z), 0.44f, 0.16f, V(0f, 0f, 90f));
                b.Cyl(Silver, V(x * 1.08f, 0.22f, z), 0.2f, 0.1f, V(0f, 0f, 90f));
            }
        }
        return b.ColBox(V(0f, 0.79f, 0f), V(0.84f, 1.58f, 2.1f));
    }

    private static ModelBuilder House() => New()
        .Box(Cream, V(0f, 0.7f, 0f), V(1.6f, 1.4f, 1.4f))
        .Box(Red, V(0f, 1.45f, 0f), V(1.2f, 1.2f, 1.6f), V(0f, 0f, 45f))
        .Box(Terracotta, V(0.42f, 2.0f, 0.3f), V(0.22f, 0.56f, 0.22f))
        .Box(Wood, V(0f, 0.36f, -0.705f), V(0.38f, 0.72f, 0.02f))
        .Ball(Gold, V(0.12f, 0.36f, -0.72f), 0.05f)
        .Box(White, V(-0.52f, 0.88f, -0.705f), V(0.36f, 0.36f, 0.02f))
        .Box(Glass, V(-0.52f, 0.88f, -0.712f), V(0.28f, 0.28f, 0.02f))
        .Box(White, V(0.52f, 0.88f, -0.705f), V(0.36f, 0.36f, 0.02f))
        .Box(Glass, V(0.52f, 0.88f, -0.712f), V(0.28f, 0.28f, 0.02f))
        .Box(White, V(0.805f, 0.8f, 0f), V(0.02f, 0.4f, 0.44f))
        .Box(Glass, V(0.812f, 0.8f, 0f), V(0.02f, 0.32f, 0.36f))
        .Box(Green, V(0f, 0.04f, -0.8f), V(1.3f, 0.08f, 0.18f))
        .ColBox(V(0f, 0.7f, 0f), V(1.6f, 1.4f, 1.4f)).ColBox(V(0f, 1.75f, 0f), V(1.3f, 0.7f, 1.6f));

    // A newsstand: papers on the counter, a rack of bright magazines, a striped awning and a sign.
    private static ModelBuilder Kiosk()
    {
        var b = New()
            .Box(Green, V(0f, 0.8f, 0.05f), V(1.4f, 1.6f, 1.1f))
            .Box(Cream, V(0f, 0.98f, -0.505f), V(1.1f, 0.55f, 0.02f))
            .Box(Wood, V(0f, 0.66f, -0.6f), V(1.3f, 0.06f, 0.22f))
            .Box(White, V(-0.4f, 0.73f, -0.6f), V(0.3f, 0.08f, 0.2f))
            .Box(White, V(-0.05f, 0.72f, -0.6f), V(0.28f, 0.06f, 0.2f), V(0f, 10f, 0f))
            .Box(Silver, V(0.35f, 0.74f, -0.6f), V(0.3f, 0.1f, 0.2f));
        Color[] covers = [Red, Sky, Yellow, Pink, Purple];
        for (int i = 0; i < covers.Length; i++)
            b.Box(covers[i], V(-0.5f + i * 0.25f, 0.36f, -0.52f), V(0.2f, 0.28f, 0.02f), V(-10f, 0f, 0f));
        for (int i = 0; i < 4; i++)
            b.Box(i % 2 == 0 ? DarkGreen : White, V(-0.54f + i * 0.36f, 1.38f, -0.66f), V(0.36f, 0.04f, 0.34f), V(25f, 0f, 0f));
        return b
            .Block(DarkGreen, V(0f, 1.66f, 0.05f), V(1.56f, 0.12f, 1.2f))
            .Block(Yellow, V(0f, 1.86f, -0.3f), V(1.0f, 0.28f, 0.06f))
            .Box(Red, V(0f, 1.86f, -0.335f), V(0.7f, 0.07f, 0.01f))
            .ColBox(V(0f, 0.86f, 0.05f), V(1.4f, 1.72f, 1.1f));
    }
}
