using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Profile;

/// <summary>
/// Lays the skins screen out for the window's shape: tall, the preview above the list; wide, the preview on the
/// left and the list beside it, so neither runs over the other (or over the tab bar) on a short screen.
/// </summary>
public sealed class SkinScreenLayout : Component
{
    /// <summary>Room the preview, its name and its button take above the list when the screen is tall.</summary>
    public const float PreviewHeight = 670f;

    public RectTransform? body;
    public RectTransform? stage;
    public RectTransform? buttons;
    public RectTransform? list;

    private Vector2 _laidOutFor;

    /// <summary>True when the last layout put the preview beside the list.</summary>
    public bool IsWide { get; private set; }

    protected override void LateUpdate()
    {
        if (body == null || body.Rect.Size == _laidOutFor)
            return;
        Arrange();
    }

    /// <summary>Places the parts for the body's size now.</summary>
    public void Arrange()
    {
        if (body == null || stage == null || buttons == null || list == null)
            return;
        var size = body.Rect.Size;
        _laidOutFor = size;
        // Wide, or too short for the preview and two rows of cells under it.
        IsWide = size.X > size.Y || size.Y < PreviewHeight + 240f;
        float x = IsWide ? 0.27f : 0.5f;
        float top = IsWide ? 40f : 0f;
        stage.SetAnchors(new Vector2(x, 1f), new Vector2(x, 1f));
        stage.AnchoredPosition = new Vector2(0f, -330f + top);
        buttons.SetAnchors(new Vector2(x, 1f), new Vector2(x, 1f));
        buttons.AnchoredPosition = new Vector2(0f, -590f + top);
        list.SetAnchors(new Vector2(IsWide ? 0.54f : 0f, 0f), Vector2.One);
        list.OffsetMin = new Vector2(IsWide ? 0f : 24f, 20f);
        list.OffsetMax = new Vector2(-24f, IsWide ? -190f : -PreviewHeight);
    }
}
