using System.Numerics;
using Extension.Scripts.Utility;
using Vorrand.Config;
using Vorrand.Engine.Content;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Events.BuzzingTreasure;
using Vorrand.Events.FreeLoot;
using Vorrand.Flow;
using Vorrand.Widgets;

namespace Vorrand.Screens.Home;

/// <summary>
/// The home screen of the menu scene, the hub between levels: the next level on the big play button, the
/// meta-game buttons with their locks, badges and countdowns, the chest and treasure bars, and the display
/// operations the return sequence after a level plays on.
/// </summary>
public sealed partial class MainMenu : Menu
{
    /// <summary>The live home screen, or null.</summary>
    public static MainMenu? Instance { get; private set; }

    // Play
    public Button? playButton;
    public RectTransform? playParent;
    public Image? playBtnImage;
    public Text? levelText;
    public Text? diffText;
    public Image? diffImage;

    // Play looks, by difficulty (Normal, Medium, Hard): button sprite, badge sprite, text outline colour.
    public string?[] btnSprites = [null, null, null];
    public string?[] diffSprites = [null, null, null];
    public Color[] textMat = [Color.White, Color.White, Color.White];

    public Button? bonusLevelButton;

    public Vector2 defaultBtnSize = new(570f, 212f);
    public Vector2 eventBtnSize = new(430f, 190f);

    // Special event
    public Button? specialEventBtn;
    public Text? specialEventTimeTxt;
    public RectTransform? eventItemParent;
    public GameObject? eventCollectItem;
    public RectTransform? eventItemTarget;

    // Profile
    public Button? profileBtn;
    public Image? avatar;
    public Image? frame;
    public Text? avatarText;

    // Buzzing treasure
    public BuzzingTreasureScriptable? buzzingTreasureData;
    public Button? buzzBtn;
    public GameObject? buzzLock;
    public Text? buzzTimeTxt;
    public Text? buzzCountTxt;
    public Text? buzzRewardText;
    public Image? buzzRewardImage;
    public ProgressBar? buzzSlider;
    public Image? itemBuzzImage;

    // Bag count-up of the return sequence
    public RectTransform? bagAnimTarget;
    public RectTransform? bagSpawnParent;
    public Image? bagBg;
    public RectTransform? bagRewardSpawnParent;

    // Chests
    public Button? levelChestBtn;
    public ProgressBar? levelChestSlider;
    public Text? levelChestCount;
    public Button? starChestBtn;
    public ProgressBar? starChestSlider;
    public Text? starChestCount;

    /// <summary>The live features' buttons, one per row of <see cref="HomeFeatures.All"/> that was built.</summary>
    public List<HomeFeatureButton> featureButtons = [];

    public FreeLootScriptable? freeLoot;

    // The features' parts by name, for the rules that are one feature's own.
    public Button? freeRewardBtn => Part(HomeFeatures.DailyReward)?.Button;
    public Text? freeRewardDot => Part(HomeFeatures.DailyReward)?.Badge;
    public Button? freeLootBtn => Part(HomeFeatures.FreeLoot)?.Button;
    public Text? freLootTimeTxt => Part(HomeFeatures.FreeLoot)?.Caption;
    public Text? freeLootDot => Part(HomeFeatures.FreeLoot)?.Badge;
    public Button? molePassBtn => Part(HomeFeatures.SeasonPass)?.Button;
    public Button? spinBtn => Part(HomeFeatures.Spin)?.Button;
    public Button? starContestBtn => Part(HomeFeatures.StarContest)?.Button;
    public Text? starContestTxt => Part(HomeFeatures.StarContest)?.Caption;
    public Button? huntBtn => Part(HomeFeatures.GrandHunt)?.Button;
    public Text? huntTimeTxt => Part(HomeFeatures.GrandHunt)?.Caption;

    public Button? settingsBtn;

    // Coins and lives
    public RectTransform? coinsParent;
    public Text? coinTxt;
    public CoinCounter? coinCounter;
    public LivesCounter? lifeCounter;

    /// <summary>The level token that flies to the level chest bar after a win (hidden until then), and its label.</summary>
    public RectTransform? levelTxt;
    public Text? levelTokenText;

    /// <summary>The three star tokens that fly to the star chest bar after a win (hidden until then).</summary>
    public List<Image> stars = [];

    // Overlays and fly targets
    public GameObject? clickBlocker;
    public GameObject? unlockPowerUp;
    public RectTransform? rewardParent;
    public RectTransform? lifeTarget;
    public RectTransform? powerUpsTarget;

    /// <summary>A full-screen layer above the whole home screen (tab bar included) for fly animations.</summary>
    public RectTransform? flyLayer;

    private GameManager? _gameManager;
    private RcScriptable _rcData = new();
    private int _currentLevel;

    private bool _isSpecialEventStarted;
    private bool _isSpecialEventEnd;
    private bool _isBuzzOfferUnlock;
    private bool _isFreeLootUnlock;
    private bool _isPlayerParticipate;
    private bool _isStarConestFinished;
    private bool _isStarContestUnlock;
    private bool _isParticipateGrandHunt;
    private bool _isFinishedGrandHunt;
    private bool _isDrillEventUnlock;

    // Run-long defaults when no game manager is there (sandboxes, tests).
    private static readonly RcScriptable DefaultRc = new();

