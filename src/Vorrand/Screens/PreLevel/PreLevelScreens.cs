using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Screens.Outcome;
using Vorrand.Widgets;

namespace Vorrand.Screens.PreLevel;

/// <summary>
/// Builds the screens around the start of a level: on the overlay the pre-level popup, the power-up offer and the
/// yes/no question (<see cref="Build"/>); in the game scene the goal preview (<see cref="BuildLevelDetails"/>).
/// </summary>
public sealed class PreLevelScreens
{
    private PreLevelScreens(PreLevelPopupMenu popup, AddPowerUpsMenu addPowerUps, YesNoMenu yesNo)
    {
        PreLevelPopup = popup;
        AddPowerUps = addPowerUps;
        YesNo = yesNo;
        All = [popup, addPowerUps, yesNo];
    }

    public PreLevelPopupMenu PreLevelPopup { get; }

    public AddPowerUpsMenu AddPowerUps { get; }

    public YesNoMenu YesNo { get; }

    /// <summary>Every overlay screen built; the overlay controller collects them by their host.</summary>
    public Menu[] All { get; }

    /// <summary>Creates the overlay screens under <paramref name="overlayParent"/> (the overlay canvas).</summary>
    public static PreLevelScreens Build(RectTransform overlayParent)
    {
        ArgumentNullException.ThrowIfNull(overlayParent);
        return new PreLevelScreens(BuildPopup(overlayParent), BuildAddPowerUps(overlayParent), BuildYesNo(overlayParent));
    }

    /// <summary>Creates the game scene's goal preview under <paramref name="sceneParent"/>; the scene controller collects it.</summary>
    public static LevelDetailsMenu BuildLevelDetails(RectTransform sceneParent)
    {
        ArgumentNullException.ThrowIfNull(sceneParent);
        var (root, panel) = ScreenLook.Window(sceneParent, "Level Details Screen", "Goals", new Vector2(620f, 420f), new Vector2(0f, 120f));
        ScreenLook.Label(panel, "Eat them all before the time runs out!", Theme.BodySize, Theme.TextMuted, new Vector2(0f, 130f), new Vector2(560f, 40f));
        var list = UiKit.Node("Goals", panel).Centre(new Vector2(560f, 140f), new Vector2(0f, 10f));
        var clock = UiKit.Card(panel, Theme.RowAlternate, "Time");
        clock.RectTransform.Centre(new Vector2(260f, 66f), new Vector2(0f, -130f));
        UiKit.Icon(clock.RectTransform, Icons.Clock, 46f, new Vector2(-85f, 0f));
        var time = ScreenLook.Label(clock.RectTransform, "0:00", Theme.HeadingSize, Theme.TextDark, new Vector2(25f, 0f), new Vector2(160f, 56f), "Duration");
        return root.AddComponent(new LevelDetailsMenu { levelDurationText = time, collectiblesListRoot = list });
    }

    /// <summary>Registers every overlay screen with an already running controller.</summary>
    public void RegisterWith<T>(BaseMenuController<T> controller) where T : BaseMenuController<T>
    {
        foreach (var menu in All)
        {
            controller.menus.Add(menu);
            controller.RegisterMenu(menu);
            menu.ActiveObject(false);
        }
    }

