/*
 * Draws texts from cached glyph quads. DrawText asks MeshOf for the text's mesh, which Build
 * refills only when the layout version or the font face has changed, and Emit sends the quads once
 * per effect copy and once for the text itself. The quads are in the text's local space, so moving
 * a text needs no rebuild. PruneTextCache runs at the end of each Draw and advances the frame
 * counter that mesh ages are measured with.
 */
using Vorrand.Engine.Platform;
using Vorrand.Engine.UI;

namespace Vorrand.Engine.Raylib;

public sealed partial class RaylibUiRenderer
{
    /// <summary>
    /// Both the number of frames between checks and the age a mesh must exceed to be dropped.
    /// </summary>
    private const int PruneEveryFrames = 600;
    private readonly Dictionary<Text, TextMesh> _textCache = [];
    private readonly List<Text> _staleTexts = [];
    private int _frame;
    private bool _warnedNoFont;

    private void DrawText(Text text, in UiDrawItem item)
    {
        var mesh = MeshOf(text);
        if (mesh == null || mesh.Quads.Count == 0)
            return;
        uint texture = mesh.Face!.TextureId;
        var t = new ScreenAffine(text.Transform.LocalToWorldMatrix, _screenHeight).SnappedWhenUnscaled();
        if (text.Effect != TextEffect.None)
        {
            var ec = text.EffectColor;
            // The effect has its own colour, so the group's alpha is multiplied in here to make it
            // fade along with its group.
            var effect = PremultipliedColor.From(ec with { A = ec.A * item.GroupAlpha });
            var d = text.EffectDistance;
            if (!effect.IsInvisible)
            {
                if (text.Effect == TextEffect.Shadow)
                {
                    Emit(mesh, texture, t, d.X, d.Y, effect);
                }
                else
                {
                    // An outline is four copies pushed to the diagonals: a distance of (2, 2)
                    // draws at (2, 2), (-2, 2), (2, -2) and (-2, -2). They go out before the text
                    // so that it lies on top.
                    Emit(mesh, texture, t, d.X, d.Y, effect);
                    Emit(mesh, texture, t, -d.X, d.Y, effect);
                    Emit(mesh, texture, t, d.X, -d.Y, effect);
                    Emit(mesh, texture, t, -d.X, -d.Y, effect);
                }
            }
        }
        Emit(mesh, texture, t, 0f, 0f, PremultipliedColor.From(item.Color));
    }

    private void Emit(TextMesh mesh, uint texture, in ScreenAffine t, float dx, float dy, PremultipliedColor color)
    {
        var quads = mesh.Quads;
        for (int i = 0; i < quads.Count; i++)
        {
            var q = quads[i];
            Quad(texture, t, q.X0 + dx, q.Y0 + dy, q.X1 + dx, q.Y1 + dy, q.U0, q.V0, q.U1, q.V1, color);
        }
    }

    private TextMesh? MeshOf(Text text)
    {
        var lines = text.Lines; // brings the layout up to date first
        int size = text.DisplayFontSize;
        var face = Fonts.Pick(text.Font, size);
        if (face == null)
        {
            if (!_warnedNoFont)
                Log.Warning("UI: no font is loaded; texts are not drawn.");
            _warnedNoFont = true;
            return null;
        }
        if (!_textCache.TryGetValue(text, out var mesh))
        {
            mesh = new TextMesh();
            _textCache.Add(text, mesh);
        }
        // Stamped on cache hits too, otherwise pruning would drop an unchanged text that is still
        // on screen.
        mesh.LastDrawnFrame = _frame;
        if (mesh.LayoutVersion == text.LayoutVersion && mesh.Face == face)
            return mesh;
        mesh.LayoutVersion = text.LayoutVersion;
        mesh.Face = face;
        Build(mesh, text, lines, face, size);
        return mesh;
    }

    private void Build(TextMesh mesh, Text text, IReadOnlyList<TextLine> lines, FontFace face, int size)
    {
        var quads = mesh.Quads;
        quads.Clear();
        string content = text.Content;
        // Glyph metrics are measured at the face's base size. At size 24 with a base of 32 the
        // scale is 0.75, so an advance of 20 moves the pen by 15.
        float scale = (float)size / face.BaseSize;
        // Half the leading above the glyphs keeps a single line centred in its box.
        float lead = (Fonts.LineHeight(text.Font, size) - size) * 0.5f;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            // Only the line's start is rounded; the pen then gathers fractional advances, so
            // rounding errors don't add up along the line.
            float pen = MathF.Round(line.Position.X);
            float top = MathF.Round(line.Position.Y - lead);
            int end = Math.Min(content.Length, line.Start + line.Length);
            for (int i = line.Start; i < end; i++)
            {
                // A second half gets neither a quad nor an advance of its own, unless the line
                // starts with it.
                if (i > line.Start && FontFace.IsSecondHalf(content, i))
                    continue;
                int glyph = face.GlyphOf(content[i]);
                ref readonly var m = ref face.Metrics(glyph);
                // Blank glyphs add no quad but still move the pen below.
                if (!m.Blank)
                {
                    float x0 = pen + m.OffsetX * scale;
                    // Local y points up while OffsetY counts down from the line's top, hence the
                    // subtraction.
                    float y1 = top - m.OffsetY * scale;
                    quads.Add(new GlyphQuad(x0, y1 - m.Height * scale, x0 + m.Width * scale, y1, m.U0, m.V0, m.U1, m.V1));
                }
                pen += face.Advance(glyph) * scale;
            }
        }
    }

    // Texts not drawn for a while (closed screens, destroyed rows) give their meshes back.
    private void PruneTextCache()
    {
        _frame++;
        if (_frame % PruneEveryFrames != 0)
            return;
        // With checks at multiples of 600, a mesh last drawn at frame 599 survives frame 600 and
        // goes at 1200, when its age is 601. Destroyed texts go at the next check whatever their
        // age.
        foreach (var (text, mesh) in _textCache)
            if (text.IsDestroyed || _frame - mesh.LastDrawnFrame > PruneEveryFrames)
                _staleTexts.Add(text);
        for (int i = 0; i < _staleTexts.Count; i++)
            _textCache.Remove(_staleTexts[i]);
        // Emptied so the list doesn't keep the removed texts alive.
        _staleTexts.Clear();
    }
}
