using static Vorrand.Art.Objects.ObjectPalette;

namespace Vorrand.Art.Objects;

internal static partial class ObjectModels
{
    private static ModelBuilder Donut() => New()
        .Cyl(Bun, V(0f, 0.07f, 0f), 0.58f, 0.14f)
        .Ball(Bun, V(0f, 0.1f, 0f), V(0.58f, 0.12f, 0.58f))
        .Cyl(Pink, V(0f, 0.165f, 0f), 0.5f, 0.05f)
        .Cyl(Chocolate, V(0f, 0.17f, 0f), 0.17f, 0.07f)
        .Box(Yellow, V(-0.12f, 0.193f, -0.08f), V(0.05f, 0.012f, 0.015f), V(0f, 30f, 0f))
        .Box(Sky, V(0.13f, 0.193f, -0.06f), V(0.05f, 0.012f, 0.015f), V(0f, -40f, 0f))
        .Box(White, V(0.02f, 0.193f, 0.16f), V(0.05f, 0.012f, 0.015f), V(0f, 80f, 0f))
        .Box(Mint, V(-0.14f, 0.193f, 0.1f), V(0.05f, 0.012f, 0.015f), V(0f, -10f, 0f))
        .Box(Yellow, V(0.1f, 0.193f, 0.12f), V(0.05f, 0.012f, 0.015f), V(0f, 60f, 0f))
        .ColCyl(V(0f, 0.1f, 0f), 0.56f, 0.2f);

    private static ModelBuilder Cupcake() => New()
        .Cone(Sky, V(0f, 0.16f, 0f), 0.36f, 0.32f, V(180f, 0f, 0f))
        .Cyl(Sky, V(0f, 0.15f, 0f), V(0.38f, 0.3f, 0.38f))
        .Cyl(Blue, V(0f, 0.15f, 0f), V(0.39f, 0.04f, 0.39f))
        .Ball(Rose, V(0f, 0.34f, 0f), V(0.5f, 0.22f, 0.5f))
        .Ball(Rose, V(0f, 0.44f, 0f), V(0.34f, 0.18f, 0.34f))
        .Ball(Crimson, V(0f, 0.54f, 0f), 0.12f)
        .Cyl(Stem, V(0.02f, 0.61f, 0f), 0.015f, 0.06f, V(0f, 0f, -20f))
        .ColCyl(V(0f, 0.26f, 0f), 0.44f, 0.52f);

    private static ModelBuilder SodaCan() => New()
        .Cyl(Red, V(0f, 0.35f, 0f), 0.4f, 0.62f)
        .Cyl(Silver, V(0f, 0.675f, 0f), 0.36f, 0.05f)
        .Cyl(Silver, V(0f, 0.025f, 0f), 0.36f, 0.05f)
        .Cyl(White, V(0f, 0.38f, 0f), 0.405f, 0.12f)
        .Box(Red, V(0f, 0.38f, -0.2f), V(0.12f, 0.05f, 0.01f))
        .Box(Grey, V(0f, 0.702f, -0.06f), V(0.08f, 0.012f, 0.12f))
        .ColCyl(V(0f, 0.35f, 0f), 0.4f, 0.7f);

    private static ModelBuilder IceCream() => New()
        .Cone(Tan, V(0f, 0.3f, 0f), 0.34f, 0.6f, V(180f, 0f, 0f))
        .Cyl(Wood, V(0f, 0.56f, 0f), 0.36f, 0.06f)
        .Ball(Rose, V(0f, 0.66f, 0f), 0.42f)
        .Ball(Mint, V(0f, 0.88f, 0f), 0.3f)
        .Ball(Crimson, V(0f, 1.04f, 0f), 0.1f)
        .ColCyl(V(0f, 0.5f, 0f), 0.34f, 1.0f);

