using Raylib_cs;

namespace Vorrand.Engine.Raylib;

/// <summary>
/// Where a sprite atlas lives on the card: the texture (the shared page, or its own), the atlas's offset in it
/// and the texture's size, plus the atlas version it was uploaded from.
/// </summary>
internal readonly record struct AtlasTexture(uint TextureId, int Version, int OffsetX, int OffsetY, float InvWidth, float InvHeight,
    Texture2D Own);
