/*
 * Assembles the season pass screen in code and returns the menu component that drives it. Build
 * lays out the header, the scrolling ladder, the tooltip and the rules sheet, and holds the
 * changeable widgets in locals until it hands them to BattlePassMenu. RowTemplate supplies the row
 * the list works from, and Rule places one line of the rules sheet. Nothing is kept between calls,
 * so texts and bars carry only starting values here, and the hand-set offsets must be kept in step
 * with each other.
 */
using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Rewards;
using Vorrand.Screens.Outcome;
using Vorrand.Widgets;

namespace Vorrand.Screens.SeasonPass;

/// <summary>Builds the season pass screen for the menu scene: its header, the ladder of tier rows, the tooltip and the rules.</summary>
public static class SeasonPassScreens
{
    /// <summary>
    /// Shared by the list's item size, the template's height and the line inside the row. As the
    /// list adds no spacing, the lines of neighbouring rows meet; giving one of the three another
    /// value would open gaps or make rows overlap.
    /// </summary>
    private const float RowHeight = 132f;

    /// <summary>Creates the pass screen under <paramref name="parent"/>; the scene's controller collects it.</summary>
    public static BattlePassMenu Build(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // The root carries the menu component and the full-size layers added further down, while
        // the panel holds the visible window.
        var (root, panel) = ScreenLook.Window(parent, "Season Pass Screen", "Season Pass", new Vector2(640f, 1000f), new Vector2(0f, 20f));
        var close = ScreenLook.Close(panel);
        var info = ScreenLook.Button(panel, "?", ButtonColor.Blue, new Vector2(72f, 72f), new Vector2(-270f, 445f), name: "Info Button");

        var timeCard = UiKit.Card(panel, Theme.RowAlternate, "Season Time");
        timeCard.RectTransform.Centre(new Vector2(300f, 56f), new Vector2(0f, 385f));
        UiKit.Icon(timeCard.RectTransform, Icons.Clock, 42f, new Vector2(-118f, 0f));
        var endTime = ScreenLook.Label(timeCard.RectTransform, "", Theme.SmallSize, Theme.TextDark, new Vector2(20f, 0f), new Vector2(240f, 46f), "End Time");

        // The next tier: the crown with the tiers done, and the badges toward the next one.
        var header = UiKit.Card(panel, Theme.RowHighlight, "Target");
        header.RectTransform.Centre(new Vector2(580f, 110f), new Vector2(0f, 290f));
        UiKit.Icon(header.RectTransform, Icons.Crown, 88f, new Vector2(-236f, 10f), "Crown");
        // The count wears its own badge at the crown's foot, clear of the jewels.
        var tierBadge = UiKit.Image(header.RectTransform, UiSprites.Circle, Theme.Purple, name: "Tiers Badge");
        tierBadge.RectTransform.Centre(new Vector2(46f), new Vector2(-200f, -26f));
        var tiers = ScreenLook.Label(tierBadge.RectTransform, "0", Theme.SmallSize, Theme.TextLight, Vector2.Zero, new Vector2(44f, 40f), "Tiers Done");
        tiers.Outlined(Theme.PurpleDark, 2f);
        ScreenLook.Label(header.RectTransform, "Win levels to earn badges: a star is a badge", Theme.TinySize, Theme.TextMuted,
            new Vector2(50f, 30f), new Vector2(420f, 30f));
        // 400 wide around x 50, the track runs from -150 to 250 in the header. The star placed at
        // -200 inside it therefore sits on its left end.
        var track = UiKit.Image(header.RectTransform, UiSprites.Track, Theme.Track, ImageType.Sliced, "Track");
        track.RectTransform.Centre(new Vector2(400f, 40f), new Vector2(50f, -14f));
        // Goes to the menu as targetSlider although it is a filled image; the horizontal fill
        // method makes it grow along the track's width.
        var bar = UiKit.Image(track.RectTransform, UiSprites.BarFill, Theme.Green, ImageType.Filled, "Fill");
        bar.RectTransform.Fill(3f);
        bar.FillMethod = FillMethod.Horizontal;
        var count = ScreenLook.Label(track.RectTransform, "0/0", Theme.SmallSize, Theme.TextLight, Vector2.Zero, new Vector2(380f, 36f), "Badges");
        count.Outlined(Theme.GreenDark, 2f);
        UiKit.Icon(track.RectTransform, Icons.Star, 52f, new Vector2(-200f, 0f), "Badge");

        // The ladder.
        var back = UiKit.Card(panel, Theme.Darken(Theme.PanelShade, 0.03f), "List Back");
        back.RectTransform.Centre(new Vector2(580f, 680f), new Vector2(0f, -150f));
        // Invisible, but a raycast target, so a drag that starts between the reward cells still
        // hits the list.
        var viewport = UiKit.Image(back.RectTransform, null, Color.Clear, name: "List", raycast: true);
        viewport.RectTransform.Fill(8f);
        viewport.GameObject.AddComponent<RectMask>();
        // ItemSize has to equal the height of the template's row, which is why both come from
        // RowHeight. The viewport shows about five rows: 680 less two margins of 8 is 664, and 664
        // / 132 is just over 5.
        var list = viewport.GameObject.AddComponent(new RecyclingScrollView
        {
            ItemTemplate = RowTemplate(),
            ItemSize = RowHeight,
            Spacing = 0f,
            PaddingStart = 8f,
            PaddingEnd = 8f,
        });

        // Hangs from the root and not from the list, so the list's RectMask does not clip what is
        // put into it.
        var floatLayer = UiKit.Node("Float Layer", root.RectTransform!).Fill();

        // The tooltip over everything of the screen.
        var tip = UiKit.Node("Tooltip", root.RectTransform!).Fill();
        var bubble = UiKit.Card(tip, Theme.TextDark.WithAlpha(0.92f), "Bubble");
        bubble.RectTransform.Centre(new Vector2(440f, 96f));
        var tipText = ScreenLook.Label(bubble.RectTransform, "", Theme.SmallSize, Theme.TextLight, Vector2.Zero, new Vector2(400f, 80f), "Tip Text");
        var tooltip = tip.GameObject.AddComponent(new BattlePassItemInfo { parent = bubble.GameObject, infoTransform = bubble.RectTransform, text = tipText });
        bubble.GameObject.SetActive(false);

        var rules = UiKit.Node("Rules", root.RectTransform!).Fill();
        // The full-size dim is a raycast target so that taps beside the rules panel stop here and
        // do not reach the pass underneath.
        UiKit.Image(rules, null, Theme.Dim, name: "Dim", raycast: true).RectTransform.Fill();
        var rulesCard = UiKit.Panel(rules, "Rules Panel");
        rulesCard.Centre(new Vector2(600f, 600f));
        UiKit.Ribbon(rulesCard, "Season Pass", 440f, raise: 26f);
        Rule(rulesCard, Icons.Star, "Every star of a won level is a badge; an event level gives one.", 170f);
        Rule(rulesCard, Icons.Crown, "Badges complete the tiers, one each time you open the pass.", 40f);
        Rule(rulesCard, Icons.Clock, "A season lasts 30 days, then the ladder starts over.", -90f);
        var gotIt = ScreenLook.Button(rulesCard, "Got it", ButtonColor.Green, new Vector2(260f, 90f), new Vector2(0f, -230f), name: "Continue Button");
        rules.GameObject.SetActive(false);

        // The initializer fills the fields before AddComponent runs, so the menu has its widgets
        // from its first callback on. Note the pairing: targetText is the number of tiers at the
        // crown, targetCountText the badge count on the track.
        return root.AddComponent(new BattlePassMenu
        {
            closeBtn = close,
            infoBtn = info,
            tapToContinueBtn = gotIt,
            infoObject = rules.GameObject,
            endTime = endTime,
            targetSlider = bar,
            targetText = tiers,
            targetCountText = count,
            scrollViewManager = list,
            floatLayer = floatLayer,
        });
    }