    private Action? _onSecondTick;
    private Action? _onUpdateProfile;
    private Action? _onUpdatePlayBtnAnim;
    private Action? _onUpdateFreeLootDot;
    private Action? _onCounters;
    private Delay? _rateDelay;
    private bool _starting;
    private bool _ratePending;

    public MainMenu() => type = MenuType.Main;

    protected override void Awake()
    {
        base.Awake();
        if (Instance == null || Instance.IsDestroyed)
            Instance = this;
        _gameManager = GameManager.Instance;
        _gameManager?.LoadCollectibleData();
        buzzingTreasureData ??= BuzzingTreasureScriptable.Instance;
        freeLoot ??= FreeLootScriptable.Instance;
        _rateDelay = Delay.Create(this);
        // Bound as soon as the screen exists rather than at its first frame, so no early tap finds a dead button.
        BindButtons();
    }

    protected override void OnEnable()
    {
        _gameManager = GameManager.Instance;
        _rcData = _gameManager?.rcScriptable ?? DefaultRc;
        _currentLevel = GameData.CurrentLevel;
        _starting = false;

        if (_gameManager is { } gm)
        {
            gm.ratingShowInNextSession = false;
            gm.isBonusLevel = gm.CheckBonusLevel(_currentLevel);
            gm.isEventLevel = false;
            _isSpecialEventStarted = gm.IsSpecialEventStarted();
            _isSpecialEventEnd = gm.IsSpecialEventEnded();
        }
        else
        {
            _isSpecialEventStarted = false;
            _isSpecialEventEnd = true;
        }
        ShowSpecialEventButton();

        _isPlayerParticipate = GameData.IsBool(GameData.StarContestIsPlayerParticipateKey);
        _isStarConestFinished = GameData.IsBool(GameData.StarContestFinishedKey);
        _isParticipateGrandHunt = GameData.IsBool(GameData.GrandHuntIsPlayerParticipateKey);
        _isFinishedGrandHunt = GameData.IsBool(GameData.GrandHuntFinishedKey);

        SetupBtn();
        UpdateTimers();
        for (int i = 0; i < featureButtons.Count; i++)
            UpdateBadge(featureButtons[i].Feature);

        EventHandler.OnSecondTick += _onSecondTick ??= UpdateTimers;
        EventHandler.UpdateProfile += _onUpdateProfile ??= UpdateProfile;
        EventHandler.UpdatePlayBtnAnim += _onUpdatePlayBtnAnim ??= PlayBtnAnimation;
        EventHandler.UpdateFreeLootDot += _onUpdateFreeLootDot ??= UpdateFreeLootDot;
        _onCounters ??= RefreshCounters;
        EventHandler.Coins += _onCounters;
        EventHandler.UpdateLife += _onCounters;

        UpdateProfile();
        RefreshCounters();
        clickBlocker?.SetActive(true);
        UpdateBuzzButton();
        RunReturnSequence();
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
        // Its pending delays end with the screen; the blocker must not stay up over the tab bar.
        clickBlocker?.SetActive(false);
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
        if (_handsOverToLevel)
            return;
        if (LoadingTransition.Instance is { IsShown: true, ScaleTween: null } transition && transition.Scale <= LoadingTransition.ClosedScale)
            transition.AnimationOut(0.5f, 0.1f);
    }

    /// <summary>The coin and life counters from the saved game (on activation and when either changes).</summary>
    private void RefreshCounters()
    {
        coinCounter?.SetValue(GameData.Coins, 0f);
        RefreshLives();
    }

    // Each second too, for the countdown to the next life; the coins are left alone so a count-up can run.
    private void RefreshLives()
    {
        if (lifeCounter == null)
            return;
        lifeCounter.SetLives(Vorrand.Economy.InventoryManager.Lives, Vorrand.Economy.InventoryManager.MaxLives);
        if (Vorrand.Economy.InventoryManager.HasInfiniteLives)
            lifeCounter.SetStatus(Utils.TimeFormat(Timer.RemindingTimeSpan(GameData.InfinityLifeKey)));
        else if (Vorrand.Economy.InventoryManager.Lives < Vorrand.Economy.InventoryManager.MaxLives)
            lifeCounter.SetStatus(Utils.TimeFormat(Vorrand.Economy.InventoryManager.NextLifeFromRemaining(
                Timer.RemindingTimeSpan(GameData.LifeTimerKey).TotalSeconds, Vorrand.Economy.InventoryManager.LifeTime * 60.0)));
    }

    private void UpdateProfile()
    {
        // Pictures drawn in their own colours are not tinted; the plain disc look takes the avatar's colour.
        if (avatarText == null)
            return;
        var colors = Theme.AvatarColors;
        int index = ((GameData.SelectedAvatar % colors.Length) + colors.Length) % colors.Length;
        if (avatar != null)
            avatar.Color = colors[index];
        if (frame != null)
            frame.Color = GameData.SelectedFrame > 0 ? Theme.Purple : Theme.Gold;
        if (avatarText != null)
        {
            string name = GameData.PlayerName.Trim();
            avatarText.Content = name.Length > 0 ? char.ToUpperInvariant(name[0]).ToString() : "?";
        }
    }

    private static void LogMissing(string feature) =>
        Log.Warning($"[Home] No unlock entry for {feature}; its button stays hidden.");
}
