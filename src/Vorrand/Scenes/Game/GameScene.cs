using System.Numerics;
using Vorrand.Art;
using Vorrand.Art.Objects;
using Vorrand.DeviceServices;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Foundation;
using Vorrand.Gameplay;
using Vorrand.Widgets;
using Vorrand.Screens;
using Vorrand.Screens.Gameplay;
using Vorrand.Screens.Outcome;
using Vorrand.Screens.PreLevel;
using Vorrand.Scenes.Loading;

namespace Vorrand.Scenes.Game;

/// <summary>
/// The game scene of normal levels: the follow camera, the level manager with its spawn parent, the hole,
/// the joystick over the whole screen, and the level's HUD. The level asset decides the platform and where
/// the hole starts.
/// </summary>
public static partial class GameScene
{
    public const string Name = "game";
    public const int BuildIndex = 2;

    /// <summary>Where the camera sits behind and above the hole at its first size.</summary>
    public static readonly Vector3 StartFollowOffset = new(0f, 12f, -6.2f);

    public static SceneDefinition Definition { get; } = SceneDefinition.Of(BuildIndex, Name, Build);

    private static void Build(Scene scene) => BuildLevel(scene, null);

    /// <summary>
    /// Builds a level scene; <paramref name="adaptScreens"/> swaps in a mode's own outcome screens (the event level's
    /// win and quit screens) before the scene's controller collects them.
    /// </summary>
    internal static void BuildLevel(Scene scene, Action<OutcomeScreens, RectTransform>? adaptScreens)
    {
        // Opened straight into a level (--level), the run-long objects (game manager, overlay, ads, inventory)
        // do not exist yet; the level and the screens after it need them as a session would have them.
        bool direct = GameManager.Instance == null;
        if (direct)
        {
            // The level's asset is loaded before the scene, as the pre-level popup's start does.
            LoadingScene.RunLongObjects().Game.GetCurrentLevelCollectiblesData();
        }
        GameLayers.Setup();
        Look();
        ObjectTemplates.RegisterAll();

        var cameraObject = new GameObject("Main Camera");
        var camera = cameraObject.AddComponent(new Camera { FieldOfView = 60f, BackgroundColor = Color.FromBytes(120, 170, 255) });
        var rig = cameraObject.AddComponent(new CameraRig { Camera = camera, FollowOffset = StartFollowOffset, LensFieldOfView = 60f, Damping = 0.12f });
        // The view stays on the platform (its rim included): no sky past the edge, whatever the window's shape.
        rig.BoundToGround = true;
        rig.GroundMargin = PlatformKind.RimThickness;
        // Haptics on the desktop: a short shake of the camera.
        cameraObject.AddComponent<CameraShake>();
        if (!direct)
            SoundControllerBuilder.Build();

        var spawnParent = new GameObject("Level");
        var spawnPoint = new GameObject("Player Spawn");
        var hole = HoleBuilder.Build(Vector3.Zero, rig);
        rig.Follow = hole.Transform;

        var canvas = UiKit.CreateCanvas("Game UI");
        var ui = canvas.RectTransform;
        var joystick = Joystick(ui, hole);
        var hudRoot = UiKit.Node("HUD", ui).Fill();
        // The banner has its own slot at the bottom: the HUD, the joystick's area and the screens end above it.
        hudRoot.GameObject.AddComponent<CanvasAdjustment>();
        var floatingParent = UiKit.Node("Floating Texts", hudRoot);
        // Centred: the level manager gives positions from the middle of the HUD.
        floatingParent.Centre(Vector2.Zero);

        var managerObject = new GameObject("Gameplay Manager");
        var manager = managerObject.AddComponent(new GameplayManager
        {
            playerSpawnPosition = spawnPoint.Transform,
            holeManager = hole,
            virtualCamera = rig,
            levelSpawnParent = spawnParent.Transform,
            floatingTextPrefab = FloatingText(),
            floatingTextParent = floatingParent,
            particlePrefab = ExtraTimeFly(),
        });
        manager.superPlane = StreakPlaneBuilder.Build(spawnPoint.Transform);

        var gameplayMenu = GameplayMenuBuilder.Build(hudRoot, hole);
        // Extra time flies to the HUD's clock, which gives a little punch when it lands.
        manager.targetPos = gameplayMenu.timerObj?.RectTransform;
        manager.particleParent = gameplayMenu.timerObj?.Transform;
        var powerupArea = UiKit.Node("Powerup Area", gameplayMenu.GameObject.RectTransform!);
        powerupArea.At(new Vector2(0.5f, 0f), new Vector2(0f, 96f), new Vector2(680f, PowerupBar.ButtonSize));
        var (powerups, _) = PowerupBar.Build(powerupArea, hole);
        TutorialOverlay.Build(gameplayMenu.GameObject.RectTransform!, powerupArea, powerups);
        manager.levelCompleteAnim = WinCelebration.Build(hudRoot);

        // The scene's screens: the goal preview hands over to play, then the HUD; the outcome screens close it.
        var screensRoot = UiKit.Node("Screens", ui).Fill();
        screensRoot.GameObject.AddComponent<CanvasAdjustment>();
        PreLevelScreens.BuildLevelDetails(screensRoot);
        var outcome = OutcomeScreens.Build(screensRoot);
        adaptScreens?.Invoke(outcome, screensRoot);
        var controllerObject = new GameObject("MenuController");
        controllerObject.AddComponent(new MenuController { defaultMenu = MenuType.LevelDetails });

        managerObject.AddComponent(new LevelSceneFlow { level = manager, spawn = spawnPoint.Transform, hole = hole, floatingTextParent = floatingParent });
        if (GameOptions.Autoplay)
        {
            managerObject.AddComponent(new AutoPilot { level = manager, hole = hole, joystick = joystick, powerups = powerups, slipChance = GameOptions.BotSlipChance, skill = GameOptions.BotSkill });
            ScreenBot.EnsureExists();
        }
    }

