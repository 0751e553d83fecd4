using System.Numerics;
using Vorrand.Art.Objects;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Rendering.Raster;
using static Vorrand.Art.IconKit;
using T = Vorrand.Widgets.Theme;

namespace Vorrand.Art;

/// <summary>
/// The map's region pictures: each platform kind's floor, seen at a slant in the colours it has in the levels,
/// with a hole in it, floating in its own sky; and a misty island for the lands still to come.
/// </summary>
internal static class MapArt
{
    public const int Width = 300;
    public const int Height = 180;

    /// <summary>The picture of the lands not yet built.</summary>
    public const string Unknown = "map/unknown";

    /// <summary>The picture of the region whose levels are played on <paramref name="platform"/> (e.g. "Platform/Ring").</summary>
    public static string SpriteOf(string platform) => "map/" + platform[(platform.LastIndexOf('/') + 1)..];

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        var kinds = PlatformCatalog.All;
        for (int i = 0; i < kinds.Count; i++)
        {
            var colors = PlatformTemplates.LookColors(i);
            bool stripes = i % 3 == 2;
            yield return new SpriteRecipe(SpriteOf(kinds[i].Name), Width, Height, default, c =>
            {
                c.SetView(Width / 100f);
                Island(c, colors[0], colors[1], colors[2], colors[3], stripes, 1f);
            });
        }
        yield return new SpriteRecipe(Unknown, Width, Height, default, c =>
        {
            c.SetView(Width / 100f);
            Island(c, T.Silver, T.Lighten(T.Silver, 0.2f), T.SilverDark, T.Steel, false, 0.45f);
            c.Fill(Shape.Ellipse(V(30f, 40f), 30f, 9f) | Shape.Ellipse(V(72f, 22f), 26f, 8f), Color.White.WithAlpha(0.75f), 6f * c.Scale);
        });
    }

    // The drawing box is 100 wide and 60 high.
    private static void Island(PixelCanvas c, Color a, Color b, Color edge, Color wall, bool stripes, float sun)
    {
        c.Fill(Shape.RoundedRect(0f, 0f, 100f, 60f, 8f), Paint.Vertical(0f, T.Lighten(a, 0.55f), 60f, T.Lighten(b, 0.15f)));
        c.Fill(Shape.Circle(84f, 12f, 7f), T.Lighten(T.Gold, 0.3f).WithAlpha(sun));
        // A floor in perspective: a trapezium split into tiles, the far side narrower.
        var floor = Shape.Polygon(V(26f, 22f), V(74f, 22f), V(90f, 48f), V(10f, 48f));
        c.Fill(floor.Move(0f, 6f), T.Darken(edge, 0.25f));
        c.Fill(floor.Grow(1.6f), wall);
        c.Fill(floor, a);
        for (int row = 0; row < 4; row++)
        {
            for (int col = 0; col < 6; col++)
            {
                if (stripes ? row % 2 == 1 : (row + col) % 2 == 1)
                    continue;
                float y0 = 22f + row * 6.5f, y1 = y0 + 6.5f;
                float w0 = 48f + (y0 - 22f) / 26f * 32f, w1 = 48f + (y1 - 22f) / 26f * 32f;
                var tile = Shape.Polygon(
                    V(50f - w0 / 2f + col * w0 / 6f, y0), V(50f - w0 / 2f + (col + 1) * w0 / 6f, y0),
                    V(50f - w1 / 2f + (col + 1) * w1 / 6f, y1), V(50f - w1 / 2f + col * w1 / 6f, y1));
                c.Fill(tile & floor, b);
            }
        }
        c.Fill(Shape.Ellipse(V(46f, 37f), 10f, 4.2f), T.NightDark);
        c.Fill(Shape.Ellipse(V(46f, 38.2f), 8f, 2.8f), T.Darken(T.Purple, 0.55f));
        var box = Shape.RoundedRect(60f, 26f, 7f, 7f, 1.5f);
        Silhouette(c, box | Shape.Circle(30f, 31f, 3.6f), T.Darken(wall, 0.4f), 1.2f);
        Part(c, box, T.Orange, 1.5f, 1f);
        Part(c, Shape.Circle(30f, 31f, 3.6f), T.Red, 1f, 1f);
    }
}
