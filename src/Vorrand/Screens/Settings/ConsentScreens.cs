/*
 * Lays out the privacy window and hands its controls to a ConsentMenu, which does the work at run
 * time. Two groups share one area below the intro: the three answer buttons, and the two switches
 * with Save. The choices start hidden, and ConsentMenu swaps the groups by toggling their active
 * state. Nothing is wired to a click here; ConsentMenu.Start connects the buttons it finds in its
 * fields.
 */
using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Screens.Outcome;
using Vorrand.Widgets;

namespace Vorrand.Screens.Settings;

/// <summary>Builds the privacy screen for the overlay controller.</summary>
public static class ConsentScreens
{
    public const string Intro =
        "We would like to show ads that suit you and learn how the game is played, so we can make it better. You decide, and you can change it any time in Settings.";

    private static readonly Vector2 PanelSize = new(620f, 800f);
    private static readonly Vector2 ButtonSize = new(420f, 96f);

    /// <summary>Creates the screen under <paramref name="overlayParent"/>, hidden until opened.</summary>
    public static ConsentMenu Build(RectTransform overlayParent)
    {
        ArgumentNullException.ThrowIfNull(overlayParent);
        var (root, panel) = ScreenLook.Window(overlayParent, "Consent Screen", "Your Privacy", PanelSize);
        var close = ScreenLook.Close(panel);
        UiKit.Icon(panel, SettingsIcons.Privacy, 120f, new Vector2(0f, 248f), "Shield");
        ScreenLook.Label(panel, Intro, Theme.BodySize, Theme.TextDark, new Vector2(0f, 90f), new Vector2(540f, 190f), "Intro");

        // Button positions are relative to the group, whose centre lies at y -190 in the panel.
        // They step by 115 with a height of 96, leaving gaps of 19; Decline at -120 ends up at
        // -310 in the panel, with its lower edge at -358.
        var answers = ScreenLook.Group(panel, "Answers", new Vector2(PanelSize.X, 360f), new Vector2(0f, -190f));
        var at = answers.RectTransform!;
        var agree = ScreenLook.Button(at, "Agree", ButtonColor.Green, ButtonSize, new Vector2(0f, 110f), name: "Agree Button");
        var choose = ScreenLook.Button(at, "Choose", ButtonColor.Blue, ButtonSize, new Vector2(0f, -5f), name: "Choose Button");
        var decline = ScreenLook.Button(at, "Decline", ButtonColor.Orange, ButtonSize, new Vector2(0f, -120f), name: "Decline Button");

        // Same size and place as the answers group, so showing both at once would overlap them.
        // Save also sits exactly where Decline does.
        var choices = ScreenLook.Group(panel, "Choices", new Vector2(PanelSize.X, 360f), new Vector2(0f, -190f));
        var ct = choices.RectTransform!;
        var ads = ChoiceRow(ct, "Personalised ads", "Ads picked for your interests", 118f);
        var analytics = ChoiceRow(ct, "Analytics", "How you play, to improve the game", 10f);
        var save = ScreenLook.Button(ct, "Save", ButtonColor.Green, ButtonSize, new Vector2(0f, -120f), name: "Save Button");
        choices.SetActive(false);

        return root.AddComponent(new ConsentMenu
        {
            agreeBtn = agree,
            declineBtn = decline,
            chooseBtn = choose,
            saveBtn = save,
            closeBtn = close,
            answerGroup = answers,
            choiceGroup = choices,
            adsSwitch = ads,
            analyticsSwitch = analytics,
        });
    }

    // A card with the purpose's name, a line about it and its switch on the right.
    private static ToggleSwitch ChoiceRow(RectTransform parent, string caption, string detail, float y)
    {
        const float width = 540f;
        var row = UiKit.Card(parent, Theme.Row, caption + " Row");
        row.RectTransform.Centre(new Vector2(width, 96f), new Vector2(0f, y));
        var name = UiKit.Label(row.RectTransform, caption, Theme.BodySize, Theme.TextDark, TextAnchor.MiddleLeft, "Caption");
        // The text box spans x -252 to 128 in a row reaching from -270 to 270. The switch, centred
        // at 270 - 80 = 190 and 104 wide, starts at 138, so a wider caption box would soon run
        // into it.
        name.RectTransform.Centre(new Vector2(380f, 40f), new Vector2(-62f, 16f));
        var line = UiKit.Label(row.RectTransform, detail, Theme.TinySize, Theme.TextMuted, TextAnchor.MiddleLeft, "Detail");
        line.RectTransform.Centre(new Vector2(380f, 30f), new Vector2(-62f, -20f));
        var toggle = ToggleSwitch.Create(row.RectTransform, false);
        toggle.GameObject.RectTransform!.Centre(new Vector2(104f, 52f), new Vector2(width / 2f - 80f, 0f));
        toggle.GameObject.Name = caption + " Switch";
        return toggle;
    }
}
