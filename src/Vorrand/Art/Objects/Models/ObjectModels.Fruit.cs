using static Vorrand.Art.Objects.ObjectPalette;

namespace Vorrand.Art.Objects;

internal static partial class ObjectModels
{
    private static ModelBuilder Cherry() => New()
        .Ball(Crimson, V(-0.09f, 0.09f, 0f), 0.18f)
        .Ball(Crimson, V(0.09f, 0.09f, 0.01f), 0.18f)
        .Patch(White.WithAlpha(0.7f), V(-0.09f, 0.09f, 0f), 0.18f, V(-0.4f, 0.6f, -0.7f), 0.05f)
        .Patch(White.WithAlpha(0.7f), V(0.09f, 0.09f, 0.01f), 0.18f, V(-0.4f, 0.6f, -0.7f), 0.05f)
        .Cyl(Stem, V(-0.045f, 0.27f, 0f), 0.025f, 0.22f, V(0f, 0f, -24f))
        .Cyl(Stem, V(0.045f, 0.27f, 0f), 0.025f, 0.22f, V(0f, 0f, 24f))
        .Ball(Leaf, V(0.06f, 0.39f, 0f), V(0.13f, 0.03f, 0.07f), V(0f, 0f, 20f))
        .ColBall(V(-0.09f, 0.09f, 0f), 0.18f).ColBall(V(0.09f, 0.09f, 0.01f), 0.18f);

    private static ModelBuilder Strawberry() => New()
        .Cone(Red, V(0f, 0.14f, 0f), 0.34f, 0.28f, V(180f, 0f, 0f))
        .Ball(Red, V(0f, 0.27f, 0f), V(0.36f, 0.17f, 0.36f))
        .Patch(LemonYellow, V(0f, 0.2f, 0f), 0.26f, V(-0.5f, 0.2f, -1f), 0.035f)
        .Patch(LemonYellow, V(0f, 0.2f, 0f), 0.26f, V(0.5f, 0.2f, -1f), 0.035f)
        .Patch(LemonYellow, V(0f, 0.2f, 0f), 0.26f, V(0f, -0.3f, -1f), 0.035f)
        .Patch(LemonYellow, V(0f, 0.2f, 0f), 0.26f, V(0f, 0.6f, -1f), 0.035f)
        .Patch(LemonYellow, V(0f, 0.2f, 0f), 0.26f, V(-0.9f, 0.3f, -0.4f), 0.035f)
        .Patch(LemonYellow, V(0f, 0.2f, 0f), 0.26f, V(0.9f, 0.3f, -0.4f), 0.035f)
        .Cone(Leaf, V(0f, 0.365f, 0f), V(0.32f, 0.06f, 0.32f))
        .Cyl(Stem, V(0f, 0.4f, 0f), 0.035f, 0.08f)
        .ColCyl(V(0f, 0.2f, 0f), 0.3f, 0.4f);

    private static ModelBuilder Apple() => New()
        .Ball(Red, V(0f, 0.27f, 0f), V(0.55f, 0.52f, 0.55f))
        .Patch(White.WithAlpha(0.55f), V(0f, 0.27f, 0f), 0.53f, V(-0.5f, 0.5f, -0.7f), 0.12f)
        .Cyl(Brown, V(0.01f, 0.55f, 0f), 0.04f, 0.14f, V(0f, 0f, -10f))
        .Ball(Leaf, V(0.09f, 0.57f, 0f), V(0.18f, 0.035f, 0.09f), V(0f, 0f, 25f))
        .ColBall(V(0f, 0.27f, 0f), 0.52f);

    private static ModelBuilder Orange() => New()
        .Ball(Tangerine, V(0f, 0.26f, 0f), V(0.56f, 0.52f, 0.56f))
        .Patch(White.WithAlpha(0.45f), V(0f, 0.26f, 0f), 0.53f, V(-0.5f, 0.5f, -0.7f), 0.1f)
        .Cyl(DarkGreen, V(0f, 0.525f, 0f), 0.06f, 0.03f)
        .Ball(Leaf, V(0.08f, 0.53f, 0f), V(0.17f, 0.03f, 0.09f), V(0f, 0f, 12f))
        .ColBall(V(0f, 0.27f, 0f), 0.52f);

