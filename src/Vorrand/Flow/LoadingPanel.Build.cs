using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Flow;

public sealed partial class LoadingPanel
{
    /// <summary>Above the transition's cover, below the toasts that explain a timeout.</summary>
    public const int CanvasOrder = 870;

    /// <summary>Builds the overlay on its own canvas, kept across scene loads, hidden: a dim backdrop that blocks taps and a turning ring.</summary>
    public static LoadingPanel Create()
    {
        var canvas = UiKit.CreateCanvas("Loading Panel", CanvasOrder);
        var spinner = UiKit.Image(canvas.RectTransform, null, Theme.Dim, name: "Loading", raycast: true);
        spinner.RectTransform.Fill();
        var card = UiKit.Image(spinner.RectTransform, UiSprites.Card, Theme.Toast, ImageType.Sliced, "Card");
        card.RectTransform.Centre(new Vector2(180f));
        var track = UiKit.Image(card.RectTransform, UiSprites.RingTrack, Theme.DarkTrack, name: "Track");
        track.RectTransform.Centre(new Vector2(112f), new Vector2(0f, 14f));
        var ring = UiKit.Image(card.RectTransform, UiSprites.RingFill, Theme.Gold, ImageType.Filled, "Ring");
        ring.FillAmount = 0.3f;
        ring.RectTransform.Centre(new Vector2(112f), new Vector2(0f, 14f));
        ring.GameObject.AddComponent(new Spin { DegreesPerSecond = -300f });
        var label = UiKit.Label(card.RectTransform, "Loading...", Theme.SmallSize, Theme.TextLight, name: "Text");
        label.RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(160f, 30f));
        var panel = canvas.GameObject.AddComponent(new LoadingPanel { loading = spinner.GameObject });
        panel.ActiveLoading(false);
        return panel;
    }
}
