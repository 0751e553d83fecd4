using Vorrand.Engine.Content;
using Vorrand.Engine.Rendering.Raster;

namespace Vorrand.Art;

/// <summary>The icons, each painted in a 100 × 100 design box onto a 128-pixel sprite.</summary>
internal static partial class IconArt
{
    public const int Size = 128;

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return Icon(Icons.Coin, Coin);
        yield return Icon(Icons.Heart, Heart);
        yield return Icon(Icons.Star, Star);
        yield return Icon(Icons.StarEmpty, StarEmpty);
        yield return Icon(Icons.Chest, Chest);
        yield return Icon(Icons.Gift, Gift);
        yield return Icon(Icons.Lock, Lock);
        yield return Icon(Icons.Clock, Clock);
        yield return Icon(Icons.Bomb, Bomb);
        yield return Icon(Icons.Magnet, Magnet);
        yield return Icon(Icons.Compass, Compass);
        yield return Icon(Icons.Snowflake, Snowflake);
        yield return Icon(Icons.HoleSize, HoleSize);
        yield return Icon(Icons.HoleBooster, HoleBooster);
        yield return Icon(Icons.ExtraTime, ExtraTime);
        yield return Icon(Icons.Trophy, Trophy);
        yield return Icon(Icons.Bag, Bag);
        yield return Icon(Icons.Crown, Crown);
        yield return Icon(Icons.Gear, Gear);
        yield return Icon(Icons.Play, Play);
        yield return Icon(Icons.Close, Close);
        yield return Icon(Icons.Plus, Plus);
        yield return Icon(Icons.Check, Check);
        yield return Icon(Icons.MedalGold, c => Medal(c, Widgets.Theme.Gold, Widgets.Theme.GoldDark));
        yield return Icon(Icons.MedalSilver, c => Medal(c, Widgets.Theme.Silver, Widgets.Theme.SilverDark));
        yield return Icon(Icons.MedalBronze, c => Medal(c, Widgets.Theme.Bronze, Widgets.Theme.BronzeDark));
        yield return Icon(Icons.Flag, Flag);
    }

    private static SpriteRecipe Icon(string name, Action<PixelCanvas> paint) =>
        new(name, Size, Size, default, c =>
        {
            c.SetView(Size / 100f);
            paint(c);
        });
}
