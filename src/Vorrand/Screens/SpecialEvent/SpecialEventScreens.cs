/*
 * Lays out the event's screens in code: three for the menu scene and two that take the place of
 * the level scene's win and quit screens. The private builders share one path: a window gives a
 * root and a panel, widgets go onto the panel at fixed offsets with y growing upward, and the menu
 * component is added to the root last. Its fields are filled by the object initializer, so the
 * widget references are set before the menu is attached. The builders only set starting texts and
 * hide overlays; the menus get the references they need to change them.
 */
using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Events.SpecialEvent;
using Vorrand.Screens.Outcome;
using Vorrand.Widgets;

namespace Vorrand.Screens.SpecialEvent;

/// <summary>
/// Builds the special event's screens: the start, event and restart screens for the menu scene (<see cref="Build"/>),
/// and the event level's win and quit screens in place of the normal ones (<see cref="AdaptLevelScreens"/>).
/// </summary>
public static class SpecialEventScreens
{
    /// <summary>
    /// Colours the path dots as they are built and is also handed to the event menu as lockColor,
    /// so a dot the menu locks again matches one it has not touched.
    /// </summary>
    private static readonly Color Locked = new(0.62f, 0.56f, 0.72f, 1f);

    /// <summary>Creates the menu scene's event screens under <paramref name="parent"/>; the controller collects them.</summary>
    public static Menu[] Build(RectTransform parent)
    {
        // Checked first, so a null parent fails before any screen has been created.
        ArgumentNullException.ThrowIfNull(parent);
        // Without a loaded event instance the stage count is 0, and the event screen is still
        // built, only with an empty stage path.
        return [BuildStart(parent), BuildEvent(parent, SpecialEventScriptable.Instance?.StageCount ?? 0), BuildRestart(parent)];
    }

    /// <summary>Swaps the level scene's win and quit screens for the event level's own.</summary>
    public static void AdaptLevelScreens(OutcomeScreens outcome, RectTransform parent)
    {
        // Both normal screens are destroyed before their replacements are built, so the two sets
        // never stand under the level scene together.
        GameObject.DestroyImmediate(outcome.LevelComplete.GameObject);
        GameObject.DestroyImmediate(outcome.Quit.GameObject);
        // The returned menus are dropped here; they live on as components under the parent.
        BuildLevelComplete(parent);
        BuildQuit(parent);
    }

    // A stage's disc: the final prize's is the big one.
    private static float StageDisc(int index, int count) => (index == count - 1 ? 130f : 100f) + 16f;

    private static SpecialEventStartMenu BuildStart(RectTransform parent)
    {
        var (root, panel) = ScreenLook.Window(parent, "Special Event Start Screen", "Special Event", new Vector2(600f, 780f));
        var close = ScreenLook.Close(panel);
        // An empty node holds the label because the start menu scales this node from zero, which
        // carries the label and its outline along.
        var title = UiKit.Node("Title", panel).Centre(new Vector2(520f, 90f), new Vector2(0f, 290f));
        ScreenLook.Label(title, "Trophy Hunt!", Theme.TitleSize, Theme.Gold, Vector2.Zero, new Vector2(520f, 90f), "Title Text").Outlined(Theme.GoldDark, 3f);
        var rays = UiKit.Image(panel, UiSprites.Rays, Theme.Gold.WithAlpha(0.35f), name: "Rays");
        rays.RectTransform.Centre(new Vector2(440f), new Vector2(0f, 90f));
        rays.GameObject.AddComponent<Spin>();
        // The trophy is only the starting picture; the start menu replaces it when enabled if the
        // current round has a collectible sprite.
        var item = UiKit.Icon(panel, Icons.Trophy, 220f, new Vector2(0f, 90f), "Item");
        ScreenLook.Label(panel, "Win event levels to collect trophies. Every 15 open the next prize stage!", Theme.BodySize, Theme.TextDark,
            new Vector2(0f, -110f), new Vector2(500f, 110f), "Rules");
        var energy = UiKit.Card(panel, Theme.RowAlternate, "Energy Card");
        energy.RectTransform.Centre(new Vector2(500f, 70f), new Vector2(0f, -200f));
        UiKit.Icon(energy.RectTransform, EventArt.Energy, 56f, new Vector2(-210f, 0f));
        ScreenLook.Label(energy.RectTransform, "3 energy a day, 1 per level", Theme.SmallSize, Theme.TextMuted, new Vector2(30f, 0f), new Vector2(400f, 50f));
        var start = ScreenLook.Button(panel, "Start", ButtonColor.Green, new Vector2(320f, 100f), new Vector2(0f, -310f), Icons.Play);
        return root.AddComponent(new SpecialEventStartMenu { startBtn = start, closeBtn = close, title = title, item = item });
    }

