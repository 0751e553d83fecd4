using Vorrand.Engine.Rendering;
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

    private static ModelBuilder Strawberry()
    {
        var b = New()
            .Ball(Red, V(0f, 0.26f, 0f), V(0.38f, 0.3f, 0.38f))
            .Cone(Red, V(0f, 0.13f, 0f), 0.34f, 0.26f, V(180f, 0f, 0f));
        // Seeds on the side the camera sees, leaves in a star on top.
        for (int i = 0; i < 8; i++)
        {
            float a = (i * 45f - 170f) * MathF.PI / 180f;
            bool upper = i % 2 == 0;
            float r = upper ? 0.18f : 0.125f, y = upper ? 0.26f : 0.13f;
            b.Ball(LemonYellow, V(r * MathF.Cos(a), y, r * MathF.Sin(a)), V(0.035f, 0.045f, 0.035f));
        }
        for (int i = 0; i < 5; i++)
            b.Ball(Leaf, V(0.07f * MathF.Cos(i * 1.256f), 0.4f, 0.07f * MathF.Sin(i * 1.256f)), V(0.16f, 0.03f, 0.06f), V(0f, -i * 72f, 0f));
        return b.Cyl(Stem, V(0f, 0.43f, 0f), 0.035f, 0.08f)
            .ColCyl(V(0f, 0.22f, 0f), 0.3f, 0.44f);
    }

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
        // A bent tube: straight pieces along a crescent with a ball at every bend, thick in the middle.
        const float radius = 0.36f;
        float[] angles = [-52f, -26f, 0f, 26f, 52f];
        float[] thick = [0.12f, 0.19f, 0.22f, 0.19f, 0.12f];
        var b = New();
        for (int i = 0; i < angles.Length; i++)
        {
            b.Ball(BananaYellow, Arc(radius, angles[i], 0.11f), thick[i]);
            if (i == 0)
                continue;
            var from = Arc(radius, angles[i - 1], 0.11f);
            var to = Arc(radius, angles[i], 0.11f);
            float mid = (angles[i - 1] + angles[i]) / 2f;
            b.Cyl(BananaYellow, (from + to) / 2f, V((thick[i - 1] + thick[i]) / 2f, System.Numerics.Vector3.Distance(from, to), (thick[i - 1] + thick[i]) / 2f), V(0f, -mid, 90f));
        }
        return b
            .Ball(Chocolate, Arc(radius, 60f, 0.11f), 0.06f)
            .Cyl(Stem, Arc(radius, -60f, 0.12f), 0.06f, 0.1f, V(0f, 60f, 90f))
            .ColBox(V(0f, 0.11f, 0.03f), V(0.5f, 0.22f, 0.2f));
    }

    // A point on the banana's curve, bowed toward the camera.
    private static System.Numerics.Vector3 Arc(float radius, float degrees, float y)
    {
        float a = degrees * MathF.PI / 180f;
        return V(radius * MathF.Sin(a), y, radius * (0.7f - MathF.Cos(a)));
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

    // The market's delivery: a wooden crate heaped over the brim.
    private static ModelBuilder FruitCrate()
    {
        var b = New()
            .Box(Wood, V(0f, 0.4f, 0f), V(1.5f, 0.8f, 1.16f))
            .Box(Tan, V(0f, 0.22f, -0.585f), V(1.4f, 0.16f, 0.02f))
            .Box(Tan, V(0f, 0.58f, -0.585f), V(1.4f, 0.16f, 0.02f))
            .Box(Cream, V(0f, 0.4f, -0.595f), V(0.44f, 0.3f, 0.02f))
            .Ball(Red, V(0f, 0.4f, -0.61f), V(0.18f, 0.18f, 0.03f));
        foreach (float x in (float[])[-0.72f, 0.72f])
            foreach (float z in (float[])[-0.55f, 0.55f])
                b.Box(Brown, V(x, 0.41f, z), V(0.1f, 0.82f, 0.1f));
        Color[] fruit = [Red, Tangerine, Lime, Yellow];
        for (int i = 0; i < 12; i++)
            b.Ball(fruit[(i + i / 4) % fruit.Length], V(-0.54f + i % 4 * 0.36f, 0.84f, -0.36f + i / 4 * 0.36f), 0.36f);
        return b
            .Ball(Red, V(-0.36f, 1.0f, -0.1f), 0.36f)
            .Ball(Tangerine, V(0f, 1.02f, 0.14f), 0.36f)
            .Ball(Lime, V(0.36f, 1.0f, -0.1f), 0.36f)
            .ColBox(V(0f, 0.4f, 0f), V(1.5f, 0.8f, 1.16f)).ColBox(V(0f, 0.92f, 0f), V(1.4f, 0.3f, 1.06f));
    }

    // A market stall: two tiers of fruit on a counter under a striped awning, its sign on top.
    private static ModelBuilder FruitStall()
    {
        var b = New()
            .Box(Wood, V(0f, 0.45f, 0.1f), V(1.8f, 0.9f, 0.8f))
            .Box(Cream, V(0f, 0.42f, -0.305f), V(1.7f, 0.6f, 0.02f))
            .Box(Red, V(0f, 0.64f, -0.312f), V(1.7f, 0.08f, 0.02f))
            .Box(Brown, V(0f, 0.98f, -0.12f), V(1.7f, 0.16f, 0.36f))
            .Box(Brown, V(0f, 1.07f, 0.25f), V(1.7f, 0.34f, 0.36f));
        Color[] front = [Red, Tangerine, Lime], back = [Yellow, Purple, Crimson];
        for (int i = 0; i < 3; i++)
        {
            float x = -0.56f + i * 0.56f;
            Heap(b, front[i], V(x, 1.07f, -0.12f));
            Heap(b, back[i], V(x, 1.25f, 0.25f));
        }
        foreach (float x in (float[])[-0.86f, 0.86f])
        {
            b.Cyl(White, V(x, 1.45f, -0.26f), 0.07f, 1.1f);
            b.Cyl(White, V(x, 1.5f, 0.46f), 0.07f, 1.2f);
        }
        // The awning slopes down toward the shopper.
        for (int i = 0; i < 6; i++)
            b.Box(i % 2 == 0 ? Red : White, V(-0.8f + i * 0.32f, 2.0f, 0.1f), V(0.32f, 0.05f, 0.95f), V(-14f, 0f, 0f));
        return b
            .Box(Red, V(0f, 1.84f, -0.37f), V(1.92f, 0.14f, 0.03f))
            .Block(Gold, V(0f, 2.26f, 0.48f), V(0.9f, 0.3f, 0.06f))
            .Ball(Red, V(0f, 2.26f, 0.44f), V(0.22f, 0.22f, 0.06f))
            .Ball(Leaf, V(0.08f, 2.38f, 0.44f), V(0.1f, 0.05f, 0.03f), V(0f, 0f, 25f))
            .ColBox(V(0f, 0.45f, 0.1f), V(1.8f, 0.9f, 0.8f)).ColBox(V(0f, 1.07f, 0.07f), V(1.7f, 0.34f, 0.74f))
            .ColBox(V(0f, 2.0f, 0.1f), V(1.84f, 0.2f, 0.9f));
    }

    // A crate's worth of one fruit: a mound with a few round ones showing on top.
    private static void Heap(ModelBuilder b, Color color, System.Numerics.Vector3 at)
    {
        b.Ball(color, at, V(0.52f, 0.22f, 0.34f))
            .Ball(color, at + V(-0.14f, 0.09f, -0.05f), 0.17f)
            .Ball(color, at + V(0.13f, 0.09f, -0.07f), 0.17f)
            .Ball(color, at + V(0f, 0.11f, 0.06f), 0.17f);
    }

    // The prize pumpkin of the fair, rosette and all.
    private static ModelBuilder GiantPumpkin()
    {
        var b = New().Ball(Terracotta, V(0f, 0.9f, 0f), V(2.1f, 1.7f, 2.1f));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            b.Ball(Tangerine, V(0.78f * MathF.Cos(a), 0.92f, 0.78f * MathF.Sin(a)), V(1.05f, 1.8f, 1.05f));
        }
        return b
            .Ball(Tangerine, V(0f, 1.5f, 0f), V(1.3f, 0.6f, 1.3f))
            .Cyl(Stem, V(0.04f, 1.92f, 0f), 0.2f, 0.42f, V(0f, 0f, -12f))
            .Ball(Leaf, V(0.42f, 1.86f, -0.12f), V(0.62f, 0.06f, 0.36f), V(0f, 25f, -10f))
            .Pill(Leaf, V(-0.3f, 1.84f, -0.16f), 0.05f, 0.5f, V(0f, 30f, 70f))
            .Cyl(Blue, V(0f, 0.95f, -1.3f), 0.44f, 0.04f, V(90f, 0f, 0f))
            .Cyl(Gold, V(0f, 0.95f, -1.325f), 0.22f, 0.04f, V(90f, 0f, 0f))
            .Box(Blue, V(-0.08f, 0.66f, -1.29f), V(0.1f, 0.34f, 0.02f), V(0f, 0f, -12f))
            .Box(Blue, V(0.08f, 0.66f, -1.29f), V(0.1f, 0.34f, 0.02f), V(0f, 0f, 12f))
            .ColCyl(V(0f, 0.9f, 0f), 2.3f, 1.8f);
    }
}
