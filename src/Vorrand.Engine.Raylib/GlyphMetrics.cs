namespace Vorrand.Engine.Raylib;

/// <summary>Where a glyph's padded box sits from the pen (base-size pixels, y down from the line top) and its sheet coordinates.</summary>
internal readonly record struct GlyphMetrics(
    float OffsetX, float OffsetY, float Width, float Height, float U0, float V0, float U1, float V1, bool Blank);
