using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Screens;
using Vorrand.Screens.Outcome;
using Vorrand.Widgets;

namespace Vorrand.Rewards;

/// <summary>
/// Builds the reward presentation: in the menu scene the chest and coin-multiplier overlays (build them after the
/// home screen so they draw over it), the two chest screens for the scene's controller and the reward contents
/// popup; on the overlay canvas the 2X reward screen. Whoever builds them sets the fly targets afterwards.
/// </summary>
public static class RewardScreens
{
    /// <summary>Entries the contents popup is built with; longer lists add more.</summary>
    public const int InfoEntries = 8;

    /// <summary>The chest overlay filling <paramref name="parent"/>, hidden until a chest is claimed.</summary>
    public static ChestAnimation BuildChestOverlay(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = UiKit.Node("Chest Overlay", parent).Fill();
        var content = UiKit.Node("Content", root).Fill();
        // From the ribbon's top to the Collect button's bottom: what has to stay clear of the banner.
        content.GameObject.AddComponent(new PanelFit { area = Rect.FromMinMax(new Vector2(-300f, -480f), new Vector2(300f, 472f)) });
        var bg = Dim(content, 0.88f);
        Glory(content, new Vector2(0f, 40f), 780f);

        var title = UiKit.Node("Title", content).Centre(new Vector2(540f, 100f), new Vector2(0f, 420f));
        var titleText = UiKit.Ribbon(title, "Level Chest", 540f, 100f, raise: -50f);

        var chest = UiKit.Image(content, ChestSprites.LevelClosed, Color.White, name: "Chest");
        chest.PreserveAspect = true;
        // Pivot at the bottom: the chest squashes onto the floor and stretches up from it.
        var chestSize = new Vector2(360f, 315f);
        chest.RectTransform.Centre(chestSize);
        chest.RectTransform.Pivot = new Vector2(0.5f, 0f);
        chest.RectTransform.AnchoredPosition = new Vector2(0f, -20f - chestSize.Y / 2f);

        var rewards = UiKit.Node("Rewards", content).Centre(new Vector2(10f), new Vector2(0f, 10f));
        var x2 = ScreenLook.Button(content, "Claim 2X", ButtonColor.Blue, new Vector2(400f, 116f), new Vector2(0f, -290f), Icons.Play, "2X Button");
        x2.GameObject.AddComponent<CanvasGroup>();
        var collect = ScreenLook.Button(content, "Collect", ButtonColor.Green, new Vector2(320f, 104f), new Vector2(0f, -425f), null, "Collect Button");
        var fly = UiKit.Node("Fly Layer", root).Fill();
        content.GameObject.SetActive(false);

        return root.GameObject.AddComponent(new ChestAnimation
        {
            content = content.GameObject,
            bg = bg,
            chestImage = chest,
            textTransform = title,
            titleText = titleText,
            chestButton = collect,
            x2Button = x2,
            rewardParent = rewards,
            flyLayer = fly,
        });
    }

    /// <summary>The coin-multiplier overlay filling <paramref name="parent"/>, hidden until coins are paid out.</summary>
    public static CoinXMultiplier BuildCoinMultiplierOverlay(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = UiKit.Node("Coin Multiplier Overlay", parent).Fill();
        var content = UiKit.Node("Content", root).Fill();
        content.GameObject.AddComponent(new PanelFit { area = Rect.FromMinMax(new Vector2(-290f, -372f), new Vector2(290f, 452f)) });
        var bg = Dim(content, 0.88f);
        Glory(content, new Vector2(0f, 130f), 700f);
        var title = UiKit.Node("Title", content).Centre(new Vector2(520f, 100f), new Vector2(0f, 400f));
        UiKit.Ribbon(title, "Coins Collected", 520f, 100f, raise: -50f);
        var coins = RewardObject.Create(content, Icons.Coin, 200f, new Vector2(0f, 140f), Theme.TitleSize, "Coins");
        ScreenLook.Label(content, "Watch an ad to multiply your coins!", Theme.BodySize, Theme.TextLight, new Vector2(0f, -60f),
            new Vector2(560f, 40f), "Hint").Outlined(Theme.TextOutline, 2f);
        // The factor is written in when the offer opens; the label is laid out for two digits.
        var ad = ScreenLook.Button(content, "X00", ButtonColor.Blue, new Vector2(360f, 120f), new Vector2(0f, -170f), Icons.Play, "Coin X Button");
        var factor = ad.GetComponent<GameButton>()!.label!;
        factor.FontSize = Theme.TitleSize;
        factor.ResizeTextMaxSize = Theme.TitleSize;
        var claim = ScreenLook.Button(content, "Collect", ButtonColor.Green, new Vector2(300f, 100f), new Vector2(0f, -320f), null, "Claim Button");
        var fly = UiKit.Node("Fly Layer", root).Fill();
        content.GameObject.SetActive(false);

        return root.GameObject.AddComponent(new CoinXMultiplier
        {
            coinXParent = content.GameObject,
            bg = bg,
            coinXBtn = ad,
            tapToClaimCoinBtn = claim,
            coinsRewardObj = coins,
            xCoins = factor,
            flyLayer = fly,
        });
    }

