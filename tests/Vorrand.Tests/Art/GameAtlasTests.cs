using Vorrand.Art;
using Vorrand.Engine.Content;

namespace Vorrand.Tests.Art;

public sealed class GameAtlasTests : IDisposable
{
    public void Dispose() => Sprites.Clear();

    [Fact]
    public void Every_sprite_is_painted_into_its_own_place_in_the_sheet()
    {
        var recipes = GameAtlas.Recipes();
        var atlas = GameAtlas.Build(recipes, out var sprites);
        var image = atlas.Image;

        Assert.Equal(recipes.Count, sprites.Count);
        foreach (string icon in Icons.All)
            Assert.Contains(sprites, s => s.Name == icon);
        for (int i = 0; i < sprites.Count; i++)
        {
            var a = sprites[i];
            Assert.True(a.X >= 0 && a.Y >= 0 && a.X + a.Width <= image.Width && a.Y + a.Height <= image.Height, $"{a.Name} leaves the sheet");
            for (int j = i + 1; j < sprites.Count; j++)
            {
                var b = sprites[j];
                bool apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
                Assert.True(apart, $"{a.Name} overlaps {b.Name}");
            }
            Assert.True(Opaque(image, a) > a.Width * a.Height / 50, $"{a.Name} is (nearly) empty");
        }
    }

    [Fact]
    public void Registering_makes_the_sprites_findable_by_name()
    {
        GameAtlas.BuildAndRegister();

        Assert.True(Sprites.TryGet(Icons.Coin, out var coin));
        Assert.Equal(IconArt.Size, coin.Width);
        Assert.True(Sprites.TryGet(UiSprites.Panel, out var panel));
        Assert.False(panel.Border.IsEmpty);
        Assert.Same(coin.Atlas, panel.Atlas);
    }

    [Fact]
    public void Two_recipes_with_one_name_are_refused()
    {
        var recipes = GameAtlas.Recipes();
        Assert.Throws<ArgumentException>(() => GameAtlas.Build([recipes[0], recipes[0]], out _));
    }

    private static int Opaque(Vorrand.Engine.Rendering.Raster.RgbaImage image, Sprite s)
    {
        int count = 0;
        for (int y = s.Y; y < s.Y + s.Height; y++)
            for (int x = s.X; x < s.X + s.Width; x++)
                if (image.AlphaAt(x, y) > 0.5f)
                    count++;
        return count;
    }
}