    private static RestartEventMenu BuildRestart(RectTransform parent)
    {
        var (root, panel) = ScreenLook.Window(parent, "Restart Event Screen", "Play Again?", new Vector2(560f, 520f));
        UiKit.Icon(panel, Icons.Trophy, 130f, new Vector2(0f, 110f), "Trophy");
        ScreenLook.Label(panel, "Start the event over from the first stage, with 3 energy.", Theme.BodySize, Theme.TextDark,
            new Vector2(0f, -10f), new Vector2(480f, 90f));
        var restart = ScreenLook.Button(panel, "2000", ButtonColor.Green, new Vector2(230f, 96f), new Vector2(-125f, -160f), Icons.Coin, "Restart Button");
        var cancel = ScreenLook.Button(panel, "Later", ButtonColor.Pink, new Vector2(200f, 96f), new Vector2(130f, -160f), name: "Cancel Button");
        // The price label is fetched from the button's GameButton component, so the menu can
        // rewrite the starting "2000". It stays null if the button has no such component.
        return root.AddComponent(new RestartEventMenu
        {
            restartBtn = restart,
            cancelBtn = cancel,
            priceText = restart.GetComponent<GameButton>()?.label,
        });
    }

    /// <summary>
    /// The stage count sizes the points, icons and check marks alike, so one index means the same
    /// stage in all three arrays. With no stages the loops are skipped and the menu receives empty
    /// arrays.
    /// </summary>
    private static SpecialEventMenu BuildEvent(RectTransform parent, int stages)
    {
        var (root, panel) = ScreenLook.Window(parent, "Special Event Screen", "Special Event", new Vector2(660f, 1060f), new Vector2(0f, 20f));
        var close = ScreenLook.Close(panel);
        var info = ScreenLook.Button(panel, "?", ButtonColor.Blue, new Vector2(72f, 72f), new Vector2(-280f, 465f), name: "Info Button");

        // The countdown of the event on the left, the energy on the right with the next day's countdown under it.
        var timeCard = UiKit.Card(panel, Theme.RowAlternate, "Event Time");
        timeCard.RectTransform.Centre(new Vector2(280f, 64f), new Vector2(-130f, 400f));
        UiKit.Icon(timeCard.RectTransform, Icons.Clock, 46f, new Vector2(-108f, 0f));
        var eventTime = ScreenLook.Label(timeCard.RectTransform, "", Theme.SmallSize, Theme.TextDark, new Vector2(25f, 0f), new Vector2(210f, 50f), "Event Time Text");
        var energyCard = UiKit.Card(panel, Theme.RowAlternate, "Energy");
        energyCard.RectTransform.Centre(new Vector2(200f, 64f), new Vector2(190f, 400f));
        var energyIcon = UiKit.Icon(energyCard.RectTransform, EventArt.Energy, 64f, new Vector2(-62f, 0f), "Energy Target");
        var currency = ScreenLook.Label(energyCard.RectTransform, "0", Theme.HeadingSize, Theme.TextDark, new Vector2(30f, 0f), new Vector2(110f, 56f), "Energy Text");
        var dayTime = ScreenLook.Label(panel, "", Theme.TinySize, Theme.TextMuted, new Vector2(170f, 352f), new Vector2(300f, 30f), "Next Day Text");

        // The stage path, stage 1 at the bottom, the final prize at the top.
        var path = UiKit.Node("Stage Path", panel).Centre(new Vector2(600f, 520f), new Vector2(0f, 60f));
        // A negative count would make the array allocation throw, so it is treated as 0.
        var points = new Vector2[Math.Max(stages, 0)];
        // The stages zigzag up; the final prize sits above, across from the last stage, so the last stretch of the
        // path is as long as the others rather than squeezed under the big chest.
        int steps = Math.Max(points.Length - 1, 1);
        // Six stages give 5 steps and a rise of 310 / 4 = 77.5 per stage: y runs -200, -122.5,
        // -45, 32.5, 110, and the final prize stands at 190. The inner Math.Max matters for two
        // stages, where steps - 1 is 0 and 0 * (310 / 0) would put the first stage at NaN.
        for (int i = 0; i < points.Length; i++)
        {
            // A single stage does not count as last here, because the final position is worked out
            // from the point before it. It stands at the zigzag's start, (-150, -200).
            bool last = i == points.Length - 1 && points.Length > 1;
            float x = i % 2 == 0 ? -150f : 150f;
            // The previous point is already filled because the loop runs upward. With six stages
            // the fifth is at x = -150, so the prize goes to x = 120. Neighbours therefore always
            // lie on opposite sides, and the direction between them below is never a zero vector.
            points[i] = last
                ? new Vector2(points[i - 1].X < 0f ? 120f : -120f, 190f)
                : new Vector2(x, -200f + i * (310f / Math.Max(steps - 1, 1)));
        }
        // These two lists grow in step: the dot at a given position in the first belongs to the
        // path stretch at the same position in the second. Add to both or neither.
        var pieces = new List<Image?>();
        var pieceSegment = new List<int>();
        const int DotsPerSegment = 5;
        // Each stretch joins stage i to stage i + 1, so six stages give 5 stretches and 25 dots,
        // while one stage or none gives no dots.
        for (int i = 0; i + 1 < points.Length; i++)
        {
            // Dots run between the discs' edges, whatever their sizes.
            var dir = Vector2.Normalize(points[i + 1] - points[i]);
            // Starts at the disc's radius plus 14. A normal disc is 116 across, so the first dot's
            // centre is 58 + 14 = 72 from the stage's centre; the final disc is 146 across, which
            // makes it 87. A dot's own radius is 9, leaving a gap of 5 to the disc.
            var from = points[i] + dir * (StageDisc(i, points.Length) / 2f + 14f);
            var to = points[i + 1] - dir * (StageDisc(i + 1, points.Length) / 2f + 14f);
            for (int d = 0; d < DotsPerSegment; d++)
            {
                // Dividing by one less than the dot count gives 0, 0.25, 0.5, 0.75 and 1, so the
                // first and last dots sit exactly on both ends. The float literal keeps this from
                // being integer division.
                var at = Vector2.Lerp(from, to, d / (DotsPerSegment - 1f));
                var dot = UiKit.Image(path, UiSprites.Circle, Locked, name: "Path Dot");
                dot.RectTransform.Centre(new Vector2(18f), at);
                pieces.Add(dot);
                // Stores the index of the stage the stretch leaves from, so dots with value 0 lead
                // from stage 1 to stage 2.
                pieceSegment.Add(i);
            }
        }
        var icons = new Image?[points.Length];
        var checks = new GameObject?[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            // Unlike the placement loop, this has no length check: a single stage is also the
            // final one and gets the chest and the big size, in agreement with StageDisc.
            bool last = i == points.Length - 1;
            float size = last ? 130f : 100f;
            var disc = UiKit.Image(path, UiSprites.Circle, Theme.Panel, name: "Stage Disc");
            // The disc is 16 wider than the icon, which leaves a rim of 8 all round.
            disc.RectTransform.Centre(new Vector2(StageDisc(i, points.Length)), points[i]);
            icons[i] = UiKit.Icon(path, last ? Icons.Chest : Icons.Gift, size, points[i], "Stage " + (i + 1));
            var badge = UiKit.Image(path, UiSprites.Circle, Theme.Purple, name: "Stage Badge");
            // The badge and the check mark are offset by fractions of the icon size, so they keep
            // to its lower left and lower right corners at both sizes: (-40, -36) for a normal
            // badge, (-52, -46.8) for the final one.
            badge.RectTransform.Centre(new Vector2(40f), points[i] + new Vector2(-size * 0.4f, -size * 0.36f));
            var number = ScreenLook.Label(badge.RectTransform, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.SmallSize,
                Theme.TextLight, Vector2.Zero, new Vector2(40f, 36f), "Stage Number");
            number.Outlined(Theme.PurpleDark, 2f);
            var check = UiKit.Icon(path, Icons.Check, 56f, points[i] + new Vector2(size * 0.36f, -size * 0.34f), "Check");
            // Starts hidden; the menu receives the game object rather than the image, so it can
            // switch the whole mark on.
            check.GameObject.SetActive(false);
            checks[i] = check.GameObject;
        }

        // The bar toward the next stage, with the collectible of this round.
        var progress = UiKit.Card(panel, Theme.RowAlternate, "Progress");
        progress.RectTransform.Centre(new Vector2(560f, 96f), new Vector2(0f, -260f));
        var collectible = UiKit.Icon(progress.RectTransform, Icons.Trophy, 80f, new Vector2(-220f, 0f), "Collectible");
        var track = UiKit.Image(progress.RectTransform, UiSprites.Track, Theme.Track, ImageType.Sliced, "Track");
        track.RectTransform.Centre(new Vector2(400f, 44f), new Vector2(40f, 0f));
        var bar = UiKit.Image(track.RectTransform, UiSprites.BarFill, Theme.Green, ImageType.Filled, "Fill");
        bar.RectTransform.Fill(3f);
        bar.FillMethod = FillMethod.Horizontal;
        // The bar's length is its fill amount, not its width, so it starts empty and the menu
        // moves it through progressBar.
        bar.FillAmount = 0f;
        // The 15 is written out here, in the win screen's progress text and in the rule texts; a
        // different trophy goal means changing them together.
        var barText = ScreenLook.Label(track.RectTransform, "0/15", Theme.SmallSize, Theme.TextLight, Vector2.Zero, new Vector2(380f, 40f), "Progress Text");
        barText.Outlined(Theme.GreenDark, 2f);

        var play = ScreenLook.Button(panel, "Play", ButtonColor.Green, new Vector2(340f, 110f), new Vector2(0f, -400f), EventArt.Energy, "Play Button");

        // Completed: the restart offer stands where the play button was.
        var reset = UiKit.Card(panel, Theme.RowHighlight, "Reset Panel");
        reset.RectTransform.Centre(new Vector2(560f, 200f), new Vector2(0f, -385f));
        // The card spans y from -485 to -285 and so covers the play button, which spans -455 to
        // -345. Being a raycast target, it catches taps that miss the restart button instead of
        // letting them reach play.
        reset.RaycastTarget = true;
        ScreenLook.Label(reset.RectTransform, "Event complete!", Theme.HeadingSize, Theme.TextDark, new Vector2(0f, 55f), new Vector2(500f, 56f));
        var resetBtn = ScreenLook.Button(reset.RectTransform, "2000", ButtonColor.Orange, new Vector2(300f, 90f), new Vector2(0f, -35f), Icons.Coin, "Restart Button");
        reset.GameObject.SetActive(false);

        // The energy claim, over the screen until taken.
        var claim = UiKit.Node("Claim Energy", root.RectTransform!).Fill();
        UiKit.Image(claim, null, Theme.Dim, name: "Dim", raycast: true).RectTransform.Fill();
        var claimPanel = UiKit.Panel(claim, "Claim Panel");
        claimPanel.Centre(new Vector2(520f, 520f));
        UiKit.Ribbon(claimPanel, "Energy", 380f, raise: 26f);
        var claimRays = UiKit.Image(claimPanel, UiSprites.Rays, Theme.Gold.WithAlpha(0.3f), name: "Rays");
        claimRays.RectTransform.Centre(new Vector2(320f), new Vector2(0f, 70f));
        claimRays.GameObject.AddComponent<Spin>();
        UiKit.Icon(claimPanel, EventArt.Energy, 150f, new Vector2(0f, 70f), "Energy");
        var amount = ScreenLook.Label(claimPanel, "x3", Theme.TitleSize, Theme.TextLight, new Vector2(70f, 0f), new Vector2(200f, 70f), "Energy Amount");
        amount.Outlined(Theme.TextOutline, 3f);
        var claimInfo = ScreenLook.Label(claimPanel, "", Theme.BodySize, Theme.TextDark, new Vector2(0f, -80f), new Vector2(460f, 50f), "Energy Info");
        var claimBtn = ScreenLook.Button(claimPanel, "Claim", ButtonColor.Green, new Vector2(280f, 96f), new Vector2(0f, -180f), name: "Claim Button");
        claim.GameObject.SetActive(false);
        // An empty marker at the height of the claim's energy icon. It belongs to the panel, not
        // to the claim overlay, so it stays active after the overlay is hidden.
        var spawn = UiKit.Node("Token Start", panel).Centre(new Vector2(10f), new Vector2(0f, 70f));

        // A completed stage's prizes, owed until tapped.
        var rewardPanel = UiKit.Node("Stage Reward", root.RectTransform!).Fill();
        UiKit.Image(rewardPanel, null, Theme.Dim, name: "Dim", raycast: true).RectTransform.Fill();
        var rewardCard = UiKit.Panel(rewardPanel, "Reward Panel");
        rewardCard.Centre(new Vector2(600f, 520f));
        // This ribbon's text is kept, unlike those of the other overlays, so the menu can change
        // the heading.
        var rewardTitle = UiKit.Ribbon(rewardCard, "Stage complete!", 480f, raise: 26f);
        UiKit.Icon(rewardCard, Icons.Chest, 120f, new Vector2(0f, 130f), "Chest");
        // Left empty on purpose of layout: the menu gets this row as rewardParent, to hold the
        // prizes.
        var rewardRow = UiKit.Node("Rewards", rewardCard).Centre(new Vector2(560f, 140f), new Vector2(0f, -20f));
        var collect = ScreenLook.Button(rewardCard, "Collect", ButtonColor.Green, new Vector2(280f, 96f), new Vector2(0f, -180f), name: "Collect Button");
        rewardPanel.GameObject.SetActive(false);

        // The rules.
        var rules = UiKit.Node("Rules", root.RectTransform!).Fill();
        UiKit.Image(rules, null, Theme.Dim, name: "Dim", raycast: true).RectTransform.Fill();
        var rulesCard = UiKit.Panel(rules, "Rules Panel");
        rulesCard.Centre(new Vector2(600f, 700f));
        UiKit.Ribbon(rulesCard, "How to Play", 440f, raise: 26f);
        // The rows stand 130 apart from 200 down to -190. The last text box ends at -190 - 55 =
        // -245, exactly where the button's top edge begins, so another row needs a taller card or
        // tighter spacing.
        Rule(rulesCard, EventArt.Energy, "Claim 3 energy every day of the event.", 200f);
        Rule(rulesCard, Icons.Play, "Each event level costs 1 energy.", 70f);
        Rule(rulesCard, Icons.Trophy, "Win a level to collect its trophy; 15 finish a stage.", -60f);
        Rule(rulesCard, Icons.Chest, "Six stages of prizes, then play again!", -190f);
        var gotIt = ScreenLook.Button(rulesCard, "Got it", ButtonColor.Green, new Vector2(260f, 90f), new Vector2(0f, -290f), name: "Continue Button");
        rules.GameObject.SetActive(false);

        // The dot lists are copied to arrays in the order they were built, which keeps pathImage
        // and pathSegment matched by index; itemImage and checkMarks are indexed by stage, from 0.
        return root.AddComponent(new SpecialEventMenu
        {
            eventTimeTxt = eventTime,
            dayTimeTxt = dayTime,
            currencyTxt = currency,
            playBtn = play,
            closeBtn = close,
            infoBtn = info,
            claimEnergyUi = claim.GameObject,
            energyTxt = amount,
            energyInfoTxt = claimInfo,
            claimBtn = claimBtn,
            eventItemTarget = energyIcon.RectTransform,
            spawnPos = spawn,
            progressBar = bar,
            progressTxt = barText,
            collectible = collectible,
            itemImage = icons,
            checkMarks = checks,
            pathImage = [.. pieces],
            pathSegment = [.. pieceSegment],
            lockColor = Locked,
            resetParent = reset.GameObject,
            resetEventBtn = resetBtn,
            resetPriceTxt = resetBtn.GetComponent<GameButton>()?.label,
            rewardPanel = rewardPanel.GameObject,
            rewardParent = rewardRow,
            rewardClaimBtn = collect,
            rewardTitle = rewardTitle,
            infoObject = rules.GameObject,
            tapToContinueBtn = gotIt,
        });
    }