    private static void Look()
    {
        RenderSettings.Reset();
        RenderSettings.BackgroundGradient = true;
        RenderSettings.BackgroundTop = Color.FromBytes(112, 160, 255);
        RenderSettings.BackgroundBottom = Color.FromBytes(186, 222, 255);
    }

    internal static JoystickManager Joystick(RectTransform ui, HoleManager hole)
    {
        var area = UiKit.Image(ui, null, new Color(1f, 1f, 1f, 0f), name: "Joystick Area", raycast: true);
        area.RectTransform.Fill();
        area.GameObject.AddComponent<CanvasAdjustment>();
        var knobBase = UiKit.Image(area.RectTransform, UiSprites.Circle, new Color(1f, 1f, 1f, 0.22f), name: "Joystick");
        knobBase.RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 260f), new Vector2(200f));
        var knob = UiKit.Image(knobBase.RectTransform, UiSprites.Circle, new Color(1f, 1f, 1f, 0.85f), name: "Knob");
        knob.RectTransform.Centre(new Vector2(86f));
        var stick = knobBase.GameObject.AddComponent(new JoyStick { Knob = knob.RectTransform });
        return area.GameObject.AddComponent(new JoystickManager
        {
            joystick = stick,
            hole = hole,
            wallLayer = LayerMask.FromLayer(GameLayers.Wall),
        });
    }

    private static PoolObject FloatingText()
    {
        var template = GameObject.CreateUiTemplate("Floating Text");
        template.RectTransform!.SizeDelta = new Vector2(160f, 56f);
        var text = template.AddComponent<Text>();
        text.Font = Theme.Font;
        text.FontSize = 40;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        // A heavy near-black outline: the green score must read on the lightest floor too.
        text.Outlined(new Color(0.08f, 0.05f, 0.18f), 3f);
        return template.AddComponent<PoolObject>();
    }

    private static PoolObject ExtraTimeFly()
    {
        var template = GameObject.CreateUiTemplate("Extra Time Fly");
        template.RectTransform!.SizeDelta = new Vector2(72f);
        var image = template.AddComponent<Image>();
        image.Sprite = Icons.ExtraTime;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return template.AddComponent<PoolObject>();
    }
}
