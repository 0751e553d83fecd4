using Vorrand.Engine.Rendering;
using static Vorrand.Art.Objects.ObjectPalette;

namespace Vorrand.Art.Objects;

internal static partial class ObjectModels
{
    private static ModelBuilder Bomb() => New()
        .Ball(Charcoal, V(0f, 0.28f, 0f), 0.56f)
        .Patch(Grey, V(0f, 0.28f, 0f), 0.56f, V(-0.5f, 0.6f, -0.6f), 0.14f)
        .Cyl(DarkGrey, V(0f, 0.56f, 0f), 0.18f, 0.1f)
        .Cyl(Tan, V(0.04f, 0.64f, 0f), 0.035f, 0.12f, V(0f, 0f, -25f))
        .Ball(Red, V(0.08f, 0.71f, 0f), 0.08f)
        .Ball(Glow(Yellow, 0.55f), V(0.08f, 0.71f, 0f), 0.13f)
        .Ball(Glow(Red, 0.3f), V(0.08f, 0.71f, 0f), 0.22f)
        .ColBall(V(0f, 0.28f, 0f), 0.56f);

    private static ModelBuilder HoleSizeBooster() => Booster(Purple, Violet)
        .Cyl(White, V(0f, 0.32f, -0.2f), 0.26f, 0.02f, V(90f, 0f, 0f))
        .Cyl(Charcoal, V(0f, 0.32f, -0.21f), 0.18f, 0.02f, V(90f, 0f, 0f))
        .Cone(White, V(-0.17f, 0.32f, -0.2f), 0.07f, 0.06f, V(0f, 0f, 90f))
        .Cone(White, V(0.17f, 0.32f, -0.2f), 0.07f, 0.06f, V(0f, 0f, -90f))
        .Cyl(White, V(0f, 0.605f, 0f), 0.16f, 0.01f)
        .Cyl(Charcoal, V(0f, 0.61f, 0f), 0.1f, 0.01f);

    private static ModelBuilder AddTimeBooster() => Booster(Sky, Blue)
        .Cyl(White, V(0f, 0.32f, -0.2f), 0.24f, 0.02f, V(90f, 0f, 0f))
        .Box(Charcoal, V(0f, 0.36f, -0.212f), V(0.02f, 0.09f, 0.01f))
        .Box(Red, V(0.03f, 0.32f, -0.212f), V(0.07f, 0.02f, 0.01f))
        .Cyl(Silver, V(0f, 0.46f, -0.18f), 0.05f, 0.04f, V(90f, 0f, 0f))
        .Cyl(White, V(0f, 0.605f, 0f), 0.16f, 0.01f)
        .Box(Charcoal, V(0f, 0.612f, 0.02f), V(0.015f, 0.005f, 0.06f));

    /// <summary>A pickup: a glowing capsule in the booster's colour over a dark base ring, symbol added by the caller.</summary>
    private static ModelBuilder Booster(Color color, Color dark) => New()
        .Cyl(dark, V(0f, 0.03f, 0f), 0.42f, 0.06f)
        .Pill(color, V(0f, 0.32f, 0f), 0.4f, 0.56f)
        .Cyl(Gold, V(0f, 0.32f, 0f), 0.41f, 0.05f)
        .Patch(White.WithAlpha(0.6f), V(0f, 0.36f, 0f), 0.4f, V(-0.6f, 0.5f, -0.6f), 0.08f)
        .Ball(Glow(color, 0.28f), V(0f, 0.31f, 0f), V(0.6f, 0.6f, 0.6f))
        .ColCyl(V(0f, 0.3f, 0f), 0.42f, 0.6f);

    // Turned a little, so the camera sees its rim and reads it as a coin standing up.
    private static ModelBuilder Coin() => New()
        .Cyl(GoldDark, V(0f, 0.225f, 0f), 0.45f, 0.1f, V(90f, 25f, 0f))
        .Cyl(Gold, V(0f, 0.225f, 0f), 0.4f, 0.112f, V(90f, 25f, 0f))
        .Cyl(LemonYellow, V(0f, 0.225f, 0f), 0.28f, 0.116f, V(90f, 25f, 0f))
        .Box(GoldDark, V(0f, 0.225f, 0f), V(0.06f, 0.17f, 0.12f), V(0f, 25f, 0f))
        .Ball(Glow(LemonYellow, 0.25f), V(0f, 0.225f, 0f), V(0.47f, 0.47f, 0.16f), V(0f, 25f, 0f))
        .ColBox(V(0f, 0.225f, 0f), V(0.4f, 0.45f, 0.2f));

    private static ModelBuilder EventItem() => New()
        .Block(Purple, V(0f, 0.22f, 0f), V(0.38f, 0.38f, 0.38f))
        .Box(Gold, V(0f, 0.22f, 0f), V(0.39f, 0.39f, 0.08f))
        .Box(Gold, V(0f, 0.22f, 0f), V(0.08f, 0.39f, 0.39f))
        .Ball(Gold, V(-0.07f, 0.45f, 0f), V(0.14f, 0.1f, 0.08f), V(0f, 0f, 30f))
        .Ball(Gold, V(0.07f, 0.45f, 0f), V(0.14f, 0.1f, 0.08f), V(0f, 0f, -30f))
        .Ball(Yellow, V(0f, 0.55f, 0f), 0.08f)
        .Ball(Glow(Pink, 0.25f), V(0f, 0.28f, 0f), 0.56f)
        .ColBox(V(0f, 0.22f, 0f), V(0.38f, 0.44f, 0.38f));
}
