using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Widgets;

namespace Vorrand.Screens.Home;

public static partial class MainMenuBuilder
{
    /// <summary>The tabs of the bar, left to right.</summary>
    public static readonly BtnType[] Tabs = [BtnType.Skin, BtnType.Home, BtnType.Rank, BtnType.Map];

    private const float IconRest = 6f;
    private const float IconRaised = 34f;
    private const float IconSize = 54f;

    // The tab bar lives beside the screens, not in one, so it stays while a tab's screen replaces the home screen.
    private static BottomNavBar NavBar(RectTransform canvas)
    {
        var area = UiKit.Node("Bottom Bar Area", canvas).Fill();
        area.GameObject.AddComponent<CanvasAdjustment>();
        var bar = UiKit.Node("Bottom Bar", area);
        bar.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
        bar.Pivot = new Vector2(0.5f, 0f);
        bar.SizeDelta = new Vector2(0f, BottomNavBar.BarHeight);
        bar.AnchoredPosition = Vector2.Zero;
        // The panel runs past the screen's edges so only its top corners round.
        var panel = UiKit.Image(bar, UiSprites.Panel, Color.White, ImageType.Sliced, "Panel", raycast: true);
        panel.RectTransform.Fill();
        panel.RectTransform.OffsetMin = new Vector2(-30f, -40f);
        panel.RectTransform.OffsetMax = new Vector2(30f, 0f);

        var highlight = UiKit.Image(bar, UiSprites.ButtonBlue, Color.White, ImageType.Sliced, "Selected");
        highlight.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(160f, BottomNavBar.BarHeight - 16f));
        var label = UiKit.Label(highlight.RectTransform, "Home", Theme.SmallSize, Theme.TextLight, name: "Label").Outlined(Theme.BlueDark, 2.5f);
        label.RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(150f, 28f));

        var tabs = UiKit.Node("Tabs", bar).Fill();
        var layout = Layout<HorizontalLayoutGroup>(tabs, 0f, TextAnchor.MiddleCenter, true);
        RectTransform? widthItem = null;
        foreach (var type in Tabs)
        {
            var slot = Tab(tabs, type);
            widthItem ??= slot;
        }
        return bar.GameObject.AddComponent(new BottomNavBar
        {
            selectedBg = highlight.RectTransform,
            text = label,
            widthItem = widthItem,
            horizontalLayoutGroup = layout,
        });
    }

    // One tab: a tap area, the icon that rises when selected, and the padlock of a tab whose screen is missing.
    private static RectTransform Tab(RectTransform tabs, BtnType type)
    {
        var area = UiKit.Image(tabs, null, Color.White.WithAlpha(0f), name: type + " Tab", raycast: true);
        var button = area.GameObject.AddComponent(new Button { Transition = SelectableTransition.None });
        var icon = UiKit.Icon(area.RectTransform, IconOf(type), IconSize, name: "Icon");
        icon.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0f, IconRest), new Vector2(IconSize));
        var lockIcon = UiKit.Icon(icon.RectTransform, Icons.Lock, 30f, name: "Padlock");
        lockIcon.RectTransform.At(new Vector2(1f, 0f), new Vector2(-2f, 4f), new Vector2(30f));
        area.GameObject.AddComponent(new BottomBtn
        {
            btnType = type,
            btnTransform = icon.RectTransform,
            moveFrom = IconRest,
            moveTo = IconRaised,
            icon = icon,
            button = button,
            lockObj = lockIcon.GameObject,
        });
        // The highlight is sized from this inner width, not the whole tab.
        var width = UiKit.Node("Width", area.RectTransform);
        width.Centre(new Vector2(116f, 10f));
        return width;
    }

    private static string IconOf(BtnType type) => type switch
    {
        BtnType.Skin => HomeSprites.Skin,
        BtnType.Rank => Icons.Trophy,
        BtnType.Map => HomeSprites.Map,
        _ => HomeSprites.Home,
    };
}
