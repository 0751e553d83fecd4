using Vorrand.Engine.Rendering.Raster;
using static Vorrand.Art.IconKit;
using T = Vorrand.Widgets.Theme;

namespace Vorrand.Art;

/// <summary>The special event's own pictures: its energy bolt.</summary>
internal static class EventArt
{
    /// <summary>The energy an event level costs.</summary>
    public const string Energy = "icon/energy";

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe(Energy, IconArt.Size, IconArt.Size, default, c =>
        {
            c.SetView(IconArt.Size / 100f);
            Bolt(c);
        });
    }

    private static void Bolt(PixelCanvas c)
    {
        var bolt = Shape.Polygon(V(58f, 6f), V(22f, 56f), V(46f, 56f), V(36f, 94f), V(78f, 40f), V(54f, 40f), V(66f, 6f));
        Silhouette(c, bolt, T.GoldDark);
        Part(c, bolt, T.Gold);
        var shine = Shape.Polygon(V(56f, 12f), V(30f, 50f), V(42f, 50f), V(60f, 18f));
        c.Fill(shine, T.Lighten(T.Gold, 0.5f));
        Gloss(c, 50f, 22f, 6f, 3f, -50f, 0.5f);
    }
}
