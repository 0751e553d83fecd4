using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Screens.Home;

public static partial class MainMenuBuilder
{
    private static readonly Vector2 FeatureSize = new(112f, 118f);

    // The live features down both sides; a column closes up around the buttons that are hidden.
    private static HomeFeatureButtons FeatureColumns(RectTransform content, IReadOnlyList<HomeFeature> features)
    {
        var node = UiKit.Node("Features", content).Fill();
        var buttons = node.GameObject.AddComponent(new HomeFeatureButtons());
        var left = Column(node, "Left Features", new Vector2(0f, 1f), new Vector2(12f, ColumnTop));
        var right = Column(node, "Right Features", new Vector2(1f, 1f), new Vector2(-12f, ColumnTop));

        for (int i = 0; i < features.Count; i++)
        {
            var feature = features[i];
            var column = feature.Side == HomeFeatureSide.Left ? left : right;
            var (button, caption, root) = Feature(column, feature.Name, feature.Icon, feature.Caption, feature.RemoteUnlock, feature.UnlockLevel);
            buttons.featureButtons.Add(new HomeFeatureButton(feature, button, caption, feature.Badge != null ? Badge(root) : null));
        }
        return buttons;
    }

    private static RectTransform Column(RectTransform parent, string name, Vector2 anchor, Vector2 at)
    {
        var column = UiKit.Node(name, parent);
        column.SetAnchors(anchor, anchor);
        column.Pivot = anchor;
        column.SizeDelta = new Vector2(FeatureSize.X, 4f * (FeatureSize.Y + 10f));
        column.AnchoredPosition = at;
        Layout<VerticalLayoutGroup>(column, 10f, TextAnchor.UpperCenter, false);
        return column;
    }

    /// <summary>
    /// A round feature button: its icon over a glossy disc, a caption (or countdown) below, and the level lock
    /// (padlock and "Lvl N") of <paramref name="lockType"/>.
    /// </summary>
    private static (Button Button, Text Caption, RectTransform Root) Feature(RectTransform column, string name, string icon,
        string caption, HomeBtnType lockType, int unlockLevel = 0)
    {
        var root = UiKit.Image(column, null, Color.White.WithAlpha(0f), name: name + " Button", raycast: true);
        root.RectTransform.SizeDelta = FeatureSize;
        var go = root.GameObject;
        go.AddComponent<PressFeedback>();
        var button = go.AddComponent(new Button { PressedColor = Theme.PressedTint, SelectedColor = Theme.FocusTint, Transition = SelectableTransition.None });
        var disc = UiKit.Image(root.RectTransform, UiSprites.Circle, Theme.Darken(Theme.PurpleDark, 0.1f).WithAlpha(0.55f), name: "Disc");
        disc.RectTransform.At(new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(92f));
        var image = UiKit.Icon(root.RectTransform, icon, 84f, name: "Icon");
        image.RectTransform.At(new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(84f));

        var open = UiKit.Node("Unlocked", root.RectTransform).Fill();
        var label = UiKit.Label(open, caption, Theme.SmallSize, Theme.TextLight, name: "Caption").Outlined(Theme.TextOutline, 2.5f);
        label.RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(FeatureSize.X + 8f, 32f));

        var locked = UiKit.Node("Locked", root.RectTransform).Fill();
        var padlock = UiKit.Icon(locked, Icons.Lock, 40f, name: "Padlock");
        padlock.RectTransform.At(new Vector2(0.5f, 1f), new Vector2(30f, -70f), new Vector2(40f));
        var lockText = UiKit.Label(locked, "", Theme.SmallSize, Theme.TextLight, name: "Unlock Level").Outlined(Theme.TextOutline, 2.5f);
        lockText.RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(FeatureSize.X, 32f));

        go.AddComponent(new HomeBtn
        {
            homeBtnType = lockType,
            unlockCount = unlockLevel,
            lockObj = locked.GameObject,
            unlockObj = open.GameObject,
            images = [image],
            lockImage = padlock,
            lockText = lockText,
        });
        return (button, label, root.RectTransform);
    }

    /// <summary>A red count badge on a button's top-right corner; gives its text (the badge is the text's parent).</summary>
    private static Text Badge(RectTransform button)
    {
        var badge = UiKit.Image(button, UiSprites.Circle, Theme.Red, name: "Badge");
        badge.RectTransform.At(new Vector2(1f, 1f), new Vector2(-18f, -12f), new Vector2(36f));
        var text = UiKit.Label(badge.RectTransform, "0", Theme.TinySize, Theme.TextLight, name: "Count").Outlined(Theme.RedDark, 2f);
        badge.GameObject.SetActive(false);
        return text;
    }
}
