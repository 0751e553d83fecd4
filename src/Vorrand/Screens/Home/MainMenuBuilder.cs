using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Widgets;

namespace Vorrand.Screens.Home;

/// <summary>
/// Builds the home screen in code: the screen itself, then the bottom tab bar and the home overlay (fly layer,
/// tokens, click blocker) as the next children of the canvas, so that they draw over the screen. Screens added
/// to the canvas afterwards draw over all three.
/// </summary>
public static partial class MainMenuBuilder
{
    /// <summary>The play button's size, and its size beside the special event button.</summary>
    public static readonly Vector2 PlaySize = new(400f, 150f);
    public static readonly Vector2 PlaySizeWithEvent = new(300f, 140f);

    // Down from the top of the content: the top bar, the feature columns and where the middle stack starts.
    private const float TopBarY = -62f;
    private const float ColumnTop = -150f;
    private const float StackTop = 250f;

    /// <summary>Heights in the middle stack: the treasure bar, the chests and the play row (the hero takes the rest).</summary>
    private const float TreasureHeight = 84f;
    private const float ChestsHeight = 92f;
    private const float PlayRowHeight = 170f;

    /// <summary>Centre of the play row above the bottom of the content, where the tokens start.</summary>
    private const float PlayY = BottomNavBar.BarHeight + 12f + PlayRowHeight / 2f;

    /// <summary>Creates the home screen, the tab bar and the overlay under <paramref name="canvas"/>; the scene controller collects the screen.</summary>
    public static MainMenu Build(RectTransform canvas) => Build(canvas, HomeFeatures.All);

    /// <summary>The home screen with the live features of <paramref name="features"/> down its columns.</summary>
    public static MainMenu Build(RectTransform canvas, IReadOnlyList<HomeFeature> features)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var root = UiKit.Node("Home Screen", canvas).Fill();
        root.GameObject.SetActive(false);
        Backdrop(root);

        var content = UiKit.Node("Content", root).Fill();
        content.GameObject.AddComponent<CanvasAdjustment>();
        var topBar = TopBar(content);
        Title(content);
        var buttons = FeatureColumns(content, features);
        var stack = Stack(content);
        Hero(stack);
        var bars = stack.GameObject.AddComponent(new HomeBars());
        BuzzBar(stack, bars);
        Chests(stack, bars);
        var play = PlayRow(stack);

