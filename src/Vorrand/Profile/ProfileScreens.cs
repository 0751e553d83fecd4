/*
 * Assembles the object trees of the profile, skins and map screens and of the info bubble in code,
 * and hands each menu component the widgets it drives. Build runs the four builders in turn under
 * one parent, and that order is also the drawing order. Each builder lays out its screen first and
 * adds the menu component last, once the references exist. Repeated cells are made as templates,
 * which the menus clone into their grids when they fill them. Sizes and positions here are tied to
 * the menus' own arithmetic and to the sibling order, so both need care when changed.
 */
using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Screens;
using Vorrand.Screens.Home;
using Vorrand.Screens.Outcome;
using Vorrand.Widgets;

namespace Vorrand.Profile;

/// <summary>
/// Builds the player's own screens for the menu scene's controller: the profile screen with its bubble, the
/// skins screen and the map (the last two fill the screen above the tab bar).
/// </summary>
public sealed class ProfileScreens
{
    /// <summary>
    /// Side of a square avatar or frame cell, used by both the grid and the cell templates. Four
    /// columns take 4 x 128 + 3 x 10 = 542 units, which fits the 548 left inside the 580 wide well
    /// after its 16 unit margins.
    /// </summary>
    public const float CellSize = 128f;

    /// <summary>
    /// Private, so an instance comes only from Build with its parts complete. The bubble is
    /// reachable through Info but is not put in All.
    /// </summary>
    private ProfileScreens(ProfileMenu profile, SkinMenu skins, MapMenu map, InfoPopup info)
    {
        Profile = profile;
        Skins = skins;
        Map = map;
        Info = info;
        All = [profile, skins, map];
    }

    public ProfileMenu Profile { get; }

    public SkinMenu Skins { get; }

    public MapMenu Map { get; }

    public InfoPopup Info { get; }

    /// <summary>The three screens; the scene controller collects them.</summary>
    public Menu[] All { get; }

    /// <summary>Creates the screens under <paramref name="sceneParent"/>, the bubble last so it draws over them.</summary>
    public static ProfileScreens Build(RectTransform sceneParent)
    {
        ArgumentNullException.ThrowIfNull(sceneParent);
        var profile = BuildProfile(sceneParent);
        var skins = BuildSkins(sceneParent);
        var map = BuildMap(sceneParent);
        return new ProfileScreens(profile, skins, map, BuildInfo(sceneParent));
    }

    // A full-screen tab screen: the background and a ribbon title, leaving the tab bar's strip free.
    private static (GameObject Root, RectTransform Body) TabScreen(RectTransform parent, string name, string title)
    {
        var root = UiKit.Node(name, parent).Fill();
        // Switched off before anything is added, so the screen starts hidden whatever menu its
        // builder puts on this root.
        root.GameObject.SetActive(false);
        // Clear of the banner, like the tab bar it sits on.
        root.GameObject.AddComponent<Flow.CanvasAdjustment>();
        var body = UiKit.Node("Body", root).Fill();
        // Raising only the bottom edge keeps the tab bar's strip uncovered while the other edges
        // still follow the root.
        body.OffsetMin = new Vector2(0f, BottomNavBar.BarHeight);
        // Added first so that it lies behind the rest of the body, and made a raycast target so
        // that taps on empty areas land here instead of on what is underneath.
        UiKit.Image(body, UiSprites.Background, Color.White, name: "Background", raycast: true).RectTransform.Fill();
        var ribbonSlot = UiKit.Node("Title", body);
        ribbonSlot.At(new Vector2(0.5f, 1f), new Vector2(0f, -96f), new Vector2(480f, 90f));
        UiKit.Ribbon(ribbonSlot, title, 420f);
        return (root.GameObject, body);
    }

