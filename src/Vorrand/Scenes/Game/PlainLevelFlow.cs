using System.Numerics;
using Vorrand.Art;
using Vorrand.Art.Objects;
using Vorrand.DeviceServices;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Gameplay;
using Vorrand.Screens;
using Vorrand.Widgets;
using Extension.Scripts.Utility;

namespace Vorrand.Scenes.Game;

/// <summary>
/// Starts the level and closes it, until the pre-level and outcome screens exist: it begins the level once the
/// scene is up, answers the level manager's screen requests with a banner, records the result, and then plays
/// the next level (or ends the run when a single level was asked for). A loss here declines any revive.
/// </summary>
public sealed class PlainLevelFlow : Component, IScreenOpener
{
    /// <summary>Seconds the outcome banner stays before the next level.</summary>
    public const float BannerSeconds = 2.5f;

    public GameplayManager? level;
    public PlainHud? hud;
    public RectTransform? bannerRoot;
    public Transform? spawn;
    public HoleManager? hole;

    private bool _finished;
    private Delay? _delay;
    private readonly Action _begin = EventHandler.InvokeOnGameBegin;
    private readonly Action _next;

    public PlainLevelFlow() => _next = Next;

    /// <summary>The outcome of this level once it is known: "won" or "lost".</summary>
    public string? Outcome { get; private set; }

    // The run-long overlay controller holds its slot before and after this level; it gets it back.
    private IScreenOpener? _previousScreens;
    private IScreenOpener? _previousOverlay;

    protected override void Awake()
    {
        _previousScreens = LevelServices.Screens;
        _previousOverlay = LevelServices.OverlayScreens;
        LevelServices.Screens = this;
        LevelServices.OverlayScreens = this;
    }

    protected override void Start()
    {
        PlaceSpawn();
        SoundController.Instance?.PlayBgMusic();
        _delay = Delay.Create(this);
        // The level-details screen hands over to play this way; here the scene does it once it is up.
        _delay.WaitFrames(1, _begin);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(LevelServices.Screens, this))
            LevelServices.Screens = _previousScreens is PlainLevelFlow ? null : _previousScreens;
        if (ReferenceEquals(LevelServices.OverlayScreens, this))
            LevelServices.OverlayScreens = _previousOverlay is PlainLevelFlow ? null : _previousOverlay;
    }

    // The hole starts where the level's platform says, carried through the platform's pose.
    private void PlaceSpawn()
    {
        var asset = level?.GetCurrentLevelCollectiblesData();
        var kind = PlatformCatalog.Find(asset?.LevelPlatformPrefab);
        if (kind == null || asset?.PlatformTransformData is not { } pose)
            return;
        var local = new Vector3(kind.Spawn.X * pose.localScale.X, 0f, kind.Spawn.Y * pose.localScale.Z);
        var at = pose.position + Vector3.Transform(local, pose.rotation);
        if (spawn != null)
            spawn.Position = at;
        if (hole != null)
            hole.Transform.Position = at;
        level!.virtualCamera?.SnapToTarget();
    }

    public void OpenMenu(MenuType type, Action<object>? onOpened = null)
    {
        switch (type)
        {
            case MenuType.LevelComplete:
                Finish("won");
                break;
            case MenuType.GameOver:
            case MenuType.Revive:
            case MenuType.PreLevelPopup:
                Finish("lost");
                break;
            default:
                Log.Warning($"[Game] No {type} screen in this build; the request is ignored.");
                break;
        }
    }

    public void SwitchMenu(MenuType type, Action<object>? onOpened = null) => OpenMenu(type, onOpened);

    private void Finish(string outcome)
    {
        // The level manager asks once per outcome; a second ask (a loss screen after the win banner) changes nothing.
        if (_finished || level == null)
            return;
        _finished = true;
        Outcome = outcome;
        bool won = outcome == "won";
        int left = level.TimeRemaining;
        int stars = won ? Stars.For(left, level.TotalTime) : 0;
        LevelJournal.Record(new PlayedLevel(level.currentLevel, level.isEventLevel ? "event" : "normal", outcome, stars, left,
            hud?.Eaten ?? 0, level.RevivesOffered));
        Log.Info($"[Game] Level {level.currentLevel} {outcome} with {left} s left, {stars} star(s).");
        if (won && !level.isEventLevel)
            GameData.CurrentLevel = level.currentLevel + 1;
        if (!won && hud != null)
            Log.Info($"[Game] {hud.GoalsLeft} target(s) were left.");
        ShowBanner(won, stars);
        _delay?.Wait(BannerSeconds, _next, useScaledTime: false);
    }

    private void Next()
    {
        if (GameOptions.FinishAfterLevel)
        {
            Application.Quit();
            return;
        }
        // The next (or the same) level's asset, before the scene asks the game manager for it.
        GameManager.Instance?.GetCurrentLevelCollectiblesData();
        SceneManager.LoadSceneAsync(GameScene.BuildIndex);
    }

    private void ShowBanner(bool won, int stars)
    {
        if (bannerRoot == null)
            return;
        var dim = UiKit.Image(bannerRoot, null, Theme.Dim, name: "Dim", raycast: true);
        dim.RectTransform.Fill();
        var card = UiKit.Node("Banner", bannerRoot);
        card.Centre(new Vector2(560f, 330f), new Vector2(0f, 80f));
        UiKit.Image(card, UiSprites.Panel, Theme.Panel, ImageType.Sliced, "Back").RectTransform.Fill();
        UiKit.Ribbon(card, won ? "Level Complete!" : "Out of Luck", 520f);
        if (won)
        {
            for (int i = 0; i < 3; i++)
            {
                var star = UiKit.Icon(card, i < stars ? Icons.Star : Icons.StarEmpty, i == 1 ? 120f : 96f, new Vector2((i - 1) * 130f, i == 1 ? 10f : -6f), "Star");
                star.Transform.LocalScale = Vector3.Zero;
                star.Transform.TweenScale(Vector3.One, 0.35f).SetEase(Ease.OutBack).SetDelay(0.25f + 0.2f * i).SetUpdate(true);
            }
        }
        var line = UiKit.Label(card, won ? "Get ready for the next level" : "Try again!", Theme.BodySize, Theme.TextDark);
        line.RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(500f, 44f));
        card.LocalScale = new Vector3(0.6f);
        card.TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBack).SetUpdate(true);
    }
}
