using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Widgets;

/// <summary>
/// Small builders for screen elements in the game's style: canvases, placed rectangles, images, labels with
/// outline or shadow, icons. The widgets (buttons, bars, counters, popups) are built from these.
/// </summary>
public static partial class UiKit
{
    /// <summary>A screen canvas laid out at the theme's reference resolution.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0)
    {
        var go = GameObject.CreateUi(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        go.AddComponent(new CanvasScaler { ReferenceResolution = Theme.ReferenceResolution, MatchWidthOrHeight = 0.5f });
        // A wide window keeps the layout's height: the interface anchors to the sides instead of shrinking.
        go.AddComponent<Flow.SetCanvas>();
        return canvas;
    }

    /// <summary>An empty rectangle under <paramref name="parent"/>.</summary>
    public static RectTransform Node(string name, Transform parent) => GameObject.CreateUi(name, parent).RectTransform!;

    /// <summary>Fills the parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Fill(this RectTransform rect, float inset = 0f)
    {
        rect.Stretch();
        rect.OffsetMin = new Vector2(inset);
        rect.OffsetMax = new Vector2(-inset);
        return rect;
    }

    /// <summary>Places the rectangle by its top-left corner, <paramref name="x"/> from the parent's left and <paramref name="y"/> down from its top.</summary>
    public static RectTransform Place(this RectTransform rect, float x, float y, float width, float height)
    {
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, -y);
        return rect;
    }

    /// <summary>Places the rectangle's centre at <paramref name="offset"/> from the parent point <paramref name="anchor"/> (0..1, y up).</summary>
    public static RectTransform At(this RectTransform rect, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>Centred on the parent, moved by <paramref name="offset"/> (y up).</summary>
    public static RectTransform Centre(this RectTransform rect, Vector2 size, Vector2 offset = default) =>
        rect.At(new Vector2(0.5f), offset, size);

    /// <summary>An image of a sprite (null: a plain rectangle) that lets pointers through unless told otherwise.</summary>
    public static Image Image(Transform parent, string? sprite, Color color, ImageType type = ImageType.Simple, string name = "Image",
        bool raycast = false)
    {
        var image = Node(name, parent).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.Type = type;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>An icon of <paramref name="size"/> canvas units centred at <paramref name="offset"/> from the parent's centre.</summary>
    public static Image Icon(Transform parent, string sprite, float size, Vector2 offset = default, string name = "Icon")
    {
        var image = Image(parent, sprite, Color.White, name: name);
        image.PreserveAspect = true;
        image.RectTransform.Centre(new Vector2(size), offset);
        return image;
    }

    /// <summary>A label filling its parent; one line that shrinks to fit unless <paramref name="wrap"/>.</summary>
    public static Text Label(Transform parent, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter,
        string name = "Label", bool wrap = false)
    {
        var label = Node(name, parent).Fill().GameObject.AddComponent<Text>();
        label.Font = Theme.Font;
        label.Content = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        label.HorizontalOverflow = wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        if (!wrap)
        {
            label.ResizeTextForBestFit = true;
            label.ResizeTextMaxSize = size;
            label.ResizeTextMinSize = Math.Max(10, size * 2 / 3);
        }
        return label;
    }

    /// <summary>White text with the theme's dark outline (or <paramref name="outline"/>), the look of titles and buttons.</summary>
    public static Text Outlined(this Text text, Color? outline = null, float width = Theme.OutlineWidth)
    {
        text.Effect = TextEffect.Outline;
        text.EffectColor = outline ?? Theme.TextOutline;
        text.EffectDistance = new Vector2(width, -width);
        return text;
    }

    /// <summary>A soft drop shadow below the text.</summary>
    public static Text Shadowed(this Text text, Color? shadow = null, float distance = 2f)
    {
        text.Effect = TextEffect.Shadow;
        text.EffectColor = shadow ?? Theme.TextShadow;
        text.EffectDistance = new Vector2(0f, -distance);
        return text;
    }
}