    private static ModelBuilder MilkCarton() => New()
        .Box(White, V(0f, 0.38f, 0f), V(0.48f, 0.76f, 0.48f))
        .Box(Sky, V(0f, 0.36f, 0f), V(0.49f, 0.3f, 0.49f))
        .Box(White, V(0f, 0.76f, 0f), V(0.34f, 0.34f, 0.48f), V(0f, 0f, 45f))
        .Box(White, V(0f, 1.0f, 0f), V(0.05f, 0.08f, 0.48f))
        .Cyl(Blue, V(0.1f, 0.87f, -0.12f), 0.1f, 0.05f, V(-45f, 0f, 0f))
        .Ball(White, V(0f, 0.37f, -0.245f), V(0.18f, 0.16f, 0.02f))
        .ColBox(V(0f, 0.5f, 0f), V(0.48f, 1.0f, 0.48f));

    private static ModelBuilder Burger() => New()
        .Ball(Bun, V(0f, 0.1f, 0f), V(0.86f, 0.22f, 0.86f))
        .Cyl(Chocolate, V(0f, 0.24f, 0f), 0.9f, 0.12f)
        .Box(Yellow, V(0f, 0.315f, 0f), V(0.64f, 0.03f, 0.64f), V(0f, 45f, 0f))
        .Cyl(Green, V(0f, 0.345f, 0f), 0.92f, 0.04f)
        .Cyl(Red, V(0f, 0.375f, 0f), 0.8f, 0.03f)
        .Ball(Bun, V(0f, 0.45f, 0f), V(0.88f, 0.48f, 0.88f))
        .Patch(Cream, V(0f, 0.45f, 0f), 0.46f, V(-0.3f, 1f, -0.3f), 0.06f)
        .Patch(Cream, V(0f, 0.45f, 0f), 0.46f, V(0.3f, 1f, -0.1f), 0.06f)
        .Patch(Cream, V(0f, 0.45f, 0f), 0.46f, V(0f, 1f, 0.3f), 0.06f)
        .Patch(Cream, V(0f, 0.45f, 0f), 0.46f, V(-0.1f, 0.8f, -0.9f), 0.06f)
        .ColCyl(V(0f, 0.34f, 0f), 0.86f, 0.68f);

    private static ModelBuilder PizzaBox() => New()
        .Box(Tan, V(0f, 0.1f, 0f), V(0.78f, 0.2f, 0.78f))
        .Box(Wood, V(0f, 0.1f, -0.391f), V(0.7f, 0.04f, 0.01f))
        .Cyl(Red, V(0f, 0.202f, 0f), 0.52f, 0.01f)
        .Cyl(LemonYellow, V(0f, 0.206f, 0f), 0.44f, 0.01f)
        .Cyl(DeepRed, V(-0.1f, 0.211f, -0.06f), 0.1f, 0.01f)
        .Cyl(DeepRed, V(0.1f, 0.211f, -0.04f), 0.1f, 0.01f)
        .Cyl(DeepRed, V(0f, 0.211f, 0.11f), 0.1f, 0.01f)
        .ColBox(V(0f, 0.1f, 0f), V(0.78f, 0.2f, 0.78f));

