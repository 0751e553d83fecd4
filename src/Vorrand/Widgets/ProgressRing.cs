using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Widgets;

/// <summary>A ring that fills clockwise from the top, with the share in the middle ("73%").</summary>
public sealed class ProgressRing : Component
{
    private float _value;

    public Image? fillImage;
    public Text? label;

    /// <summary>Share filled, 0 to 1.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (fillImage != null)
                fillImage.FillAmount = _value;
            if (label != null)
                label.Content = NumberText.Percent(_value);
        }
    }

    public static ProgressRing Create(Transform parent, float diameter, Color fillColor, bool onPanel = true)
    {
        var root = UiKit.Node("Progress Ring", parent);
        root.SizeDelta = new Vector2(diameter);
        UiKit.Image(root, UiSprites.RingTrack, onPanel ? Theme.Track : Theme.DarkTrack, name: "Track").RectTransform.Fill();
        var fill = UiKit.Image(root, UiSprites.RingFill, fillColor, ImageType.Filled, "Fill");
        fill.RectTransform.Fill();
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2; // from the top
        fill.FillClockwise = true;
        var label = UiKit.Label(root, "0%", Theme.BodySize, Theme.TextLight);
        label.RectTransform.Fill(diameter * 0.22f);
        label.Outlined(Theme.TextOutline, 2f);
        var ring = root.GameObject.AddComponent(new ProgressRing { fillImage = fill, label = label });
        ring.Value = 0f;
        return ring;
    }
}
