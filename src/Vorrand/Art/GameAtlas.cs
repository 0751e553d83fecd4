using System.Diagnostics;
using Vorrand.Engine.Content;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Rendering.Raster;

namespace Vorrand.Art;

/// <summary>
/// The game's one sprite sheet, painted in memory at start-up from code (no image files): every icon, panel,
/// button, bar and effect, packed into a sheet and registered by name in <see cref="Sprites"/>.
/// </summary>
public static class GameAtlas
{
    public const string Name = "ui";
    public const int SheetWidth = 1024;

    /// <summary>Empty pixels around each sprite, so filtering and smaller mip levels never mix neighbours.</summary>
    public const int Gap = 6;

    /// <summary>Every sprite the game draws.</summary>
    public static IReadOnlyList<SpriteRecipe> Recipes() =>
        [.. IconArt.Recipes(), .. SettingsArt.Recipes(), .. ItemIcons.Recipes(), .. PanelArt.Recipes(), .. EffectArt.Recipes(), .. ChestArt.Recipes(), .. HomeArt.Recipes(),
            .. EventArt.Recipes(), .. ProfileArt.Recipes(), .. SkinArt.Recipes(), .. MapArt.Recipes()];

    /// <summary>Paints and packs the recipes into an atlas and registers its sprites; the backend uploads it on first use.</summary>
    public static SpriteAtlas BuildAndRegister(IReadOnlyList<SpriteRecipe>? recipes = null)
    {
        long started = Stopwatch.GetTimestamp();
        var atlas = Build(recipes ?? Recipes(), out var sprites);
        foreach (var sprite in sprites)
            Sprites.Register(sprite);
        // The sheet is painted at every start-up, so its cost is worth seeing in the log.
        Log.Info($"Art: {sprites.Count} sprites painted into a {atlas.Image.Width}x{atlas.Image.Height} atlas in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms");
        return atlas;
    }

    /// <summary>Paints and packs the recipes; <paramref name="sprites"/> get their places in the sheet, in recipe order.</summary>
    public static SpriteAtlas Build(IReadOnlyList<SpriteRecipe> recipes, out List<Sprite> sprites)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var r in recipes)
            if (!names.Add(r.Name))
                throw new ArgumentException($"Two sprites are named '{r.Name}'.", nameof(recipes));

        var sizes = recipes.Select(r => (r.Width, r.Height)).ToArray();
        var places = ShelfPacker.Pack(sizes, SheetWidth, Gap, out int used);
        int height = 64;
        while (height < used)
            height *= 2;
        var image = new RgbaImage(SheetWidth, height);
        Parallel.For(0, recipes.Count, i =>
        {
            var recipe = recipes[i];
            var canvas = new PixelCanvas(recipe.Width, recipe.Height);
            recipe.Paint(canvas);
            canvas.CopyTo(image, places[i].X, places[i].Y);
        });

        var atlas = new SpriteAtlas(Name, image);
        sprites = new List<Sprite>(recipes.Count);
        for (int i = 0; i < recipes.Count; i++)
        {
            var r = recipes[i];
            sprites.Add(new Sprite(r.Name, atlas, places[i].X + r.Inset, places[i].Y + r.Inset,
                r.Width - 2 * r.Inset, r.Height - 2 * r.Inset, r.Border));
        }
        return atlas;
    }
}