    private static PreLevelPopupMenu BuildPopup(RectTransform parent)
    {
        var (root, panel) = ScreenLook.Window(parent, "Pre-Level Screen", PreLevelPopupMenu.ReadyTitle, new Vector2(620f, 820f));
        // The ribbon's label is the only text on the panel so far.
        var titles = new List<Text>();
        panel.GameObject.GetComponentsInChildren(titles, includeInactive: true);
        var title = titles.Count > 0 ? titles[0] : null;
        var close = ScreenLook.Close(panel);
        var bg = panel.GetChild(1).GameObject.GetComponent<Image>();
        var level = ScreenLook.Label(panel, "Level 1", Theme.TitleSize, Theme.TextDark, new Vector2(0f, 310f), new Vector2(540f, 70f), "Level");

        var badge = UiKit.Card(panel, Theme.Purple, "Difficulty");
        badge.RectTransform.Centre(new Vector2(260f, 52f), new Vector2(0f, 245f));
        var diff = ScreenLook.Label(badge.RectTransform, "", Theme.SmallSize, Theme.TextLight, Vector2.Zero, new Vector2(240f, 44f), "Label");
        var tag3 = Tag(panel, "x3", Theme.Orange, new Vector2(220f, 300f));
        var tag5 = Tag(panel, "x5", Theme.Pink, new Vector2(220f, 300f));

        // The plane booster: locked below level 20, then a streak of three wins.
        var plane = UiKit.Card(panel, Theme.RowAlternate, "Plane Booster");
        plane.RectTransform.Centre(new Vector2(540f, 130f), new Vector2(0f, 130f));
        var planeLock = ScreenLook.Group(plane.RectTransform, "Locked", new Vector2(520f, 120f), Vector2.Zero);
        UiKit.Icon(planeLock.Transform, Icons.Lock, 60f, new Vector2(-200f, 0f));
        var unlockText = ScreenLook.Label(planeLock.Transform, "Unlock at Level 20", Theme.BodySize, Theme.TextMuted, new Vector2(30f, 0f), new Vector2(400f, 50f));
        var planeOpen = ScreenLook.Group(plane.RectTransform, "Unlocked", new Vector2(520f, 120f), Vector2.Zero);
        ScreenLook.Label(planeOpen.Transform, "Win streak", Theme.BodySize, Theme.TextDark, new Vector2(-40f, 30f), new Vector2(300f, 40f));
        var slider = UiKit.Slider(plane.RectTransform, new Vector2(340f, 34f), 0f, Theme.Gold);
        slider.GameObject.RectTransform!.Centre(new Vector2(340f, 34f), new Vector2(-40f, -22f));
        slider.Interactable = false;
        var streak = ScreenLook.Label(planeOpen.Transform, "0/3", Theme.BodySize, Theme.TextDark, new Vector2(190f, -22f), new Vector2(90f, 40f), "Streak");
        var info = UiKit.IconButton(plane.RectTransform, Icons.Plus, ButtonColor.Blue, 56f, "Info Button");
        info.GameObject.RectTransform!.At(Vector2.One, new Vector2(-34f, -34f), new Vector2(56f));

        // The boosters a level can start with, unlocking with the levels that first give them, 220 apart and centred.
        var tiles = Vorrand.Gameplay.PowerupCatalogue.PreLevel;
        var boosters = new Vorrand.Gameplay.BoosterBtn[tiles.Length];
        for (int i = 0; i < tiles.Length; i++)
            boosters[i] = BoosterToggle(panel, tiles[i], new Vector2((i - (tiles.Length - 1) / 2f) * 220f, -10f));

        // Two start layouts (one big button, or start plus start-with-ad) and the failed form's retry.
        var big = ScreenLook.Group(panel, "Big Start", new Vector2(540f, 230f), new Vector2(0f, -200f));
        var start = ScreenLook.Button(big.Transform, "Play", ButtonColor.Green, new Vector2(360f, 110f), new Vector2(0f, 50f), Icons.Play);
        var withAd = ScreenLook.Button(big.Transform, "Play with big hole", ButtonColor.Blue, new Vector2(420f, 86f), new Vector2(0f, -60f), Icons.HoleSize, "Start With Ad");
        // The big hole costs a video: say so on the button.
        var adTag = UiKit.Card(big.RectTransform!, Theme.Orange, "Ad Tag");
        adTag.RectTransform.Centre(new Vector2(62f, 34f), new Vector2(196f, -26f));
        UiKit.Label(adTag.RectTransform, "AD", Theme.TinySize, Theme.TextLight, name: "Label").Outlined(Theme.OrangeDark, 2f);
        var normal = ScreenLook.Group(panel, "Normal Start", new Vector2(540f, 230f), new Vector2(0f, -200f));
        var start2 = ScreenLook.Button(normal.Transform, "Play", ButtonColor.Green, new Vector2(250f, 100f), new Vector2(-135f, 0f), Icons.Play, "Start 2");
        ScreenLook.Label(normal.Transform, "Good luck!", Theme.BodySize, Theme.TextMuted, new Vector2(135f, 0f), new Vector2(250f, 60f));
        var tryGroup = ScreenLook.Group(panel, "Try Again", new Vector2(540f, 230f), new Vector2(0f, -200f));
        var lostHeart = UiKit.Icon(tryGroup.Transform, Icons.Heart, 70f, new Vector2(-150f, 80f), "Life Lost");
        var minus = ScreenLook.Label(lostHeart.RectTransform, "-1", Theme.BodySize, Theme.TextLight, new Vector2(0f, -4f), new Vector2(70f, 44f), "Minus One");
        minus.Outlined(Theme.RedDark, 2f);
        var lifeLost = ScreenLook.Label(tryGroup.Transform, PreLevelPopupMenu.LifeLost, Theme.HeadingSize, Theme.Red, new Vector2(40f, 80f), new Vector2(360f, 60f), "Life Lost Text");
        var retry = ScreenLook.Button(tryGroup.Transform, "Try Again", ButtonColor.Orange, new Vector2(360f, 110f), new Vector2(0f, -20f));

        return root.AddComponent(new PreLevelPopupMenu
        {
            host = ScreenHost.Overlay,
            bg = bg,
            bgSprites = [UiSprites.Panel, UiSprites.Panel, UiSprites.Panel],
            closeButton = close,
            startButton = start,
            startButton2 = start2,
            startWithAdButton = withAd,
            tryAgainBtn = retry,
            infoBtn = info.Button,
            levelNumberText = level,
            levelDiff = diff,
            streakSlider = slider,
            streakText = streak,
            planeUnlockTxt = unlockText,
            planeLock = planeLock,
            planeUnlock = planeOpen,
            normalBtn = normal,
            bigBtn = big,
            tryBtn = tryGroup,
            lifeLostText = lifeLost,
            titleText = title,
            tag3X = tag3,
            tag5X = tag5,
            boosters = boosters,
        });
    }

