using System.Numerics;
using Vorrand.Engine.Content;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Rendering.Raster;
using Vorrand.Widgets;
using T = Vorrand.Widgets.Theme;

namespace Vorrand.Art;

/// <summary>Panels, buttons, tracks and knobs, painted at pixel scale; most are nine-slice so they stretch to any size.</summary>
internal static class PanelArt
{
    private static readonly Color Black = new(0.05f, 0.02f, 0.15f, 1f);

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe(UiSprites.Panel, 100, 100, SpriteBorder.All(38), Panel);
        yield return new SpriteRecipe(UiSprites.PanelShadow, 128, 128, SpriteBorder.All(56), PanelShadow);
        yield return new SpriteRecipe(UiSprites.Card, 64, 64, SpriteBorder.All(24), Card);
        yield return new SpriteRecipe(UiSprites.Ribbon, 240, 84, new SpriteBorder(56, 28, 56, 22), Ribbon);
        yield return Button(UiSprites.ButtonGreen, T.Green, T.GreenDark);
        yield return Button(UiSprites.ButtonBlue, T.Blue, T.BlueDark);
        yield return Button(UiSprites.ButtonOrange, T.Orange, T.OrangeDark);
        yield return Button(UiSprites.ButtonPink, T.Pink, T.PinkDark);
        yield return Button(UiSprites.ButtonSafeOrange, SafeColors.Orange, SafeColors.OrangeDark);
        yield return Button(UiSprites.ButtonSafeVermilion, SafeColors.Vermilion, SafeColors.VermilionDark);
        yield return new SpriteRecipe(UiSprites.Track, 80, 44, SpriteBorder.All(21), Track);
        yield return new SpriteRecipe(UiSprites.BarFill, 80, 44, SpriteBorder.All(21), BarFill);
        yield return new SpriteRecipe(UiSprites.Knob, 72, 72, default, Knob);
        yield return new SpriteRecipe(UiSprites.RingTrack, 160, 160, default, c => Ring(c, 20f, false));
        yield return new SpriteRecipe(UiSprites.RingFill, 160, 160, default, c => Ring(c, 14f, true));
        yield return new SpriteRecipe(UiSprites.Circle, 64, 64, default, c => c.Fill(Shape.Circle(32f, 32f, 30f), Color.White));
        yield return new SpriteRecipe(UiSprites.CutOut, 256, 256, default,
            c => c.Fill(Shape.Box(new Vector2(128f), new Vector2(134f)) - Shape.Circle(128f, 128f, 124f), Color.White));
        yield return new SpriteRecipe(UiSprites.Toast, 120, 88, SpriteBorder.All(42), Toast);
    }

    private static void Panel(PixelCanvas c)
    {
        var body = Shape.RoundedRect(4f, 3f, 92f, 92f, T.PanelRadius);
        c.Fill(body.Grow(3f), T.PanelEdge);
        c.Fill(body, Paint.Vertical(3f, T.Lighten(T.Panel, 0.5f), 95f, T.Panel));
        c.Fill(body - body.Move(0f, -7f), T.PanelShade);
        c.Fill(body.Grow(-2f) - body.Move(0f, 3f), Color.White.WithAlpha(0.9f));
    }

    private static void PanelShadow(PixelCanvas c) =>
        c.Fill(Shape.RoundedRect(26f, 26f, 76f, 76f, T.PanelRadius), Black.WithAlpha(0.55f), 22f);

    private static void Card(PixelCanvas c)
    {
        var body = Shape.RoundedRect(2f, 2f, 60f, 58f, 18f);
        c.Fill(body.Move(0f, 2f), new Color(0.45f, 0.38f, 0.3f, 0.35f));
        c.Fill(body, Color.White);
        c.Fill(body - body.Move(0f, -3f), new Color(0.9f, 0.88f, 0.86f));
    }

    private static void Ribbon(PixelCanvas c)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float Mx(float x) => side < 0f ? x : 240f - x;
            var tail = Shape.Polygon(new Vector2(Mx(4f), 28f), new Vector2(Mx(50f), 28f), new Vector2(Mx(50f), 78f),
                new Vector2(Mx(4f), 78f), new Vector2(Mx(20f), 53f));
            c.Fill(tail.Grow(2.5f), T.PinkDark);
            c.Fill(tail, Paint.Vertical(28f, T.Darken(T.Pink, 0.1f), 78f, T.Darken(T.Pink, 0.25f)));
            var fold = Shape.Polygon(new Vector2(Mx(30f), 64f), new Vector2(Mx(50f), 64f), new Vector2(Mx(50f), 78f));
            c.Fill(fold, T.Darken(T.PinkDark, 0.25f));
        }
        var band = Shape.RoundedRect(28f, 8f, 184f, 58f, 12f);
        c.Fill(band.Grow(3f).Move(0f, 2f), Black.WithAlpha(0.25f), 4f);
        c.Fill(band.Grow(3f), T.PinkDark);
        c.Fill(band, Paint.Vertical(8f, T.Lighten(T.Pink, 0.2f), 66f, T.Pink));
        c.Fill(band - band.Move(0f, -6f), T.Darken(T.Pink, 0.15f));
        c.Fill(band.Grow(-2f) - band.Move(0f, 4f), Color.White.WithAlpha(0.45f));
    }

    // Small on purpose: the centre slice should stretch, never shrink, at the sizes buttons are used (shrunk
    // centres would sample far-off mip levels and pick up the sprite's neighbours).
    internal static SpriteRecipe Button(string name, Color color, Color dark) =>
        new(name, 96, 90, new SpriteBorder(32, 40, 32, 30), c =>
        {
            var face = Shape.RoundedRect(5f, 4f, 86f, 70f, T.ButtonRadius);
            var side = Shape.RoundedRect(5f, 13f, 86f, 70f, T.ButtonRadius);
            c.Fill((face | side).Grow(3.5f).Move(0f, 2f), Black.WithAlpha(0.3f), 4f);
            c.Fill((face | side).Grow(3.5f), T.Darken(dark, 0.25f));
            c.Fill(side, dark);
            c.Fill(face, Paint.Vertical(4f, T.Lighten(color, 0.28f), 74f, color));
            c.Fill(face - face.Move(0f, -5f), T.Darken(color, 0.1f));
            c.Fill(Shape.RoundedRect(14f, 9f, 68f, 26f, 13f), Color.White.WithAlpha(0.28f));
            c.Fill(face.Grow(-2f) - face.Move(0f, 3f), Color.White.WithAlpha(0.55f));
        });

    private static void Track(PixelCanvas c)
    {
        var body = Shape.RoundedRect(2f, 2f, 76f, 40f, 20f);
        c.Fill(body, Color.White);
        c.Fill(body - body.Move(0f, 5f), Black.WithAlpha(0.22f), 2f);
        c.Fill(body.Shell(1.5f), Black.WithAlpha(0.12f));
    }

    private static void BarFill(PixelCanvas c)
    {
        var body = Shape.RoundedRect(3f, 3f, 74f, 38f, 19f);
        c.Fill(body, Paint.Vertical(3f, Color.White, 41f, new Color(0.8f, 0.8f, 0.8f)));
        c.Fill(body - body.Move(0f, -5f), new Color(0.66f, 0.66f, 0.66f));
        c.Fill(Shape.RoundedRect(12f, 8f, 56f, 9f, 4.5f), Color.White.WithAlpha(0.7f));
    }

    private static void Knob(PixelCanvas c)
    {
        var disc = Shape.Circle(36f, 33f, 27f);
        c.Fill(disc.Move(0f, 4f), Black.WithAlpha(0.35f), 6f);
        c.Fill(disc.Grow(1.5f), new Color(0.72f, 0.7f, 0.78f));
        c.Fill(disc, Paint.Vertical(6f, Color.White, 60f, new Color(0.88f, 0.87f, 0.92f)));
        c.Fill(disc - disc.Move(0f, -4f), new Color(0.8f, 0.79f, 0.86f));
    }

    private static void Ring(PixelCanvas c, float thickness, bool glossy)
    {
        var centre = new Vector2(80f, 80f);
        var ring = Shape.Ring(centre, 64f, thickness);
        if (!glossy)
        {
            c.Fill(ring, Color.White);
            return;
        }
        c.Fill(ring, Paint.Radial(centre, 72f, new Color(0.72f, 0.72f, 0.72f), Color.White));
        c.Fill(Shape.Ring(centre, 66f, 3.5f), Color.White.WithAlpha(0.6f));
    }

    private static void Toast(PixelCanvas c)
    {
        var body = Shape.RoundedRect(10f, 8f, 100f, 66f, 33f);
        c.Fill(body.Move(0f, 5f), Black.WithAlpha(0.4f), 10f);
        c.Fill(body, Color.White);
    }
}
