/*
 * Lays out the contest's screens and wires their parts into the components that run them; apart
 * from EndsIn, which words the countdown, it holds no behaviour. BuildOverlay stacks the search,
 * the running contest, the end view and the help card in one window, and StarContestMenu later
 * switches between them. BuildScene makes the start window and the reward panel in a separate
 * tree. Positions are offsets from the parent's centre with y upward, and later siblings lie over
 * earlier ones, so both the parent and the order of creation matter.
 */
using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Screens.Outcome;
using Vorrand.Widgets;

namespace Vorrand.Screens.StarContest;

/// <summary>Builds the contest screen for the overlay (<see cref="BuildOverlay"/>) and the entry screen and the home reward panel for the menu scene.</summary>
public static class StarContestScreens
{
    /// <summary>
    /// The contest and info groups take this same size at offset zero, so coordinates inside them
    /// match those of the window's panel.
    /// </summary>
    private static readonly Vector2 PanelSize = new(660f, 1080f);
    private const float RowWidth = 604f;
    /// <summary>
    /// Used for both the template and the list's ItemSize, which have to agree for the rows to sit
    /// at their proper spacing.
    /// </summary>
    private const float RowHeight = 72f;

    /// <summary>The contest screen, on the overlay that outlives scenes.</summary>
    public static StarContestMenu BuildOverlay(RectTransform parent)
    {
        var (root, panel) = ScreenLook.Window(parent, "Star Contest Screen", "Star Contest", PanelSize);
        var close = ScreenLook.Close(panel);
        var endTime = TimeRow(panel, 455f);

        // Searching: the lens sweeps over the crowd until the fifty are found.
        var search = ScreenLook.Group(panel, "Search Panel", new Vector2(RowWidth, 640f), new Vector2(0f, 60f));
        var crowd = search.RectTransform!;
        for (int i = 0; i < 12; i++)
        {
            var dot = UiKit.Image(crowd, UiSprites.Circle, Theme.AvatarColors[i % Theme.AvatarColors.Length], name: "Face");
            // Four columns and three rows: i = 6 is column 2, row 1, which gives (-225 + 300, 170
            // - 130) = (75, 40).
            dot.RectTransform.Centre(new Vector2(64f), new Vector2(-225f + (i % 4) * 150f, 170f - (i / 4) * 130f));
        }
        // An empty node carries glass, rim and handle, so the search moves the whole lens by
        // changing one position.
        var lens = UiKit.Node("Lens", crowd);
        lens.Centre(new Vector2(180f), Vector2.Zero);
        var glass = UiKit.Image(lens, UiSprites.Circle, Theme.Ice.WithAlpha(0.45f), name: "Glass");
        glass.RectTransform.Fill();
        var rim = UiKit.Image(lens, UiSprites.RingTrack, Theme.SteelDark, name: "Rim");
        // The negative margin lets the rim reach 8 units beyond the glass on each side.
        rim.RectTransform.Fill(-8f);
        var handle = UiKit.Image(lens, UiSprites.Card, Theme.WoodDark, ImageType.Sliced, "Handle");
        // Turned by 45 degrees, the bar points from the glass's centre to the lower right. Its
        // middle is about 130 units out and it is 120 long, so it starts near 70, inside the
        // glass's radius of 90, and leaves no gap.
        handle.RectTransform.Centre(new Vector2(36f, 120f), new Vector2(92f, -92f));
        handle.RectTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        ScreenLook.Label(crowd, "Looking for opponents...", Theme.HeadingSize, Theme.TextDark, new Vector2(0f, -270f), new Vector2(560f, 50f), "Search Text");

        // Running: the streak steps, the list of fifty, the player's own row pinned under it.
        var contest = ScreenLook.Group(panel, "Contest Panel", PanelSize, Vector2.Zero);
        var body = contest.RectTransform!;
        var multiplier = ScreenLook.Group(body, "Multiplier", new Vector2(RowWidth, 60f), new Vector2(0f, 390f));
        ScreenLook.Label(multiplier.Transform, "Win streak", Theme.SmallSize, Theme.TextMuted, new Vector2(-230f, 0f), new Vector2(140f, 40f));
        // The steps are read from the contest's data, so another multiplier there adds a pill
        // here; the row grows by 86 units for each one.
        var values = Events.StarContest.StarContestState.Data.scoreMultiplierValues;
        var selected = new Image[values.Count];
        var texts = new Text[values.Count];
        for (int i = 0; i < values.Count; i++)
        {
            var at = new Vector2(-100f + i * 86f, 0f);
            // The mark is made before the pill and is 10 units larger both ways, so only a 5-unit
            // orange border shows around the chosen step.
            var mark = UiKit.Image(multiplier.Transform, UiSprites.Card, Theme.Orange, ImageType.Sliced, "Selected");
            mark.RectTransform.Centre(new Vector2(80f, 56f), at);
            var pill = UiKit.Image(multiplier.Transform, UiSprites.Card, Theme.Track, ImageType.Sliced, "Step");
            pill.RectTransform.Centre(new Vector2(70f, 46f), at);
            texts[i] = ScreenLook.Label(pill.RectTransform, "x" + values[i], Theme.BodySize, Theme.TextDark, Vector2.Zero, new Vector2(70f, 46f));
            // The position in this array is the streak step: the menu lights the mark whose index
            // equals CurrentMultiplier and turns the others off.
            selected[i] = mark;
        }
        UiKit.Card(body, Theme.Darken(Theme.PanelShade, 0.05f), "List Back").RectTransform.Centre(new Vector2(RowWidth + 16f, 612f), new Vector2(0f, 40f));
        // Invisible but open to touches, so a drag that starts between two rows still reaches the
        // list; the mask added below cuts off rows that pass its edges.
        var viewport = UiKit.Image(body, null, Color.Clear, name: "List", raycast: true);
        viewport.RectTransform.Centre(new Vector2(RowWidth, 600f), new Vector2(0f, 40f));
        viewport.GameObject.AddComponent<RectMask>();
        // Only the look of a row is set here. The menu supplies the count and the binding at its
        // first refresh, once the entries are loaded. At 72 + 2 units a row, the 600-high view
        // holds about eight.
        var list = viewport.GameObject.AddComponent(new RecyclingScrollView
        {
            ItemTemplate = StarContestRow.CreateTemplate(RowWidth, RowHeight),
            ItemSize = RowHeight,
            Spacing = 2f,
        });
        // This copy is a child of the body and not of the list, so it stays put while the list
        // scrolls. It gets a template of its own, 6 units taller, and the menu binds it to the
        // player's entry on each refresh.
        var pinned = GameObject.Instantiate(StarContestRow.CreateTemplate(RowWidth, RowHeight + 6f), body);
        pinned.Name = "Player Row";
        pinned.RectTransform!.Centre(new Vector2(RowWidth, RowHeight + 6f), new Vector2(0f, -310f));
        var info = ScreenLook.Button(body, "How it works", ButtonColor.Blue, new Vector2(300f, 86f), new Vector2(0f, -440f), name: "Info Button");

        // The end: the final rank, its reward, and the only way on.
        var end = ScreenLook.Group(body, "End Panel", new Vector2(RowWidth, 180f), new Vector2(0f, -435f));
        var endCard = UiKit.Card(end.Transform, Theme.RowHighlight, "End Back");
        endCard.RectTransform.Fill();
        // Where the streak steps were: the contest has no streak left to show.
        ScreenLook.Label(end.Transform, "The contest is over!", Theme.HeadingSize, Theme.TextDark, new Vector2(0f, 825f), new Vector2(560f, 50f), "Over");
        var rankTxt = ScreenLook.Label(end.Transform, "#1", Theme.TitleSize, Theme.TextDark, new Vector2(-220f, 10f), new Vector2(150f, 70f), "Rank");
        ScreenLook.Label(end.Transform, "Final rank", Theme.TinySize, Theme.TextMuted, new Vector2(-220f, -45f), new Vector2(150f, 30f));
        var rewardImage = UiKit.Icon(end.Transform, Icons.Coin, 90f, new Vector2(-50f, 12f), "Reward");
        // Being a child of the reward icon, the amount disappears with it when a rank has no
        // reward.
        var rewardValue = UiKit.Label(rewardImage.RectTransform, "", Theme.BodySize, Theme.TextLight).Outlined(Theme.TextOutline, 2f);
        rewardValue.RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, -10f), new Vector2(120f, 34f));
        // Shares the reward icon's place; the menu shows it only when the final rank has no reward
        // entry.
        var noReward = ScreenLook.Label(end.Transform, "No prize this time", Theme.BodySize, Theme.TextMuted, new Vector2(-50f, 0f), new Vector2(200f, 80f), "No Reward");
        var cont = ScreenLook.Button(end.Transform, "Continue", ButtonColor.Green, new Vector2(220f, 90f), new Vector2(170f, 0f), name: "Continue Button");

        // Built on the panel after the contest group, so the help card lies above the list and its
        // buttons.
        var (infoObject, tap) = InfoPanel(panel);
        // The radius and centre set here keep the middle of the lens within 150 units of (0, 20),
        // over the faces; the menu's own default radius of 2 would hardly move it.
        var menu = root.AddComponent(new StarContestMenu
        {
            moveRadius = 150f,
            centerPositionOfSearchIcon = new Vector2(0f, 20f),
            searchPanel = search,
            lensSearch = lens,
            starContestPanel = contest,
            list = list,
            player = pinned.GetComponent<StarContestRow>(),
            multiplierPanel = multiplier,
            multiplierTexts = texts,
            multiplierSelected = selected,
            endTime = endTime,
            endPanel = end,
            rankTxt = rankTxt,
            rewardImage = rewardImage,
            rewardValue = rewardValue,
            rewardRxt = noReward,
            continueBtn = cont,
            closeBtn = close,
            infoBtn = info,
            infoObject = infoObject,
            tapToContinue = tap,
        });
        return menu;
    }

    /// <summary>The clock and the time left beside it, the row centred as one.</summary>
    internal static Text TimeRow(RectTransform panel, float y)
    {
        // Icon and text together run from -130 to 130: the icon covers -130 to -90, the text -70
        // to 130.
        UiKit.Icon(panel, Icons.Clock, 40f, new Vector2(-110f, y));
        var value = UiKit.Label(panel, "", Theme.BodySize, Theme.TextDark, TextAnchor.MiddleLeft, "End Time");
        value.RectTransform.Centre(new Vector2(200f, 40f), new Vector2(30f, y));
        // The text starts empty, and the caller passes it to the component that writes the time.
        return value;
    }

    /// <summary>"Ends in 2d 1h" while time is left, "Finished" once it is over (null).</summary>
    public static string EndsIn(TimeSpan? left) =>
        left is { } time ? "Ends in " + Utils.TimeFormatText(time) : Home.HomeFeatureButtons.FinishedText;

    private static (GameObject Panel, Button Tap) InfoPanel(RectTransform panel)
    {
        var info = ScreenLook.Group(panel, "Info Panel", PanelSize, Vector2.Zero);
        // Takes touches across the whole panel, so nothing under the help card can be pressed
        // while it is open.
        UiKit.Image(info.Transform, UiSprites.Card, Theme.Dim, ImageType.Sliced, "Info Dim", raycast: true).RectTransform.Fill();
        var card = UiKit.Card(info.Transform, Theme.Panel, "Info Card");
        card.RectTransform.Centre(new Vector2(560f, 620f), new Vector2(0f, 20f));
        ScreenLook.Label(card.RectTransform, "How it works", Theme.HeadingSize, Theme.TextDark, new Vector2(0f, 250f), new Vector2(500f, 50f));
        // The top multiplier is read from the data by asking for the largest possible step, but
        // the number of winning ranks is written out, so a change to the rewards needs a change
        // here too.
        string[] rules =
        [
            "Win levels to earn contest points: one per star.",
            "Wins in a row raise your multiplier up to x" + Events.StarContest.StarContestState.Data.MultiplierOf(int.MaxValue) + "; a lost or quit level resets it.",
            "The contest lasts until the timer runs out. The top 10 win prizes!",
        ];
        // Paired with the rules by index, so a new rule needs an icon at the same position.
        string[] icons = [Icons.Star, Icons.Flag, Icons.Trophy];
        for (int i = 0; i < rules.Length; i++)
        {
            float y = 140f - i * 130f;
            UiKit.Icon(card.RectTransform, icons[i], 64f, new Vector2(-210f, y));
            var t = UiKit.Label(card.RectTransform, rules[i], Theme.SmallSize, Theme.TextDark, TextAnchor.MiddleLeft, wrap: true);
            t.RectTransform.Centre(new Vector2(380f, 110f), new Vector2(40f, y));
        }
        var tap = ScreenLook.Button(card.RectTransform, "Got it", ButtonColor.Green, new Vector2(260f, 86f), new Vector2(0f, -240f), name: "Tap To Continue");
        // Hidden until the menu opens it, either by the info button or once when the player joins.
        info.SetActive(false);
        return (info, tap);
    }

    /// <summary>The entry screen and the home reward panel, in the menu scene.</summary>
    public static (StarContestStartMenu Start, StarContestRewardPanel Rewards) BuildScene(RectTransform parent) =>
        (BuildStart(parent), BuildRewardPanel(parent));

    private static StarContestStartMenu BuildStart(RectTransform parent)
    {
        var (root, panel) = ScreenLook.Window(parent, "Star Contest Start Screen", "Star Contest", new Vector2(600f, 780f));
        var close = ScreenLook.Close(panel);
        var glow = UiKit.Image(panel, UiSprites.Glow, Theme.Gold.WithAlpha(0.45f), name: "Glow");
        glow.RectTransform.Centre(new Vector2(340f), new Vector2(0f, 190f));
        UiKit.Icon(panel, Icons.Trophy, 190f, new Vector2(0f, 190f), "Trophy");
        // Player count, duration and winning ranks are plain text here and must be kept in step
        // with the contest's rules by hand.
        ScreenLook.Label(panel, "Race 49 players for three days. Win levels to earn stars, keep winning to multiply them. The top 10 win prizes!",
            Theme.BodySize, Theme.TextDark, new Vector2(0f, -10f), new Vector2(520f, 160f), "About");
        var time = TimeRow(panel, -135f);
        // The group goes to the start menu along with the button, so the two can be handled
        // separately.
        var startParent = ScreenLook.Group(panel, "Start", new Vector2(320f, 110f), new Vector2(0f, -260f));
        var start = ScreenLook.Button(startParent.Transform, "Start", ButtonColor.Green, new Vector2(300f, 100f), Vector2.Zero, name: "Start Button");
        return root.AddComponent(new StarContestStartMenu { timeTxt = time, startBtn = start, startParent = startParent, closeBtn = close });
    }

    private static StarContestRewardPanel BuildRewardPanel(RectTransform parent)
    {
        // The component sits on this outer node and hides only the window inside it. If it hid its
        // own node, OnDisable would end its per-second tick, and pending rewards would no longer
        // bring the panel up.
        var node = UiKit.Node("Star Contest Rewards", parent);
        node.Fill();
        var (panelRoot, panel) = ScreenLook.Window(node, "Reward Panel", "Contest Prizes", new Vector2(600f, 560f));
        ScreenLook.Label(panel, "Well played! Your prizes:", Theme.BodySize, Theme.TextDark, new Vector2(0f, 170f), new Vector2(520f, 40f));
        var grid = UiKit.Node("Rewards", panel);
        // The panel spaces rewards 130 apart from this centre: four in a row stand at -195 to 195,
        // and with their size of 84 they reach 237, within the half width of 260.
        grid.Centre(new Vector2(520f, 300f), new Vector2(0f, 10f));
        // No listener is added here; the panel component attaches its own in Start.
        var collect = ScreenLook.Button(panel, "Collect", ButtonColor.Green, new Vector2(280f, 96f), new Vector2(0f, -200f), name: "Collect Button");
        return node.GameObject.AddComponent(new StarContestRewardPanel { panel = panelRoot, grid = grid, starRewardBtn = collect });
    }
}
