using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Screens.Outcome;
using Vorrand.Widgets;

namespace Vorrand.Screens.BuzzingTreasure;

/// <summary>Builds the treasure screen for the menu scene's controller: the tier in progress over a scrolling track.</summary>
public static class BuzzingTreasureScreens
{
    private const float RowHeight = 120f;

    public static BuzzingTreasureMenu Build(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var (root, panel) = ScreenLook.Window(parent, "Buzzing Treasure Screen", "Treasure Hunt", new Vector2(640f, 980f));
        var close = ScreenLook.Close(panel);
        var top = UiKit.Card(panel, Theme.PanelShade, "Top");
        top.RectTransform.Centre(new Vector2(580f, 230f), new Vector2(0f, 352f));
        // The question mark sits in the banner's corner, clear of the window's close cross.
        var infoButton = UiKit.Button(top.RectTransform, "?", ButtonColor.Blue, new Vector2(58f), fontSize: Theme.HeadingSize, name: "Info");
        infoButton.GameObject.RectTransform!.Centre(new Vector2(58f), new Vector2(252f, 80f));
        infoButton.Arrange();
        var info = infoButton.Button;
        var bag = UiKit.Icon(top.RectTransform, Icons.Bag, 110f, new Vector2(-210f, 20f), "Collectible");
        var name = ScreenLook.Label(top.RectTransform, "", Theme.HeadingSize, Theme.TextDark, new Vector2(40f, 70f), new Vector2(380f, 50f), "Event Name");
        var time = ScreenLook.Label(top.RectTransform, "", Theme.SmallSize, Theme.TextMuted, new Vector2(40f, 25f), new Vector2(380f, 36f), "Season Time");
        var bar = ProgressBar.Create(top.RectTransform, new Vector2(330f, 44f), Theme.Gold, text: "0/0");
        bar.GameObject.RectTransform!.Centre(new Vector2(330f, 44f), new Vector2(10f, -45f));
        var reward = UiKit.Icon(top.RectTransform, Icons.Coin, 84f, new Vector2(222f, -35f), "Tier Reward");
        var rewardText = ScreenLook.Label(top.RectTransform, "", Theme.BodySize, Theme.TextDark, new Vector2(222f, -90f), new Vector2(120f, 36f), "Tier Reward Text");

        var viewport = UiKit.Image(panel, null, Color.Clear, name: "Track", raycast: true);
        viewport.RectTransform.Centre(new Vector2(580f, 680f), new Vector2(0f, -125f));
        viewport.GameObject.AddComponent<RectMask>();
        var list = viewport.GameObject.AddComponent(new RecyclingScrollView { ItemTemplate = Row(), ItemSize = RowHeight, Spacing = 0f });

        var infoPanel = UiKit.Node("Info Panel", root.Transform).Fill();
        UiKit.Image(infoPanel, null, Theme.Dim, name: "Dim", raycast: true).RectTransform.Fill();
        var card = UiKit.Panel(infoPanel, "Info Card");
        card.Centre(new Vector2(560f, 420f));
        ScreenLook.Label(card, "Find the treasure pieces in your levels. Every full tier pays its reward when you are back home!",
            Theme.BodySize, Theme.TextDark, new Vector2(0f, 50f), new Vector2(480f, 200f), "Info Text");
        var tap = ScreenLook.Button(card, "Got it", ButtonColor.Green, new Vector2(240f, 90f), new Vector2(0f, -140f), null, "Tap To Continue");
        infoPanel.GameObject.SetActive(false);

        return root.AddComponent(new BuzzingTreasureMenu
        {
            closeBtn = close,
            infoBtn = info,
            tapToContinueBtn = tap,
            buzzTimeTxt = time,
            buzzCountTxt = bar.label,
            buzzSlider = bar,
            buzzRewardImage = reward,
            buzzRewardText = rewardText,
            infoObject = infoPanel.GameObject,
            buzzItemImage = bag,
            eventText = name,
            mLoopListView = list,
        });
    }

    // The row template: a node on a vertical line, the tier's number on it, its reward beside it.
    private static GameObject Row()
    {
        var row = GameObject.CreateUiTemplate("Item");
        var rect = row.RectTransform!;
        rect.SizeDelta = new Vector2(580f, RowHeight);
        var down = UiKit.Image(rect, UiSprites.Card, Theme.Track, ImageType.Sliced, "Line Previous");
        down.RectTransform.At(new Vector2(0.25f, 1f), new Vector2(0f, -RowHeight / 4f), new Vector2(14f, RowHeight / 2f));
        var up = UiKit.Image(rect, UiSprites.Card, Theme.Track, ImageType.Sliced, "Line Next");
        up.RectTransform.At(new Vector2(0.25f, 0f), new Vector2(0f, RowHeight / 4f), new Vector2(14f, RowHeight / 2f));
        var shine = UiKit.Image(rect, UiSprites.Glow, Theme.Gold.WithAlpha(0.45f), name: "Shine");
        shine.RectTransform.At(new Vector2(0.25f, 0.5f), Vector2.Zero, new Vector2(130f));
        var node = UiKit.Image(rect, UiSprites.Circle, Theme.Steel, name: "Node");
        node.RectTransform.At(new Vector2(0.25f, 0.5f), Vector2.Zero, new Vector2(78f));
        var number = UiKit.Label(node.RectTransform, "1", Theme.HeadingSize, Theme.TextLight).Outlined(Theme.TextOutline, 2f);
        number.RectTransform.Fill();
        var card = UiKit.Card(rect, Theme.Row, "Reward Card");
        card.RectTransform.At(new Vector2(0.65f, 0.5f), Vector2.Zero, new Vector2(260f, 96f));
        var icon = UiKit.Icon(card.RectTransform, Icons.Coin, 70f, new Vector2(-70f, 0f), "Reward");
        var amount = UiKit.Label(card.RectTransform, "", Theme.HeadingSize, Theme.TextDark, TextAnchor.MiddleLeft, "Amount");
        amount.RectTransform.Centre(new Vector2(130f, 50f), new Vector2(50f, 0f));
        var done = UiKit.Icon(rect, Icons.Check, 56f, new Vector2(-100f, 0f), "Complete");
        done.RectTransform.At(new Vector2(0.25f, 0.5f), new Vector2(40f, -26f), new Vector2(50f));
        var padlock = UiKit.Icon(card.RectTransform, Icons.Lock, 44f, new Vector2(110f, 28f), "Lock");
        row.AddComponent(new BuzzingTreasureItem
        {
            text = number,
            image = node,
            lineImage = [down, up],
            complete = done.GameObject,
            lockObj = padlock.GameObject,
            shine = shine.GameObject,
            itemImage = icon,
            rewardText = amount,
        });
        return row;
    }
}