    /// <summary>The level and star chest screens under <paramref name="parent"/>; add both to the scene controller.</summary>
    public static (LevelChestMenu Level, StarChestMenu Star) BuildChestScreens(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var (levelRoot, levelPanel) = ChestWindow(parent, "Level Chest Screen", "Level Chest", ChestSprites.LevelClosed);
        var levelText = ScreenLook.Label(levelPanel, "Reach level 10 to open!", Theme.HeadingSize, Theme.TextDark, new Vector2(0f, -60f),
            new Vector2(520f, 60f), "Info");
        var level = levelRoot.AddComponent(new LevelChestMenu
        {
            closeBtn = ScreenLook.Close(levelPanel),
            continueBtn = Continue(levelPanel),
            text = levelText,
        });

        var (starRoot, starPanel) = ChestWindow(parent, "Star Chest Screen", "Star Chest", ChestSprites.StarClosed);
        ScreenLook.Label(starPanel, "Win stars to open the chest!", Theme.BodySize, Theme.TextMuted, new Vector2(0f, -30f),
            new Vector2(520f, 40f), "Caption");
        var slider = UiKit.Slider(starPanel, new Vector2(400f, 44f), 0f, Theme.Gold);
        slider.GameObject.RectTransform!.Centre(new Vector2(400f, 44f), new Vector2(0f, -90f));
        slider.Interactable = false;
        slider.MaxValue = StarChestMenu.StarsPerChest;
        slider.HandleRect?.GameObject.SetActive(false); // a bar to read, not a control to drag
        UiKit.Icon(starPanel, Icons.Star, 70f, new Vector2(-215f, -90f), "Star");
        var starText = ScreenLook.Label(slider.Transform, "0/20", Theme.BodySize, Theme.TextLight, Vector2.Zero, new Vector2(200f, 40f), "Progress");
        starText.Outlined(Theme.GoldDark, 2.5f);
        var star = starRoot.AddComponent(new StarChestMenu
        {
            closeBtn = ScreenLook.Close(starPanel),
            continueBtn = Continue(starPanel),
            text = starText,
            slider = slider,
        });
        return (level, star);
    }

    /// <summary>The 2X reward screen under <paramref name="overlayParent"/>; add it to the overlay controller.</summary>
    public static Reward2XMenu BuildReward2X(RectTransform overlayParent)
    {
        ArgumentNullException.ThrowIfNull(overlayParent);
        var (root, panel) = ScreenLook.Window(overlayParent, "Reward 2X Screen", "Your Reward!", new Vector2(600f, 620f));
        Glory(panel, new Vector2(0f, 90f), 520f);
        var reward = RewardObject.Create(panel, Icons.Gift, 170f, new Vector2(0f, 100f), Theme.TitleSize, "Reward");
        var twice = ScreenLook.Button(panel, "2X", ButtonColor.Blue, new Vector2(250f, 104f), new Vector2(-135f, -200f), Icons.Play, "Double Button");
        var collect = ScreenLook.Button(panel, "Collect", ButtonColor.Green, new Vector2(250f, 104f), new Vector2(135f, -200f), null, "Collect Button");
        var fly = UiKit.Node("Fly Layer", root.Transform).Fill();
        return root.AddComponent(new Reward2XMenu
        {
            host = ScreenHost.Overlay,
            rewardObject = reward,
            doubleBtn = twice,
            closeBtn = collect,
            flyLayer = fly,
        });
    }

