using static Vorrand.Art.Objects.ObjectPalette;

namespace Vorrand.Art.Objects;

internal static partial class ObjectModels
{
    private static ModelBuilder Bag() => New()
        .Block(Purple, V(0f, 0.2f, 0f), V(0.46f, 0.4f, 0.26f))
        .Box(Violet, V(0f, 0.39f, 0f), V(0.44f, 0.03f, 0.24f))
        .Box(Purple, V(-0.1f, 0.5f, 0f), V(0.04f, 0.2f, 0.04f), V(0f, 0f, -15f))
        .Box(Purple, V(0.1f, 0.5f, 0f), V(0.04f, 0.2f, 0.04f), V(0f, 0f, 15f))
        .Box(Purple, V(0f, 0.59f, 0f), V(0.16f, 0.04f, 0.04f))
        .Ball(Rose, V(-0.04f, 0.24f, -0.13f), V(0.1f, 0.1f, 0.03f))
        .Ball(Rose, V(0.04f, 0.24f, -0.13f), V(0.1f, 0.1f, 0.03f))
        .Cone(Rose, V(0f, 0.18f, -0.13f), V(0.14f, 0.1f, 0.02f), V(180f, 0f, 0f))
        .ColBox(V(0f, 0.2f, 0f), V(0.46f, 0.4f, 0.26f));

    private static ModelBuilder Bell() => New()
        .Cone(Gold, V(0f, 0.26f, 0f), 0.5f, 0.46f)
        .Ball(Gold, V(0f, 0.4f, 0f), V(0.3f, 0.32f, 0.3f))
        .Cyl(GoldDark, V(0f, 0.04f, 0f), 0.52f, 0.05f)
        .Ball(Charcoal, V(0f, 0.03f, 0f), 0.1f)
        .Ball(GoldDark, V(0f, 0.58f, 0f), 0.08f)
        .Ball(Red, V(-0.08f, 0.52f, -0.08f), V(0.12f, 0.08f, 0.06f), V(0f, 0f, 25f))
        .Ball(Red, V(0.08f, 0.52f, -0.08f), V(0.12f, 0.08f, 0.06f), V(0f, 0f, -25f))
        .ColCyl(V(0f, 0.3f, 0f), 0.44f, 0.6f);

    private static ModelBuilder Trophy(bool gold)
    {
        var metal = gold ? Gold : Silver;
        var shade = gold ? GoldDark : Grey;
        var b = New()
            .Block(Chocolate, V(0f, 0.06f, 0f), V(0.3f, 0.12f, 0.3f))
            .Box(metal, V(0f, 0.07f, -0.151f), V(0.16f, 0.05f, 0.01f))
            .Cyl(metal, V(0f, 0.17f, 0f), 0.16f, 0.06f)
            .Cyl(metal, V(0f, 0.25f, 0f), 0.07f, 0.14f)
            .Ball(metal, V(0f, 0.42f, 0f), V(0.36f, 0.34f, 0.36f))
            .Cyl(metal, V(0f, 0.54f, 0f), 0.38f, 0.1f)
            .Cyl(shade, V(0f, 0.59f, 0f), 0.32f, 0.01f)
            .Cyl(metal, V(-0.2f, 0.46f, 0f), V(0.14f, 0.04f, 0.16f), V(0f, 0f, 90f))
            .Cyl(metal, V(0.2f, 0.46f, 0f), V(0.14f, 0.04f, 0.16f), V(0f, 0f, 90f));
        if (gold)
            b.Ball(Red, V(0f, 0.42f, -0.17f), V(0.1f, 0.1f, 0.03f)).Ball(Glow(LemonYellow, 0.25f), V(0f, 0.4f, 0f), 0.62f);
        return b.ColBox(V(0f, 0.06f, 0f), V(0.3f, 0.12f, 0.3f)).ColCyl(V(0f, 0.38f, 0f), 0.36f, 0.5f);
    }