    // A tile that toggles one pre-level booster: blue when off, green with a tick when chosen, a lock below its level.
    private static Vorrand.Gameplay.BoosterBtn BoosterToggle(RectTransform panel, Vorrand.Gameplay.PowerupKind kind, Vector2 at)
    {
        var (type, icon, caption, unlockLevel) = (kind.Type, kind.Icon, kind.Caption, kind.UnlockLevel);
        var tile = UiKit.Image(panel, UiSprites.ButtonBlue, Theme.Row, ImageType.Sliced, type + " Booster", raycast: true);
        tile.RectTransform.Centre(new Vector2(180f, 130f), at);
        var go = tile.GameObject;
        go.SetActive(false);
        var button = go.AddComponent(new Button { PressedColor = Theme.PressedTint, SelectedColor = Theme.FocusTint });
        go.AddComponent<PressFeedback>();

        var open = ScreenLook.Group(tile.RectTransform, "Unlocked", new Vector2(180f, 130f), Vector2.Zero);
        UiKit.Icon(open.Transform, icon, 70f, new Vector2(0f, 14f));
        ScreenLook.Label(open.Transform, caption, Theme.TinySize, Theme.TextLight, new Vector2(0f, -42f), new Vector2(170f, 30f)).Outlined(Theme.TextOutline, 2f);
        var locked = ScreenLook.Group(tile.RectTransform, "Locked", new Vector2(180f, 130f), Vector2.Zero);
        UiKit.Image(locked.Transform, UiSprites.Card, Theme.Dim, ImageType.Sliced, "Shade").RectTransform.Fill(4f);
        UiKit.Icon(locked.Transform, Icons.Lock, 56f, new Vector2(0f, 14f));
        var lockText = ScreenLook.Label(locked.Transform, "", Theme.SmallSize, Theme.TextLight, new Vector2(0f, -38f), new Vector2(170f, 34f), "Unlock Level");
        lockText.Outlined(Theme.TextOutline, 2f);

        // The badges belong to the unlocked look: a locked tile offers nothing to buy.
        var badges = open.Transform as RectTransform ?? tile.RectTransform;
        var countBadge = Badge(badges, "Amount", Theme.Pink, new Vector2(44f));
        var count = UiKit.Label(countBadge.Transform, "0", Theme.SmallSize, Theme.TextLight).Outlined(Theme.PinkDark, 2f);
        var add = Badge(badges, "Add", Theme.Green, new Vector2(44f));
        UiKit.Icon(add.Transform, Icons.Plus, 28f);
        var infinity = Badge(badges, "Unlimited", Theme.Purple, new Vector2(110f, 40f));
        var time = UiKit.Label(infinity.Transform, "", Theme.TinySize, Theme.TextLight).Outlined(Theme.PurpleDark, 2f);
        var tick = UiKit.Icon(badges, Icons.Check, 44f, name: "Selected");
        tick.RectTransform.At(new Vector2(0f, 1f), new Vector2(14f, -14f), new Vector2(44f));

        var booster = go.AddComponent(new Vorrand.Gameplay.BoosterBtn
        {
            powerupType = type,
            unLockCount = unlockLevel,
            lockObject = locked,
            unLockObject = open,
            unLockTxt = lockText,
            button = button,
            addBtn = add,
            textParent = countBadge,
            infinityParent = infinity,
            selected = tick.GameObject,
            text = count,
            timeText = time,
            image = tile,
            selectedBg = [UiSprites.ButtonBlue, UiSprites.ButtonGreen],
        });
        go.SetActive(true);
        return booster;
    }

