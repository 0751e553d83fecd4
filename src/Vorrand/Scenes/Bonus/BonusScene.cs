using System.Numerics;
using Vorrand.Art.Objects;
using Vorrand.Bonus;
using Vorrand.DeviceServices;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Gameplay;
using Vorrand.Scenes.Game;
using Vorrand.Scenes.Loading;
using Vorrand.Screens;
using Vorrand.Screens.Outcome;
using Vorrand.Widgets;

namespace Vorrand.Scenes.Bonus;

/// <summary>
/// The bonus level scene: the same hole, joystick and follow camera as a normal level, under a golden sky, with the
/// bonus manager, its HUD, the completion, pause and quit screens, and the treat basket.
/// </summary>
public static class BonusScene
{
    public const string Name = "bonus";
    public const int BuildIndex = BonusLevelMenu.BonusSceneIndex;

    /// <summary>The bonus assets the manager chooses from ("Bonus/Level 1" to "Bonus/Level 10").</summary>
    public static readonly int[] BonusLevels = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];

    public static SceneDefinition Definition { get; } = SceneDefinition.Of(BuildIndex, Name, Build);

    private static void Build(Scene scene)
    {
        // Opened straight into a bonus level (--level bonus:N), the run-long objects do not exist yet.
        bool direct = GameManager.Instance == null;
        if (direct)
            LoadingScene.RunLongObjects();
        GameLayers.Setup();
        Look();
        ObjectTemplates.RegisterAll();

        var cameraObject = new GameObject("Main Camera");
        var camera = cameraObject.AddComponent(new Camera { FieldOfView = 60f, BackgroundColor = Color.FromBytes(255, 196, 120) });
        var rig = cameraObject.AddComponent(new CameraRig { Camera = camera, FollowOffset = GameScene.StartFollowOffset, LensFieldOfView = 60f, Damping = 0.12f });
        rig.BoundToGround = true;
        rig.GroundMargin = PlatformKind.RimThickness;
        cameraObject.AddComponent<CameraShake>();
        if (!direct)
            SoundControllerBuilder.Build();

        var spawnParent = new GameObject("Level");
        var spawnPoint = new GameObject("Player Spawn");
        var hole = HoleBuilder.Build(Vector3.Zero, rig);
        rig.Follow = hole.Transform;

        var canvas = UiKit.CreateCanvas("Bonus UI");
        var ui = canvas.RectTransform;
        var joystick = GameScene.Joystick(ui, hole);
        var hudRoot = UiKit.Node("HUD", ui).Fill();
        hudRoot.GameObject.AddComponent<CanvasAdjustment>();
        var floatingParent = UiKit.Node("Floating Texts", hudRoot);
        floatingParent.Centre(Vector2.Zero);

        var managerObject = new GameObject("Bonus Gameplay Manager");
        var manager = managerObject.AddComponent(new BonusGameplayManager
        {
            playerSpawnPosition = spawnPoint.Transform,
            holeManager = hole,
            virtualCamera = rig,
            levelSpawnParent = spawnParent.Transform,
            floatingTextPrefab = PopUp(),
            floatingTextParent = floatingParent,
            bonusLevels = [.. BonusLevels],
        });
        BonusScreens.BuildHud(hudRoot);

        var screensRoot = UiKit.Node("Screens", ui).Fill();
        screensRoot.GameObject.AddComponent<CanvasAdjustment>();
        BonusScreens.BuildComplete(screensRoot);
        OutcomeScreens.BuildPause(screensRoot);
        BonusScreens.BuildQuit(screensRoot);
        new GameObject("MenuController").AddComponent(new MenuController { defaultMenu = MenuType.Gameplay });

        var basket = BasketBuilder.Build(Vector3.Zero, hole.Transform);
        managerObject.AddComponent(new BonusSceneFlow { level = manager, spawn = spawnPoint.Transform, hole = hole, floatingTextParent = floatingParent, basket = basket });
        if (GameOptions.Autoplay)
        {
            // No slips here: a bonus run has no revive to come back from.
            managerObject.AddComponent(new AutoPilot { level = manager, hole = hole, joystick = joystick });
            ScreenBot.EnsureExists();
        }
    }

    // A warm sunset sky instead of the normal levels' blue: the first sign that this level is a treat.
    private static void Look()
    {
        RenderSettings.Reset();
        RenderSettings.BackgroundGradient = true;
        RenderSettings.BackgroundTop = Color.FromBytes(255, 150, 90);
        RenderSettings.BackgroundBottom = Color.FromBytes(255, 226, 140);
    }

    // A pop-up: the swallowed kind's icon with its "+score" beside it.
    private static Foundation.PoolObject PopUp()
    {
        var template = GameObject.CreateUiTemplate("Bonus Pop-Up");
        template.RectTransform!.SizeDelta = new Vector2(56f);
        var image = template.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var label = UiKit.Label(template.Transform, "+0", 40, BonusScreens.BonusGold, TextAnchor.MiddleLeft, name: "Score")
            .Outlined(Color.FromBytes(80, 30, 10), 3f);
        label.RaycastTarget = false;
        label.RectTransform.At(new Vector2(1f, 0.5f), new Vector2(62f, 0f), new Vector2(120f, 56f));
        return template.AddComponent<Foundation.PoolObject>();
    }
}
