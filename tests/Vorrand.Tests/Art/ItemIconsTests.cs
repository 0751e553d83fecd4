using System.Numerics;
using Vorrand.Art;
using Vorrand.Art.Objects;
using Vorrand.Engine.Content;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Rendering.Raster;

namespace Vorrand.Tests.Art;

public sealed class ItemIconsTests : IDisposable
{
    public void Dispose() => Sprites.Clear();

    [Fact]
    public void Every_kind_and_collectible_has_its_icon_in_the_atlas()
    {
        GameAtlas.BuildAndRegister();

        var names = ObjectCatalog.All.Select(k => k.Icon)
            .Concat(ObjectTemplates.CollectibleTypes.Select(ObjectTemplates.CollectibleIcon));
        foreach (string name in names)
        {
            Assert.True(Sprites.TryGet(name, out var sprite), $"no sprite {name}");
            Assert.Equal(ItemIcons.Size, sprite.Width);
        }
        Assert.Equal("item/Collectible/Bell", ObjectTemplates.CollectibleIcon(Vorrand.Levels.CollectibleItemType.Bell));
    }

    [Fact]
    public void An_icon_shows_the_models_colours_inside_a_dark_outline()
    {
        var red = Color.FromBytes(240, 40, 50);
        var canvas = Paint(Mesh.Composite("ball", MeshPart.Create(PrimitiveType.Sphere, Vector3.Zero, Vector3.One, red)));

        var centre = canvas.GetPixel(canvas.Width / 2, canvas.Height / 2);
        Assert.True(centre.R > 0.7f && centre.G < 0.4f && centre.B < 0.4f, $"centre is {centre}");
        var edge = canvas.GetPixel(canvas.Width / 2, 5);
        Assert.True(edge.A > 0.5f && edge.R < 0.5f, $"outline is {edge}");
        Assert.True(canvas.AlphaAt(0, 0) < 0.05f);
    }

    [Fact]
    public void A_band_around_a_ball_paints_a_stripe_not_a_disc_over_it()
    {
        var white = Color.White;
        var blue = Color.FromBytes(40, 80, 240);
        // A blue ring around a white ball's equator, like a beach ball's stripe: seen from a little above,
        // only its near half crosses the ball's face.
        var canvas = Paint(Mesh.Composite("ball",
            MeshPart.Create(PrimitiveType.Sphere, Vector3.Zero, Vector3.One, white),
            MeshPart.Create(PrimitiveType.Cylinder, Vector3.Zero, new Vector3(1.02f, 0.08f, 1.02f), blue)));

        int blueish = 0, whitish = 0;
        for (int y = 30; y < 66; y++)
        {
            for (int x = 30; x < 66; x++)
            {
                var p = canvas.GetPixel(x, y);
                if (p.B > 0.7f && p.R < 0.4f)
                    blueish++;
                else if (p.R > 0.8f && p.G > 0.8f && p.B > 0.8f)
                    whitish++;
            }
        }
        Assert.True(whitish > blueish, $"{blueish} blue and {whitish} white pixels in the middle");
        Assert.True(blueish > 20, "the stripe is missing");
    }

    private static PixelCanvas Paint(Mesh mesh)
    {
        var canvas = new PixelCanvas(ItemIcons.Size, ItemIcons.Size);
        canvas.SetView(ItemIcons.Size / 100f);
        MeshIcon.Paint(canvas, mesh);
        return canvas;
    }
}
