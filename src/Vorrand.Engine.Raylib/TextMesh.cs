namespace Vorrand.Engine.Raylib;

/// <summary>A text's glyph boxes in its local space, rebuilt only when its layout or face changes.</summary>
internal sealed class TextMesh
{
    public readonly List<GlyphQuad> Quads = [];
    public int LayoutVersion = -1;
    public FontFace? Face;
    public int LastDrawnFrame;
}