    /// <summary>
    /// Builds the window with the preview on top, the two tabs below it and the grid at the bottom.
    /// The grid starts empty; ProfileMenu.LoadData fills it each time a tab is loaded.
    /// </summary>
    private static ProfileMenu BuildProfile(RectTransform parent)
    {
        var (root, panel) = ScreenLook.Window(parent, "Profile Screen", "Profile", new Vector2(640f, 720f));
        var close = ScreenLook.Close(panel);
        // The badge gets no profileData, so it reads ProfileScriptable.Default. It needs no link
        // to the menu: choosing an unlocked avatar raises UpdateProfile, which the badge listens
        // to while active.
        ProfileBadge.Create(panel, 190f, new Vector2(0f, 215f), "Preview");

        var avatarTab = Tab(panel, "Avatars", new Vector2(-140f, 70f), out var avatarBtn);
        var frameTab = Tab(panel, "Frames", new Vector2(140f, 70f), out var frameBtn);

        var well = UiKit.Card(panel, Theme.Darken(Theme.PanelShade, 0.04f), "Grid Back");
        well.RectTransform.Centre(new Vector2(580f, 330f), new Vector2(0f, -160f));
        var content = UiKit.Node("Grid", well.RectTransform).Fill(16f);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(CellSize);
        grid.Spacing = new Vector2(10f, 12f);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Changing the column count means checking the width sum given at CellSize.
        grid.ConstraintCount = 4;

        // tabImage and tabSprite are matched by position. On the avatar tab, picture 0 gets TabOn
        // and picture 1 gets TabOff; on the frame tab LoadData reads the sprites from the end, so
        // the two swap. Reordering one array alone would raise the wrong tab.
        return root.AddComponent(new ProfileMenu
        {
            profileItem = AvatarCell(),
            frameItem = FrameCell(),
            content = content,
            closeBtn = close,
            avatarBtn = avatarBtn,
            frameBtn = frameBtn,
            tabImage = [avatarTab, frameTab],
            tabSprite = [ProfileArt.TabOn, ProfileArt.TabOff],
        });
    }

    // The tab's picture and its label are siblings: the picture mirrors, the label must not.
    private static Image Tab(RectTransform panel, string label, Vector2 at, out Button button)
    {
        var slot = UiKit.Node(label + " Tab", panel).Centre(new Vector2(250f, 76f), at);
        // Both tabs start with the raised picture; LoadData sets the real one for each. The button
        // is added to this same object, so the picture has to accept raycasts.
        var image = UiKit.Image(slot, ProfileArt.TabOn, Color.White, ImageType.Sliced, "Tab", raycast: true);
        image.RectTransform.Fill();
        button = image.GameObject.AddComponent(new Button { PressedColor = Theme.PressedTint });
        UiKit.Label(slot, label, Theme.ButtonSize, Theme.TextLight).Outlined();
        return image;
    }

    /// <summary>
    /// Builds what the avatar and frame cells share and returns the parts their components need.
    /// Siblings draw in the order they are added: highlight, card, lock cover, and then whatever
    /// the caller adds.
    /// </summary>
    private static (GameObject Template, RectTransform Root, GameObject Selected, GameObject Lock, Button Button) Cell(string name)
    {
        var template = GameObject.CreateUiTemplate(name);
        var root = template.RectTransform!;
        root.SizeDelta = new Vector2(CellSize);
        var selected = UiKit.Card(root, Theme.Gold, "Selected");
        // The negative margin makes the highlight 138 units wide behind the 128 unit card, so only
        // a 5 unit rim shows.
        selected.RectTransform.Fill(-5f);
        var card = UiKit.Card(root, Theme.Row, "Card");
        card.RectTransform.Fill();
        // The card carries the button, so it is the part that must catch the tap.
        card.RaycastTarget = true;
        var button = card.GameObject.AddComponent(new Button { PressedColor = Theme.PressedTint });
        return (template, root, selected.GameObject, LockCover(root), button);
    }

    /// <summary>
    /// Dims the whole cell and puts a padlock in the middle. The cover is not made a raycast target
    /// here, as a locked cell still has to pass its tap to the card's button:
    /// ProfileItem.OnBtnClick answers it with the unlock level.
    /// </summary>
    private static GameObject LockCover(RectTransform root)
    {
        var cover = UiKit.Image(root, UiSprites.Card, Theme.Dim, ImageType.Sliced, "Lock");
        cover.RectTransform.Fill();
        UiKit.Icon(cover.RectTransform, Icons.Lock, 54f, new Vector2(0f, 0f));
        return cover.GameObject;
    }

