using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Rendering.Raster;
using static Vorrand.Art.IconKit;
using T = Vorrand.Widgets.Theme;

namespace Vorrand.Art;

/// <summary>
/// The profile pictures: round avatars (a face peeking over a little hole, each with its own colour and
/// something to wear) and the frames drawn around them. Avatar 0 and frame 0 are the default pictures.
/// </summary>
internal static class ProfileArt
{
    public const int AvatarPixels = 128;
    public const int FramePixels = 160;

    private enum Wear { None, Ears, Bow, Glasses, Crown, Horns, Cap, Leaf }

    private static readonly (Color Back, Color Face, Wear Wear)[] Avatars =
    [
        (T.AvatarColors[1], T.Gold, Wear.None),
        (T.AvatarColors[0], T.Gold, Wear.Ears),
        (T.AvatarColors[4], T.Lighten(T.Orange, 0.35f), Wear.Bow),
        (T.AvatarColors[2], T.Gold, Wear.Glasses),
        (T.AvatarColors[3], T.Lighten(T.Gold, 0.2f), Wear.Crown),
        (T.AvatarColors[6], T.Lighten(T.Red, 0.35f), Wear.Horns),
        (T.AvatarColors[7], T.Gold, Wear.Cap),
        (T.AvatarColors[5], T.Lighten(T.Green, 0.3f), Wear.Leaf),
    ];

    private static readonly (Color Ring, Color Dark, Color GemA, Color GemB, int Gems)[] Frames =
    [
        (T.Gold, T.GoldDark, T.Red, T.Ice, 4),
        (T.Silver, T.SilverDark, T.Blue, T.Blue, 6),
        (T.Orange, T.OrangeDark, T.Gold, T.Red, 8),
        (T.Ice, T.IceDark, Color.White, T.Blue, 6),
        (T.Pink, T.PinkDark, T.Purple, T.Gold, 5),
        (T.Purple, T.PurpleDark, T.Gold, T.Green, 8),
    ];

    public static int AvatarCount => Avatars.Length;

    public static int FrameCount => Frames.Length;

    public static string AvatarSprite(int index) => index == 0 ? SettingsIcons.DefaultAvatar : "profile/avatar-" + index;

    public static string FrameSprite(int index) => index == 0 ? SettingsIcons.DefaultFrame : "profile/frame-" + index;

