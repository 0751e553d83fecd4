using Vorrand.Ads;
using Vorrand.Config;
using Vorrand.DeviceServices;
using Vorrand.Economy;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Screens;
using Vorrand.Widgets;

using Vorrand.Screens.PreLevel;

namespace Vorrand.Scenes.Loading;

/// <summary>
/// The start-up scene: the splash with the title, the hole logo, the progress bar and a tip, and the objects
/// that live for the whole run (made only the first time the scene opens).
/// </summary>
public static partial class LoadingScene
{
    public const string Name = "loading";
    public const int BuildIndex = 0;

    public static SceneDefinition Definition { get; } = SceneDefinition.Of(BuildIndex, Name, Build);

    private static void Build(Scene scene)
    {
        RenderSettings.Reset();
        RenderSettings.BackgroundGradient = true;
        RenderSettings.BackgroundTop = Theme.BackgroundTop;
        RenderSettings.BackgroundBottom = Theme.BackgroundBottom;
        new GameObject("Main Camera").AddComponent(new Camera { BackgroundColor = Theme.BackgroundTop });

        var services = RunLongObjects();
        var splash = Splash();
        splash.Loading.remoteConfig = services.RemoteConfig;
        splash.Loading.adsManager = services.Ads;
        splash.Loading.firebaseEventHandler = Analytics.AnalyticsObjects.Create();
    }

    /// <summary>The objects that outlive every scene; the live ones are reused when the scene opens again.</summary>
    public static (FirebaseRemoteHelper RemoteConfig, AdsManager Ads, GameManager Game) RunLongObjects()
    {
        var gameManager = GameManager.Instance ?? new GameObject("GameManager").AddComponent<GameManager>();
        // The ad policy comes first: the overlay reads its test mode and banner state as it is enabled.
        var ads = AdsManager.Instance;
        if (ads == null)
        {
            ads = new GameObject("AdsManager").AddComponent(new AdsManager { testMode = GameOptions.TestMode });
            MenuControllerDdl.AdPolicy = new AdsBannerPolicy(ads);
        }
        if (MenuControllerDdl.Instance == null)
            CreateOverlay();
        SoundControllerBuilder.Build();
        Accessibility.Apply();
        FPSCounterManager.Create();
        InAppUpdateManager.Create();
        NotificationManager.Create(GameOptions.TestMode);
        var remoteConfig = FirebaseRemoteHelper.Instance;
        if (remoteConfig == null)
        {
            remoteConfig = new GameObject("FirebaseRemoteHelper").AddComponent(new FirebaseRemoteHelper { rcScriptable = gameManager.rcScriptable });
            ads.ConnectRemoteConfig(remoteConfig);
        }
        if (InventoryManager.Instance == null)
            new GameObject("InventoryManager").AddComponent<InventoryManager>();
        if (LoadingTransition.Instance == null)
            LoadingTransition.Create();
        if (GameOptions.Autoplay)
            ScreenBot.EnsureExists();
        if (LoadingPanel.Instance == null)
        {
            var panel = LoadingPanel.Create();
            // The ad policy keeps its own timeout and toast; the spinner only follows it.
            ads.BusyChanged += busy =>
            {
                if (busy)
                    panel.StartLoading(false, null);
                else
                    panel.StopLoading(false);
            };
        }
        return (remoteConfig, ads, gameManager);
    }

    /// <summary>Sorted under the transition and the waiting overlay.</summary>
    public const int OverlayCanvasOrder = 500;

    /// <summary>The overlay controller that outlives scenes, with its screens: the pre-level popup, the power-up offer, yes / no, get more lives.</summary>
    public static MenuControllerDdl CreateOverlay()
    {
        var canvas = UiKit.CreateCanvas("MenuControllerDdl", OverlayCanvasOrder);
        var root = canvas.RectTransform;
        var strip = UiKit.Image(root, null, Theme.NightDark, name: "Banner Ad Bg");
        strip.RectTransform.SetAnchors(new(0f, 0f), new(1f, 0f));
        strip.RectTransform.Pivot = new(0.5f, 0f);
        strip.RectTransform.AnchoredPosition = default;
        // The tutorial backdrop comes with the tutorial screens; until then the overlay has none.
        var screensRoot = UiKit.Node("Screens", root).Fill();
        // Popups sit above the banner's slot, never under the ad.
        screensRoot.GameObject.AddComponent<CanvasAdjustment>();
        PreLevelScreens.Build(screensRoot);
        Screens.StarContest.StarContestScreens.BuildOverlay(screensRoot);
        Rewards.RewardScreens.BuildReward2X(screensRoot);
        // Over the failed popup, when a retry finds no life left.
        Screens.Economy.EconomyScreens.BuildAddLife(screensRoot, ScreenHost.Overlay);
        Screens.Settings.ConsentScreens.Build(screensRoot);
        Screens.Services.DeviceScreens.Build(screensRoot);
        // After the screens, so the testers' panel draws over them; the overlay reads it while it is added.
        var testing = Screens.Settings.TestingScreens.Build(root);
        // The overlay collects the screens that name it as theirs.
        return canvas.GameObject.AddComponent(new MenuControllerDdl { canvas = canvas, bannerAdBg = strip.RectTransform, testingMenu = testing.GameObject });
    }
}
