using Extension.Scripts.Utility;
using Vorrand.Config;
using Vorrand.Engine.Content;
using Vorrand.Events.BuzzingTreasure;
using Vorrand.Events.FreeLoot;
using Vorrand.Flow;

namespace Vorrand.Screens.Home;

/// <summary>
/// The home screen of the menu scene, the hub between levels. It is made of parts, each its own component: the
/// top bar (profile, lives, coins, settings), the play row, the treasure and chest bars, the live features'
/// buttons, and the return sequence that plays on them after a level. The screen owns them, hands them what an
/// activation reads, wires the events they show, and queues the screens that open by themselves.
/// </summary>
public sealed partial class MainMenu : Menu
{
    /// <summary>The live home screen, or null.</summary>
    public static MainMenu? Instance { get; private set; }

    private GameManager? _gameManager;
    private RcScriptable _rcData = new();
    private int _currentLevel;

    // Run-long defaults when no game manager is there (sandboxes, tests).
    private static readonly RcScriptable DefaultRc = new();

    private Action? _onSecondTick;
    private Action? _onUpdateProfile;
    private Action? _onUpdatePlayBtnAnim;
    private Action? _onUpdateFreeLootDot;
    private Action? _onCounters;
    private Delay? _rateDelay;
    private bool _ratePending;

    public MainMenu(HomeTopBar topBar, HomePlayButton play, HomeBars bars, HomeFeatureButtons features, HomeReturnSequence returnSequence)
    {
        type = MenuType.Main;
        TopBar = topBar;
        Play = play;
        Bars = bars;
        Features = features;
        Return = returnSequence;
    }

    public HomeTopBar TopBar { get; }

    public HomePlayButton Play { get; }

    public HomeBars Bars { get; }

    public HomeFeatureButtons Features { get; }

    public HomeReturnSequence Return { get; }

    /// <summary>The full-screen input blocker of the return sequence (up while it plays).</summary>
    public Engine.Scenes.GameObject? clickBlocker => Return.clickBlocker;

    /// <summary>The free power-up panel the return sequence hands a power-up over in.</summary>
    public Engine.Scenes.GameObject? unlockPowerUp => Return.unlockPowerUp;

    protected override void Awake()
    {
        base.Awake();
        if (Instance == null || Instance.IsDestroyed)
            Instance = this;
        _gameManager = GameManager.Instance;
        _gameManager?.LoadCollectibleData();
        Bars.buzzingTreasureData ??= BuzzingTreasureScriptable.Instance;
        Features.freeLoot ??= FreeLootScriptable.Instance;
        Return.showAutoMenu = ShowAutoMenu;
        _rateDelay = Delay.Create(this);
        // Bound as soon as the screen exists rather than at its first frame, so no early tap finds a dead button.
        Play.Bind(this);
        Features.Bind(this);
        Bars.Bind(this);
        TopBar.Bind(this);
        HomeScreenAnalytics.Watch(this);
    }

    protected override void OnEnable()
    {
        _gameManager = GameManager.Instance;
        _rcData = _gameManager?.rcScriptable ?? DefaultRc;
        _currentLevel = GameData.CurrentLevel;

        if (_gameManager is { } gm)
        {
            gm.ratingShowInNextSession = false;
            gm.isBonusLevel = gm.CheckBonusLevel(_currentLevel);
            gm.isEventLevel = false;
        }
        Play.Activate(_gameManager, _currentLevel);
        Features.Activate(_currentLevel, _rcData);
        Bars.Offer();
        TopBar.Offer();
        UpdateTimers();
        Features.UpdateBadges();

        EventHandler.OnSecondTick += _onSecondTick ??= UpdateTimers;
        EventHandler.UpdateProfile += _onUpdateProfile ??= TopBar.UpdateProfile;
        EventHandler.UpdatePlayBtnAnim += _onUpdatePlayBtnAnim ??= Play.PlayBtnAnimation;
        EventHandler.UpdateFreeLootDot += _onUpdateFreeLootDot ??= Features.UpdateFreeLootDot;
        _onCounters ??= TopBar.RefreshCounters;
        EventHandler.Coins += _onCounters;
        EventHandler.UpdateLife += _onCounters;

        TopBar.UpdateProfile();
        TopBar.RefreshCounters();
        Bars.UpdateBuzzButton(_currentLevel, _gameManager);
        Return.Run(_gameManager);
    }

    protected override void OnDisable()
    {
        if (_onSecondTick != null)
            EventHandler.OnSecondTick -= _onSecondTick;
        if (_onUpdateProfile != null)
            EventHandler.UpdateProfile -= _onUpdateProfile;
        if (_onUpdatePlayBtnAnim != null)
            EventHandler.UpdatePlayBtnAnim -= _onUpdatePlayBtnAnim;
        if (_onUpdateFreeLootDot != null)
            EventHandler.UpdateFreeLootDot -= _onUpdateFreeLootDot;
        if (_onCounters != null)
        {
            EventHandler.Coins -= _onCounters;
            EventHandler.UpdateLife -= _onCounters;
        }
        Return.Stop();
        _ratePending = false;
    }

    protected override void Start()
    {
        ShowBanner();
        if (_currentLevel > 2)
            DeviceServices.SoundController.Instance?.PlayBgMusic2();
        // The milestones asset comes with the unlock screens; asking for a missing asset would log an error.
        if (ContentLoader.Exists(UnlockMechanicsScriptable.ResourcePath))
            _gameManager?.LoadUnlockMechanicsData();
        AddAutoMenuOpen(_currentLevel);
        Delay.Create(this).WaitFrames(2, UncoverIfLeftCovered);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary>
    /// The per-second rules, in order: the lives, the buzzing-treasure season, the special event's countdown,
    /// then each live feature's countdown in its row's order. Runs once on activation and on every second tick.
    /// </summary>
    private void UpdateTimers()
    {
        TopBar.RefreshLives();
        Bars.UpdateBuzzSeason(_currentLevel, _gameManager);
        Play.UpdateSpecialEventTime();
        Features.Tick();
    }

    private static void ShowBanner()
    {
        if (Ads.AdsManager.Instance is not { } ads)
            return;
        if (ads.BannerConfig.showOnHomeScreen)
            ads.ShowBannerAd();
        else
            ads.HideBanner();
    }

    // A change of scene that left the uncovering to the new scene (a cover-and-load) opens onto the home screen;
    // one that uncovers by itself has its tween running by now and is left alone. A new player's home screen
    // hands over to the level under the same cover, so it stays closed rather than flash open and shut.
    private void UncoverIfLeftCovered()
    {
        if (Return.HandsOverToLevel)
            return;
        if (LoadingTransition.Instance is { IsShown: true, ScaleTween: null } transition && transition.Scale <= LoadingTransition.ClosedScale)
            transition.AnimationOut(0.5f, 0.1f);
    }
}
