using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Widgets;

public static partial class UiKit
{
    /// <summary>How far the panel's soft shadow reaches past its edge.</summary>
    private const float ShadowReach = 26f;

    /// <summary>
    /// A cream panel with a soft shadow: returns the panel's rectangle, to be placed by the caller; children added
    /// to it draw over the panel. The panel blocks pointers.
    /// </summary>
    public static RectTransform Panel(Transform parent, string name = "Panel")
    {
        var root = Node(name, parent);
        var shadow = Image(root, UiSprites.PanelShadow, Color.White, ImageType.Sliced, "Shadow");
        shadow.RectTransform.Stretch();
        shadow.RectTransform.OffsetMin = new Vector2(-ShadowReach, -ShadowReach - 10f);
        shadow.RectTransform.OffsetMax = new Vector2(ShadowReach, ShadowReach - 12f);
        var body = Image(root, UiSprites.Panel, Color.White, ImageType.Sliced, "Body", raycast: true);
        body.RectTransform.Stretch();
        return root;
    }

    /// <summary>
    /// A pink ribbon of <paramref name="height"/> across the top edge of <paramref name="parent"/>, its middle
    /// <paramref name="raise"/> above the edge, with a title on it.
    /// </summary>
    /// <summary>A counter's dark pill with its icon overhanging the left end; gives the root and the icon.</summary>
    public static (RectTransform Root, Image Icon) CounterPill(Transform parent, string name, float width, string icon, float iconSize)
    {
        float h = Theme.CounterHeight;
        var root = Node(name, parent);
        root.SizeDelta = new Vector2(width, h);
        var pill = Image(root, UiSprites.Track, Theme.DarkTrack, ImageType.Sliced, "Pill");
        pill.RectTransform.Fill();
        pill.RectTransform.OffsetMin = new Vector2(h * 0.45f, 4f);
        pill.RectTransform.OffsetMax = new Vector2(0f, -4f);
        var image = Icon(root, icon, iconSize);
        image.RectTransform.At(new Vector2(0f, 0.5f), new Vector2(h * 0.45f, 0f), new Vector2(iconSize));
        return (root, image);
    }

    public static Text Ribbon(Transform parent, string title, float width, float height = Theme.RibbonHeight, float raise = 0f)
    {
        const float spriteHeight = 84f;
        float k = height / spriteHeight;
        var ribbon = Image(parent, UiSprites.Ribbon, Color.White, ImageType.Sliced, "Ribbon");
        ribbon.PixelsPerUnitMultiplier = 1f / k; // the folds shrink with the ribbon instead of squashing
        ribbon.RectTransform.At(new Vector2(0.5f, 1f), new Vector2(0f, raise), new Vector2(width, height));
        var slot = Node("Title", ribbon.RectTransform);
        slot.Stretch();
        slot.OffsetMin = new Vector2(52f * k, 22f * k);
        slot.OffsetMax = new Vector2(-52f * k, -8f * k);
        return Label(slot, title, Theme.HeadingSize, Theme.TextLight).Outlined(Theme.PinkDark, 2.5f);
    }

    /// <summary>A small heading in the panel's text colour, placed by the caller.</summary>
    public static Text Heading(Transform parent, string text, int size = Theme.BodySize, TextAnchor alignment = TextAnchor.MiddleLeft) =>
        Label(parent, text, size, Theme.TextDark, alignment, "Heading");

    /// <summary>A rounded white card (rows, insets), tinted.</summary>
    public static Image Card(Transform parent, Color color, string name = "Card") =>
        Image(parent, UiSprites.Card, color, ImageType.Sliced, name);
}
