using static Vorrand.Art.Objects.ObjectPalette;

namespace Vorrand.Art.Objects;

internal static partial class ObjectModels
{
    private static ModelBuilder Flower()
    {
        var b = New()
            .Ball(Green, V(0f, 0.02f, 0f), V(0.3f, 0.06f, 0.3f))
            .Cyl(Leaf, V(0f, 0.26f, 0f), 0.035f, 0.5f)
            .Ball(Leaf, V(-0.08f, 0.2f, 0f), V(0.14f, 0.03f, 0.07f), V(0f, 0f, 30f))
            .Ball(Leaf, V(0.08f, 0.28f, 0f), V(0.14f, 0.03f, 0.07f), V(0f, 0f, -30f));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            b.Ball(Pink, V(0.09f * MathF.Cos(a), 0.52f, 0.09f * MathF.Sin(a)), V(0.13f, 0.04f, 0.09f), V(0f, -i * 60f, 0f));
        }
        return b.Ball(Yellow, V(0f, 0.54f, 0f), V(0.1f, 0.07f, 0.1f))
            .ColCyl(V(0f, 0.3f, 0f), 0.26f, 0.6f);
    }

    private static ModelBuilder Mushroom() => New()
        .Cyl(Cream, V(0f, 0.12f, 0f), 0.17f, 0.24f)
        .Ball(Cream, V(0f, 0.03f, 0f), V(0.2f, 0.06f, 0.2f))
        .Ball(Red, V(0f, 0.27f, 0f), V(0.44f, 0.3f, 0.44f))
        .Patch(White, V(0f, 0.27f, 0f), 0.33f, V(0f, 1f, 0f), 0.09f)
        .Patch(White, V(0f, 0.27f, 0f), 0.33f, V(-0.8f, 0.6f, -0.4f), 0.07f)
        .Patch(White, V(0f, 0.27f, 0f), 0.33f, V(0.7f, 0.6f, -0.5f), 0.07f)
        .Patch(White, V(0f, 0.27f, 0f), 0.33f, V(0.1f, 0.4f, -1f), 0.07f)
        .Patch(White, V(0f, 0.27f, 0f), 0.33f, V(0.6f, 0.7f, 0.6f), 0.07f)
        .ColCyl(V(0f, 0.21f, 0f), 0.4f, 0.42f);

    private static ModelBuilder FlowerPot() => New()
        .Cone(Terracotta, V(0f, 0.15f, 0f), V(0.44f, 0.3f, 0.44f), V(180f, 0f, 0f))
        .Cyl(Terracotta, V(0f, 0.17f, 0f), V(0.36f, 0.34f, 0.36f))
        .Cyl(Tangerine, V(0f, 0.33f, 0f), 0.46f, 0.07f)
        .Cyl(Chocolate, V(0f, 0.37f, 0f), 0.38f, 0.02f)
        .Ball(Leaf, V(0f, 0.44f, 0f), V(0.36f, 0.14f, 0.36f))
        .Cyl(Leaf, V(0f, 0.52f, 0f), 0.03f, 0.2f)
        .Ball(Yellow, V(0f, 0.63f, 0f), 0.1f)
        .Ball(Purple, V(-0.07f, 0.62f, 0f), V(0.1f, 0.06f, 0.1f))
        .Ball(Purple, V(0.07f, 0.62f, 0f), V(0.1f, 0.06f, 0.1f))
        .Ball(Purple, V(0f, 0.62f, -0.07f), V(0.1f, 0.06f, 0.1f))
        .Ball(Purple, V(0f, 0.62f, 0.07f), V(0.1f, 0.06f, 0.1f))
        .ColCyl(V(0f, 0.2f, 0f), 0.42f, 0.4f).ColCyl(V(0f, 0.5f, 0f), 0.3f, 0.22f);

    private static ModelBuilder WateringCan() => New()
        .Cyl(Sky, V(0f, 0.2f, 0f), 0.4f, 0.4f)
        .Ball(Sky, V(0f, 0.4f, 0f), V(0.4f, 0.12f, 0.4f))
        .Cyl(Blue, V(0f, 0.2f, 0f), 0.41f, 0.05f)
        .Cyl(Sky, V(0.32f, 0.32f, 0f), 0.07f, 0.44f, V(0f, 0f, -55f))
        .Cyl(Blue, V(0.49f, 0.45f, 0f), 0.14f, 0.05f, V(0f, 0f, -55f))
        .Box(Blue, V(-0.22f, 0.36f, 0f), V(0.05f, 0.3f, 0.06f))
        .Box(Blue, V(-0.1f, 0.53f, 0f), V(0.28f, 0.05f, 0.06f))
        .ColCyl(V(0f, 0.22f, 0f), 0.4f, 0.44f).ColBox(V(0.34f, 0.34f, 0f), V(0.24f, 0.2f, 0.1f));

    private static ModelBuilder Gnome() => New()
        .Ball(Brown, V(-0.1f, 0.05f, -0.04f), V(0.14f, 0.1f, 0.2f))
        .Ball(Brown, V(0.1f, 0.05f, -0.04f), V(0.14f, 0.1f, 0.2f))
        .Cyl(Blue, V(0f, 0.2f, 0f), 0.36f, 0.3f)
        .Ball(Blue, V(0f, 0.32f, 0f), V(0.42f, 0.4f, 0.38f))
        .Cyl(Charcoal, V(0f, 0.3f, 0f), 0.43f, 0.05f)
        .Box(Gold, V(0f, 0.3f, -0.21f), V(0.07f, 0.055f, 0.02f))
        .Ball(Blue, V(-0.22f, 0.36f, -0.04f), V(0.1f, 0.2f, 0.1f), V(0f, 0f, 20f))
        .Ball(Blue, V(0.22f, 0.36f, -0.04f), V(0.1f, 0.2f, 0.1f), V(0f, 0f, -20f))
        .Ball(Skin, V(0f, 0.6f, -0.01f), 0.24f)
        .Cone(White, V(0f, 0.46f, -0.1f), V(0.26f, 0.26f, 0.14f), V(180f, 0f, 0f))
        .Ball(White, V(0f, 0.54f, -0.1f), V(0.24f, 0.12f, 0.12f))
        .Ball(Pink, V(0f, 0.59f, -0.13f), 0.08f)
        .Ball(Black, V(-0.05f, 0.64f, -0.11f), 0.03f)
        .Ball(Black, V(0.05f, 0.64f, -0.11f), 0.03f)
        .Cyl(Red, V(0f, 0.71f, 0f), 0.3f, 0.04f)
        .Cone(Red, V(0f, 0.86f, 0.02f), 0.28f, 0.36f, V(8f, 0f, 0f))
        .ColCyl(V(0f, 0.4f, 0f), 0.42f, 0.8f);

    private static ModelBuilder Bush() => New()
        .Ball(Leaf, V(0f, 0.38f, 0.05f), 0.7f)
        .Ball(Green, V(-0.26f, 0.27f, 0.02f), 0.46f)
        .Ball(Green, V(0.27f, 0.28f, -0.02f), 0.48f)
        .Ball(Green, V(0.03f, 0.26f, -0.24f), 0.46f)
        .Ball(Leaf, V(-0.08f, 0.55f, -0.08f), 0.42f)
        .Ball(Red, V(-0.2f, 0.42f, -0.22f), 0.07f)
        .Ball(Red, V(0.2f, 0.5f, -0.18f), 0.07f)
        .Ball(Red, V(0.05f, 0.24f, -0.46f), 0.07f)
        .Ball(Red, V(-0.34f, 0.26f, -0.16f), 0.07f)
        .ColCyl(V(0f, 0.41f, 0f), 0.86f, 0.76f);

    private static ModelBuilder Birdhouse() => New()
        .Cyl(Wood, V(0f, 0.03f, 0f), 0.46f, 0.06f)
        .Box(Wood, V(0f, 0.64f, 0f), V(0.1f, 1.2f, 0.1f))
        .Block(Sky, V(0f, 1.42f, 0f), V(0.4f, 0.44f, 0.4f))
        // A gable under a pitched roof of two overhanging slabs, not a box turned on its edge.
        .Box(Sky, V(0f, 1.66f, 0f), V(0.28f, 0.28f, 0.38f), V(0f, 0f, 45f))
        .Block(Red, V(-0.14f, 1.72f, 0f), V(0.34f, 0.06f, 0.52f), V(0f, 0f, 42f))
        .Block(Red, V(0.14f, 1.72f, 0f), V(0.34f, 0.06f, 0.52f), V(0f, 0f, -42f))
        .Ball(DeepRed, V(0f, 1.86f, 0f), V(0.08f, 0.08f, 0.54f))
        .Cyl(Charcoal, V(0f, 1.46f, -0.205f), 0.13f, 0.02f, V(90f, 0f, 0f))
        .Cyl(Wood, V(0f, 1.33f, -0.25f), 0.03f, 0.1f, V(90f, 0f, 0f))
        .ColCyl(V(0f, 0.6f, 0f), 0.3f, 1.2f).ColBox(V(0f, 1.5f, 0f), V(0.4f, 0.6f, 0.44f));

    private static ModelBuilder Wheelbarrow() => New()
        .Block(Red, V(0f, 0.46f, 0.08f), V(0.62f, 0.28f, 0.82f))
        .Box(Charcoal, V(0f, 0.601f, 0.08f), V(0.54f, 0.01f, 0.74f))
        .Ball(Chocolate, V(0f, 0.6f, 0.08f), V(0.5f, 0.16f, 0.66f))
        .Cyl(Tyre, V(0f, 0.18f, -0.46f), 0.36f, 0.1f, V(0f, 0f, 90f))
        .Cyl(Silver, V(0f, 0.18f, -0.46f), 0.14f, 0.12f, V(0f, 0f, 90f))
        .Box(Grey, V(0f, 0.3f, -0.34f), V(0.04f, 0.2f, 0.28f), V(-30f, 0f, 0f))
        .Box(Grey, V(-0.22f, 0.16f, 0.38f), V(0.04f, 0.32f, 0.04f))
        .Box(Grey, V(0.22f, 0.16f, 0.38f), V(0.04f, 0.32f, 0.04f))
        .Cyl(Wood, V(-0.24f, 0.5f, 0.72f), 0.05f, 0.5f, V(80f, 0f, 0f))
        .Cyl(Wood, V(0.24f, 0.5f, 0.72f), 0.05f, 0.5f, V(80f, 0f, 0f))
        .ColBox(V(0f, 0.32f, 0.12f), V(0.62f, 0.64f, 1.1f));

    private static ModelBuilder Tree() => New()
        .Cyl(Brown, V(0f, 0.7f, 0f), 0.28f, 1.4f)
        .Cone(Brown, V(0f, 0.15f, 0f), 0.46f, 0.3f)
        .Ball(Leaf, V(0f, 1.8f, 0f), 1.3f)
        .Ball(Green, V(-0.4f, 1.55f, -0.05f), 0.8f)
        .Ball(Green, V(0.4f, 1.6f, -0.1f), 0.8f)
        .Ball(Leaf, V(0.05f, 2.45f, 0.05f), 0.9f)
        .Ball(Red, V(-0.3f, 1.7f, -0.6f), 0.14f)
        .Ball(Red, V(0.3f, 2.0f, -0.58f), 0.14f)
        .Ball(Red, V(0.05f, 1.45f, -0.68f), 0.14f)
        .ColCyl(V(0f, 0.6f, 0f), 0.4f, 1.2f).ColBall(V(0f, 1.9f, 0f), 1.4f);

    // A wooden shed with a blue door and a window box in flower.
    private static ModelBuilder GardenShed() => New()
        .Box(Wood, V(0f, 0.65f, 0f), V(1.5f, 1.3f, 1.1f))
        .Box(Cream, V(-0.74f, 0.65f, -0.54f), V(0.06f, 1.3f, 0.06f))
        .Box(Cream, V(0.74f, 0.65f, -0.54f), V(0.06f, 1.3f, 0.06f))
        .Box(Sky, V(-0.3f, 0.48f, -0.555f), V(0.42f, 0.9f, 0.02f))
        .Ball(Gold, V(-0.16f, 0.48f, -0.57f), 0.06f)
        .Box(Cream, V(0.35f, 0.82f, -0.555f), V(0.42f, 0.36f, 0.02f))
        .Box(Glass, V(0.35f, 0.82f, -0.562f), V(0.34f, 0.28f, 0.02f))
        .Box(Terracotta, V(0.35f, 0.59f, -0.6f), V(0.46f, 0.1f, 0.1f))
        .Ball(Pink, V(0.2f, 0.67f, -0.6f), 0.11f)
        .Ball(Red, V(0.35f, 0.68f, -0.6f), 0.11f)
        .Ball(Yellow, V(0.5f, 0.67f, -0.6f), 0.11f)
        .Box(Wood, V(0f, 1.3f, 0f), V(1.06f, 1.06f, 1.1f), V(0f, 0f, 45f))
        .Block(DarkGreen, V(-0.38f, 1.72f, 0f), V(1.2f, 0.08f, 1.26f), V(0f, 0f, 45f))
        .Block(DarkGreen, V(0.38f, 1.72f, 0f), V(1.2f, 0.08f, 1.26f), V(0f, 0f, -45f))
        .Ball(Green, V(0f, 2.1f, 0f), V(0.12f, 0.12f, 1.28f))
        .ColBox(V(0f, 0.65f, 0f), V(1.5f, 1.3f, 1.1f)).ColBox(V(0f, 1.62f, 0f), V(1.1f, 0.64f, 1.1f));

    // A glasshouse on a white frame; through the panes, beds of tomatoes and two sunflowers.
    private static ModelBuilder Greenhouse()
    {
        var pane = Glow(Glass, 0.4f);
        var b = New()
            .Box(White, V(0f, 0.1f, 0f), V(2.0f, 0.2f, 1.1f))
            .Box(Brown, V(0f, 0.28f, -0.28f), V(1.8f, 0.16f, 0.32f))
            .Box(Brown, V(0f, 0.28f, 0.28f), V(1.8f, 0.16f, 0.32f));
        for (int i = 0; i < 8; i++)
        {
            float x = -0.75f + i % 4 * 0.5f, z = i < 4 ? -0.28f : 0.28f;
            b.Ball(i % 2 == 0 ? Leaf : Green, V(x, 0.5f, z), 0.34f);
            if (i % 3 == 0)
                b.Ball(Red, V(x + 0.08f, 0.5f, z - 0.15f), 0.1f);
        }
        foreach (float x in (float[])[-0.72f, 0.72f])
        {
            b.Cyl(Stem, V(x, 0.75f, 0.3f), 0.05f, 0.9f);
            b.Cyl(Yellow, V(x, 1.2f, 0.26f), 0.3f, 0.06f, V(70f, 0f, 0f));
            b.Cyl(Chocolate, V(x, 1.2f, 0.23f), 0.12f, 0.06f, V(70f, 0f, 0f));
        }
        b.Box(pane, V(0f, 0.7f, 0f), V(1.96f, 1.0f, 1.06f))
            .Box(pane, V(-0.5f, 1.43f, 0f), V(1.1f, 0.03f, 1.06f), V(0f, 0f, 25f))
            .Box(pane, V(0.5f, 1.43f, 0f), V(1.1f, 0.03f, 1.06f), V(0f, 0f, -25f))
            .Box(White, V(0f, 1.66f, 0f), V(0.06f, 0.06f, 1.1f))
            .Box(White, V(0f, 1.2f, -0.53f), V(2.0f, 0.05f, 0.05f))
            .Box(White, V(0f, 1.2f, 0.53f), V(2.0f, 0.05f, 0.05f))
            .Box(White, V(0f, 0.98f, -0.535f), V(0.66f, 0.04f, 0.04f));
        foreach (float x in (float[])[-0.98f, -0.33f, 0.33f, 0.98f])
            b.Box(White, V(x, 0.7f, -0.53f), V(0.05f, 1.0f, 0.05f));
        foreach (float x in (float[])[-0.98f, 0.98f])
            b.Box(White, V(x, 0.7f, 0.53f), V(0.05f, 1.0f, 0.05f));
        return b.ColBox(V(0f, 0.6f, 0f), V(2.0f, 1.2f, 1.1f)).ColBox(V(0f, 1.43f, 0f), V(1.8f, 0.46f, 1.0f));
    }

    // A round garden pavilion: white posts and rails under a red roof, open at the front.
    private static ModelBuilder Gazebo()
    {
        var b = New()
            .Cyl(White, V(0f, 0.1f, 0f), 2.5f, 0.2f)
            .Cyl(Wood, V(0f, 0.23f, 0f), 2.3f, 0.06f);
        for (int i = 0; i < 6; i++)
        {
            float a = (30f + i * 60f) * MathF.PI / 180f;
            b.Cyl(White, V(MathF.Cos(a), 1.01f, MathF.Sin(a)), 0.1f, 1.5f);
            // A rail between this post and the next, except across the way in at the front.
            float m = 60f + i * 60f;
            if (i == 3)
                continue;
            float r = m * MathF.PI / 180f;
            b.Box(White, V(0.866f * MathF.Cos(r), 0.62f, 0.866f * MathF.Sin(r)), V(1.0f, 0.06f, 0.05f), V(0f, -(m + 90f), 0f));
        }
        return b
            .Cyl(White, V(0f, 1.8f, 0f), 2.3f, 0.1f)
            .Cone(Red, V(0f, 2.15f, 0f), 2.8f, 0.7f)
            .Cyl(White, V(0f, 1.83f, 0f), 2.82f, 0.05f)
            .Cyl(Gold, V(0f, 2.52f, 0f), 0.04f, 0.14f)
            .Ball(Gold, V(0f, 2.6f, 0f), 0.16f)
            .Ball(Pink, V(-0.5f, 1.45f, -0.866f), 0.22f)
            .Ball(Pink, V(0.5f, 1.45f, -0.866f), 0.22f)
            .Cyl(Wood, V(0f, 0.6f, 0.3f), 0.6f, 0.05f)
            .Cyl(Wood, V(0f, 0.42f, 0.3f), 0.08f, 0.36f)
            .ColCyl(V(0f, 0.13f, 0f), 2.5f, 0.26f).ColCyl(V(0f, 1.01f, 0f), 2.1f, 1.5f).ColCyl(V(0f, 2.15f, 0f), 2.6f, 0.7f);
    }
}