    private static ModelBuilder EventCone() => New()
        .Cyl(Tangerine, V(0f, 0.02f, 0f), 0.56f, 0.04f)
        .Cone(Tangerine, V(0f, 0.2f, 0f), 0.4f, 0.34f)
        .Cyl(White, V(0f, 0.17f, 0f), 0.27f, 0.05f)
        .Cyl(Tangerine, V(0f, 0.365f, 0f), 0.06f, 0.01f)
        .ColCyl(V(0f, 0.1f, 0f), 0.44f, 0.2f);

    private static ModelBuilder Glove() => New()
        .Cyl(White, V(0f, 0.07f, 0f), 0.3f, 0.14f)
        .Cyl(Red, V(0f, 0.15f, 0f), 0.31f, 0.03f)
        .Ball(Red, V(0f, 0.36f, 0f), V(0.44f, 0.44f, 0.38f))
        .Ball(Red, V(-0.19f, 0.3f, -0.08f), V(0.14f, 0.24f, 0.14f), V(0f, 0f, 15f))
        .Box(White, V(0f, 0.24f, -0.18f), V(0.14f, 0.03f, 0.02f))
        .Patch(White.WithAlpha(0.55f), V(0f, 0.36f, 0f), 0.4f, V(-0.4f, 0.6f, -0.7f), 0.09f)
        .ColCyl(V(0f, 0.28f, 0f), 0.4f, 0.56f);

    // Shown side on, toe to the left.
    private static ModelBuilder Shoe() => New()
        .Block(White, V(0f, 0.04f, 0f), V(0.28f, 0.08f, 0.56f))
        .Ball(Sky, V(0f, 0.15f, -0.04f), V(0.26f, 0.2f, 0.5f))
        .Cyl(Sky, V(0f, 0.24f, 0.12f), 0.24f, 0.24f)
        .Cyl(White, V(0f, 0.36f, 0.12f), 0.25f, 0.03f)
        .Box(White, V(0f, 0.24f, -0.06f), V(0.14f, 0.02f, 0.16f), V(-20f, 0f, 0f))
        .Box(Gold, V(-0.13f, 0.15f, 0.0f), V(0.01f, 0.04f, 0.22f), V(20f, 0f, 0f))
        .Box(Gold, V(0.13f, 0.15f, 0.0f), V(0.01f, 0.04f, 0.22f), V(20f, 0f, 0f))
        .ColBox(V(0f, 0.12f, 0f), V(0.28f, 0.24f, 0.56f)).ColCyl(V(0f, 0.25f, 0.12f), 0.24f, 0.24f)
        .TurnQuarter();

    private static ModelBuilder Whistle() => New()
        .Cyl(Silver, V(0.05f, 0.12f, 0f), 0.24f, 0.2f, V(90f, 0f, 0f))
        .Box(Silver, V(-0.14f, 0.18f, 0f), V(0.3f, 0.12f, 0.2f))
        .Box(Charcoal, V(-0.29f, 0.18f, 0f), V(0.02f, 0.05f, 0.12f))
        .Box(Charcoal, V(0.02f, 0.245f, 0f), V(0.08f, 0.01f, 0.14f))
        .Cyl(Red, V(0.2f, 0.18f, 0f), V(0.12f, 0.03f, 0.12f), V(0f, 0f, 90f))
        .ColBox(V(0f, 0.12f, 0f), V(0.5f, 0.24f, 0.2f));

    private static ModelBuilder Football() => New()
        .Ball(Brown, V(0f, 0.18f, 0f), V(0.56f, 0.34f, 0.34f))
        .Cyl(White, V(-0.19f, 0.18f, 0f), 0.26f, 0.025f, V(0f, 0f, 90f))
        .Cyl(White, V(0.19f, 0.18f, 0f), 0.26f, 0.025f, V(0f, 0f, 90f))
        .Box(White, V(0f, 0.35f, 0f), V(0.2f, 0.01f, 0.025f))
        .Box(White, V(-0.05f, 0.35f, 0f), V(0.012f, 0.012f, 0.06f))
        .Box(White, V(0f, 0.35f, 0f), V(0.012f, 0.012f, 0.06f))
        .Box(White, V(0.05f, 0.35f, 0f), V(0.012f, 0.012f, 0.06f))
        .ColBox(V(0f, 0.17f, 0f), V(0.5f, 0.32f, 0.3f));
}
