using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorrand.Engine.Raylib;

/// <summary>
/// One large texture the interface draws from: the sprite atlases, the font sheets and a white block for plain
/// rectangles share it, so a whole screen goes to the card in a few draw calls instead of one per texture
/// change. Regions are handed out in rows (shelves); what does not fit keeps a texture of its own.
/// </summary>
internal sealed class UiTexturePage : IDisposable
{
    public const int Size = 2048;
    private const int Gap = 4;
    private const int WhiteSize = 8;
    private const int MipmapBiasRatio = 0x4000; // rlgl's RL_TEXTURE_MIPMAP_BIAS_RATIO: the bias in hundredths of a level

    private Texture2D _texture;
    private int _x = Gap, _y = Gap, _shelf;
    private bool _mipmapsStale;

    public UiTexturePage()
    {
        var blank = GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        _texture = LoadTextureFromImage(blank);
        UnloadImage(blank);
        SetTextureWrap(_texture, TextureWrap.Clamp);
        if (!TryPlace(WhiteSize, WhiteSize, out int wx, out int wy))
            throw new InvalidOperationException("The interface texture is too small.");
        var white = new byte[WhiteSize * WhiteSize * 4];
        Array.Fill(white, (byte)255);
        Write(wx, wy, WhiteSize, WhiteSize, white);
        // The middle of the white block: filtering there never reaches its transparent surroundings.
        WhiteU = (wx + WhiteSize * 0.5f) / Size;
        WhiteV = (wy + WhiteSize * 0.5f) / Size;
    }

    public uint TextureId => _texture.Id;

    /// <summary>Texture coordinate of a pure white texel.</summary>
    public float WhiteU { get; }

    public float WhiteV { get; }

    /// <summary>Reserves a <paramref name="width"/> × <paramref name="height"/> region; false when the page is full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        if (width + 2 * Gap > Size || height + 2 * Gap > Size)
        {
            x = y = 0;
            return false;
        }
        if (_x + width + Gap > Size)
        {
            _y += _shelf + Gap;
            _x = Gap;
            _shelf = 0;
        }
        if (_y + height + Gap > Size)
        {
            x = y = 0;
            return false;
        }
        x = _x;
        y = _y;
        _x += width + Gap;
        _shelf = Math.Max(_shelf, height);
        return true;
    }

    /// <summary>Copies premultiplied RGBA pixels into a reserved region.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        UpdateTextureRec(_texture, new Rectangle(x, y, width, height), rgba);
        _mipmapsStale = true;
    }

    /// <summary>Rebuilds the smaller mip levels after writes; run before drawing.</summary>
    public void Commit()
    {
        if (!_mipmapsStale)
            return;
        _mipmapsStale = false;
        GenTextureMipmaps(ref _texture);
        SetTextureFilter(_texture, TextureFilter.Trilinear);
        // Half a level sharper than the card would pick: icons drawn at half size stay crisp, still without shimmer.
        Rlgl.TextureParameters(_texture.Id, MipmapBiasRatio, -50);
    }

    public void Dispose()
    {
        if (_texture.Id != 0)
            UnloadTexture(_texture);
        _texture = default;
    }
}
