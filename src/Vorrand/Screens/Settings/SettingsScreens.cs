using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Screens.Outcome;
using Vorrand.Widgets;

namespace Vorrand.Screens.Settings;

/// <summary>
/// Builds the settings and statistics screens for the menu scene's controller (<see cref="Build"/>) and the
/// testers' panel for the overlay (<see cref="TestingScreens.Build"/>).
/// </summary>
public sealed class SettingsScreens
{
    private const float RowWidth = 540f;
    private const float RowHeight = 84f;
    private const float OptionWidth = 540f;
    private const float OptionHeight = 74f;

    private SettingsScreens(SettingsMenu settings, StatsMenu stats)
    {
        Settings = settings;
        Stats = stats;
        All = [settings, stats];
    }

    public SettingsMenu Settings { get; }

    public StatsMenu Stats { get; }

    /// <summary>Both screens; the scene controller collects them.</summary>
    public Menu[] All { get; }

    /// <summary>Creates both screens under <paramref name="sceneParent"/> (the menu scene's canvas).</summary>
    public static SettingsScreens Build(RectTransform sceneParent)
    {
        ArgumentNullException.ThrowIfNull(sceneParent);
        return new SettingsScreens(BuildSettings(sceneParent), BuildStats(sceneParent));
    }

    private static SettingsMenu BuildSettings(RectTransform parent)
    {
        var (root, panel) = ScreenLook.Window(parent, "Settings Screen", "Settings", new Vector2(600f, 980f));
        var close = ScreenLook.Close(panel);
        var (sound, soundOff) = Switch(panel, "Sound", SettingsIcons.Sound, new Vector2(-175f, 310f));
        var (music, musicOff) = Switch(panel, "Music", SettingsIcons.Music, new Vector2(0f, 310f));
        var (vibrate, vibrateOff) = Switch(panel, "Vibration", SettingsIcons.Vibrate, new Vector2(175f, 310f));

        Divider(panel, 168f);
        var size = OptionRow(panel, 0, "Interface size");
        var smaller = StepButton(size, "-", "Smaller Button", 58f);
        var scale = UiKit.Label(size, "100%", Theme.BodySize, Theme.TextDark, name: "Scale");
        scale.RectTransform.Centre(new Vector2(100f, 50f), new Vector2(142f, 0f));
        var larger = StepButton(size, "+", "Larger Button", 226f);
        var (colourBlind, colourBlindText) = OptionSwitch(OptionRow(panel, 1, "Colour-blind colours"), "Colour-Blind Button");
        var (motion, motionText) = OptionSwitch(OptionRow(panel, 2, "Reduced motion"), "Reduced Motion Button");
        Divider(panel, -128f);

        var share = ScreenLook.Button(panel, "Share", ButtonColor.Green, new Vector2(250f, 92f), new Vector2(-135f, -200f), SettingsIcons.Share);
        var privacy = ScreenLook.Button(panel, "Privacy", ButtonColor.Blue, new Vector2(250f, 92f), new Vector2(135f, -200f), SettingsIcons.Privacy, "Privacy Policy Button");
        var choices = ScreenLook.Button(panel, "Privacy Choices", ButtonColor.Blue, new Vector2(520f, 84f), new Vector2(0f, -305f), null, "Privacy Choices Button");

        var userId = ScreenLook.Label(panel, "", Theme.TinySize, Theme.TextMuted, new Vector2(0f, -375f), new Vector2(520f, 30f), "User Id");
        var version = ScreenLook.Label(panel, SettingsMenu.VersionPrefix, Theme.SmallSize, Theme.TextMuted, new Vector2(0f, -410f), new Vector2(520f, 36f), "Version");
        return root.AddComponent(new SettingsMenu
        {
            soundBtn = sound,
            soundImage = soundOff,
            musicBtn = music,
            musicImage = musicOff,
            vibrateBtn = vibrate,
            vibrateImage = vibrateOff,
            close = close,
            share = share,
            privacy = privacy,
            privacyChoices = choices,
            userId = userId,
            versionText = version,
            scaleDownBtn = smaller,
            scaleUpBtn = larger,
            scaleText = scale,
            colourBlindBtn = colourBlind,
            colourBlindText = colourBlindText,
            reducedMotionBtn = motion,
            reducedMotionText = motionText,
        });
    }

    private static void Divider(RectTransform panel, float y)
    {
        var divider = UiKit.Image(panel, UiSprites.Card, Theme.Track, ImageType.Sliced, "Divider");
        divider.RectTransform.Centre(new Vector2(500f, 6f), new Vector2(0f, y));
    }

    // A card row of the accessibility block: its caption on the left, its control on the right.
    private static RectTransform OptionRow(RectTransform panel, int index, string caption)
    {
        var row = UiKit.Card(panel, index % 2 == 0 ? Theme.Row : Theme.RowAlternate, caption + " Row");
        row.RectTransform.Centre(new Vector2(OptionWidth, OptionHeight), new Vector2(0f, 100f - index * (OptionHeight + 10f)));
        var label = UiKit.Label(row.RectTransform, caption, Theme.BodySize, Theme.TextDark, TextAnchor.MiddleLeft, "Caption");
        label.RectTransform.Centre(new Vector2(300f, 50f), new Vector2(-OptionWidth / 2f + 170f, 0f));
        return row.RectTransform;
    }

