using System.Numerics;
using Vorrand.Engine.Content;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Rendering.Raster;
using static Vorrand.Art.IconKit;
using T = Vorrand.Widgets.Theme;

namespace Vorrand.Art;

/// <summary>The home screen's own pictures: the tab bar's icons, the spin wheel and the extra button colours.</summary>
internal static class HomeArt
{
    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return Icon(HomeSprites.Home, House);
        yield return Icon(HomeSprites.Map, Map);
        yield return Icon(HomeSprites.Skin, Skin);
        yield return Icon(HomeSprites.Wheel, Wheel);
        yield return PanelArt.Button(HomeSprites.ButtonPurple, T.Purple, T.PurpleDark);
        yield return PanelArt.Button(HomeSprites.ButtonRed, T.Red, T.RedDark);
        yield return EmblemArt.Recipe();
        yield return new SpriteRecipe(HomeSprites.WheelSlice, SliceLength, SliceHeight, default, Slice);
        yield return new SpriteRecipe(HomeSprites.WheelDisc, DiscSize, DiscSize, default,
            c => c.Fill(Shape.Circle(DiscSize / 2f, DiscSize / 2f, DiscSize / 2f - 2f), Color.White));
    }

    /// <summary>Pixels from the slice's tip to its round edge.</summary>
    public const int SliceLength = 240;

    /// <summary>The slice's height in pixels: its chord across the wheel's share of one sector.</summary>
    public static readonly int SliceHeight = (int)MathF.Ceiling(2f * SliceLength * MathF.Sin(MathF.PI / Events.SpinWheel.SpinWheel.Sectors)) + 4;

    private const int DiscSize = 256;

    // Lighter toward the rim, so the tinted sectors look like a lit candy wheel rather than flat paper.
    private static void Slice(PixelCanvas c)
    {
        var tip = V(0f, SliceHeight / 2f);
        float half = 180f / Events.SpinWheel.SpinWheel.Sectors;
        var slice = Shape.Pie(tip, SliceLength - 1f, -half, 2f * half);
        c.Fill(slice, Paint.Radial(tip, SliceLength, new Color(0.74f, 0.74f, 0.8f, 1f), Color.White));
        c.Fill(slice & Shape.Ring(tip, SliceLength - 16f, 7f), Color.White.WithAlpha(0.55f));
    }

    private static SpriteRecipe Icon(string name, Action<PixelCanvas> paint) =>
        new(name, IconArt.Size, IconArt.Size, default, c =>
        {
            c.SetView(IconArt.Size / 100f);
            paint(c);
        });

    private static void House(PixelCanvas c)
    {
        var roof = Shape.Polygon(V(50f, 10f), V(90f, 46f), V(10f, 46f)).Grow(3f);
        var walls = Shape.RoundedRect(20f, 40f, 60f, 48f, 6f);
        var chimney = Shape.RoundedRect(66f, 16f, 11f, 22f, 2f);
        Silhouette(c, roof | walls | chimney, T.RedDark);
        Part(c, chimney, T.Lighten(T.Wood, 0.1f), 3f, 2f);
        Part(c, walls, T.Lighten(T.Gold, 0.45f));
        Part(c, roof, T.Red);
        var door = Shape.RoundedRect(42f, 60f, 16f, 28f, 5f);
        Part(c, door, T.Wood, 3f, 2f);
        c.Fill(Shape.Circle(54f, 75f, 1.8f), T.Gold);
        var window = Shape.RoundedRect(26f, 52f, 12f, 12f, 2.5f) | Shape.RoundedRect(62f, 52f, 12f, 12f, 2.5f);
        c.Fill(window.Grow(2f), T.WoodDark);
        c.Fill(window, T.Lighten(T.Ice, 0.3f));
        Gloss(c, 36f, 32f, 9f, 4f, -40f, 0.5f);
    }

    private static void Map(PixelCanvas c)
    {
        var sheet = Shape.Polygon(V(10f, 24f), V(36f, 14f), V(64f, 24f), V(90f, 14f), V(90f, 78f), V(64f, 88f), V(36f, 78f), V(10f, 88f));
        Silhouette(c, sheet, T.WoodDark);
        c.Fill(sheet, T.Lighten(T.Gold, 0.55f));
        var middle = Shape.Polygon(V(36f, 14f), V(64f, 24f), V(64f, 88f), V(36f, 78f));
        c.Fill(middle, T.Lighten(T.Gold, 0.3f));
        c.Fill(Shape.Ellipse(V(24f, 60f), 9f, 12f), T.Lighten(T.Green, 0.15f));
        c.Fill(Shape.Ellipse(V(76f, 40f), 8f, 10f), T.Lighten(T.Green, 0.15f));
        for (int i = 0; i < 4; i++)
            c.Fill(Shape.Capsule(V(22f + i * 12f, 74f - i * 9f), V(27f + i * 12f, 70f - i * 9f), 1.8f), T.RedDark.WithAlpha(0.8f));
        var pin = Shape.Circle(70f, 34f, 11f) | Shape.Polygon(V(61f, 39f), V(79f, 39f), V(70f, 56f));
        Silhouette(c, pin, T.RedDark, 3f);
        Part(c, pin, T.Red, 3f, 3f);
        c.Fill(Shape.Circle(70f, 34f, 4f), Color.White);
    }

    private static void Skin(PixelCanvas c)
    {
        var rim = Shape.Ellipse(V(50f, 64f), 38f, 21f);
        Silhouette(c, rim, T.PurpleDark, 4f);
        c.Fill(rim, Paint.Vertical(43f, T.Pink, 85f, T.Orange));
        c.Fill(rim & Shape.Box(V(31f, 64f), V(12f, 22f)), T.Lighten(T.Gold, 0.2f));
        c.Fill(rim & Shape.Box(V(73f, 64f), V(12f, 22f)), T.Lighten(T.Blue, 0.2f));
        var pit = Shape.Ellipse(V(50f, 66f), 29f, 14f);
        c.Fill(pit, Paint.Radial(V(50f, 70f), 29f, T.NightDark, T.Night));
        var brush = Shape.Capsule(V(78f, 12f), V(56f, 38f), 5f);
        var tip = Shape.Ellipse(V(52f, 43f), 7f, 9f).Rotate(40f, V(52f, 43f));
        Silhouette(c, brush | tip, T.WoodDark, 3.5f);
        Part(c, brush, T.Wood, 2f, 2f);
        Part(c, tip, T.Pink, 2f, 2f);
        Gloss(c, 30f, 55f, 6f, 3f, -10f, 0.5f);
    }

    private static void Wheel(PixelCanvas c)
    {
        var centre = V(50f, 48f);
        var disc = Shape.Circle(centre, 38f);
        Silhouette(c, disc | Shape.Polygon(V(42f, 86f), V(58f, 86f), V(50f, 74f)), T.PurpleDark);
        Color[] slices = [T.Red, T.Gold, T.Green, T.Blue, T.Purple, T.Orange, T.Pink, T.Ice];
        for (int i = 0; i < slices.Length; i++)
            c.Fill(Shape.Pie(centre, 34f, i * 45f, 45f), slices[i]);
        c.Fill(Shape.Ring(centre, 35f, 3f), T.Lighten(T.Gold, 0.3f));
        var hub = Shape.Circle(centre, 8f);
        Silhouette(c, hub, T.GoldDark, 2.5f);
        Part(c, hub, T.Gold, 2f, 2f);
        var pointer = Shape.Polygon(V(42f, 4f), V(58f, 4f), V(50f, 20f)).Grow(1.5f);
        Silhouette(c, pointer, T.RedDark, 3f);
        Part(c, pointer, T.Red, 2f, 2f);
        Gloss(c, 34f, 30f, 9f, 5f, -35f, 0.45f);
    }

    private static Vector2 V(float x, float y) => IconKit.V(x, y);
}
