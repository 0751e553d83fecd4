/*
 * Builds the overlay's rate-us prompt and its two update dialogs, and wires their widgets into
 * RateUsMenu and InAppUpdateMenu, which do the work afterwards. Build creates all three under one
 * parent; the update dialog is made twice by the same method, with the kind choosing titles,
 * colours and menu type. Several widgets are stacked on one spot on purpose, since the menus show
 * only one of them at a time. The folded and unfolded heights are handed to the rate-us menu,
 * which animates between them.
 */
using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Screens.Outcome;
using Vorrand.Widgets;

namespace Vorrand.Screens.Services;

/// <summary>Builds the overlay's device screens: the rate-us prompt and the update dialogs.</summary>
public static partial class DeviceScreens
{
    /// <summary>The rate-us panel's width and its folded and unfolded heights.</summary>
    public const float RateWidth = 600f;

    /// <summary>
    /// Tall enough for the button rows, whose lower edge lies 585 units below the panel's top.
    /// </summary>
    public const float RateFolded = 620f;

    /// <summary>
    /// Has to contain the feedback form, which is 300 high around -600 and so ends 750 units below
    /// the top.
    /// </summary>
    public const float RateUnfolded = 760f;

    /// <summary>The overlay's device screens under <paramref name="overlayParent"/>.</summary>
    public static void Build(RectTransform overlayParent)
    {
        ArgumentNullException.ThrowIfNull(overlayParent);
        BuildRateUs(overlayParent);
        BuildUpdate(overlayParent, InAppUpdateMenu.Kind.Available);
        BuildUpdate(overlayParent, InAppUpdateMenu.Kind.Downloaded);
    }

    /// <summary>The rate-us prompt; everything hangs from the panel's top so the panel can grow downwards.</summary>
    public static RateUsMenu BuildRateUs(RectTransform parent)
    {
        var (root, panel) = ScreenLook.Window(parent, "Rate Us Screen", "Enjoying Vorrand?", new Vector2(RateWidth, RateFolded));
        // Grows downwards from a fixed top edge.
        panel.Pivot = new Vector2(0.5f, 1f);
        // Set after the pivot, because the position now means the top edge: 310 + 40 = 350. The
        // folded panel reaches down to -270 and the unfolded one to -410, while the top stays put.
        panel.AnchoredPosition = new Vector2(0f, RateFolded / 2f + 40f);
        var close = ScreenLook.Close(panel);

        var glow = UiKit.Image(panel, UiSprites.Glow, Theme.Pink.WithAlpha(0.3f), name: "Glow");
        glow.RectTransform.At(new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(260f));
        var mood = UiKit.Icon(panel, Icons.Heart, 150f, default, "Emoji");
        mood.RectTransform.At(new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(150f));
        // Index 4 is the five-star mood, the same state the menu restores each time it is enabled.
        var moodText = UiKit.Label(panel, RateUsMenu.Moods[4], Theme.HeadingSize, Theme.TextDark, name: "Mood");
        moodText.RectTransform.At(new Vector2(0.5f, 1f), new Vector2(0f, -262f), new Vector2(400f, 48f));

        var stars = new Button[5];
        for (int i = 0; i < stars.Length; i++)
        {
            var slot = UiKit.Image(panel, Icons.StarEmpty, Color.White, name: "Star " + (i + 1), raycast: true);
            // Offsets run from -200 to 200 in steps of 100, which leaves 12 units between stars 88
            // wide. The array index is also the value passed to StarBtnClick, so the order must
            // stay left to right.
            slot.RectTransform.At(new Vector2(0.5f, 1f), new Vector2((i - 2) * 100f, -352f), new Vector2(88f));
            // Must remain the slot's first child: ActiveStar switches child 0 on and off and
            // leaves the empty star visible beneath.
            var lit = UiKit.Image(slot.RectTransform, Icons.Star, Color.White, name: "Lit");
            lit.RectTransform.Fill();
            stars[i] = slot.GameObject.AddComponent(new Button { TargetGraphic = slot, PressedColor = Theme.PressedTint });
        }
        var hint = UiKit.Label(panel, "How do you like the game? Tap a star.", Theme.SmallSize, Theme.TextMuted, name: "Hint", wrap: true);
        hint.RectTransform.At(new Vector2(0.5f, 1f), new Vector2(0f, -430f), new Vector2(520f, 36f));

        var bottom = UiKit.Node("Bottom", panel);
        bottom.At(new Vector2(0.5f, 1f), new Vector2(0f, -530f), new Vector2(520f, 110f));
        // Both rows fill the same place. StarBtnClick shows this one for five stars and the
        // feedback row for fewer.
        var rateRow = ScreenLook.Group(bottom, "Rate Row", new Vector2(520f, 110f), default);
        var rate = ScreenLook.Button(rateRow.Transform, "Rate Us", ButtonColor.Green, new Vector2(360f, 100f), default, Icons.Star, "Rate Button");
        var feedbackRow = ScreenLook.Group(bottom, "Feedback Row", new Vector2(520f, 110f), default);
        var feedback = ScreenLook.Button(feedbackRow.Transform, "Tell us why", ButtonColor.Blue, new Vector2(360f, 100f), default, name: "Feedback Button");

        // Covers the area of the bottom rows as well, so the menu hides those before the form
        // appears. It starts hidden because it would hang out of the folded panel.
        var form = UiKit.Node("Feedback Form", panel);
        form.At(new Vector2(0.5f, 1f), new Vector2(0f, -600f), new Vector2(540f, 300f));
        ScreenLook.Label(form, "What should we make better?", Theme.BodySize, Theme.TextDark, new Vector2(0f, 110f), new Vector2(520f, 40f), "Form Caption");
        var card = UiKit.Image(form, UiSprites.Card, Theme.RowAlternate, ImageType.Sliced, "Feedback Field", raycast: true);
        card.RectTransform.Centre(new Vector2(520f, 84f), new Vector2(0f, 40f));
        var input = UiKit.InputField(card, Theme.BodySize, "Your feedback", 200);
        input.SelectedColor = Theme.RowHighlight;
        var send = ScreenLook.Button(form, "Send", ButtonColor.Green, new Vector2(300f, 96f), new Vector2(0f, -70f), Icons.Check, "Send Button");
        form.GameObject.SetActive(false);

        // The tints in emoji follow the star order, from one star to five, and ActiveEmoji picks
        // them by index. The width goes along because each resize writes the panel's whole size,
        // not just its height.
        return root.AddComponent(new RateUsMenu
        {
            closeBtn = close,
            rateUsBtn = rate,
            feedbackBtn = feedback,
            sendFeedbackBtn = send,
            emojiImage = mood,
            moodTxt = moodText,
            stars = stars,
            emoji = [Theme.SteelDark, Theme.Silver, Theme.Orange, Theme.Pink, Theme.Red],
            feedBackTxt = input,
            sendFeedBackUI = form.GameObject,
            content = panel,
            bottomUI = bottom.GameObject,
            rateRow = rateRow,
            feedbackRow = feedbackRow,
            startValue = RateFolded,
            endValue = RateUnfolded,
            width = RateWidth,
        });
    }

