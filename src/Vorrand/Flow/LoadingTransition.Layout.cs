using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Flow;

public sealed partial class LoadingTransition
{
    /// <summary>Sorted above the screens and the waiting overlay, below the toasts.</summary>
    public const int CanvasOrder = 850;

    /// <summary>The colour of the cover.</summary>
    public static readonly Color CoverColor = Theme.NightDark;

    // The cut-out sprite's disc reaches this share of its half size (the rest is its dark corners).
    private const float DiscShare = 124f / 128f;

    /// <summary>Builds the transition on its own canvas, kept across scene loads, fully open and hidden.</summary>
    public static LoadingTransition Create()
    {
        var canvas = UiKit.CreateCanvas("Loading Transition", CanvasOrder);
        var root = canvas.RectTransform;
        // Blocks taps while shown, so nothing under a closing cover can be pressed twice.
        var content = UiKit.Node("Content", root).Fill();
        var panels = new RectTransform?[4];
        string[] names = ["Top", "Bottom", "Left", "Right"];
        for (int i = 0; i < panels.Length; i++)
            panels[i] = UiKit.Image(content, null, CoverColor, name: names[i], raycast: true).RectTransform;
        var cutOut = UiKit.Image(root, UiSprites.CutOut, CoverColor, name: "Cut Out", raycast: true).RectTransform;
        var transition = canvas.GameObject.AddComponent(new LoadingTransition { content = content, coutOut = cutOut, panels = panels });
        transition.HideAnimation();
        return transition;
    }

    // The opening grows linearly with "_Scale"; fully open it clears the screen's corners.
    private void Layout()
    {
        if (coutOut == null)
            return;
        var screen = coutOut.ParentRect?.Size ?? Vector2.Zero;
        if (screen.X <= 0f || screen.Y <= 0f)
            screen = Theme.ReferenceResolution;
        // Fully open, the cover lets taps through even while shown; any smaller, it takes them.
        if ((_cutOutImage ??= coutOut.GameObject.GetComponent<Image>()) is { } image)
            image.RaycastTarget = _scale < OpenScale - 0.001f;
        float open = screen.Length() / DiscShare + 8f;
        float size = MathF.Max(0f, _scale / OpenScale * open);
        coutOut.Centre(new Vector2(size));

        float band = MathF.Max(0f, (screen.Y - size) * 0.5f) + 1f;
        float side = MathF.Max(0f, (screen.X - size) * 0.5f) + 1f;
        float middle = MathF.Min(size, screen.Y) + 2f;
        Place(0, new Vector2(0.5f, 1f), new Vector2(0f, -band * 0.5f), new Vector2(screen.X + 2f, band));
        Place(1, new Vector2(0.5f, 0f), new Vector2(0f, band * 0.5f), new Vector2(screen.X + 2f, band));
        Place(2, new Vector2(0f, 0.5f), new Vector2(side * 0.5f, 0f), new Vector2(side, middle));
        Place(3, new Vector2(1f, 0.5f), new Vector2(-side * 0.5f, 0f), new Vector2(side, middle));
    }

    private Image? _cutOutImage;

    private void Place(int index, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        if (index < panels.Length && panels[index] is { } panel)
            panel.At(anchor, offset, size);
    }
}
