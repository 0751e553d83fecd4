using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Screens.Outcome;
using Vorrand.Widgets;

namespace Vorrand.Screens.GrandHunt;

/// <summary>Builds the grand hunt screen for the menu scene's controller.</summary>
public static class TheGrandHuntScreens
{
    private static readonly Vector2 PanelSize = new(640f, 1000f);
    private const int Rows = 5;

    public static TheGrandHuntMenu Build(RectTransform parent)
    {
        var (root, panel) = ScreenLook.Window(parent, "Grand Hunt Screen", "Grand Hunt", PanelSize);
        var close = ScreenLook.Close(panel);
        var timeOpen = TimeRow(panel, 420f);

        // The stage on offer.
        var open = ScreenLook.Group(panel, "Open Panel", PanelSize, Vector2.Zero);
        var stageOpen = ScreenLook.Label(open.Transform, "Stage 1", Theme.TitleSize, Theme.TextDark, new Vector2(0f, 330f), new Vector2(500f, 70f), "Stage");
        var glow = UiKit.Image(open.Transform, UiSprites.Glow, Theme.Gold.WithAlpha(0.45f), name: "Glow");
        glow.RectTransform.Centre(new Vector2(380f), new Vector2(0f, 110f));
        var chest = UiKit.Icon(open.Transform, ChestSprites.LevelClosed, 260f, new Vector2(0f, 110f), "Chest");
        var rule = ScreenLook.Label(open.Transform, "", Theme.BodySize, Theme.TextDark, new Vector2(0f, -140f), new Vector2(540f, 130f), "Rule");
        var start = ScreenLook.Button(open.Transform, "Start", ButtonColor.Green, new Vector2(300f, 100f), new Vector2(0f, -330f), name: "Start Button");

        // The race.
        var content = ScreenLook.Group(panel, "Content Panel", PanelSize, Vector2.Zero);
        var stageContent = ScreenLook.Label(content.Transform, "Stage 1", Theme.HeadingSize, Theme.TextDark, new Vector2(0f, 350f), new Vector2(500f, 50f), "Stage");
        var target = ScreenLook.Label(content.Transform, "", Theme.SmallSize, Theme.TextMuted, new Vector2(0f, 305f), new Vector2(560f, 36f), "Target");
        var items = new TheGrandHuntItem[Rows];
        for (int i = 0; i < Rows; i++)
            items[i] = Row(content.Transform, new Vector2(0f, 215f - i * 112f));
        var prize = UiKit.Icon(content.Transform, ChestSprites.LevelClosed, 90f, new Vector2(-150f, -350f), "Prize");
        ScreenLook.Label(content.Transform, "The winner's chest", Theme.BodySize, Theme.TextDark, new Vector2(50f, -350f), new Vector2(280f, 40f), "Prize Text");
        ScreenLook.Label(content.Transform, "Lose a level and your count drops to 0!", Theme.SmallSize, Theme.TextMuted, new Vector2(0f, -435f),
            new Vector2(560f, 40f), "Warning");

        // A stage won: the chest and what came out of it.
        var reward = ScreenLook.Group(panel, "Reward Panel", PanelSize, Vector2.Zero);
        UiKit.Card(reward.Transform, Theme.Panel, "Reward Back").RectTransform.Fill(10f);
        ScreenLook.Label(reward.Transform, "You won the stage!", Theme.TitleSize - 8, Theme.TextDark, new Vector2(0f, 370f), new Vector2(560f, 70f), "Title");
        var rewardChest = UiKit.Icon(reward.Transform, ChestSprites.LevelOpen, 240f, new Vector2(0f, 190f), "Chest");
        var rewardTarget = UiKit.Node("Rewards", reward.Transform);
        rewardTarget.Centre(new Vector2(520f, 300f), new Vector2(0f, -110f));
        var claim = ScreenLook.Button(reward.Transform, "Claim", ButtonColor.Green, new Vector2(300f, 100f), new Vector2(0f, -370f), name: "Claim Button");

        // A stage lost.
        var failed = ScreenLook.Group(panel, "Failed Panel", PanelSize, Vector2.Zero);
        UiKit.Image(failed.Transform, UiSprites.Card, Theme.Dim, ImageType.Sliced, "Failed Dim", raycast: true).RectTransform.Fill();
        var card = UiKit.Card(failed.Transform, Theme.Panel, "Failed Card");
        card.RectTransform.Centre(new Vector2(520f, 420f), Vector2.Zero);
        ScreenLook.Label(card.RectTransform, "Someone was faster!", Theme.HeadingSize, Theme.TextDark, new Vector2(0f, 120f), new Vector2(480f, 60f));
        ScreenLook.Label(card.RectTransform, "The chest went to another hunter. Try this stage again.", Theme.BodySize, Theme.TextMuted,
            new Vector2(0f, 20f), new Vector2(460f, 110f));
        var again = ScreenLook.Button(card.RectTransform, "Try again", ButtonColor.Orange, new Vector2(280f, 96f), new Vector2(0f, -120f), name: "Failed Button");

        return root.AddComponent(new TheGrandHuntMenu
        {
            openPanel = open,
            stageOpenPanelTxt = stageOpen,
            ruleTxt = rule,
            chestIcon = chest,
            prizeIcon = prize,
            startBtn = start,
            contentPanel = content,
            stageContentPanelTxt = stageContent,
            targetTxt = target,
            endTimeTxt = [timeOpen],
            grandHuntItems = items,
            rewardPanel = reward,
            rewardTarget = rewardTarget,
            rewardChest = rewardChest,
            claimBtn = claim,
            failedPanel = failed,
            failedBtn = again,
            closeBtns = [close],
        });
    }