        NavBar(canvas);
        var sequence = root.GameObject.AddComponent(new HomeReturnSequence { topBar = topBar, play = play, bars = bars });
        Overlay(canvas, sequence);
        sequence.eventItemTarget = play.specialEventBtn?.GameObject.RectTransform;
        return root.GameObject.AddComponent(new MainMenu(topBar, play, bars, buttons, sequence));
    }

    private static void Backdrop(RectTransform root)
    {
        UiKit.Image(root, UiSprites.Background, Color.White, name: "Background").RectTransform.Fill();
        UiKit.Image(root, UiSprites.Pattern, Theme.BackgroundPattern, ImageType.Tiled, "Pattern").RectTransform.Fill();
        var rays = UiKit.Image(root, UiSprites.Rays, Color.White.WithAlpha(0.12f), name: "Rays");
        rays.RectTransform.Centre(new Vector2(1000f), new Vector2(0f, 150f));
        rays.GameObject.AddComponent<Spin>();
    }

    // Profile and lives on the left, coins and settings on the right; hidden entries close up.
    private static HomeTopBar TopBar(RectTransform content)
    {
        var bar = UiKit.Node("Top Bar", content).Fill();
        var left = Row(bar, "Top Left", new Vector2(0f, 1f), new Vector2(14f, TopBarY), TextAnchor.MiddleLeft);
        // The same avatar and frame as the statistics screen shows.
        var profile = UiKit.Image(left, Art.SettingsIcons.DefaultFrame, Color.White, name: "Profile Button", raycast: true);
        profile.RectTransform.SizeDelta = new Vector2(88f);
        profile.GameObject.AddComponent<PressFeedback>();
        var profileButton = profile.GameObject.AddComponent(new Button { PressedColor = Theme.PressedTint, SelectedColor = Theme.FocusTint });
        var avatar = UiKit.Icon(profile.RectTransform, Art.SettingsIcons.DefaultAvatar, 66f, name: "Avatar");
        var lives = LivesCounter.Create(left, 186f);
        var right = Row(bar, "Top Right", new Vector2(1f, 1f), new Vector2(-14f, TopBarY), TextAnchor.MiddleRight);
        var coins = CoinCounter.Create(right, 214f);
        // There is no coin shop to open yet; a plus that does nothing would only puzzle.
        coins.plusButton?.GameObject.SetActive(false);
        var settings = UiKit.IconButton(right, Icons.Gear, ButtonColor.Blue, 70f, "Settings Button");
        settings.GameObject.RectTransform!.SizeDelta = new Vector2(70f);

        return bar.GameObject.AddComponent(new HomeTopBar
        {
            profileBtn = profileButton,
            frame = profile,
            avatar = avatar,
            lifeCounter = lives,
            lifeTarget = lives.heart?.RectTransform,
            coinCounter = coins,
            settingsBtn = settings.Button,
        });
    }

    private static RectTransform Row(RectTransform parent, string name, Vector2 anchor, Vector2 at, TextAnchor alignment)
    {
        var row = UiKit.Node(name, parent);
        row.SetAnchors(anchor, anchor);
        row.Pivot = anchor;
        row.SizeDelta = new Vector2(340f, 96f);
        row.AnchoredPosition = at;
        Layout<HorizontalLayoutGroup>(row, 10f, alignment, false);
        return row;
    }

    // Layout groups take their settings once attached; with control they size their children and fill the row.
    private static T Layout<T>(RectTransform rect, float spacing, TextAnchor alignment, bool control)
        where T : HorizontalOrVerticalLayoutGroup, new()
    {
        var group = rect.GameObject.AddComponent<T>();
        group.Spacing = spacing;
        group.ChildAlignment = alignment;
        group.ChildControlWidth = control;
        group.ChildControlHeight = control;
        group.ChildForceExpandWidth = control;
        group.ChildForceExpandHeight = control;
        return group;
    }

    private static void Title(RectTransform content)
    {
        var title = UiKit.Label(content, "Vorrand", Theme.LogoSize, Theme.Gold, name: "Title").Outlined(Theme.TextOutline, 6f);
        title.RectTransform.At(new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(440f, 120f));
    }

    // Hero, treasure bar, chests and play from top to bottom; the hero takes whatever height the others leave,
    // so a hidden row or a banner below the screen never makes them overlap.
    private static RectTransform Stack(RectTransform content)
    {
        var stack = UiKit.Node("Middle", content).Fill();
        stack.OffsetMax = new Vector2(0f, -StackTop);
        stack.OffsetMin = new Vector2(0f, BottomNavBar.BarHeight + 12f);
        var layout = stack.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 20f;
        layout.ChildAlignment = TextAnchor.LowerCenter;
        layout.ChildControlWidth = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandHeight = false;
        return stack;
    }

    private static RectTransform StackRow(RectTransform stack, string name, float width, float height, float flexible = 0f)
    {
        var row = UiKit.Node(name, stack);
        row.SizeDelta = new Vector2(width, height);
        var element = row.GameObject.AddComponent<LayoutElement>();
        element.MinHeight = flexible > 0f ? 0f : height;
        element.PreferredHeight = height;
        if (flexible > 0f)
            element.FlexibleHeight = flexible;
        return row;
    }

    // The hole the player steers, with a few treats bobbing over it: the screen's centrepiece.
    private static void Hero(RectTransform stack)
    {
        var slot = StackRow(stack, "Hero", 420f, 300f, flexible: 1f);
        var hero = HoleLogo.Create(slot, "Picture", new Vector2(420f, 320f), new Vector2(0f, -16f), squash: 0.85f);
        HoleLogo.Treat(hero, Icons.Coin, new Vector2(-108f, 66f), 72f, -14f, 0f);
        HoleLogo.Treat(hero, Icons.Star, new Vector2(4f, 118f), 66f, 8f, 0.35f);
        HoleLogo.Treat(hero, Icons.Gift, new Vector2(108f, 72f), 82f, 12f, 0.7f);
    }
}
