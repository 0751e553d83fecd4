using Raylib_cs;

namespace Vorrand.Engine.Raylib;

public sealed partial class RaylibUiRenderer
{
    private const int QuadMode = 0x0007; // RL_QUADS

    // One open run of quads per texture: raylib batches them, and fewer native calls per quad keep drawing cheap.
    private uint _runTexture;
    private bool _runOpen;
    private PremultipliedColor _runColor;

    private void BeginQuads(uint texture, PremultipliedColor color)
    {
        if (!_runOpen || texture != _runTexture)
        {
            EndQuads();
            Rlgl.SetTexture(texture);
            Rlgl.Begin(QuadMode);
            _runOpen = true;
            _runTexture = texture;
            _runColor = color;
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        }
        else if (color != _runColor)
        {
            _runColor = color;
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        }
    }

    /// <summary>Closes the open run (before a scissor change or the end of the frame).</summary>
    private void EndQuads()
    {
        if (!_runOpen)
            return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        _runOpen = false;
    }

    /// <summary>
    /// A local axis-aligned rectangle (bottom <paramref name="y0"/>, top <paramref name="y1"/>) with texture
    /// coordinates (<paramref name="v0"/> at the top edge).
    /// </summary>
    private void Quad(uint texture, in ScreenAffine t, float x0, float y0, float x1, float y1,
        float u0, float v0, float u1, float v1, PremultipliedColor c)
    {
        BeginQuads(texture, c);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(t.X(x0, y1), t.Y(x0, y1));
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(t.X(x0, y0), t.Y(x0, y0));
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(t.X(x1, y0), t.Y(x1, y0));
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(t.X(x1, y1), t.Y(x1, y1));
    }

    /// <summary>A triangle, sent as a quad with its last corner twice so everything stays in one batch mode.</summary>
    private void Triangle(uint texture, in ScreenAffine t, in TexturedPoint a, in TexturedPoint b, in TexturedPoint c,
        PremultipliedColor color)
    {
        BeginQuads(texture, color);
        Vertex(t, a);
        Vertex(t, b);
        Vertex(t, c);
        Vertex(t, c);
    }

    private static void Vertex(in ScreenAffine t, in TexturedPoint p)
    {
        Rlgl.TexCoord2f(p.U, p.V);
        Rlgl.Vertex2f(t.X(p.X, p.Y), t.Y(p.X, p.Y));
    }
}