    /// <summary>One of the two update dialogs.</summary>
    public static InAppUpdateMenu BuildUpdate(RectTransform parent, InAppUpdateMenu.Kind kind)
    {
        // Decides every difference between the two dialogs: Downloaded gives the green one that
        // opens the folder, Available the blue one that starts the download.
        bool ready = kind == InAppUpdateMenu.Kind.Downloaded;
        var (root, panel) = ScreenLook.Window(parent, ready ? "Update Ready Screen" : "Update Screen", ready ? "Update Ready" : "New Update",
            new Vector2(600f, 700f));
        var close = ScreenLook.Close(panel);

        var rays = UiKit.Image(panel, UiSprites.Rays, (ready ? Theme.Green : Theme.Blue).WithAlpha(0.3f), name: "Rays");
        rays.RectTransform.Centre(new Vector2(380f), new Vector2(0f, 190f));
        rays.GameObject.AddComponent<Spin>();
        UiKit.Icon(panel, ready ? Icons.Check : Icons.Gift, 160f, new Vector2(0f, 190f), "Icon");
        // Version, notes and status start blank; the menu writes them when it first sees the
        // manager's state.
        var version = ScreenLook.Label(panel, "", Theme.HeadingSize, Theme.TextDark, new Vector2(0f, 70f), new Vector2(540f, 50f), "Version");
        var notes = ScreenLook.Label(panel, "", Theme.SmallSize, Theme.TextMuted, new Vector2(0f, -10f), new Vector2(520f, 100f), "Notes");

        var progress = ScreenLook.Group(panel, "Progress", new Vector2(500f, 90f), new Vector2(0f, -110f));
        var bar = ProgressBar.Create(progress.Transform, new Vector2(480f, 40f), ready ? Theme.Green : Theme.Blue);
        bar.GameObject.RectTransform!.Centre(new Vector2(480f, 40f), new Vector2(0f, 18f));
        var status = ScreenLook.Label(progress.Transform, "", Theme.SmallSize, Theme.TextDark, new Vector2(0f, -30f), new Vector2(520f, 34f), "Status");
        // Stays hidden until the menu arranges itself: the Downloaded dialog then shows it with a
        // full bar, the other only during a download or after a failed one.
        progress.SetActive(false);

        var upgrade = UiKit.Button(panel, ready ? "Open Folder" : "Update", ButtonColor.Green, new Vector2(280f, 96f), ready ? Icons.Check : Icons.Play,
            name: "Upgrade Button");
        upgrade.GameObject.RectTransform!.Centre(new Vector2(280f, 96f), new Vector2(0f, -240f));
        // Lies exactly over the upgrade button. The menu shows it while downloading, when the
        // upgrade button is hidden, so the two swap in place.
        var cancel = UiKit.Button(panel, "Cancel", ButtonColor.Orange, new Vector2(280f, 96f), name: "Cancel Button");
        cancel.GameObject.RectTransform!.Centre(new Vector2(280f, 96f), new Vector2(0f, -240f));
        cancel.GameObject.SetActive(false);
        var quit = UiKit.Button(panel, "Quit", ButtonColor.Pink, new Vector2(200f, 96f), name: "Quit Button");
        // The menu's Place sets this position again, with x 150 and the upgrade button's y, so a
        // change made only here would not last. When both show, Place moves the upgrade button to
        // x -120: it then spans -260 to 20 and this one 50 to 250.
        quit.GameObject.RectTransform!.Centre(new Vector2(200f, 96f), new Vector2(150f, -240f));
        quit.GameObject.SetActive(false);

        // Kind and type have to agree: kind selects what the upgrade button does, while CloseBtn
        // closes the overlay only if its current menu equals type.
        return root.AddComponent(new InAppUpdateMenu
        {
            kind = kind,
            type = ready ? MenuType.UpdateDownloaded : MenuType.InAppUpdate,
            closeBtn = close,
            upgradeBtn = upgrade,
            cancelBtn = cancel,
            quitBtn = quit,
            versionTxt = version,
            notesTxt = notes,
            statusTxt = status,
            progressBar = bar,
            progressGroup = progress,
        });
    }
}
