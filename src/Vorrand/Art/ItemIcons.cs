using Vorrand.Art.Objects;

namespace Vorrand.Art;

/// <summary>The icons of the object kinds and the live-event collectibles ("item/{Name}"), painted from their models.</summary>
internal static class ItemIcons
{
    public const int Size = 96;

    // Long things read better turned a little more toward the eye.
    private static readonly Dictionary<string, float> Turns = new(StringComparer.Ordinal)
    {
        ["Car"] = 40f, ["Taxi"] = 40f, ["Bus"] = 40f, ["ToyCar"] = 40f,
        // A board is read face on.
        ["Scoreboard"] = -20f,
    };

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        foreach (var kind in ObjectCatalog.All)
        {
            var k = kind;
            float turn = Turns.GetValueOrDefault(k.Name);
            yield return Icon(k.Icon, c => MeshIcon.Paint(c, ObjectTemplates.MeshOf(k), turn));
        }
        foreach (var type in ObjectTemplates.CollectibleTypes)
        {
            var t = type;
            yield return Icon(ObjectTemplates.CollectibleIcon(t), c => MeshIcon.Paint(c, ObjectTemplates.MeshOf(t)));
        }
    }

    private static SpriteRecipe Icon(string name, Action<Engine.Rendering.Raster.PixelCanvas> paint) =>
        new(name, Size, Size, default, c =>
        {
            c.SetView(Size / 100f);
            paint(c);
        });
}