    /// <summary>The tab art of the profile screen.</summary>
    public const string TabOn = "profile/tab-on";
    public const string TabOff = "profile/tab-off";

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        // 0 is the settings art's default picture.
        for (int i = 1; i < Avatars.Length; i++)
        {
            var look = Avatars[i];
            yield return new SpriteRecipe(AvatarSprite(i), AvatarPixels, AvatarPixels, default, c =>
            {
                c.SetView(AvatarPixels / 100f);
                Avatar(c, look.Back, look.Face, look.Wear);
            });
        }
        for (int i = 1; i < Frames.Length; i++)
        {
            var look = Frames[i];
            yield return new SpriteRecipe(FrameSprite(i), FramePixels, FramePixels, default, c =>
            {
                c.SetView(FramePixels / 100f);
                Frame(c, look.Ring, look.Dark, look.GemA, look.GemB, look.Gems);
            });
        }
        yield return new SpriteRecipe(TabOn, 64, 64, new Engine.Content.SpriteBorder(24, 24, 24, 24), c =>
        {
            c.SetView(0.64f);
            c.Fill(Shape.RoundedRect(2f, 2f, 96f, 96f, 36f), Paint.Vertical(2f, T.Lighten(T.Blue, 0.25f), 98f, T.BlueDark));
        });
        yield return new SpriteRecipe(TabOff, 64, 64, new Engine.Content.SpriteBorder(24, 24, 24, 24), c =>
        {
            c.SetView(0.64f);
            c.Fill(Shape.RoundedRect(2f, 2f, 96f, 96f, 36f), T.Darken(T.PanelShade, 0.08f));
        });
    }

    private static void Avatar(PixelCanvas c, Color back, Color face, Wear wear)
    {
        var disc = Shape.Circle(50f, 50f, 48f);
        c.Fill(disc, Paint.Vertical(2f, T.Lighten(back, 0.3f), 98f, T.Darken(back, 0.15f)));
        c.Fill(Shape.Ellipse(V(50f, 84f), 36f, 12f) & disc, T.HoleRim);
        c.Fill(Shape.Ellipse(V(50f, 86f), 30f, 8f) & disc, T.NightDark);
        var head = Shape.Circle(50f, 50f, 27f);
        var dark = T.Darken(face, 0.35f);
        WearBehind(c, wear, dark);
        Silhouette(c, head, dark, 3.5f);
        Part(c, head, face, 4f, 3f);
        foreach (float x in (ReadOnlySpan<float>)[40f, 60f])
        {
            c.Fill(Shape.Ellipse(V(x, 45f), 5f, 6.5f), Color.White);
            c.Fill(Shape.Circle(x + 1f, 46.5f, 3f), T.NightDark);
        }
        c.Fill(Shape.Ring(V(50f, 53f), 12f, 4f) & Shape.Box(V(50f, 65f), V(16f, 8f)), T.Darken(face, 0.45f));
        c.Fill(Shape.Circle(31f, 57f, 4f) | Shape.Circle(69f, 57f, 4f), T.Pink.WithAlpha(0.45f));
        WearFront(c, wear);
        Gloss(c, 38f, 33f, 6f, 3.5f);
    }

    // What stands out of the head's outline is drawn before it, so the outline joins them.
    private static void WearBehind(PixelCanvas c, Wear wear, Color outline)
    {
        switch (wear)
        {
            case Wear.Ears:
                var ears = Shape.Polygon(V(26f, 40f), V(28f, 14f), V(46f, 28f)) | Shape.Polygon(V(74f, 40f), V(72f, 14f), V(54f, 28f));
                Silhouette(c, ears, outline, 3.5f);
                Part(c, ears, T.Lighten(T.Orange, 0.2f), 2f, 2f);
                c.Fill(Shape.Polygon(V(31f, 34f), V(31f, 21f), V(40f, 29f)) | Shape.Polygon(V(69f, 34f), V(69f, 21f), V(60f, 29f)), T.Pink);
                break;
            case Wear.Horns:
                var horns = Shape.Capsule(V(32f, 30f), V(24f, 14f), 5f) | Shape.Capsule(V(68f, 30f), V(76f, 14f), 5f);
                Silhouette(c, horns, T.SteelDark, 3f);
                Part(c, horns, T.Lighten(T.Steel, 0.4f), 2f, 2f);
                break;
            case Wear.Leaf:
                var leaf = Shape.Ellipse(V(58f, 18f), 12f, 6f).Rotate(-30f, V(58f, 18f));
                Silhouette(c, leaf | Shape.Capsule(V(50f, 26f), V(52f, 16f), 2f), T.GreenDark, 3f);
                Part(c, leaf, T.Green, 2f, 2f);
                break;
        }
    }

    private static void WearFront(PixelCanvas c, Wear wear)
    {
        switch (wear)
        {
            case Wear.Bow:
                var bow = Shape.Polygon(V(50f, 26f), V(34f, 16f), V(34f, 36f)) | Shape.Polygon(V(50f, 26f), V(66f, 16f), V(66f, 36f));
                Silhouette(c, bow, T.PinkDark, 3f);
                Part(c, bow, T.Pink, 2f, 2f);
                c.Fill(Shape.Circle(50f, 26f, 5f), T.PinkDark);
                break;
            case Wear.Glasses:
                var frames = Shape.Ring(V(40f, 45f), 9f, 3f) | Shape.Ring(V(60f, 45f), 9f, 3f) | Shape.Box(V(50f, 44f), V(3f, 1.5f));
                c.Fill(Shape.Circle(40f, 45f, 8f) | Shape.Circle(60f, 45f, 8f), T.Ice.WithAlpha(0.35f));
                c.Fill(frames, T.NightDark);
                break;
            case Wear.Crown:
                var crown = Shape.Polygon(V(32f, 30f), V(32f, 12f), V(41f, 21f), V(50f, 9f), V(59f, 21f), V(68f, 12f), V(68f, 30f));
                Silhouette(c, crown, T.GoldDark, 3f);
                Part(c, crown, T.Gold, 3f, 2f);
                c.Fill(Shape.Circle(50f, 23f, 3.5f), T.Red);
                break;
            case Wear.Cap:
                var cap = Shape.Circle(50f, 40f, 28f) & Shape.Box(V(50f, 24f), V(30f, 12f));
                var brim = Shape.Ellipse(V(60f, 35f), 20f, 5f);
                Silhouette(c, cap | brim, T.RedDark, 3f);
                Part(c, cap, T.Red, 3f, 2f);
                Part(c, brim, T.Darken(T.Red, 0.1f), 1.5f, 1.5f);
                break;
        }
    }

    // A ring with gems round it; drawn larger than the avatar so the avatar sits inside it.
    private static void Frame(PixelCanvas c, Color ring, Color dark, Color gemA, Color gemB, int gems)
    {
        var centre = V(50f, 50f);
        var band = Shape.Ring(centre, 40f, 10f);
        Shape? a = null, b = null;
        for (int i = 0; i < gems; i++)
        {
            float angle = -MathF.PI / 2f + i * MathF.Tau / gems;
            var gem = Shape.Star(V(50f + MathF.Cos(angle) * 40f, 50f + MathF.Sin(angle) * 40f), 4, 8f, 4f);
            if (i % 2 == 0)
                a = a == null ? gem : a | gem;
            else
                b = b == null ? gem : b | gem;
        }
        var all = band | a!;
        if (b != null)
            all |= b;
        Silhouette(c, all, dark, 3f);
        Part(c, band, ring, 3f, 3f);
        c.Fill(Shape.Ring(centre, 40f, 2f), T.Lighten(ring, 0.5f).WithAlpha(0.7f));
        Part(c, a!, gemA, 2f, 2f);
        if (b != null)
            Part(c, b, gemB, 2f, 2f);
    }
}
