using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Gameplay;

namespace Vorrand.Screens;

/// <summary>
/// The overlay screens that can appear over any scene (pre-level popup, offers, rating, update...). It lives for
/// the whole run, opens nothing by itself and owns the strip drawn behind the banner ad.
/// </summary>
public class MenuControllerDdl : BaseMenuController<MenuControllerDdl>
{
    /// <summary>Height of the strip behind the banner ad, in canvas units.</summary>
    public const float BannerStripHeight = 150f;

    /// <summary>The ad policy the banner strip follows; without one there is no banner, so no strip.</summary>
    public static IBannerPolicy? AdPolicy { get; set; }

    public Canvas? canvas;
    public RectTransform? bannerAdBg;
    public GameObject? tutBg;
    public GameObject? testingMenu;

    public override ScreenHost Host => ScreenHost.Overlay;

    private Action? _bannerAdCanvas;
    private Action<Scene>? _onSceneLoaded;

    /// <summary>Shows the banner strip unless an ad-free period runs or the ad policy hides the banner.</summary>
    public void BannerAdCanvas()
    {
        if (bannerAdBg == null)
            return;
        var policy = AdPolicy;
        bool show = policy != null && !policy.IsBannerHidden && !GameData.TemRemoveAd;
        bannerAdBg.GameObject.SetActive(show);
    }

    protected override void Init()
    {
        base.Init();
        LevelServices.OverlayScreens = this;
    }

    protected override void OnEnable()
    {
        if (!IsInstance)
            return;
        if (bannerAdBg != null)
            bannerAdBg.SetHeight(BannerStripHeight);
        BannerAdCanvas();
        EventHandler.UpdateCanvas += _bannerAdCanvas ??= BannerAdCanvas;
        tutBg?.SetActive(GameData.CurrentLevel < 3);
        testingMenu?.SetActive(AdPolicy?.TestMode == true);
    }

    protected override void OnDisable()
    {
        if (_bannerAdCanvas != null)
            EventHandler.UpdateCanvas -= _bannerAdCanvas;
    }

    protected override void Start()
    {
        if (!IsInstance)
            return;
        SceneManager.SceneLoaded += _onSceneLoaded ??= OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (_onSceneLoaded != null)
            SceneManager.SceneLoaded -= _onSceneLoaded;
        if (ReferenceEquals(LevelServices.OverlayScreens, this))
            LevelServices.OverlayScreens = null;
        base.OnDestroy();
    }

    // The menu scenes draw with their one camera; level scenes put the interface camera second.
    private void OnSceneLoaded(Scene scene)
    {
        if (canvas == null)
            return;
        var cameras = Camera.AllCameras;
        canvas.WorldCamera = scene.BuildIndex < 2 || cameras.Count < 2 ? Camera.Main : cameras[1];
    }
}