    private static GameObject Badge(RectTransform parent, string name, Color color, Vector2 size)
    {
        var badge = UiKit.Image(parent, size.X > size.Y ? UiSprites.Card : UiSprites.Circle, color, size.X > size.Y ? ImageType.Sliced : ImageType.Simple, name);
        badge.RectTransform.At(Vector2.One, new Vector2(-size.X / 2f + 12f, -size.Y / 2f + 12f), size);
        return badge.GameObject;
    }

    private static AddPowerUpsMenu BuildAddPowerUps(RectTransform parent)
    {
        var (root, panel) = ScreenLook.Window(parent, "Add Power-Up Screen", "Power-Up", new Vector2(580f, 640f));
        var close = ScreenLook.Close(panel);
        var title = ScreenLook.Label(panel, "", Theme.HeadingSize, Theme.TextDark, new Vector2(0f, 230f), new Vector2(520f, 54f), "Title");
        var glow = UiKit.Image(panel, UiSprites.Glow, Theme.Gold.WithAlpha(0.5f), name: "Glow");
        glow.RectTransform.Centre(new Vector2(240f), new Vector2(0f, 90f));
        var icon = UiKit.Icon(panel, Icons.HoleSize, 150f, new Vector2(0f, 90f), "Power-Up Icon");
        var info = ScreenLook.Label(panel, "", Theme.BodySize, Theme.TextMuted, new Vector2(0f, -40f), new Vector2(500f, 80f), "Description");
        var ad = ScreenLook.Button(panel, "+1", ButtonColor.Blue, new Vector2(220f, 100f), new Vector2(-125f, -200f), Icons.Play, "Ad Button");
        // The label is laid out for four digits; the price is written in when the offer opens.
        var buy = ScreenLook.Button(panel, "0000", ButtonColor.Green, new Vector2(220f, 100f), new Vector2(125f, -200f), Icons.Coin, "Buy Button");
        ScreenLook.Label(panel, "x3", Theme.SmallSize, Theme.TextDark, new Vector2(125f, -130f), new Vector2(100f, 30f));
        return root.AddComponent(new AddPowerUpsMenu
        {
            host = ScreenHost.Overlay,
            titleTxt = title,
            iconImg = icon,
            infoText = info,
            closeBtn = close,
            adBtn = ad,
            buyBtn = buy,
            coinTxt = buy.GetComponent<GameButton>()!.label,
        });
    }

    private static YesNoMenu BuildYesNo(RectTransform parent)
    {
        var (root, panel) = ScreenLook.Window(parent, "Yes No Screen", "Are you sure?", new Vector2(520f, 360f));
        var yes = ScreenLook.Button(panel, "Yes", ButtonColor.Green, new Vector2(200f, 96f), new Vector2(-115f, -60f));
        var no = ScreenLook.Button(panel, "No", ButtonColor.Pink, new Vector2(200f, 96f), new Vector2(115f, -60f));
        return root.AddComponent(new YesNoMenu { type = MenuType.Exit, host = ScreenHost.Overlay, yesBtn = yes, noBtn = no });
    }

    private static GameObject Tag(RectTransform panel, string label, Color color, Vector2 at)
    {
        var tag = UiKit.Image(panel, UiSprites.Circle, color, name: "Tag " + label);
        tag.RectTransform.Centre(new Vector2(96f), at);
        UiKit.Label(tag.RectTransform, label, Theme.HeadingSize, Theme.TextLight).Outlined(Theme.TextOutline, 2f);
        tag.GameObject.SetActive(false);
        return tag.GameObject;
    }
}
