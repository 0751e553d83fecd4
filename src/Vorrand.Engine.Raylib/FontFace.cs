using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorrand.Engine.Raylib;

/// <summary>
/// One font rasterised at one pixel size: the glyph sheet (premultiplied, mipmapped) and per-character
/// metrics looked up by a table, so measuring and drawing never allocate.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private const int TableSize = 0x2200;
    private readonly short[] _table = new short[TableSize]; // glyph index + 1; 0 = not in the font set
    private readonly float[] _advance;
    private readonly GlyphMetrics[] _metrics;
    private Font _font;

    public FontFace(string path, int size, int[] codepoints, UiTexturePage page)
    {
        _font = LoadFontEx(path, size, codepoints, codepoints.Length);
        if (_font.GlyphCount <= 0 || _font.Texture.Id == 0)
            throw new InvalidOperationException($"The font {Path.GetFileName(path)} could not be loaded at {size} px.");
        float offsetX = 0f, offsetY = 0f, texW, texH;
        if (MoveSheetTo(page, out int px, out int py))
        {
            TextureId = page.TextureId;
            offsetX = px;
            offsetY = py;
            texW = texH = UiTexturePage.Size;
        }
        else
        {
            TextureId = _font.Texture.Id;
            texW = _font.Texture.Width;
            texH = _font.Texture.Height;
        }

        BaseSize = _font.BaseSize;
        float pad = _font.GlyphPadding;
        _advance = new float[_font.GlyphCount];
        _metrics = new GlyphMetrics[_font.GlyphCount];
        for (int i = 0; i < _font.GlyphCount; i++)
        {
            var glyph = _font.Glyphs[i];
            var rec = _font.Recs[i];
            _advance[i] = glyph.AdvanceX > 0 ? glyph.AdvanceX : rec.Width;
            bool blank = rec.Width <= 0f || rec.Height <= 0f || glyph.Value == ' ';
            _metrics[i] = new GlyphMetrics(
                glyph.OffsetX - pad, glyph.OffsetY - pad, rec.Width + 2f * pad, rec.Height + 2f * pad,
                (offsetX + rec.X - pad) / texW, (offsetY + rec.Y - pad) / texH,
                (offsetX + rec.X + rec.Width + pad) / texW, (offsetY + rec.Y + rec.Height + pad) / texH,
                blank);
            if (glyph.Value is >= 0 and < TableSize)
                _table[glyph.Value] = (short)(i + 1);
        }
        Fallback = IndexOf('?');
    }

    /// <summary>The pixel size the glyphs were rasterised at (raylib's base size: ascent to descent).</summary>
    public int BaseSize { get; }

    public uint TextureId { get; }

    /// <summary>The glyph drawn for a character the face does not have.</summary>
    public int Fallback { get; }

    /// <summary>The glyph index of a character, or -1.</summary>
    public int IndexOf(char c) => c < TableSize ? _table[c] - 1 : -1;

    public int GlyphOf(char c)
    {
        int i = IndexOf(c);
        return i >= 0 ? i : Math.Max(0, Fallback);
    }

    /// <summary>Pen advance of a glyph at the base size.</summary>
    public float Advance(int glyph) => _advance[glyph];

    public ref readonly GlyphMetrics Metrics(int glyph) => ref _metrics[glyph];

    /// <summary>Width of a run at the base size.</summary>
    public float MeasureBase(ReadOnlySpan<char> text)
    {
        float width = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            if (IsSecondHalf(text, i))
                continue;
            width += _advance[GlyphOf(text[i])];
        }
        return width;
    }

    /// <summary>True for the low half of a surrogate pair: the pair is one character, drawn (as the fallback) once.</summary>
    public static bool IsSecondHalf(ReadOnlySpan<char> text, int i) =>
        i > 0 && char.IsLowSurrogate(text[i]) && char.IsHighSurrogate(text[i - 1]);

    public void Dispose()
    {
        if (_font.GlyphCount > 0)
            UnloadFont(_font); // also frees the sheet texture when it kept its own
        _font = default;
    }

    // The interface draws with premultiplied alpha; raylib's sheet is white with coverage in alpha. The sheet goes
    // onto the shared page when there is room (its own texture is then freed), else it stays a texture of its own.
    private bool MoveSheetTo(UiTexturePage page, out int x, out int y)
    {
        var image = LoadImageFromTexture(_font.Texture);
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        ImageAlphaPremultiply(ref image);
        UnloadTexture(_font.Texture);
        bool placed = page.TryPlace(image.Width, image.Height, out x, out y);
        if (placed)
        {
            page.Write(x, y, image.Width, image.Height, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4));
            _font.Texture = default;
        }
        else
        {
            var texture = LoadTextureFromImage(image);
            GenTextureMipmaps(ref texture);
            SetTextureFilter(texture, TextureFilter.Trilinear);
            SetTextureWrap(texture, TextureWrap.Clamp);
            _font.Texture = texture;
        }
        UnloadImage(image);
        return placed;
    }
}