    /// <summary>
    /// Adds the picture to the shared cell, 104 units wide, which leaves 12 on each side of the
    /// card.
    /// </summary>
    private static GameObject AvatarCell()
    {
        var (template, root, selected, lockObj, button) = Cell("Avatar Cell");
        var image = UiKit.Icon(root, SettingsIcons.DefaultAvatar, CellSize - 24f, default, "Avatar");
        // Cell made the cover before the picture existed, so it is moved to the end; otherwise the
        // picture would draw over the padlock.
        lockObj.Transform.SetAsLastSibling();
        template.AddComponent(new ProfileItem { selected = selected, image = image, lockObj = lockObj, button = button });
        return template;
    }

    /// <summary>
    /// Same steps as AvatarCell, with a larger picture of 116 units and a FrameItem to run the
    /// cell. The cover is again moved last, over the picture.
    /// </summary>
    private static GameObject FrameCell()
    {
        var (template, root, selected, lockObj, button) = Cell("Frame Cell");
        var icon = UiKit.Icon(root, SettingsIcons.DefaultFrame, CellSize - 12f, default, "Frame");
        lockObj.Transform.SetAsLastSibling();
        template.AddComponent(new FrameItem { selected = selected, icon = icon, lockObj = lockObj, button = button });
        return template;
    }

    /// <summary>
    /// Stacks the coin counter, the preview, the buttons and the scrolling list from the top down,
    /// measured from the body's top edge. Only the list stretches with the screen's height.
    /// </summary>
    private static SkinMenu BuildSkins(RectTransform parent)
    {
        var (root, body) = TabScreen(parent, "Skins Screen", "Skins");
        var coinSlot = UiKit.Node("Coins", body);
        var coins = CoinCounter.Create(coinSlot);
        // There is no coin shop to open yet.
        coins.plusButton?.GameObject.SetActive(false);
        coinSlot.At(new Vector2(1f, 1f), new Vector2(-140f, -150f), new Vector2(230f, Theme.CounterHeight));

        var stage = UiKit.Node("Preview", body);
        stage.At(new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(360f, 300f));
        UiKit.Image(stage, UiSprites.Glow, Theme.Gold.WithAlpha(0.35f), name: "Glow").RectTransform.Centre(new Vector2(360f));
        // Skin and mouth are two layers of one figure, so they share size and centre; moving or
        // scaling just one would pull the face apart. Index 0 is only the starting picture.
        var skin = UiKit.Icon(stage, SkinArt.SkinSprite(0), 240f, default, "Skin");
        var mouth = UiKit.Icon(stage, SkinArt.MouthSprite(0), 240f, default, "Mouth");
        var title = UiKit.Label(UiKit.Node("Name", stage).Centre(new Vector2(360f, 50f), new Vector2(0f, -150f)), "", Theme.HeadingSize, Theme.TextLight).Outlined();

        // The select and buy buttons both fill this one slot and so cover each other; they are
        // meant to be shown one at a time.
        var buttons = UiKit.Node("Buttons", body);
        buttons.At(new Vector2(0.5f, 1f), new Vector2(0f, -590f), new Vector2(300f, 100f));
        var select = UiKit.Button(buttons, SkinMenu.SelectText, ButtonColor.Green, new Vector2(300f, 100f), name: "Select Button");
        select.GameObject.RectTransform!.Fill();
        // Arrange follows Fill, so it works with the button's final rectangle.
        select.Arrange();
        var buy = UiKit.Button(buttons, "0", ButtonColor.Orange, new Vector2(300f, 100f), Icons.Coin, name: "Buy Button");
        buy.GameObject.RectTransform!.Fill();
        buy.Arrange();

        var well = UiKit.Card(body, Theme.Darken(Theme.PanelShade, 0.04f), "List Back");
        well.RectTransform.Stretch();
        well.RectTransform.OffsetMin = new Vector2(24f, 20f);
        // The 670 units kept free at the top hold the coins, the preview and the buttons, so a
        // change to those heights has to be carried over here.
        well.RectTransform.OffsetMax = new Vector2(-24f, -670f);
        // An invisible picture that still takes raycasts, so a drag that starts in a gap between
        // cells reaches the scroll added to this object.
        var viewport = UiKit.Image(well.RectTransform, null, Color.Clear, name: "Viewport", raycast: true);
        viewport.RectTransform.Fill(10f);
        viewport.GameObject.AddComponent<RectMask>();
        var content = UiKit.Node("Grid", viewport.RectTransform);
        // Anchored across the top edge with its pivot there, the grid takes the viewport's width
        // and grows downwards as its height changes.
        content.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(150f, 196f);
        grid.Spacing = new Vector2(12f, 12f);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new Padding(0, 0, 8, 8);
        var fitter = content.GameObject.AddComponent<ContentSizeFitter>();
        // The height follows the grid's rows. Without it the content would keep its zero height
        // and the scroll would have no range.
        fitter.VerticalFit = FitMode.PreferredSize;
        var scroll = viewport.GameObject.AddComponent(new ScrollRect { Content = content, Viewport = viewport.RectTransform, MovementType = MovementType.Clamped });
        root.AddComponent(new SkinScreenLayout { body = body, stage = stage, buttons = buttons, list = well.RectTransform });

        // bgSprite and bgShade list green and blue in the same order, so one index picks a
        // matching pair.
        return root.AddComponent(new SkinMenu
        {
            scrollRect = scroll,
            content = content,
            itemTemplate = SkinCell(),
            selectedBtn = select.Button,
            btnImage = select.Button.GetComponent<Image>(),
            selectedBtnText = select.label,
            buyBtn = buy.Button,
            buyBtnText = buy.label,
            bgSprite = [UiKit.ButtonSprite(ButtonColor.Green), UiKit.ButtonSprite(ButtonColor.Blue)],
            bgShade = [UiKit.ButtonShade(ButtonColor.Green), UiKit.ButtonShade(ButtonColor.Blue)],
            skin = skin,
            mouth = mouth,
            skinTitle = title,
            coins = coins,
        });
    }