    /// <summary>
    /// Centres the icon and its text on the same y. The icon ends at x = -180 and the text box
    /// starts at 50 - 210 = -160, leaving 20 between them.
    /// </summary>
    private static void Rule(RectTransform card, string icon, string text, float y)
    {
        UiKit.Icon(card, icon, 80f, new Vector2(-220f, y));
        ScreenLook.Label(card, text, Theme.BodySize, Theme.TextDark, new Vector2(50f, y), new Vector2(420f, 110f));
    }

    private static EventLevelComplete BuildLevelComplete(RectTransform parent)
    {
        var (root, panel) = ScreenLook.Window(parent, "Event Level Complete Screen", "Level Complete!", new Vector2(600f, 720f), new Vector2(0f, 30f));
        var level = ScreenLook.Label(panel, "Event Level", Theme.HeadingSize, Theme.TextDark, new Vector2(0f, 270f), new Vector2(520f, 50f), "Level");
        var glow = UiKit.Image(panel, UiSprites.Rays, Theme.Gold.WithAlpha(0.3f), name: "Rays");
        glow.RectTransform.Centre(new Vector2(480f), new Vector2(0f, 90f));
        glow.GameObject.AddComponent<Spin>();
        var item = UiKit.Icon(panel, Icons.Trophy, 200f, new Vector2(0f, 90f), "Item");
        ScreenLook.Label(panel, "+1", Theme.TitleSize, Theme.Gold, new Vector2(130f, 10f), new Vector2(120f, 70f), "Plus One").Outlined(Theme.GoldDark, 3f);

        var track = UiKit.Image(panel, UiSprites.Track, Theme.Track, ImageType.Sliced, "Track");
        track.RectTransform.Centre(new Vector2(440f, 48f), new Vector2(0f, -110f));
        var bar = UiKit.Image(track.RectTransform, UiSprites.BarFill, Theme.Green, ImageType.Filled, "Fill");
        bar.RectTransform.Fill(3f);
        bar.FillMethod = FillMethod.Horizontal;
        var text = ScreenLook.Label(track.RectTransform, "0/15", Theme.SmallSize, Theme.TextLight, Vector2.Zero, new Vector2(420f, 44f), "Progress");
        text.Outlined(Theme.GreenDark, 2f);
        ScreenLook.Label(panel, "toward the next stage", Theme.SmallSize, Theme.TextMuted, new Vector2(0f, -160f), new Vector2(440f, 36f));

        var next = ScreenLook.Button(panel, "Continue", ButtonColor.Green, new Vector2(320f, 100f), new Vector2(0f, -265f), Icons.Play);
        var confetti = UiKit.Node("Confetti", root.RectTransform!).Fill();
        // Switched off before the burst is added, so the component joins an inactive object; the
        // menu receives that object as particle, to turn on for the win.
        confetti.GameObject.SetActive(false);
        confetti.GameObject.AddComponent(new ConfettiBurst { rain = true, gravity = 260f, lifetime = 7f, pieceCount = 90 });
        return root.AddComponent(new EventLevelComplete
        {
            continueButton = next,
            item = item,
            particle = confetti.GameObject,
            progressText = text,
            progressBar = bar,
            levelText = level,
        });
    }

    private static QuitEventMenu BuildQuit(RectTransform parent)
    {
        var (root, panel) = ScreenLook.Window(parent, "Quit Event Screen", "Quit Level?", new Vector2(560f, 480f));
        var icon = UiKit.Icon(panel, Icons.Trophy, 120f, new Vector2(0f, 80f), "Item");
        ScreenLook.Label(panel, "The energy of this level is spent.", Theme.BodySize, Theme.TextDark, new Vector2(0f, -20f), new Vector2(500f, 60f));
        var stay = ScreenLook.Button(panel, "Stay", ButtonColor.Green, new Vector2(220f, 96f), new Vector2(-125f, -140f));
        var quit = ScreenLook.Button(panel, "Quit", ButtonColor.Pink, new Vector2(220f, 96f), new Vector2(125f, -140f));
        // Stay is the close button and Quit the one that leaves. Both fields have the same type,
        // so a swap would compile and reverse the answers.
        return root.AddComponent(new QuitEventMenu { closeBtn = stay, quitBtn = quit, icon = icon });
    }
}
