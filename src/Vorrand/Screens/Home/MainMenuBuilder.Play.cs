using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Screens.Home;

public static partial class MainMenuBuilder
{
    // The buzzing-treasure bar: the season's collectible, the bar with the count, the tier's reward and the season's time.
    private static void BuzzBar(RectTransform stack, HomeBars bars)
    {
        var slot = StackRow(stack, "Treasure", 560f, TreasureHeight);

        var pill = UiKit.Image(slot, UiSprites.Track, Theme.DarkTrack, ImageType.Sliced, "Treasure Bar", raycast: true);
        pill.RectTransform.Fill();
        pill.RectTransform.OffsetMin = new Vector2(40f, 8f);
        pill.RectTransform.OffsetMax = new Vector2(-40f, -8f);
        var button = pill.GameObject.AddComponent(new Button { PressedColor = Theme.PressedTint, SelectedColor = Theme.FocusTint, Transition = SelectableTransition.None });
        pill.GameObject.AddComponent<PressFeedback>();
        var item = UiKit.Icon(pill.RectTransform, Icons.Bag, 88f, name: "Collectible");
        item.RectTransform.At(new Vector2(0f, 0.5f), new Vector2(-6f, 2f), new Vector2(88f));
        var bar = ProgressBar.Create(pill.RectTransform, new Vector2(300f, 34f), Theme.Gold, onPanel: false);
        bar.GameObject.RectTransform!.At(new Vector2(0.5f, 0.5f), new Vector2(-6f, -6f), new Vector2(300f, 34f));
        var count = UiKit.Label(bar.GameObject.RectTransform!, "0/0", Theme.SmallSize, Theme.TextLight, name: "Count").Outlined(Theme.TextOutline, 2f);
        var clock = UiKit.Icon(pill.RectTransform, Icons.Clock, 24f, name: "Clock");
        clock.RectTransform.At(new Vector2(0.5f, 1f), new Vector2(-140f, -2f), new Vector2(24f));
        var time = UiKit.Label(pill.RectTransform, "", Theme.TinySize, Theme.TextLight, TextAnchor.MiddleLeft, "Season Time").Outlined(Theme.TextOutline, 2f);
        time.RectTransform.At(new Vector2(0.5f, 1f), new Vector2(-14f, -2f), new Vector2(220f, 24f));
        var reward = UiKit.Icon(pill.RectTransform, Icons.Coin, 76f, name: "Reward");
        reward.RectTransform.At(new Vector2(1f, 0.5f), new Vector2(8f, 4f), new Vector2(76f));
        var amount = UiKit.Label(reward.RectTransform, "", Theme.SmallSize, Theme.TextLight, name: "Amount").Outlined(Theme.TextOutline, 2.5f);
        amount.RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 2f), new Vector2(90f, 30f));

        var locked = UiKit.Image(slot, UiSprites.Track, Theme.DarkTrack, ImageType.Sliced, "Treasure Locked");
        locked.RectTransform.Fill();
        locked.RectTransform.OffsetMin = new Vector2(70f, 12f);
        locked.RectTransform.OffsetMax = new Vector2(-70f, -12f);
        var lockedItem = UiKit.Icon(locked.RectTransform, Icons.Bag, 70f, name: "Collectible");
        lockedItem.RectTransform.At(new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(70f));
        lockedItem.Color = HomeBtn.LockedTint;
        UiKit.Icon(locked.RectTransform, Icons.Lock, 38f, name: "Padlock").RectTransform.At(new Vector2(0f, 0.5f), new Vector2(30f, -18f), new Vector2(38f));
        var lockText = UiKit.Label(locked.RectTransform, "Treasure unlocks at level 12", Theme.SmallSize, Theme.TextLight, name: "Lock Text").Outlined(Theme.TextOutline, 2f);
        lockText.RectTransform.Fill();
        lockText.RectTransform.OffsetMin = new Vector2(60f, 0f);

        bars.buzzBtn = button;
        bars.buzzLock = locked.GameObject;
        bars.buzzSlider = bar;
        bars.buzzCountTxt = count;
        bars.buzzTimeTxt = time;
        bars.buzzRewardImage = reward;
        bars.buzzRewardText = amount;
        bars.itemBuzzImage = item;
        bars.bagAnimTarget = item.RectTransform;
    }

    // The level chest and the star chest side by side, each with its bar and count.
    private static void Chests(RectTransform stack, HomeBars bars)
    {
        var row = StackRow(stack, "Chests", 660f, ChestsHeight);
        Layout<HorizontalLayoutGroup>(row, 24f, TextAnchor.MiddleCenter, false);
        (bars.levelChestBtn, bars.levelChestSlider, bars.levelChestCount) = Chest(row, "Level Chest", false);
        (bars.starChestBtn, bars.starChestSlider, bars.starChestCount) = Chest(row, "Star Chest", true);
    }

    private static (Button, ProgressBar, Text) Chest(RectTransform row, string name, bool stars)
    {
        var root = UiKit.Image(row, UiSprites.Track, Theme.DarkTrack, ImageType.Sliced, name + " Button", raycast: true);
        root.RectTransform.SizeDelta = new Vector2(300f, 78f);
        var button = root.GameObject.AddComponent(new Button { PressedColor = Theme.PressedTint, SelectedColor = Theme.FocusTint, Transition = SelectableTransition.None });
        root.GameObject.AddComponent<PressFeedback>();
        var chest = UiKit.Icon(root.RectTransform, Icons.Chest, 92f, name: "Chest");
        chest.RectTransform.At(new Vector2(0f, 0.5f), new Vector2(18f, 8f), new Vector2(92f));
        if (stars)
            UiKit.Icon(chest.RectTransform, Icons.Star, 44f, name: "Star").RectTransform.At(new Vector2(1f, 0f), new Vector2(-14f, 10f), new Vector2(44f));
        var title = UiKit.Label(root.RectTransform, name, Theme.TinySize, Theme.TextLight, TextAnchor.MiddleLeft, "Title").Outlined(Theme.TextOutline, 2f);
        title.RectTransform.At(new Vector2(0f, 1f), new Vector2(170f, -18f), new Vector2(180f, 26f));
        var bar = ProgressBar.Create(root.RectTransform, new Vector2(186f, 30f), stars ? Theme.Gold : Theme.Green, onPanel: false);
        bar.GameObject.RectTransform!.At(new Vector2(0f, 0f), new Vector2(170f, 24f), new Vector2(186f, 30f));
        var count = UiKit.Label(bar.GameObject.RectTransform!, "0/0", Theme.TinySize, Theme.TextLight, name: "Count").Outlined(Theme.TextOutline, 2f);
        return (button, bar, count);
    }

    // Play, with the level and the difficulty badge; the special event button beside it while the event runs;
    // the bonus level's button in Play's place.
    private static HomePlayButton PlayRow(RectTransform stack)
    {
        var row = StackRow(stack, "Play Row", 660f, PlayRowHeight);
        Layout<HorizontalLayoutGroup>(row, 20f, TextAnchor.MiddleCenter, false);

        var eventImage = UiKit.Image(row, UiSprites.ButtonBlue, Color.White, ImageType.Sliced, "Special Event Button", raycast: true);
        eventImage.RectTransform.SizeDelta = PlaySizeWithEvent;
        var eventButton = eventImage.GameObject.AddComponent(new Button { PressedColor = Theme.PressedTint, SelectedColor = Theme.FocusTint });
        eventImage.GameObject.AddComponent<PressFeedback>();
        UiKit.Icon(eventImage.RectTransform, Icons.Trophy, 64f, new Vector2(0f, 22f), "Icon");
        var eventTime = UiKit.Label(eventImage.RectTransform, "", Theme.SmallSize, Theme.TextLight, name: "Time").Outlined(Theme.BlueDark, 2.5f);
        eventTime.RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(260f, 30f));
        eventImage.GameObject.SetActive(false);

        var parent = UiKit.Node("Play", row);
        parent.SizeDelta = PlaySize;
        var playImage = UiKit.Image(parent, UiSprites.ButtonGreen, Color.White, ImageType.Sliced, "Play Button", raycast: true);
        playImage.RectTransform.Fill();
        var play = playImage.GameObject.AddComponent(new Button { PressedColor = Theme.PressedTint, SelectedColor = Theme.FocusTint });
        playImage.GameObject.AddComponent<PlayBtnAnim>();
        var face = UiKit.Node("Face", playImage.RectTransform).Fill();
        face.OffsetMin = new Vector2(24f, 24f);
        face.OffsetMax = new Vector2(-24f, -10f);
        var level = UiKit.Label(face, "Level 1", Theme.TitleSize, Theme.TextLight, name: "Level").Outlined(Theme.GreenDark, 3.5f);
        var badge = UiKit.Image(playImage.RectTransform, HomeSprites.ButtonPurple, Color.White, ImageType.Sliced, "Difficulty");
        badge.RectTransform.At(new Vector2(1f, 1f), new Vector2(-30f, -22f), new Vector2(150f, 54f));
        badge.RectTransform.RotationZ = -8f;
        var diff = UiKit.Label(badge.RectTransform, "Medium", Theme.SmallSize, Theme.TextLight, name: "Label").Outlined(Theme.PurpleDark, 2.5f);
        diff.RectTransform.Fill(8f);
        diff.RectTransform.OffsetMax = new Vector2(-12f, -4f);
        badge.GameObject.SetActive(false);

        var bonusImage = UiKit.Image(parent, HomeSprites.ButtonPurple, Color.White, ImageType.Sliced, "Bonus Level Button", raycast: true);
        bonusImage.RectTransform.Fill();
        var bonus = bonusImage.GameObject.AddComponent(new Button { PressedColor = Theme.PressedTint, SelectedColor = Theme.FocusTint });
        bonusImage.GameObject.AddComponent<PressFeedback>();
        var bonusFace = UiKit.Node("Face", bonusImage.RectTransform).Fill();
        bonusFace.OffsetMin = new Vector2(24f, 24f);
        bonusFace.OffsetMax = new Vector2(-24f, -10f);
        UiKit.Icon(bonusFace, Icons.Coin, 64f, new Vector2(-120f, 0f));
        UiKit.Label(bonusFace, "Bonus Level", Theme.HeadingSize, Theme.TextLight, name: "Label").Outlined(Theme.PurpleDark, 3f)
            .RectTransform.OffsetMin = new Vector2(70f, 0f);
        bonusImage.GameObject.SetActive(false);

        return row.GameObject.AddComponent(new HomePlayButton
        {
            defaultBtnSize = PlaySize,
            eventBtnSize = PlaySizeWithEvent,
            btnSprites = [UiSprites.ButtonGreen, UiSprites.ButtonOrange, HomeSprites.ButtonRed],
            diffSprites = [HomeSprites.ButtonPurple, HomeSprites.ButtonPurple, HomeSprites.ButtonPurple],
            textMat = [Theme.GreenDark, Theme.OrangeDark, Theme.RedDark],
            playButton = play,
            playParent = parent,
            playBtnImage = playImage,
            levelText = level,
            diffImage = badge,
            diffText = diff,
            bonusLevelButton = bonus,
            specialEventBtn = eventButton,
            specialEventTimeTxt = eventTime,
            powerUpsTarget = parent,
        });
    }
}
