using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.UI;
using Vorrand.Rewards;
using Vorrand.Screens.Outcome;
using Vorrand.Widgets;

namespace Vorrand.Screens.DailyReward;

/// <summary>Builds the daily reward screen for the menu scene's controller.</summary>
public static class DailyRewardScreens
{
    private const float RowWidth = 540f;
    private const float RowHeight = 118f;

    public static DailyRewardTimeBased Build(RectTransform parent, RectTransform? coinTarget, CoinCounter? coinCounter)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var (root, panel) = ScreenLook.Window(parent, "Daily Reward Screen", "Daily Reward", new Vector2(620f, 940f));
        var close = ScreenLook.Close(panel);
        ScreenLook.Label(panel, "Take the first one free, the rest with a short video!", Theme.SmallSize, Theme.TextMuted,
            new Vector2(0f, 372f), new Vector2(540f, 60f), "Hint");
        // The slider runs down beside the row and fills as the rewards are taken.
        var slider = ProgressBar.Create(panel, new Vector2(RowWidth, 22f), Theme.Gold);
        slider.GameObject.RectTransform!.Centre(new Vector2(RowWidth, 22f), new Vector2(0f, 318f));

        var items = new DailyRewardTimeBasedItem[DailyRewardTimeBased.DefaultItems];
        for (int i = 0; i < items.Length; i++)
            items[i] = Item(panel, i);
        var fly = UiKit.Node("Fly Layer", root.Transform).Fill();
        return root.AddComponent(new DailyRewardTimeBased
        {
            closeBtn = close,
            rewardItem = items,
            slider = slider,
            coinTarget = coinTarget,
            coinManager = coinCounter,
            flyLayer = fly,
        });
    }

    private static DailyRewardTimeBasedItem Item(RectTransform panel, int index)
    {
        var card = UiKit.Image(panel, UiSprites.Card, Theme.Row, ImageType.Sliced, "Item " + (index + 1));
        card.RectTransform.Centre(new Vector2(RowWidth, RowHeight), new Vector2(0f, 220f - index * (RowHeight + 14f)));
        var rect = card.RectTransform;
        var day = UiKit.Label(rect, (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.HeadingSize, Theme.TextMuted, name: "Number");
        day.RectTransform.Centre(new Vector2(50f, 60f), new Vector2(-RowWidth / 2f + 36f, 0f));
        var reward = RewardObject.Create(rect, Icons.Coin, 70f, new Vector2(-120f, 6f), Theme.BodySize, "Reward", onPanel: true);
        reward.text!.RectTransform.Centre(new Vector2(150f, 44f), new Vector2(110f, -6f));
        reward.text.Alignment = TextAnchor.MiddleLeft;
        reward.text.FontSize = Theme.HeadingSize;

        var button = UiKit.Button(rect, DailyRewardTimeBased.FreeText, ButtonColor.Green, new Vector2(190f, 84f), name: "Claim Button");
        button.GameObject.RectTransform!.Centre(new Vector2(190f, 84f), new Vector2(RowWidth / 2f - 112f, 0f));
        button.Arrange();
        // One outline for every look of the button: green, blue and the muted purple of a locked or taken item.
        button.label?.Outlined(Theme.TextOutline);
        var ad = UiKit.Icon(button.GameObject.Transform, Icons.Play, 34f, new Vector2(-64f, 3f), "Ad Mark");
        var check = UiKit.Icon(rect, Icons.Check, 54f, new Vector2(30f, 0f), "Check");
        var padlock = UiKit.Icon(rect, Icons.Lock, 46f, new Vector2(-RowWidth / 2f + 72f, 30f), "Lock");
        return card.GameObject.AddComponent(new DailyRewardTimeBasedItem
        {
            card = card,
            image = reward,
            rewardValue = reward.text,
            claimBtn = button.Button,
            btnText = button.label,
            btnImage = button.GetComponent<Image>(),
            btnSprite = [UiSprites.ButtonGreen, UiSprites.ButtonBlue, HomeSprites.ButtonPurple],
            adImage = ad.GameObject,
            checkImage = check.GameObject,
            lockImage = padlock.GameObject,
        });
    }
}
