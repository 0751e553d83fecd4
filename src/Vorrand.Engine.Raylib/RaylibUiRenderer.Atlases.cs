/*
 * Keeps one GPU location per sprite atlas and hands it to the sprite lookup as an AtlasTexture. An
 * atlas seen for the first time is placed on the shared page if there is room, otherwise it gets a
 * texture of its own. Own.Id tells the two apart: 0 means the pixels live on the page. A version
 * that differs from the atlas's makes the pixels go up again.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Vorrand.Engine.Content;
using static Raylib_cs.Raylib;

namespace Vorrand.Engine.Raylib;

public sealed partial class RaylibUiRenderer
{
    private AtlasTexture TextureOf(SpriteAtlas atlas)
    {
        if (_atlases.TryGetValue(atlas, out var uploaded))
        {
            if (uploaded.Version == atlas.Version)
                return uploaded;
            // Changed pixels go back where the atlas already is.
            if (uploaded.Own.Id == 0)
            {
                _page.Write(uploaded.OffsetX, uploaded.OffsetY, atlas.Image.Width, atlas.Image.Height, atlas.Image.Pixels);
                _page.Commit();
                return _atlases[atlas] = uploaded with { Version = atlas.Version };
            }
            UnloadTexture(uploaded.Own);
        }
        AtlasTexture entry;
        var image = atlas.Image;
        // Only an atlas without an entry may try the page; one that already had its own texture
        // gets a new one.
        if (!_atlases.ContainsKey(atlas) && _page.TryPlace(image.Width, image.Height, out int x, out int y))
        {
            _page.Write(x, y, image.Width, image.Height, image.Pixels);
            _page.Commit();
            float inv = 1f / UiTexturePage.Size;
            entry = new AtlasTexture(_page.TextureId, atlas.Version, x, y, inv, inv, default);
        }
        else
        {
            var texture = Upload(atlas);
            entry = new AtlasTexture(texture.Id, atlas.Version, 0, 0, 1f / texture.Width, 1f / texture.Height, texture);
        }
        _atlases[atlas] = entry;
        return entry;
    }

    private static unsafe Texture2D Upload(SpriteAtlas atlas)
    {
        var pixels = atlas.Image.Pixels;
        // Pinned because raylib reads through a raw pointer, and the collector must not move the
        // array meanwhile.
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var image = new Raylib_cs.Image
            {
                Data = (void*)handle.AddrOfPinnedObject(),
                Width = atlas.Image.Width,
                Height = atlas.Image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = LoadTextureFromImage(image); // copies the pixels to the card
            // Must come before the filter: trilinear blends between mip levels, so they have to
            // exist.
            GenTextureMipmaps(ref texture);
            SetTextureFilter(texture, TextureFilter.Trilinear);
            SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
        finally
        {
            handle.Free();
        }
    }
}