    /// <summary>
    /// Puts the icon and its text on the same centre height. The icon spans x -260 to -180 and the
    /// text -160 to 260; callers step y by 130, which leaves 20 units between texts 110 high.
    /// </summary>
    private static void Rule(RectTransform card, string icon, string text, float y)
    {
        UiKit.Icon(card, icon, 80f, new Vector2(-220f, y));
        ScreenLook.Label(card, text, Theme.BodySize, Theme.TextDark, new Vector2(50f, y), new Vector2(420f, 110f));
    }

    // One tier row: the line and the numbered disc on the left, the reward cell on the right.
    private static GameObject RowTemplate()
    {
        var template = GameObject.CreateUiTemplate("Item");
        var row = template.RectTransform!;
        row.SizeDelta = new Vector2(560f, RowHeight);

        // Line, glow and disc share the centre x 80 and are created from back to front, so the 130
        // wide glow shows as a rim around the 84 wide disc.
        var lineBack = UiKit.Image(row, null, Theme.Track, name: "Line");
        lineBack.RectTransform.At(new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(16f, RowHeight));
        // A child of the grey line, so switching off that line's object hides the gold fill with
        // it.
        var lineFill = UiKit.Image(lineBack.RectTransform, null, Theme.Gold, ImageType.Filled, "Line Fill");
        lineFill.RectTransform.Fill();
        lineFill.FillMethod = FillMethod.Vertical;
        var selected = UiKit.Image(row, UiSprites.Glow, Theme.Gold.WithAlpha(0.85f), name: "Selected");
        selected.RectTransform.At(new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(130f));
        var disc = UiKit.Image(row, UiSprites.Circle, Theme.Track, name: "Disc");
        disc.RectTransform.At(new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(84f));
        var number = ScreenLook.Label(disc.RectTransform, "1", Theme.HeadingSize, Theme.TextLight, Vector2.Zero, new Vector2(80f, 60f), "Number");
        number.Outlined(Theme.TextOutline, 3f);
        // Shares the disc's centre with the number, so the two would cover each other if shown
        // together.
        var star = UiKit.Icon(disc.RectTransform, Icons.Star, 60f, Vector2.Zero, "Star");

        var cell = UiKit.Card(row, Theme.Row, "Cell");
        // 18 less than the row leaves 9 units above and below, hence 18 between neighbouring
        // cells. The cell spans x 170 to 550 of the 560 wide row, clear of the glow, which ends at
        // 145.
        cell.RectTransform.At(new Vector2(1f, 0.5f), new Vector2(-200f, 0f), new Vector2(380f, RowHeight - 18f));
        // The button lives on this card, so the card itself has to catch the taps.
        cell.RaycastTarget = true;
        var button = cell.GameObject.AddComponent<Button>();
        var icon = UiKit.Icon(cell.RectTransform, Icons.Coin, 84f, new Vector2(-120f, 0f), "Reward Icon");
        // Takes the same spot as the reward icon; the row component receives both as separate
        // images.
        var chest = UiKit.Icon(cell.RectTransform, Icons.Chest, 96f, new Vector2(-120f, 0f), "Chest Icon");
        var amount = ScreenLook.Label(cell.RectTransform, "", Theme.HeadingSize, Theme.TextDark, new Vector2(0f, 0f), new Vector2(150f, 60f), "Amount");
        // Only a picture of a button: the card has no Button of its own, and the component that
        // takes taps is the whole cell's, passed as claimBtn2.
        var claim = UiKit.Card(cell.RectTransform, Theme.Green, "Claim");
        claim.RectTransform.Centre(new Vector2(120f, 56f), new Vector2(118f, 0f));
        ScreenLook.Label(claim.RectTransform, "Claim!", Theme.SmallSize, Theme.TextLight, Vector2.Zero, new Vector2(110f, 48f)).Outlined(Theme.GreenDark, 2f);
        var done = UiKit.Icon(cell.RectTransform, Icons.Check, 64f, new Vector2(130f, 0f), "Complete");

        // Added before the main item because that one holds a reference to it as freeItem.
        var item = template.AddComponent(new BattlePassItem
        {
            complete = done.GameObject,
            itemImage = icon,
            chestImage = chest,
            rewardText = amount,
            claimBtn = claim.GameObject,
            claimBtn2 = button,
            cellImage = cell,
        });
        template.AddComponent(new BattlePassMainItem
        {
            text = number,
            lineImage = lineFill,
            image = disc,
            selected = selected.GameObject,
            line = lineBack.GameObject,
            star = star.GameObject,
            freeItem = item,
        });
        return template;
    }
}
