using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Widgets;

public static partial class UiKit
{
    /// <summary>A horizontal slider: sunken track, coloured fill up to the value and a round knob to drag.</summary>
    public static Slider Slider(Transform parent, Vector2 size, float value, Color fillColor)
    {
        var track = Image(parent, UiSprites.Track, Theme.Track, ImageType.Sliced, "Slider", raycast: true);
        track.RectTransform.SizeDelta = size;
        float r = size.Y * 0.5f;
        // The fill's area is inset like the knob's, so the fill always ends under the knob.
        var area = Node("Fill Area", track.RectTransform);
        area.Fill();
        area.OffsetMin = new Vector2(r, 0f);
        area.OffsetMax = new Vector2(-r, 0f);
        var fill = Image(area, UiSprites.BarFill, fillColor, ImageType.Sliced, "Fill");
        fill.RectTransform.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
        fill.RectTransform.SizeDelta = Vector2.Zero;
        fill.RectTransform.OffsetMin = new Vector2(3f - r, 3f);
        fill.RectTransform.OffsetMax = new Vector2(r * 0.5f, -3f);
        var handleArea = Node("Handle Area", track.RectTransform);
        handleArea.Fill();
        handleArea.OffsetMin = new Vector2(r, 0f);
        handleArea.OffsetMax = new Vector2(-r, 0f);
        var knob = Image(handleArea, UiSprites.Knob, Color.White, name: "Knob");
        knob.RectTransform.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        knob.RectTransform.SizeDelta = new Vector2(size.Y + 14f);
        var slider = track.GameObject.AddComponent(new Slider
        {
            Transition = SelectableTransition.None,
            FillRect = fill.RectTransform,
            HandleRect = knob.RectTransform,
        });
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A label with a control to its right, for settings rows.</summary>
    public static Text RowLabel(Transform parent, string text, float x, float y, float width, float height) =>
        Heading(Node(text + " Label", parent).Place(x, y, width, height), text);
}
