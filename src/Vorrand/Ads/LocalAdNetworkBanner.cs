using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Ads;

/// <summary>The local network's banner: a strip across the bottom of the screen with an "Ad" mark.</summary>
public sealed class LocalAdNetworkBanner : Component
{
    /// <summary>Height of the strip in canvas units.</summary>
    public const float Height = 100f;

    /// <summary>Builds the strip, hidden, along the bottom of <paramref name="parent"/>.</summary>
    public static LocalAdNetworkBanner Create(Transform parent)
    {
        var root = UiKit.Node("Local Banner", parent);
        root.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        root.Pivot = new Vector2(0.5f, 0f);
        root.SizeDelta = new Vector2(0f, Height);
        root.AnchoredPosition = Vector2.Zero;
        var strip = UiKit.Image(root, null, Theme.NightDark, name: "Strip", raycast: true);
        strip.RectTransform.Fill();
        var mark = UiKit.Node("Ad", root).Place(12f, 26f, 64f, 48f);
        UiKit.Image(mark, null, Theme.Gold, name: "Mark").RectTransform.Fill();
        UiKit.Label(mark, "Ad", Theme.SmallSize, Theme.TextDark);
        UiKit.Label(UiKit.Node("Text", root).Fill(90f), "Vorrand: eat the whole city!", Theme.BodySize, Theme.TextLight);
        var banner = root.GameObject.AddComponent<LocalAdNetworkBanner>();
        root.GameObject.SetActive(false);
        return banner;
    }

    /// <summary>True while the strip is on screen.</summary>
    public bool IsVisible => GameObject.ActiveSelf;

    /// <summary>Puts the strip on screen or takes it off.</summary>
    public void SetVisible(bool visible) => GameObject.SetActive(visible);
}