    /// <summary>
    /// Builds the list's cell: the figure above, then the name, then the price tag, with a tick in
    /// the upper right corner. The cell's size repeats the grid's CellSize in BuildSkins, and the
    /// two must change together.
    /// </summary>
    private static GameObject SkinCell()
    {
        var template = GameObject.CreateUiTemplate("Skin Cell");
        var root = template.RectTransform!;
        root.SizeDelta = new Vector2(150f, 196f);
        var selected = UiKit.Card(root, Theme.Gold, "Selected");
        selected.RectTransform.Fill(-5f);
        var card = UiKit.Card(root, Theme.Row, "Card");
        card.RectTransform.Fill();
        card.RaycastTarget = true;
        var btn = card.GameObject.AddComponent(new Button { PressedColor = Theme.PressedTint });
        var image = UiKit.Icon(root, SkinArt.SkinSprite(0), 112f, new Vector2(0f, 28f), "Skin");
        // Same size and offset as the skin, so that the mouth stays on the face.
        var mouth = UiKit.Icon(root, SkinArt.MouthSprite(0), 112f, new Vector2(0f, 28f), "Mouth");
        var name = UiKit.Label(UiKit.Node("Name", root).Centre(new Vector2(140f, 30f), new Vector2(0f, -46f)), "", Theme.SmallSize, Theme.TextDark);
        // The coin and the amount hang under the tag, so hiding prizeParent removes the whole
        // price at once.
        var tag = UiKit.Node("Price", root).Centre(new Vector2(120f, 34f), new Vector2(0f, -78f));
        UiKit.Card(tag, Theme.Darken(Theme.Row, 0.12f), "Back").RectTransform.Fill();
        UiKit.Icon(tag, Icons.Coin, 28f, new Vector2(-40f, 0f));
        var prize = UiKit.Label(UiKit.Node("Amount", tag).Centre(new Vector2(80f, 30f), new Vector2(14f, 0f)), "0", Theme.SmallSize, Theme.TextDark);
        var check = UiKit.Icon(root, Icons.Check, 48f, new Vector2(50f, 76f), "Check");
        template.AddComponent(new SkinItem
        {
            image = image, mouth = mouth, selected = selected.GameObject, check = check.GameObject, prizeParent = tag.GameObject,
            prize = prize, skinName = name, btn = btn,
        });
        return template;
    }