    private static Text TimeRow(RectTransform panel, float y) => StarContest.StarContestScreens.TimeRow(panel, y);

    private static TheGrandHuntItem Row(Transform parent, Vector2 at)
    {
        var row = UiKit.Card(parent, Theme.Row, "Hunter");
        row.RectTransform.Centre(new Vector2(580f, 104f), at);
        var r = row.RectTransform;
        var ring = UiKit.Image(r, UiSprites.Circle, Color.White, name: "Avatar Ring");
        ring.RectTransform.At(new Vector2(0f, 0.5f), new Vector2(52f, 0f), new Vector2(72f));
        var avatar = UiKit.Image(ring.RectTransform, UiSprites.Circle, Theme.AvatarColors[0], name: "Avatar");
        avatar.RectTransform.Fill(5f);
        var initial = UiKit.Label(avatar.RectTransform, "A", Theme.HeadingSize - 4, Theme.TextLight).Outlined(new Color(0f, 0f, 0f, 0.25f), 1.5f);
        var medal = UiKit.Image(r, Icons.MedalGold, Color.White, name: "Rank");
        medal.PreserveAspect = true;
        medal.RectTransform.At(new Vector2(0f, 0.5f), new Vector2(80f, -26f), new Vector2(40f));
        var name = UiKit.Label(r, "Player", Theme.BodySize - 2, Theme.TextDark, TextAnchor.MiddleLeft, "Name");
        name.RectTransform.At(new Vector2(0f, 0.5f), new Vector2(230f, 24f), new Vector2(240f, 36f));
        var bar = ProgressBar.Create(r, new Vector2(330f, 34f), Theme.Orange);
        bar.GameObject.RectTransform!.At(new Vector2(0f, 0.5f), new Vector2(280f, -18f), new Vector2(330f, 34f));
        var drill = UiKit.Icon(r, Icons.HoleBooster, 40f, default, "Drill");
        drill.RectTransform.At(new Vector2(1f, 0.5f), new Vector2(-30f, -18f), new Vector2(40f));
        var text = UiKit.Label(r, "0 / 7", Theme.SmallSize, Theme.TextDark, TextAnchor.MiddleRight, "Progress");
        text.RectTransform.At(new Vector2(1f, 0.5f), new Vector2(-70f, 24f), new Vector2(120f, 34f));
        return row.GameObject.AddComponent(new TheGrandHuntItem
        {
            card = row, profile = avatar, initial = initial, rankImage = medal, nameText = name, progressBar = bar, progressText = text,
        });
    }
}
