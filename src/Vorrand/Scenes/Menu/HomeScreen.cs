using System.Globalization;
using System.Numerics;
using Extension.Scripts.Utility;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Screens;
using Vorrand.Widgets;

namespace Vorrand.Scenes.Menu;

/// <summary>The simple home screen: the level to play, coins and lives from the save, and the Play button.</summary>
public sealed class HomeScreen : Screens.Menu
{
    public Text? levelText;
    public CoinCounter? coins;
    public LivesCounter? lives;
    public GameButton? playButton;

    /// <summary>The game scene has no goal preview yet to uncover it, so the home screen opens the cover once it is loaded.</summary>
    public static bool UncoverGameScene { get; set; } = true;

    // Static: the screen is gone with its scene before the game scene reports itself loaded.
    private static readonly Action<Scene> UncoverHandler = UncoverWhenLoaded;

    private bool _starting;

    /// <summary>Builds the screen filling <paramref name="parent"/>.</summary>
    public static HomeScreen Create(RectTransform parent)
    {
        var root = UiKit.Node("Home Screen", parent).Fill();
        UiKit.Image(root, UiSprites.Background, Color.White, name: "Background").RectTransform.Fill();
        UiKit.Image(root, UiSprites.Pattern, Theme.BackgroundPattern, ImageType.Tiled, "Pattern").RectTransform.Fill();
        var rays = UiKit.Image(root, UiSprites.Rays, Color.White.WithAlpha(0.12f), name: "Rays");
        rays.RectTransform.Centre(new Vector2(900f), new Vector2(0f, 120f));
        rays.GameObject.AddComponent<Spin>();

        var top = UiKit.Node("Top Bar", root);
        top.At(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(680f, Theme.CounterHeight));
        var lives = LivesCounter.Create(top);
        var livesRect = lives.GameObject.RectTransform!;
        livesRect.At(new Vector2(0f, 0.5f), new Vector2(100f, 0f), livesRect.SizeDelta);
        var coins = CoinCounter.Create(top);
        var coinsRect = coins.GameObject.RectTransform!;
        coinsRect.At(new Vector2(1f, 0.5f), new Vector2(-120f, 0f), coinsRect.SizeDelta);

        var title = UiKit.Label(root, "Vorrand", Theme.LogoSize, Theme.Gold, name: "Title").Outlined(Theme.TextOutline, 6f);
        title.RectTransform.At(new Vector2(0.5f, 1f), new Vector2(0f, -220f), new Vector2(640f, 140f));

        var card = UiKit.Panel(root, "Level Card");
        card.Centre(new Vector2(460f, 300f), new Vector2(0f, 60f));
        UiKit.Ribbon(card, "Next level", 380f);
        var hole = UiKit.Image(card, UiSprites.Circle, Theme.HoleRim, name: "Hole Rim");
        hole.RectTransform.Centre(new Vector2(200f, 96f), new Vector2(0f, -70f));
        UiKit.Image(hole.RectTransform, UiSprites.Circle, Theme.NightDark, name: "Hole").RectTransform.Centre(new Vector2(172f, 78f), new Vector2(0f, -3f));
        var level = UiKit.Label(card, "", Theme.TitleSize, Theme.TextDark, name: "Level");
        level.RectTransform.Centre(new Vector2(400f, 80f), new Vector2(0f, 40f));

        var play = UiKit.Button(root, "Play", ButtonColor.Green, new Vector2(380f, 130f), Icons.Play, Theme.TitleSize);
        play.GameObject.RectTransform!.At(new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(380f, 130f));

        return root.GameObject.AddComponent(new HomeScreen
        {
            type = MenuType.Main,
            levelText = level,
            coins = coins,
            lives = lives,
            playButton = play,
        });
    }

    protected override void Start() => Delay.Create(this).WaitFrames(2, UncoverIfLeftCovered);

    // A change of scene that left the uncovering to the new scene (a cover-and-load) opens onto the home screen;
    // one that uncovers by itself has its tween running by now and is left alone.
    private static void UncoverIfLeftCovered()
    {
        if (LoadingTransition.Instance is { IsShown: true, ScaleTween: null } transition && transition.Scale <= LoadingTransition.ClosedScale)
            transition.AnimationOut(0.5f, 0.1f);
    }

    protected override void OnEnable()
    {
        _starting = false;
        Refresh();
        OnButtonPressed(playButton?.button, Play);
    }

    /// <summary>Shows the level, coins and lives from the save.</summary>
    public void Refresh()
    {
        if (levelText != null)
            levelText.Content = "Level " + GameData.CurrentLevel.ToString(CultureInfo.InvariantCulture);
        coins?.SetValue(GameData.Coins, 0f);
        lives?.SetLives(GameData.Life, MenuScene.MaxLives);
    }

    /// <summary>
    /// Opens the pre-level popup on the overlay (its start loads the level); without the popup, covers the
    /// screen and loads the game scene. With no life left it says so. A second tap while it runs does nothing.
    /// </summary>
    public void Play()
    {
        if (_starting)
            return;
        // The level scene plays the asset the game manager holds for the current level.
        GameManager.Instance?.GetCurrentLevelCollectiblesData();
        if (MenuControllerDdl.Instance is { } overlay && overlay.GetMenu(MenuType.PreLevelPopup) is Screens.PreLevel.PreLevelPopupMenu)
        {
            if (!Economy.InventoryManager.HasSufficientLife())
            {
                Widgets.Toast.Show("No lives left: a new one comes every 30 minutes", 2f);
                return;
            }
            overlay.OpenMenu(MenuType.PreLevelPopup, static screen => (screen as Gameplay.IOutcomeScreen)?.ShowMenu(false));
            return;
        }
        _starting = true;
        var transition = LoadingTransition.Instance;
        if (transition == null)
        {
            SceneManager.LoadSceneAsync(MenuScene.GameSceneIndex);
            return;
        }
        if (UncoverGameScene)
        {
            SceneManager.SceneLoaded -= UncoverHandler;
            SceneManager.SceneLoaded += UncoverHandler;
        }
        transition.LevelInAnimation(MenuScene.GameSceneIndex, 0.5f, 0f, null);
    }

    private static void UncoverWhenLoaded(Scene scene)
    {
        if (scene.BuildIndex != MenuScene.GameSceneIndex)
            return;
        SceneManager.SceneLoaded -= UncoverHandler;
        LoadingTransition.Instance?.AnimationOut(0.7f, 0.3f);
    }
}