    /// <summary>
    /// Builds the scrolling column of regions. The column starts empty, and MapMenu.Rebuild clones
    /// the cells into it when the number of regions changes.
    /// </summary>
    private static MapMenu BuildMap(RectTransform parent)
    {
        var (root, body) = TabScreen(parent, "Map Screen", "Map");
        var viewport = UiKit.Image(body, null, Color.Clear, name: "Viewport", raycast: true);
        viewport.RectTransform.Stretch();
        viewport.RectTransform.OffsetMin = new Vector2(0f, 10f);
        viewport.RectTransform.OffsetMax = new Vector2(0f, -130f);
        viewport.GameObject.AddComponent<RectMask>();
        var content = UiKit.Node("Regions", viewport.RectTransform);
        content.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        // With the pivot at the top, an anchored Y of zero puts the first region at the top of the
        // view; ScrollToIndex relies on this when the map is too short to scroll.
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var list = content.GameObject.AddComponent<VerticalLayoutGroup>();
        // Has to stay zero: MapMenu.ScrollPosition places cell i at i x ItemHeight from the top,
        // so any spacing here would push the scroll off by more with each region.
        list.Spacing = 0f;
        list.ChildAlignment = TextAnchor.UpperCenter;
        // The list neither controls nor stretches its cells, so each keeps its template's size.
        // Five regions then make a content height of 5 x 300 = 1500.
        list.ChildControlWidth = false;
        list.ChildControlHeight = false;
        list.ChildForceExpandWidth = false;
        list.ChildForceExpandHeight = false;
        var fitter = content.GameObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        var scroll = viewport.GameObject.AddComponent(new ScrollRect { Content = content, Viewport = viewport.RectTransform, MovementType = MovementType.Clamped });
        return root.AddComponent(new MapMenu { itemTemplate = MapCell(), content = content, scrollRect = scroll });
    }

    /// <summary>
    /// Builds a region cell with two overlapping groups, Unlocked and Locked, which MapItem.Setup
    /// switches so that one of them shows. Picture, title and level lie outside both and stay
    /// visible in either state.
    /// </summary>
    private static GameObject MapCell()
    {
        var template = GameObject.CreateUiTemplate("Region Cell");
        var root = template.RectTransform!;
        root.SizeDelta = new Vector2(640f, MapMenu.ItemHeight);
        var card = UiKit.Card(root, Theme.Panel, "Card");
        // The card is 20 units shorter than the cell. That makes the gap between regions, since
        // the list itself has no spacing.
        card.RectTransform.Centre(new Vector2(620f, MapMenu.ItemHeight - 20f));
        var icon = UiKit.Image(card.RectTransform, MapArt.Unknown, Color.White, name: "Picture");
        icon.RectTransform.At(new Vector2(0f, 0.5f), new Vector2(170f, 0f), new Vector2(300f, 180f));
        var title = UiKit.Label(UiKit.Node("Title", card.RectTransform).Place(330f, 50f, 270f, 50f), "", Theme.HeadingSize - 4, Theme.TextDark, TextAnchor.MiddleLeft);
        var level = UiKit.Label(UiKit.Node("Level", card.RectTransform).Place(330f, 100f, 270f, 36f), "", Theme.BodySize, Theme.TextMuted, TextAnchor.MiddleLeft);

        var unlocked = UiKit.Node("Unlocked", card.RectTransform).Fill();
        var bar = UiKit.Image(unlocked, UiSprites.Track, Theme.Track, ImageType.Sliced, "Progress");
        bar.RectTransform.Place(330f, 170f, 250f, 34f);
        // Must stay a direct child of the bar, because MapItem hides the bar through the fill's
        // parent. FillAmount needs the Filled image type to show as a length.
        var fill = UiKit.Image(bar.RectTransform, UiSprites.BarFill, Theme.Green, ImageType.Filled, "Fill");
        fill.FillMethod = FillMethod.Horizontal;
        fill.RectTransform.Fill(3f);
        // Lies inside the bar, so the "level/last" text disappears together with it.
        var current = UiKit.Label(UiKit.Node("Current", bar.RectTransform).Fill(), "", Theme.SmallSize, Theme.TextLight).Outlined();
        var check = UiKit.Icon(unlocked, Icons.Check, 70f, default, "Check");
        check.RectTransform.At(new Vector2(1f, 0f), new Vector2(-60f, 80f), new Vector2(70f));

        var locked = UiKit.Node("Locked", card.RectTransform).Fill();
        // Centred on the same point as the region's picture, which MapItem fades while the region
        // is locked.
        UiKit.Icon(locked, Icons.Lock, 64f, default, "Padlock").RectTransform.At(new Vector2(0f, 0.5f), new Vector2(170f, 0f), new Vector2(64f));
        var item = template.AddComponent(new MapItem
        {
            title = title, levelTxt = level, currentLevelTxt = current, icon = icon, unlocked = unlocked.GameObject, locked = locked.GameObject,
            check = check.GameObject, fillBar = fill,
        });
        _ = item;
        return template;
    }

