using System.Numerics;

namespace Vorrand.Engine.Rendering.Raster;

/// <summary>
/// A small software painter: fills <see cref="Shape"/>s with <see cref="Paint"/>s into a floating-point,
/// premultiplied RGBA buffer, source over destination. Coverage comes from the shape's signed distance, so
/// edges are anti-aliased (or softened on request for shadows and glows). Shapes are given in design units,
/// mapped to pixels by <see cref="SetView"/>; y points down.
/// </summary>
public sealed class PixelCanvas
{
    private readonly float[] _rgba;
    private float _scale = 1f;
    private Vector2 _offset;

    /// <summary>A transparent canvas of the size in pixels, one pixel per design unit until <see cref="SetView"/>.</summary>
    public PixelCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _rgba = new float[width * height * 4];
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Pixels per design unit.</summary>
    public float Scale => _scale;

    /// <summary>Maps design point p to pixel p × <paramref name="scale"/> + <paramref name="offset"/>.</summary>
    public void SetView(float scale, Vector2 offset = default)
    {
        if (!(scale > 0f))
            throw new ArgumentOutOfRangeException(nameof(scale), "The scale must be positive.");
        _scale = scale;
        _offset = offset;
    }

    /// <summary>Paints <paramref name="shape"/>; <paramref name="softness"/> is the edge's blur in pixels (1 is a crisp anti-aliased edge).</summary>
    public void Fill(Shape shape, Paint paint, float softness = 1f)
    {
        ArgumentNullException.ThrowIfNull(shape);
        softness = MathF.Max(softness, 0.01f);
        shape.GetBounds(out var min, out var max);
        float reach = softness * 0.5f + 1f;
        int x0 = Math.Max(0, (int)MathF.Floor(min.X * _scale + _offset.X - reach));
        int y0 = Math.Max(0, (int)MathF.Floor(min.Y * _scale + _offset.Y - reach));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X * _scale + _offset.X + reach));
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y * _scale + _offset.Y + reach));
        float inv = 1f / _scale;
        bool solid = paint.Kind == PaintKind.Solid;
        var flat = paint.From;
        for (int y = y0; y <= y1; y++)
        {
            int row = y * Width;
            for (int x = x0; x <= x1; x++)
            {
                var p = (new Vector2(x + 0.5f, y + 0.5f) - _offset) * inv;
                float d = shape.Distance(p) * _scale;
                float coverage = Math.Clamp(0.5f - d / softness, 0f, 1f);
                if (coverage <= 0f)
                    continue;
                var c = solid ? flat : paint.At(p);
                float a = c.A * coverage;
                if (a <= 0f)
                    continue;
                int i = (row + x) * 4;
                float keep = 1f - a;
                _rgba[i] = c.R * a + _rgba[i] * keep;
                _rgba[i + 1] = c.G * a + _rgba[i + 1] * keep;
                _rgba[i + 2] = c.B * a + _rgba[i + 2] * keep;
                _rgba[i + 3] = a + _rgba[i + 3] * keep;
            }
        }
    }

    /// <summary>Paints a band of <paramref name="width"/> design units along the shape's edge.</summary>
    public void Stroke(Shape shape, float width, Paint paint) => Fill(shape.Shell(width), paint);

    /// <summary>Paints the shape blurred and moved, as a soft drop shadow under what is drawn next.</summary>
    public void Shadow(Shape shape, Vector2 offset, float blurPixels, Color color) =>
        Fill(shape.Move(offset), color, MathF.Max(1f, blurPixels));

    /// <summary>Covered share of a pixel, 0 to 1.</summary>
    public float AlphaAt(int x, int y) => _rgba[(y * Width + x) * 4 + 3];

    /// <summary>A pixel in straight alpha.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        float a = _rgba[i + 3];
        return a <= 0f ? Color.Clear : new Color(_rgba[i] / a, _rgba[i + 1] / a, _rgba[i + 2] / a, a);
    }

    /// <summary>Writes the canvas into <paramref name="target"/> with its top-left corner at (<paramref name="x"/>, <paramref name="y"/>), replacing what was there.</summary>
    public void CopyTo(RgbaImage target, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (x < 0 || y < 0 || x + Width > target.Width || y + Height > target.Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"A {Width}x{Height} canvas does not fit at ({x}, {y}) in a {target.Width}x{target.Height} image.");
        var dst = target.Pixels;
        for (int row = 0; row < Height; row++)
        {
            int s = row * Width * 4;
            int d = ((y + row) * target.Width + x) * 4;
            for (int i = 0; i < Width * 4; i++)
                dst[d + i] = ToByte(_rgba[s + i]);
        }
    }

    /// <summary>The canvas as an 8-bit premultiplied image.</summary>
    public RgbaImage ToImage()
    {
        var image = new RgbaImage(Width, Height);
        CopyTo(image, 0, 0);
        return image;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