    /// <summary>The reward contents popup filling <paramref name="parent"/>, hidden until a button asks for it.</summary>
    public static RewardInfoPopup BuildInfoPopup(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = UiKit.Node("Reward Info Popup", parent).Fill();
        var popup = UiKit.Node("Popup", root).Fill();
        var group = popup.GameObject.AddComponent<CanvasGroup>();
        popup.GameObject.AddComponent(new TweenUI
        {
            canvasGroup = group,
            ignoreTimeScale = true,
            _onEnable = new TweenStat { from = 0f, to = 1f, duration = 0.15f, _animationType = AnimationTypes.Fade },
            _onDisable = new TweenStat { from = 1f, to = 0f, duration = Theme.HideSeconds, _animationType = AnimationTypes.Fade, easeType = Ease.InQuad },
        });

        var bubble = UiKit.Node("Bubble", popup).Centre(new Vector2(300f, 200f));
        // Every part but the arrow is symmetric, so flipping the art only moves the arrow to the button's side.
        var art = UiKit.Node("Bubble Art", bubble).Fill();
        UiKit.Card(art, Theme.PanelEdge, "Edge").RectTransform.Fill(-3f);
        var arrow = UiKit.Card(art, Theme.PanelEdge, "Arrow");
        arrow.RectTransform.At(new Vector2(0f, 1f), new Vector2(70f, 3f), new Vector2(46f));
        arrow.RectTransform.RotationZ = 45f;
        UiKit.Card(art, Theme.Panel, "Body").RectTransform.Fill();
        var tip = UiKit.Card(art, Theme.Panel, "Arrow Tip");
        tip.RectTransform.At(new Vector2(0f, 1f), new Vector2(70f, -1f), new Vector2(40f));
        tip.RectTransform.RotationZ = 45f;

        var cells = UiKit.Node("Grid", bubble).Centre(new Vector2(100f, 120f));
        // Layout settings need the component on its object first.
        var grid = cells.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 116f);
        grid.Spacing = new Vector2(8f, 6f);
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = 1;
        var fitter = cells.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < InfoEntries; i++)
            RewardObject.Create(cells, Icons.Coin, 64f, fontSize: Theme.SmallSize, name: "Entry", onPanel: true);

        return root.GameObject.AddComponent(new RewardInfoPopup
        {
            parentCanvas = Canvas.RootOf(parent),
            parent = popup.GameObject,
            infoTransform = bubble,
            grid = grid,
            referenceRect = parent,
        });
    }

    /// <summary>Lists and registers <paramref name="screens"/> with a controller that is already running, hidden.</summary>
    public static void RegisterWith<T>(BaseMenuController<T> controller, params Menu[] screens) where T : BaseMenuController<T>
    {
        ArgumentNullException.ThrowIfNull(controller);
        foreach (var menu in screens)
        {
            controller.menus.Add(menu);
            controller.RegisterMenu(menu);
            menu.ActiveObject(false);
        }
    }

    // A chest screen: window, rays behind the chest, and the fade and pop it closes with.
    private static (GameObject Root, RectTransform Panel) ChestWindow(RectTransform parent, string name, string title, string chest)
    {
        var (root, panel) = ScreenLook.Window(parent, name, title, new Vector2(600f, 660f));
        Glory(panel, new Vector2(0f, 120f), 460f);
        var image = UiKit.Image(panel, chest, Color.White, name: "Chest");
        image.PreserveAspect = true;
        image.RectTransform.Centre(new Vector2(280f, 245f), new Vector2(0f, 120f));

        var group = root.AddComponent<CanvasGroup>();
        var fade = root.AddComponent(new TweenUI
        {
            canvasGroup = group,
            ignoreTimeScale = true,
            _onEnable = new TweenStat { from = 0f, to = 1f, duration = Theme.ShowSeconds * 0.6f, _animationType = AnimationTypes.Fade },
            _onDisable = new TweenStat { from = 1f, to = 0f, duration = Theme.HideSeconds, _animationType = AnimationTypes.Fade, easeType = Ease.InQuad },
        });
        var pop = panel.GameObject.AddComponent(new TweenUI
        {
            ignoreTimeScale = true,
            _onEnable = new TweenStat { from = 0.6f, to = 1f, duration = Theme.ShowSeconds, _animationType = AnimationTypes.Scale, easeType = Ease.OutBack },
            _onDisable = new TweenStat { from = 1f, to = 0.75f, duration = Theme.HideSeconds, _animationType = AnimationTypes.Scale, easeType = Ease.InBack },
        });
        root.AddComponent(new MenuTweening { _objectToAnimate = [fade, pop] });
        return (root, panel);
    }

    private static Button Continue(RectTransform panel) =>
        ScreenLook.Button(panel, "Continue", ButtonColor.Green, new Vector2(340f, 104f), new Vector2(0f, -225f), Icons.Play, "Continue Button");

    // The dim behind an overlay, fading in as it shows and out as it closes.
    private static TweenUI Dim(RectTransform content, float alpha)
    {
        var dim = UiKit.Image(content, null, Theme.Dim.WithAlpha(alpha), name: "Background", raycast: true);
        dim.RectTransform.Fill();
        var group = dim.GameObject.AddComponent<CanvasGroup>();
        return dim.GameObject.AddComponent(new TweenUI
        {
            canvasGroup = group,
            _onEnable = new TweenStat { from = 0f, to = 1f, duration = 0.25f, _animationType = AnimationTypes.Fade },
            _onDisable = new TweenStat { from = 1f, to = 0f, duration = 0.3f, _animationType = AnimationTypes.Fade, easeType = Ease.InQuad },
        });
    }

    // Slowly turning golden rays over a soft glow: the look of a reward.
    private static void Glory(RectTransform parent, Vector2 at, float size)
    {
        var rays = UiKit.Image(parent, UiSprites.Rays, Theme.Gold.WithAlpha(0.4f), name: "Rays");
        rays.RectTransform.Centre(new Vector2(size), at);
        rays.GameObject.AddComponent<Spin>();
        UiKit.Image(parent, UiSprites.Glow, Theme.Gold.WithAlpha(0.45f), name: "Glow").RectTransform.Centre(new Vector2(size * 0.55f), at);
    }
}