    /// <summary>
    /// Builds the bubble in two levels: the root carries the InfoPopup component, and the popup
    /// below it is the object handed over to be shown and hidden, with its own fade.
    /// </summary>
    private static InfoPopup BuildInfo(RectTransform parent)
    {
        var root = UiKit.Node("Info Popup", parent).Fill();
        var popup = UiKit.Node("Popup", root).Fill();
        var group = popup.GameObject.AddComponent<CanvasGroup>();
        popup.GameObject.AddComponent(new TweenUI
        {
            canvasGroup = group,
            ignoreTimeScale = true,
            _onEnable = new TweenStat { from = 0f, to = 1f, duration = 0.15f, _animationType = AnimationTypes.Fade },
            _onDisable = new TweenStat { from = 1f, to = 0f, duration = Theme.HideSeconds, _animationType = AnimationTypes.Fade, easeType = Engine.Tweening.Ease.InQuad },
        });
        var bubble = UiKit.Node("Bubble", popup).Centre(new Vector2(300f, 120f));
        // The shapes are kept apart from the text, which is a sibling added later and so draws
        // over them.
        var art = UiKit.Node("Bubble Art", bubble).Fill();
        // The order of these four makes the outline: edge and arrow in the edge colour first, then
        // body and tip in the panel colour over them. The tip covers the edge line where the arrow
        // joins, and its 40 units inside the arrow's 46 leave a 3 unit border.
        UiKit.Card(art, Theme.PanelEdge, "Edge").RectTransform.Fill(-3f);
        var arrow = UiKit.Card(art, Theme.PanelEdge, "Arrow");
        arrow.RectTransform.At(new Vector2(0f, 1f), new Vector2(70f, 3f), new Vector2(46f));
        arrow.RectTransform.RotationZ = 45f;
        UiKit.Card(art, Theme.Panel, "Body").RectTransform.Fill();
        var tip = UiKit.Card(art, Theme.Panel, "Arrow Tip");
        tip.RectTransform.At(new Vector2(0f, 1f), new Vector2(70f, -1f), new Vector2(40f));
        tip.RectTransform.RotationZ = 45f;
        var text = UiKit.Label(UiKit.Node("Text", bubble).Centre(new Vector2(InfoPopup.MaxTextWidth, 200f)), "", Theme.BodySize, Theme.TextDark, wrap: true);
        return root.GameObject.AddComponent(new InfoPopup
        {
            parentCanvas = Canvas.RootOf(parent),
            parent = popup.GameObject,
            infoTransform = bubble,
            text = text,
            referenceRect = parent,
        });
    }
}
