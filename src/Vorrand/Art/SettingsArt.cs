/*
 * Paints the settings, statistics and profile pictures on a 100 by 100 grid, whatever the sprite's
 * pixel size. Recipes pairs each sprite name with a painter, and the wrapping callback sets the
 * canvas scale before that painter runs. The white switch glyphs merge their shapes into one and
 * hand it to Glyph, while most coloured pictures lay one silhouette under the whole outline and
 * then fill the parts over it, back to front.
 */
using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Rendering.Raster;
using static Vorrand.Art.IconKit;
using T = Vorrand.Widgets.Theme;

namespace Vorrand.Art;

/// <summary>
/// The settings and statistics pictures, in the icons' sticker look. The switch glyphs are white like the play
/// arrow, so they read on the blue buttons they sit on.
/// </summary>
internal static class SettingsArt
{
    private static readonly Color GlyphShadow = new(0.1f, 0.05f, 0.2f, 0.35f);

    /// <summary>
    /// Yields one recipe for each name in SettingsIcons.All; a name added to that list needs a
    /// painter here too, or nothing in this class draws it.
    /// </summary>
    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return Icon(SettingsIcons.Sound, Sound);
        yield return Icon(SettingsIcons.Music, Music);
        yield return Icon(SettingsIcons.Vibrate, Vibrate);
        yield return Icon(SettingsIcons.Share, Share);
        yield return Icon(SettingsIcons.Privacy, Privacy);
        yield return Icon(SettingsIcons.Edit, Edit);
        yield return Icon(SettingsIcons.Calendar, Calendar);
        yield return Icon(SettingsIcons.Flame, Flame);
        yield return Icon(SettingsIcons.Off, Off);
        yield return Icon(SettingsIcons.DefaultAvatar, Avatar);
        yield return new SpriteRecipe(SettingsIcons.DefaultFrame, 160, 160, default, c =>
        {
            // One grid unit becomes 1.6 pixels. This has to come before the painting, which would
            // otherwise fill only 100 of the 160 pixels each way.
            c.SetView(160f / 100f);
            Frame(c);
        });
    }

    private static SpriteRecipe Icon(string name, Action<PixelCanvas> paint) =>
        new(name, IconArt.Size, IconArt.Size, default, c =>
        {
            c.SetView(IconArt.Size / 100f);
            paint(c);
        });

    // A white glyph with a soft outline, lit from the top.
    private static void Glyph(PixelCanvas c, Shape s)
    {
        Silhouette(c, s, GlyphShadow, 3f);
        // The gradient runs over the glyph's own bounds, so short and tall glyphs alike go from
        // white at the top to pale steel at the foot.
        s.GetBounds(out var min, out var max);
        c.Fill(s, Paint.Vertical(min.Y, Color.White, max.Y, T.Lighten(T.Steel, 0.4f)));
    }

    private static void Sound(PixelCanvas c)
    {
        var speaker = Shape.RoundedRect(14f, 38f, 20f, 24f, 4f) | Shape.Polygon(V(30f, 38f), V(54f, 18f), V(54f, 82f), V(30f, 62f)).Grow(2f);
        // Opens to the right from the rings' shared centre and cuts both full circles down to
        // arcs.
        var wedge = Shape.Polygon(V(56f, 50f), V(100f, 8f), V(100f, 92f));
        var waves = (Shape.Ring(V(56f, 50f), 14f, 7f) | Shape.Ring(V(56f, 50f), 28f, 7f)) & wedge;
        Glyph(c, speaker | waves);
    }

    private static void Music(PixelCanvas c)
    {
        var heads = Shape.Ellipse(V(32f, 72f), 13f, 9.5f).Rotate(-22f, V(32f, 72f)) | Shape.Ellipse(V(70f, 64f), 13f, 9.5f).Rotate(-22f, V(70f, 64f));
        // The stems' tops, y = 21 and 13, end inside the slanted beam, and their outer edges, x =
        // 38.5 and 83.5, match its ends, so the union shows no steps.
        var stems = Shape.Box(V(42f, 46f), V(3.5f, 25f)) | Shape.Box(V(80f, 38f), V(3.5f, 25f));
        var beam = Shape.Polygon(V(38.5f, 20f), V(83.5f, 10f), V(83.5f, 24f), V(38.5f, 34f));
        Glyph(c, heads | stems | beam);
    }

    private static void Vibrate(PixelCanvas c)
    {
        var phone = Shape.RoundedRect(33f, 16f, 34f, 68f, 8f);
        var left = Shape.Capsule(V(22f, 32f), V(15f, 41f), 3f) | Shape.Capsule(V(15f, 41f), V(22f, 50f), 3f)
            | Shape.Capsule(V(22f, 50f), V(15f, 59f), 3f) | Shape.Capsule(V(15f, 59f), V(22f, 68f), 3f);
        // Mirrored about x = 50 (22 becomes 78, 15 becomes 85), so an edit to the left zigzag
        // carries over.
        var right = left.Scale(new Vector2(-1f, 1f), V(50f, 50f));
        Glyph(c, phone | left | right);
        // Has to follow Glyph, whose white fill would cover the screen and button.
        c.Fill(Shape.RoundedRect(38f, 24f, 24f, 44f, 3f), T.Blue);
        c.Fill(Shape.Circle(50f, 75f, 3.5f), T.Blue);
    }

    private static void Share(PixelCanvas c)
    {
        var a = V(28f, 50f);
        var b = V(70f, 26f);
        var d = V(70f, 74f);
        var links = Shape.Capsule(a, b, 4.5f) | Shape.Capsule(a, d, 4.5f);
        var dots = Shape.Circle(a, 13f) | Shape.Circle(b, 13f) | Shape.Circle(d, 13f);
        Glyph(c, links | dots);
    }

    private static void Privacy(PixelCanvas c)
    {
        var shield = Shape.Polygon(V(50f, 12f), V(82f, 24f), V(79f, 54f), V(50f, 88f), V(21f, 54f), V(18f, 24f)).Grow(2f);
        Body(c, shield, T.Green, T.GreenDark);
        var tick = Shape.Capsule(V(35f, 50f), V(46f, 61f), 5.5f) | Shape.Capsule(V(46f, 61f), V(66f, 38f), 5.5f);
        c.Fill(tick.Move(0f, 2f), T.GreenDark.WithAlpha(0.8f));
        c.Fill(tick, Color.White);
        Gloss(c, 32f, 28f, 7f, 4f);
    }

    private static void Edit(PixelCanvas c)
    {
        var pivot = V(50f, 50f);
        // The pencil is laid out upright along x = 50, and each piece then turns by the same angle
        // about the same pivot. A piece with another pivot would drift out of line.
        var eraser = Shape.Box(V(50f, 20f), V(10f, 8f), 4f).Rotate(45f, pivot);
        var ferrule = Shape.Box(V(50f, 31f), V(10f, 3.5f)).Rotate(45f, pivot);
        var body = Shape.Box(V(50f, 51f), V(10f, 17f)).Rotate(45f, pivot);
        var tip = Shape.Polygon(V(40f, 68f), V(60f, 68f), V(50f, 88f)).Rotate(45f, pivot);
        // Follows the tip's slope: at y = 81 the tip is 20 * 7 / 20 = 7 wide, just the lead's 46.5
        // to 53.5.
        var lead = Shape.Polygon(V(46.5f, 81f), V(53.5f, 81f), V(50f, 88f)).Rotate(45f, pivot);
        Silhouette(c, eraser | ferrule | body | tip, T.TextOutline);
        Part(c, eraser, T.Pink, 3f, 3f);
        Part(c, ferrule, T.Steel, 2f, 2f);
        Part(c, body, T.Gold, 3f, 3f);
        Part(c, tip, T.Lighten(T.Wood, 0.45f), 2f, 0f);
        c.Fill(lead, T.NightDark);
    }

    private static void Calendar(PixelCanvas c)
    {
        var page = Shape.RoundedRect(14f, 22f, 72f, 64f, 9f);
        // Clipping the box to the page gives the band the page's rounded top corners.
        var band = page & Shape.Box(V(50f, 30f), V(40f, 10f));
        var rings = Shape.Capsule(V(33f, 14f), V(33f, 28f), 4.5f) | Shape.Capsule(V(67f, 14f), V(67f, 28f), 4.5f);
        Silhouette(c, page | rings, T.RedDark);
        c.Fill(page, Paint.Vertical(22f, Color.White, 86f, T.Lighten(T.Steel, 0.3f)));
        Part(c, band, T.Red, 3f, 2f);
        // Column plus row reaches 3 only at column 2, row 1, so just the last of the six cells is
        // red.
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 3; col++)
                c.Fill(Shape.RoundedRect(25f + col * 18f, 49f + row * 16f, 12f, 10f, 2.5f), col + row == 3 ? T.Red : T.SteelDark.WithAlpha(0.7f));
        // Painted last so the rings lie over the band.
        Part(c, rings, T.Steel, 2f, 2f);
    }

    private static void Flame(PixelCanvas c)
    {
        var outer = Shape.Circle(50f, 64f, 25f) | Shape.Polygon(V(26f, 58f), V(44f, 28f), V(52f, 8f), V(62f, 30f), V(74f, 58f)).Grow(1f);
        var inner = Shape.Circle(50f, 70f, 13f) | Shape.Polygon(V(37f, 67f), V(51f, 38f), V(63f, 67f));
        Body(c, outer, T.Orange, T.OrangeDark);
        Part(c, inner, T.Gold, 2f, 2f);
        Gloss(c, 38f, 52f, 4f, 8f, 20f, 0.55f);
    }

    private static void Off(PixelCanvas c)
    {
        var centre = V(50f, 50f);
        // The bar's round ends reach about 42 from the centre; clipping at 40 keeps them within
        // the ring, whose outer edge is at 43.
        var sign = Shape.Ring(centre, 38f, 10f) | (Shape.Capsule(V(24f, 24f), V(76f, 76f), 5.5f) & Shape.Circle(centre, 40f));
        // The white edge keeps the sign readable over the icon beneath, which shows through the
        // unpainted gaps.
        Silhouette(c, sign, Color.White, 4f);
        Part(c, sign, T.Red, 2f, 2f);
    }

    // A smiling face on a sky disc: the player before they pick an avatar.
    private static void Avatar(PixelCanvas c)
    {
        var disc = Shape.Circle(50f, 50f, 48f);
        // Reads entry 1, so the theme needs at least two avatar colours.
        c.Fill(disc, Paint.Vertical(2f, T.Lighten(T.AvatarColors[1], 0.3f), 98f, T.Darken(T.AvatarColors[1], 0.15f)));
        var hole = Shape.Ellipse(V(50f, 84f), 36f, 12f) & disc;
        c.Fill(hole, T.HoleRim);
        c.Fill(Shape.Ellipse(V(50f, 86f), 30f, 8f) & disc, T.NightDark);
        // Reaches down to y = 76 and is painted after the hole, whose rim starts at 72, so the
        // head seems to rise out of it.
        var face = Shape.Circle(50f, 48f, 28f);
        Silhouette(c, face, T.GoldDark, 3.5f);
        Part(c, face, T.Gold, 4f, 3f);
        foreach (float x in (ReadOnlySpan<float>)[40f, 60f])
        {
            c.Fill(Shape.Ellipse(V(x, 42f), 5f, 6.5f), Color.White);
            // Both pupils shift right by 1, not mirrored, so the eyes look the same way.
            c.Fill(Shape.Circle(x + 1f, 43.5f, 3f), T.NightDark);
        }
        // The box starts at y = 54 and keeps only the ring's lower arc.
        var smile = Shape.Ring(V(50f, 50f), 13f, 4f) & Shape.Box(V(50f, 62f), V(16f, 8f));
        c.Fill(smile, T.OrangeDark);
        c.Fill(Shape.Circle(31f, 54f, 4f) | Shape.Circle(69f, 54f, 4f), T.Pink.WithAlpha(0.45f));
        Gloss(c, 38f, 30f, 7f, 4f);
    }

    // A gold ring with four gems; drawn larger than the avatar so the avatar sits inside it.
    private static void Frame(PixelCanvas c)
    {
        var centre = V(50f, 50f);
        var ring = Shape.Ring(centre, 40f, 10f);
        // The gems sit on the ring's radius of 40, at 50 - 40 = 10 and 50 + 40 = 90; move them if
        // the radius changes.
        var rubies = Shape.Circle(50f, 10f, 6f) | Shape.Circle(50f, 90f, 6f);
        var sapphires = Shape.Circle(90f, 50f, 5f) | Shape.Circle(10f, 50f, 5f);
        Silhouette(c, ring | rubies | sapphires, T.GoldDark, 3f);
        Part(c, ring, T.Gold, 3f, 3f);
        c.Fill(Shape.Ring(centre, 40f, 2f), T.Lighten(T.Gold, 0.5f).WithAlpha(0.7f));
        Part(c, rubies, T.Red, 2f, 2f);
        Part(c, sapphires, T.Ice, 2f, 2f);
    }
}