    private static ModelBuilder Cake()
    {
        var b = New()
            .Cyl(Rose, V(0f, 0.25f, 0f), 1.3f, 0.5f)
            .Cyl(White, V(0f, 0.52f, 0f), 1.32f, 0.06f)
            .Cyl(Pink, V(0f, 0.72f, 0f), 0.8f, 0.36f)
            .Cyl(White, V(0f, 0.91f, 0f), 0.82f, 0.04f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            b.Ball(Crimson, V(0.52f * MathF.Cos(a), 0.58f, 0.52f * MathF.Sin(a)), 0.1f);
        }
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * 0.2f;
            b.Cyl(i == 1 ? Sky : Yellow, V(x, 1.0f, 0f), 0.06f, 0.16f);
            b.Ball(Tangerine, V(x, 1.1f, 0f), V(0.06f, 0.09f, 0.06f));
        }
        return b.ColCyl(V(0f, 0.26f, 0f), 1.3f, 0.52f).ColCyl(V(0f, 0.72f, 0f), 0.8f, 0.4f);
    }

    private static ModelBuilder HotDogCart() => New()
        .Block(Red, V(0f, 0.58f, 0f), V(1.3f, 0.6f, 0.7f))
        .Box(White, V(0f, 0.56f, -0.355f), V(1.1f, 0.14f, 0.01f))
        .Box(Silver, V(0f, 0.895f, 0f), V(1.24f, 0.04f, 0.64f))
        .Cyl(Tyre, V(-0.42f, 0.2f, -0.36f), 0.4f, 0.08f, V(90f, 0f, 0f))
        .Cyl(Tyre, V(0.42f, 0.2f, -0.36f), 0.4f, 0.08f, V(90f, 0f, 0f))
        .Cyl(Silver, V(-0.42f, 0.2f, -0.4f), 0.14f, 0.02f, V(90f, 0f, 0f))
        .Cyl(Silver, V(0.42f, 0.2f, -0.4f), 0.14f, 0.02f, V(90f, 0f, 0f))
        .Cyl(Grey, V(0.8f, 0.85f, 0f), 0.05f, 0.6f, V(0f, 0f, 90f))
        .Cyl(DarkGrey, V(0f, 1.22f, 0f), 0.05f, 0.6f)
        .Cone(Yellow, V(0f, 1.58f, 0f), 1.6f, 0.36f)
        .Cone(White, V(0f, 1.6f, 0f), V(1.0f, 0.36f, 1.0f))
        .Ball(Red, V(0f, 1.78f, 0f), 0.1f)
        .Pill(Bun, V(0f, 0.96f, -0.1f), 0.16f, 0.46f, V(0f, 0f, 90f))
        .Pill(Red, V(0f, 1.0f, -0.1f), 0.1f, 0.56f, V(0f, 0f, 90f))
        .Cyl(Yellow, V(0f, 1.05f, -0.1f), V(0.02f, 0.4f, 0.02f), V(0f, 0f, 90f))
        .ColBox(V(0f, 0.46f, 0f), V(1.3f, 0.92f, 0.72f)).ColCyl(V(0f, 1.55f, 0f), 1.5f, 0.4f);

    // A truck with its serving hatch open on the near side and a giant burger on the roof.
    private static ModelBuilder FoodTruck()
    {
        var b = New()
            .Block(Sky, V(0.2f, 0.95f, 0f), V(1.6f, 1.3f, 0.95f))
            .Block(Sky, V(-0.82f, 0.68f, 0f), V(0.62f, 0.76f, 0.92f))
            .Box(Glass, V(-1.125f, 0.86f, 0f), V(0.02f, 0.28f, 0.74f))
            .Box(Glass, V(-0.86f, 0.86f, -0.465f), V(0.34f, 0.24f, 0.02f))
            .Box(White, V(0.2f, 0.48f, -0.476f), V(1.5f, 0.14f, 0.02f))
            .Box(Charcoal, V(0.2f, 1.06f, -0.476f), V(1.0f, 0.5f, 0.02f))
            .Box(Silver, V(0.2f, 0.8f, -0.53f), V(1.04f, 0.05f, 0.12f))
            .Box(Silver, V(-1.14f, 0.32f, 0f), V(0.04f, 0.08f, 0.9f))
            .Ball(LemonYellow, V(-1.135f, 0.5f, -0.3f), V(0.04f, 0.1f, 0.14f))
            .Ball(LemonYellow, V(-1.135f, 0.5f, 0.3f), V(0.04f, 0.1f, 0.14f));
        for (int i = 0; i < 4; i++)
            b.Box(i % 2 == 0 ? Pink : White, V(-0.205f + i * 0.27f, 1.38f, -0.6f), V(0.27f, 0.04f, 0.3f), V(20f, 0f, 0f));
        foreach (float x in (float[])[-0.8f, 0.65f])
        {
            foreach (float z in (float[])[-0.44f, 0.44f])
            {
                b.Cyl(Tyre, V(x, 0.2f, z), 0.4f, 0.12f, V(90f, 0f, 0f));
                b.Cyl(Silver, V(x, 0.2f, z * 1.12f), 0.18f, 0.04f, V(90f, 0f, 0f));
            }
        }
        return b
            .Ball(Bun, V(0.25f, 1.7f, 0f), V(0.7f, 0.22f, 0.7f))
            .Cyl(Chocolate, V(0.25f, 1.8f, 0f), 0.72f, 0.1f)
            .Cyl(Green, V(0.25f, 1.86f, 0f), 0.76f, 0.04f)
            .Ball(Bun, V(0.25f, 1.96f, 0f), V(0.7f, 0.34f, 0.7f))
            .ColBox(V(0.2f, 0.8f, 0f), V(1.56f, 1.6f, 0.9f)).ColBox(V(-0.82f, 0.53f, 0f), V(0.6f, 1.06f, 0.88f))
            .ColCyl(V(0.25f, 1.86f, 0f), 0.7f, 0.5f);
    }

    // A roadside diner under a striped awning, a pink-iced donut on its roof for a sign.
    private static ModelBuilder Diner()
    {
        var b = New()
            .Box(Cream, V(0f, 0.6f, 0.1f), V(2.3f, 1.2f, 1.1f))
            .Box(Red, V(0f, 0.08f, -0.452f), V(2.3f, 0.16f, 0.02f))
            .Box(Red, V(0f, 1.22f, 0.1f), V(2.36f, 0.14f, 1.16f))
            .Box(Silver, V(0f, 1.33f, 0.1f), V(2.3f, 0.08f, 1.1f))
            .Block(Grey, V(-0.75f, 1.45f, 0.3f), V(0.4f, 0.18f, 0.34f))
            .Block(Grey, V(0.8f, 1.43f, 0.35f), V(0.3f, 0.14f, 0.3f))
            .Cyl(DarkGrey, V(0.55f, 1.5f, 0.0f), 0.12f, 0.26f)
            .Box(Glass, V(-0.62f, 0.68f, -0.455f), V(0.8f, 0.46f, 0.02f))
            .Box(Glass, V(0.62f, 0.68f, -0.455f), V(0.8f, 0.46f, 0.02f))
            .Box(White, V(-0.62f, 0.68f, -0.462f), V(0.04f, 0.46f, 0.02f))
            .Box(White, V(0.62f, 0.68f, -0.462f), V(0.04f, 0.46f, 0.02f))
            .Box(Crimson, V(0f, 0.46f, -0.452f), V(0.42f, 0.88f, 0.02f))
            .Box(Glass, V(0f, 0.44f, -0.46f), V(0.32f, 0.78f, 0.02f));
        float[] stripes = [-0.95f, -0.68f, -0.41f, 0.41f, 0.68f, 0.95f];
        for (int i = 0; i < stripes.Length; i++)
            b.Box(i % 2 == 0 ? Red : White, V(stripes[i], 1.0f, -0.58f), V(0.27f, 0.04f, 0.3f), V(25f, 0f, 0f));
        // The donut leans back to face the street and the sky at once.
        var c = V(0f, 1.98f, 0.3f);
        var face = V(0f, 0.5f, -0.866f);
        var side = V(0f, 0.866f, 0.5f);
        var lean = V(-60f, 0f, 0f);
        return b
            .Cyl(Silver, V(0f, 1.55f, 0.3f), 0.08f, 0.44f)
            .Cyl(Bun, c, 0.9f, 0.24f, lean)
            .Cyl(Pink, c + face * 0.12f, 0.76f, 0.04f, lean)
            .Cyl(Chocolate, c + face * 0.13f, 0.26f, 0.05f, lean)
            .Box(Yellow, c + face * 0.145f + V(0.25f, 0f, 0f), V(0.09f, 0.03f, 0.02f), lean)
            .Box(Sky, c + face * 0.145f + side * 0.25f, V(0.09f, 0.03f, 0.02f), lean)
            .Box(White, c + face * 0.145f - side * 0.2f + V(-0.16f, 0f, 0f), V(0.09f, 0.03f, 0.02f), lean)
            .ColBox(V(0f, 0.7f, 0.1f), V(2.3f, 1.4f, 1.1f)).ColBox(V(0f, 1.86f, 0.26f), V(0.9f, 0.92f, 0.5f));
    }
}
