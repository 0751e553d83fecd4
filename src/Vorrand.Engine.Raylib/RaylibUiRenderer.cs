using System.Diagnostics;
using Raylib_cs;
using Vorrand.Engine.Content;
using Vorrand.Engine.Platform;
using Vorrand.Engine.UI;
using static Raylib_cs.Raylib;
using EngineColor = Vorrand.Engine.Rendering.Color;
using EngineImage = Vorrand.Engine.UI.Image;

namespace Vorrand.Engine.Raylib;

/// <summary>
/// Draws the interface: every item of <see cref="UiDrawList"/> in order, as textured quads with premultiplied
/// alpha: images (plain rectangles, sprites, nine-slice panels, tiled and filled sprites), text with its outline
/// or shadow, and masks as scissor rectangles. Sprites come from <see cref="Sprites"/>; their atlases are uploaded
/// on first use and again when they change. Nothing is allocated per frame once the screen's texts are cached.
/// </summary>
public sealed partial class RaylibUiRenderer : IDisposable
{
    private readonly List<UiDrawItem> _items = new(1024);
    private readonly UiTexturePage _page;
    private readonly Dictionary<SpriteAtlas, AtlasTexture> _atlases = [];
    private readonly HashSet<string> _missingSprites = new(StringComparer.Ordinal);
    private float _screenHeight;
    private bool _scissorOn;
    private Rect _scissor;

    /// <summary>Needs the window open: it makes the interface's texture at once.</summary>
    public RaylibUiRenderer()
    {
        _page = new UiTexturePage();
        Fonts = new RaylibFontSet(_page);
    }

    /// <summary>The fonts text is drawn and measured with; install <see cref="Fonts"/> as <see cref="Text.Measurer"/>.</summary>
    public RaylibFontSet Fonts { get; }

    /// <summary>Wall time of the last <see cref="Draw"/> in milliseconds (building the list and sending it to the card).</summary>
    public double LastDrawMilliseconds { get; private set; }

    /// <summary>Items drawn by the last <see cref="Draw"/>.</summary>
    public int LastItemCount { get; private set; }

    /// <summary>Fills the current render target with a colour (for screens without a 3D view below the interface).</summary>
    public static void Clear(EngineColor color) => ClearBackground(ToStraight(color));

    /// <summary>Draws every canvas onto the current render target of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Draw(int width, int height)
    {
        long start = Stopwatch.GetTimestamp();
        UiScreen.SetSize(width, height);
        _page.Commit();
        UiDrawList.Build(_items);
        _screenHeight = height;

        Rlgl.DrawRenderBatchActive(); // whatever was queued before keeps its own blending and culling
        BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling(); // mirrored elements wind the other way
        Rlgl.DisableDepthTest();
        _scissorOn = false;
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            SetClip(item.IsClipped, item.ClipRect);
            switch (item.Graphic)
            {
                case Text text:
                    DrawText(text, item);
                    break;
                case EngineImage image:
                    DrawImage(image, item);
                    break;
            }
        }
        EndQuads();
        Rlgl.DrawRenderBatchActive();
        if (_scissorOn)
            EndScissorMode();
        _scissorOn = false;
        EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        LastItemCount = _items.Count;
        PruneTextCache();
        LastDrawMilliseconds = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
    }

    public void Dispose()
    {
        foreach (var atlas in _atlases.Values)
            if (atlas.Own.Id != 0)
                UnloadTexture(atlas.Own);
        _atlases.Clear();
        _textCache.Clear();
        Fonts.Dispose();
        _page.Dispose();
    }

    private void SetClip(bool clipped, Rect clip)
    {
        if (clipped == _scissorOn && (!clipped || clip == _scissor))
            return;
        EndQuads();
        if (_scissorOn)
            EndScissorMode();
        _scissorOn = clipped;
        _scissor = clip;
        if (!clipped)
            return;
        // Interface rectangles count from the bottom; raylib's scissor takes the top-left corner.
        int x0 = (int)MathF.Floor(clip.XMin), x1 = (int)MathF.Ceiling(clip.XMax);
        int top = (int)MathF.Floor(_screenHeight - clip.YMax), bottom = (int)MathF.Ceiling(_screenHeight - clip.YMin);
        BeginScissorMode(x0, top, Math.Max(0, x1 - x0), Math.Max(0, bottom - top));
    }

    private bool TryGetSprite(string name, out Sprite sprite, out AtlasTexture texture)
    {
        if (!Sprites.TryGet(name, out sprite!))
        {
            if (_missingSprites.Add(name))
                Log.Warning($"UI: no sprite named '{name}'; images using it draw nothing.");
            texture = default;
            return false;
        }
        texture = TextureOf(sprite.Atlas);
        return true;
    }

    private static Raylib_cs.Color ToStraight(EngineColor c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
