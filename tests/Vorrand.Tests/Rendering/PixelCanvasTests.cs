using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Rendering.Raster;

namespace Vorrand.Tests.Rendering;

public class PixelCanvasTests
{
    private static float Coverage(PixelCanvas c)
    {
        float sum = 0f;
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
                sum += c.AlphaAt(x, y);
        return sum;
    }

    public static TheoryData<string, Shape, float> Shapes() => new()
    {
        { "circle r 5", Shape.Circle(32f, 32f, 5f), MathF.PI * 25f },
        { "circle r 20", Shape.Circle(32f, 32f, 20f), MathF.PI * 400f },
        { "rounded rect", Shape.RoundedRect(10f, 12f, 40f, 30f, 6f), 40f * 30f - (4f - MathF.PI) * 36f },
        // An L: the polygon's inside test must hold for concave outlines too.
        { "concave polygon", Shape.Polygon(new(10f, 10f), new(50f, 10f), new(50f, 20f), new(20f, 20f), new(20f, 50f), new(10f, 50f)), 40f * 10f + 10f * 30f },
        { "ring", Shape.Ring(new Vector2(32f, 32f), 20f, 6f), MathF.PI * (23f * 23f - 17f * 17f) },
        { "disc minus a hole", Shape.Circle(32f, 32f, 24f) - Shape.Circle(32f, 32f, 10f), MathF.PI * (24f * 24f - 100f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_filled_shape_covers_its_area(string name, Shape shape, float area)
    {
        var canvas = new PixelCanvas(64, 64);

        canvas.Fill(shape, Color.White);

        float covered = Coverage(canvas);
        Assert.True(MathF.Abs(covered - area) <= area * 0.02f + 1f, $"{name}: covered {covered}, area {area}");
    }

    [Fact]
    public void Edges_are_anti_aliased_and_the_inside_is_solid()
    {
        var canvas = new PixelCanvas(64, 64);
        canvas.Fill(Shape.Circle(32f, 32f, 20.5f), Color.White);

        Assert.Equal(1f, canvas.AlphaAt(32, 32));
        Assert.Equal(0f, canvas.AlphaAt(2, 2));
        // Along a row through the centre, the edge pixel is partly covered: 20.5 from the centre falls mid-pixel.
        float edge = canvas.AlphaAt(52, 32);
        Assert.InRange(edge, 0.3f, 0.7f);
        int partial = 0;
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                if (canvas.AlphaAt(x, y) is > 0.02f and < 0.98f)
                    partial++;
        // Roughly one ring of partial pixels around the circumference (2πr ≈ 129).
        Assert.InRange(partial, 80, 200);
    }

    [Fact]
    public void Paint_blends_over_what_is_there_and_the_image_keeps_premultiplied_bytes()
    {
        var canvas = new PixelCanvas(8, 8);
        canvas.Fill(Shape.Box(new Vector2(4f), new Vector2(4f)), new Color(1f, 0f, 0f));
        canvas.Fill(Shape.Box(new Vector2(4f), new Vector2(4f)), new Color(0f, 0f, 1f, 0.5f));

        var mixed = canvas.GetPixel(4, 4);
        Assert.Equal(1f, mixed.A, 3);
        Assert.Equal(0.5f, mixed.R, 2);
        Assert.Equal(0.5f, mixed.B, 2);

        var half = new PixelCanvas(2, 2);
        half.Fill(Shape.Box(new Vector2(1f), new Vector2(1f)), new Color(1f, 1f, 1f, 0.5f));
        var image = half.ToImage();
        Assert.Equal([128, 128, 128, 128], image.Pixels[..4]); // white at half alpha, premultiplied
        Assert.Equal(1f, image.GetPixel(0, 0).R, 2);
    }

    [Fact]
    public void The_view_maps_design_units_to_pixels()
    {
        var canvas = new PixelCanvas(128, 128);
        canvas.SetView(1.28f);

        canvas.Fill(Shape.Circle(50f, 50f, 25f), Color.White); // 32 pixels across at this scale

        float area = MathF.PI * 32f * 32f;
        Assert.True(MathF.Abs(Coverage(canvas) - area) < area * 0.02f);
        Assert.Equal(1f, canvas.AlphaAt(64, 64));
    }
}