    private static Button StepButton(RectTransform row, string sign, string name, float x)
    {
        var b = UiKit.Button(row, sign, ButtonColor.Blue, new Vector2(62f, 56f), fontSize: Theme.HeadingSize, name: name);
        b.GameObject.RectTransform!.Centre(new Vector2(62f, 56f), new Vector2(x, 0f));
        b.Arrange();
        return b.Button;
    }

    // The switch says "On" or "Off" in words, so its state never rests on the button's colour.
    private static (Button Button, Text Text) OptionSwitch(RectTransform row, string name)
    {
        var b = UiKit.Button(row, SettingsMenu.OffText, ButtonColor.Blue, new Vector2(150f, 56f), fontSize: Theme.BodySize, name: name);
        b.GameObject.RectTransform!.Centre(new Vector2(150f, 56f), new Vector2(OptionWidth / 2f - 91f, 0f));
        b.Arrange();
        return (b.Button, b.label!);
    }

    // A square blue switch with its glyph, the red "off" sign over it, and its name below.
    private static (Button Button, GameObject Off) Switch(RectTransform panel, string name, string icon, Vector2 at)
    {
        var b = UiKit.IconButton(panel, icon, ButtonColor.Blue, 136f, name + " Button");
        b.GameObject.RectTransform!.Centre(new Vector2(136f), at);
        var off = UiKit.Icon(b.GameObject.Transform, SettingsIcons.Off, 104f, new Vector2(0f, 5f), "Off");
        ScreenLook.Label(panel, name, Theme.BodySize, Theme.TextDark, at + new Vector2(0f, -98f), new Vector2(170f, 40f));
        return (b.Button, off.GameObject);
    }

    private static StatsMenu BuildStats(RectTransform parent)
    {
        var (root, panel) = ScreenLook.Window(parent, "Stats Screen", "Statistics", new Vector2(620f, 860f));
        var close = ScreenLook.Close(panel);

        var glow = UiKit.Image(panel, UiSprites.Glow, Theme.Gold.WithAlpha(0.35f), name: "Glow");
        glow.RectTransform.Centre(new Vector2(300f), new Vector2(0f, 282f));
        var avatar = UiKit.Icon(panel, SettingsIcons.DefaultAvatar, 150f, new Vector2(0f, 282f), "Avatar");
        var frame = UiKit.Icon(panel, SettingsIcons.DefaultFrame, 196f, new Vector2(0f, 282f), "Frame");
        var edit = UiKit.IconButton(panel, SettingsIcons.Edit, ButtonColor.Blue, 64f, "Edit Button");
        edit.GameObject.RectTransform!.Centre(new Vector2(64f), new Vector2(82f, 214f));

        var name = NameField(panel, new Vector2(0f, 132f));
        ScreenLook.Label(panel, "Tap your name to change it", Theme.TinySize, Theme.TextMuted, new Vector2(0f, 80f), new Vector2(480f, 28f), "Hint");

        var level = StatRow(panel, 0, Icons.Flag, "Level");
        var date = StatRow(panel, 1, SettingsIcons.Calendar, "Playing since");
        var firstTry = StatRow(panel, 2, Icons.MedalGold, "First-try wins");
        var streak = StatRow(panel, 3, SettingsIcons.Flame, "Longest win streak");
        var threeStar = StatRow(panel, 4, Icons.Star, "Three-star wins");
        return root.AddComponent(new StatsMenu
        {
            closeBtn = close,
            editBtn = edit.Button,
            avatar = avatar,
            frame = frame,
            input = name,
            levelTxt = level,
            dateTxt = date,
            firstTryTxt = firstTry,
            streakTxt = streak,
            threeStarTxt = threeStar,
        });
    }

    /// <summary>The name field: a sunken card with the name, a hint while empty and the caret; holds 15 characters.</summary>
    private static InputField NameField(RectTransform panel, Vector2 at)
    {
        var card = UiKit.Image(panel, UiSprites.Card, Theme.RowAlternate, ImageType.Sliced, "Name Field", raycast: true);
        card.RectTransform.Centre(new Vector2(440f, 78f), at);
        var field = UiKit.InputField(card, Theme.HeadingSize, "Your name", PlayerName.MaxLength);
        field.SelectedColor = Theme.RowHighlight;
        return field;
    }

    private static Text StatRow(RectTransform panel, int index, string icon, string caption)
    {
        var row = UiKit.Card(panel, index % 2 == 0 ? Theme.Row : Theme.RowAlternate, caption + " Row");
        row.RectTransform.Centre(new Vector2(RowWidth, RowHeight), new Vector2(0f, 4f - index * (RowHeight + 8f)));
        UiKit.Icon(row.RectTransform, icon, 58f, new Vector2(-RowWidth / 2f + 50f, 2f));
        var label = UiKit.Label(row.RectTransform, caption, Theme.BodySize, Theme.TextDark, TextAnchor.MiddleLeft, "Caption");
        label.RectTransform.Centre(new Vector2(280f, 50f), new Vector2(-50f, 0f));
        var value = UiKit.Label(row.RectTransform, "0", Theme.HeadingSize, Theme.TextDark, TextAnchor.MiddleRight, "Value");
        value.RectTransform.Centre(new Vector2(170f, 56f), new Vector2(RowWidth / 2f - 108f, 0f));
        return value;
    }
}