    private static ModelBuilder Lemon() => New()
        .Ball(LemonYellow, V(0f, 0.21f, 0f), V(0.48f, 0.42f, 0.42f))
        .Ball(LemonYellow, V(-0.24f, 0.21f, 0f), V(0.1f, 0.1f, 0.1f))
        .Ball(LemonYellow, V(0.24f, 0.21f, 0f), V(0.1f, 0.1f, 0.1f))
        .Patch(White.WithAlpha(0.5f), V(0f, 0.21f, 0f), 0.42f, V(-0.3f, 0.6f, -0.7f), 0.1f)
        .Ball(Leaf, V(0.2f, 0.3f, 0f), V(0.14f, 0.03f, 0.07f), V(0f, 0f, 35f))
        .ColBox(V(0f, 0.21f, 0f), V(0.44f, 0.4f, 0.34f));

    private static ModelBuilder Pear() => New()
        .Ball(Lime, V(0f, 0.27f, 0f), V(0.6f, 0.54f, 0.6f))
        .Ball(Lime, V(0f, 0.5f, 0f), 0.4f)
        .Ball(Lime, V(0f, 0.66f, 0f), 0.26f)
        .Patch(White.WithAlpha(0.45f), V(0f, 0.27f, 0f), 0.56f, V(-0.5f, 0.4f, -0.7f), 0.12f)
        .Cyl(Brown, V(0.01f, 0.8f, 0f), 0.035f, 0.12f, V(0f, 0f, -12f))
        .Ball(Leaf, V(0.08f, 0.8f, 0f), V(0.16f, 0.03f, 0.08f), V(0f, 0f, 25f))
        .ColBall(V(0f, 0.28f, 0f), 0.56f).ColBall(V(0f, 0.58f, 0f), 0.34f);

    private static ModelBuilder Banana()
    {
        var b = New();
        const float radius = 0.34f;
        float[] angles = [-50f, -25f, 0f, 25f, 50f];
        for (int i = 0; i < angles.Length; i++)
        {
            float a = angles[i] * MathF.PI / 180f;
            float thick = i is 0 or 4 ? 0.15f : 0.21f;
            b.Pill(Yellow, V(radius * MathF.Sin(a), 0.12f, -radius * MathF.Cos(a) + radius * 0.7f), thick, 0.26f, V(0f, -angles[i], 90f));
        }
        float end = 62f * MathF.PI / 180f;
        b.Ball(Brown, V(radius * MathF.Sin(end), 0.12f, -radius * MathF.Cos(end) + radius * 0.7f), 0.06f);
        b.Cyl(Stem, V(-radius * MathF.Sin(end), 0.13f, -radius * MathF.Cos(end) + radius * 0.7f), 0.07f, 0.1f, V(0f, 62f, 90f));
        return b.ColBox(V(0f, 0.12f, 0.02f), V(0.6f, 0.22f, 0.26f));
    }

    private static ModelBuilder Pineapple()
    {
        var b = New()
            .Ball(Gold, V(0f, 0.48f, 0f), V(0.7f, 0.96f, 0.7f));
        for (int ring = 0; ring < 3; ring++)
        {
            float y = 0.26f + ring * 0.22f;
            float width = ring == 1 ? 0.71f : 0.63f;
            b.Cyl(GoldDark, V(0f, y, 0f), width, 0.035f);
        }
        return b
            .Cone(Leaf, V(0f, 1.17f, 0f), 0.34f, 0.62f)
            .Cone(DarkGreen, V(-0.12f, 1.08f, 0f), 0.22f, 0.46f, V(0f, 0f, 30f))
            .Cone(DarkGreen, V(0.12f, 1.08f, 0f), 0.22f, 0.46f, V(0f, 0f, -30f))
            .Cone(Green, V(0f, 1.08f, -0.1f), 0.22f, 0.44f, V(-30f, 0f, 0f))
            .ColCyl(V(0f, 0.48f, 0f), 0.66f, 0.96f).ColCyl(V(0f, 1.15f, 0f), 0.26f, 0.7f);
    }

    private static ModelBuilder Watermelon()
    {
        var b = New().Ball(Green, V(0f, 0.55f, 0f), V(1.5f, 1.1f, 1.5f));
        for (int i = 0; i < 4; i++)
            b.Cyl(DarkGreen, V(0f, 0.55f, 0f), V(1.52f, 0.09f, 1.12f), V(90f, i * 45f, 0f));
        return b
            .Patch(White.WithAlpha(0.35f), V(0f, 0.55f, 0f), 1.2f, V(-0.4f, 0.7f, -0.6f), 0.3f)
            .Cyl(Stem, V(0f, 1.1f, 0f), 0.06f, 0.06f)
            .ColCyl(V(0f, 0.55f, 0f), 1.36f, 1.1f);
    }
}
