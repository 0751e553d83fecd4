using System.Globalization;
using Extension.Scripts.Utility;
using Vorrand.DeviceServices;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Foundation;
using Vorrand.Gameplay;
using Vorrand.Levels;

namespace Vorrand.Screens.Gameplay;

/// <summary>
/// The screen over a running level: level number and difficulty, the countdown, the goals and event counters,
/// the compass arrows, the freeze overlay, the game-over banner and the pause button. It only listens to the
/// event bus; the game state it touches is the level manager's target count and the two pick-up tallies.
/// </summary>
public sealed partial class GameplayMenu : Menu
{
    /// <summary>Seconds after opening before the pre-level boosters land.</summary>
    public const float BoosterDelay = 0.3f;

    /// <summary>Seconds the game-over banner stays up.</summary>
    public const float GameOverBannerSeconds = 2f;

    /// <summary>The clock's looping animation while the countdown runs.</summary>
    public const string ClockAnimation = "display";

    private const float FreezeFadeSeconds = 0.3f;
    private const float PulseSeconds = 0.5f;
    private const float PulseScale = 1.1f;

    public Button? pauseButton;
    public Image? timeFreezeEffect;
    public GameObject? timerObj;
    public Text? timerText;
    public Image? timeBg;

    /// <summary>Countdown backgrounds: 0 calm, 1 under a minute, 2 the last half minute.</summary>
    public List<string> timeSprite = [];

    /// <summary>The countdown backgrounds of the colour-blind palette, in the same order.</summary>
    public List<string> safeTimeSprite = [];
    public SkeletonAnimation? clock;
    public Text? levelNumberText;
    public Text? diffText;
    public Image? diffObj;

    /// <summary>Badge colours: 0 for Medium, 1 for Hard.</summary>
    public List<Color> diffColor = [];

    /// <summary>The badge colours of the colour-blind palette, in the same order.</summary>
    public List<Color> safeDiffColor = [];
    public Transform? collectiblesListRoot;
    public CollectibleItem? collectibleItem;

    /// <summary>The chip template of an optional pickup (a booster): shown apart from the goals, after them.</summary>
    public CollectibleItem? collectibleBoosterItem;

    /// <summary>The "+N" chip that stands for the goals that do not fit in the row.</summary>
    public GameObject? moreGoalsItem;
    public Text? moreGoalsText;

    /// <summary>Chips that fit in the goal row, the "+N" chip included.</summary>
    public int maxGoalChips = 6;
    public Transform? collectiblesEventParent;
    public CollectibleEventItem? collectibleEventItem;

    /// <summary>The layer over the HUD that eaten objects' icons fly on, and the icon template the counters pool.</summary>
    public RectTransform? flightLayer;
    public FlyingIcon? flyingIcon;
    public RectTransform? _compassRoot;
    public CompassPointer? compassArrow;
    public GameObject? gameOverInfo;
    public GameObject? bombObj;
    public GameObject? timeObj;

    private LevelCollectiblesData? _currentLevelCollectiblesData;
    private GameplayManager? _gameplayManager;

    // The boosters are spent once per level, however often the screen is shown again.
    private GameplayManager? _boostersAppliedFor;

    private readonly Action<string, int> _onCollectibleCollected;
    private readonly Action<string, int> _onEventItemCollected;
    private readonly Action<string, int> _onCoinCollected;
    private readonly Action _startTimer;
    private readonly Action _onFreezeStart;
    private readonly Action _onFreezeEnd;
    private readonly Action _onCompassStart;
    private readonly Action _onCompassEnd;
    private readonly Action<int> _updateTimerUI;
    private readonly Action<bool> _isGamePause;
    private readonly Action<bool> _gameOverType;
    private readonly Action _applyBoosters;
    private readonly Action _hideGameOver;
    private readonly Action _hideFreeze;
    private Delay? _boosterDelay;
    private Delay? _bannerDelay;
    private bool _missingSpritesLogged;
    private bool _missingLevelLogged;
    private bool _waitingForLevel;
    private bool _hadFocus = true;

    public GameplayMenu()
    {
        type = MenuType.Gameplay;
        _onCollectibleCollected = OnCollectibleCollected;
        _onEventItemCollected = OnCollectibleEventItemCollected;
        _onCoinCollected = OnCoinCollected;
        _startTimer = StartTimer;
        _onFreezeStart = HandleTimeFreezeStart;
        _onFreezeEnd = HandleTimeFreezeEnd;
        _onCompassStart = HandleCompassStart;
        _onCompassEnd = HandleCompassEnd;
        _updateTimerUI = UpdateTimerUI;
        _isGamePause = IsGamePause;
        _gameOverType = GameOverType;
        _applyBoosters = ApplyBoosters;
        _hideGameOver = HideGameOver;
        _hideFreeze = HideFreeze;
    }

    /// <summary>The level manager this screen shows.</summary>
    public GameplayManager? Level => _gameplayManager;

    protected override void Start() => OnButtonPressed(pauseButton, OpenPause);

    protected override void OnEnable()
    {
        gameOverInfo?.SetActive(false);
        _hadFocus = Application.HasFocus;
        EventHandler.OnCollectibleCollected += _onCollectibleCollected;
        EventHandler.OnCollectibleEventItemCollected += _onEventItemCollected;
        EventHandler.OnCoinCollected += _onCoinCollected;
        EventHandler.OnPlayerStartedPlaying += _startTimer;
        EventHandler.OnTimeFreezeStart += _onFreezeStart;
        EventHandler.OnTimeFreezeEnd += _onFreezeEnd;
        EventHandler.OnCompassStart += _onCompassStart;
        EventHandler.OnCompassEnd += _onCompassEnd;
        EventHandler.OnTimerTick += _updateTimerUI;
        EventHandler.IsGamePause += _isGamePause;
        EventHandler.GameOverType += _gameOverType;

        // The screen can open in the same frame as the level's scene is built, before the level manager woke:
        // it then binds on its first update.
        _waitingForLevel = !Bind();
    }

    protected override void Update()
    {
        WatchForPause();
        if (!_waitingForLevel)
            return;
        if (Bind())
        {
            _waitingForLevel = false;
            return;
        }
        if (!_missingLevelLogged)
            Log.Warning("[Gameplay] The HUD opened without a level manager; it shows no level.");
        _missingLevelLogged = true;
    }

    protected override void OnDisable()
    {
        EventHandler.OnCollectibleCollected -= _onCollectibleCollected;
        EventHandler.OnCollectibleEventItemCollected -= _onEventItemCollected;
        EventHandler.OnCoinCollected -= _onCoinCollected;
        EventHandler.OnPlayerStartedPlaying -= _startTimer;
        EventHandler.OnTimeFreezeStart -= _onFreezeStart;
        EventHandler.OnTimeFreezeEnd -= _onFreezeEnd;
        EventHandler.OnCompassStart -= _onCompassStart;
        EventHandler.OnCompassEnd -= _onCompassEnd;
        EventHandler.OnTimerTick -= _updateTimerUI;
        EventHandler.IsGamePause -= _isGamePause;
        EventHandler.GameOverType -= _gameOverType;
        // A wait cut short by the screen going away is started again when it comes back.
        _boosterDelay?.CancelDelay();
        _bannerDelay?.CancelDelay();
    }

    protected override void OnDestroy() => HandleCompassEnd();

    /// <summary>
    /// Escape or P pauses a level being played, and so does the window going to the background (another window
    /// takes the focus, or it is minimised), as a phone app does; coming back leaves the pause screen up.
    /// </summary>
    public void WatchForPause()
    {
        bool focused = Application.HasFocus;
        bool lostFocus = _hadFocus && !focused;
        _hadFocus = focused;
        if ((lostFocus || Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.P)) && IsBeingPlayed)
            OpenPause();
    }

    // Only a running attempt pauses: behind a loss, the win or another screen the level already stands still.
    private bool IsBeingPlayed =>
        _gameplayManager is { IsDestroyed: false } level && level.hasGameBegun && level.Outcome == AttemptOutcome.Playing
        && level.PauseReasons == PauseReason.None && (MenuControllerDdl.Instance?.Type ?? MenuType.None) == MenuType.None;

    /// <summary>Opens the pause screen on the scene's controller.</summary>
    public void OpenPause()
    {
        var screens = LevelServices.Screens;
        if (screens == null)
        {
            Log.Warning("[Gameplay] No screen controller; the pause screen cannot open.");
            return;
        }
        screens.OpenMenu(MenuType.Pause);
    }

    /// <summary>The countdown at <paramref name="remainTime"/> whole seconds: text, background and the last-ten-seconds warning.</summary>
    public void UpdateTimerUI(int remainTime)
    {
        int seconds = Math.Max(0, remainTime);
        if (timerText != null)
            timerText.Content = string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}", seconds / 60, seconds % 60);
        // Extra time can lift the clock back over a minute: it calms down again.
        SetTimeBackground(seconds >= 60 ? 0 : seconds > 30 ? 1 : 2);
        if (seconds > 10)
            return;
        Sounds.Play(AudioType.Tick);
        if (timerText == null || Accessibility.ReducedMotion)
            return;
        var t = timerText.Transform;
        Tweens.Kill(t);
        Tweens.Sequence()
            .Append(t.TweenScale(PulseScale, PulseSeconds).SetEase(Ease.Linear))
            .Append(t.TweenScale(1f, PulseSeconds).SetEase(Ease.Linear))
            .SetTarget(t);
    }

    /// <summary>The first input: the clock starts ticking.</summary>
    public void StartTimer()
    {
        if (clock == null)
            return;
        Utils.PlayAnimation(clock, 0, ClockAnimation, true);
    }

    public void HandleTimeFreezeStart()
    {
        if (timeFreezeEffect == null)
            return;
        // A fade-out still running must not switch the new overlay off when it ends.
        Tweens.Kill(timeFreezeEffect);
        timeFreezeEffect.GameObject.SetActive(true);
        Tweens.To(() => timeFreezeEffect.Alpha, a => timeFreezeEffect.Alpha = a, 1f, FreezeFadeSeconds).SetTarget(timeFreezeEffect);
    }

    public void HandleTimeFreezeEnd()
    {
        if (timeFreezeEffect == null)
            return;
        Tweens.Kill(timeFreezeEffect);
        if (!timeFreezeEffect.GameObject.ActiveSelf)
            return;
        Tweens.To(() => timeFreezeEffect.Alpha, a => timeFreezeEffect.Alpha = a, 0f, FreezeFadeSeconds)
            .SetTarget(timeFreezeEffect)
            .OnComplete(_hideFreeze);
    }

    /// <summary>While the game is paused the compass arrows are hidden.</summary>
    public void IsGamePause(bool paused) => _compassRoot?.GameObject.SetActive(!paused);

    /// <summary>Shows the banner of a loss with the bomb or the clock for <see cref="GameOverBannerSeconds"/>.</summary>
    public void GameOverType(bool isBomb)
    {
        if (gameOverInfo == null)
            return;
        bombObj?.SetActive(isBomb);
        timeObj?.SetActive(!isBomb);
        gameOverInfo.SetActive(true);
        _bannerDelay ??= Delay.Create(this);
        // A second loss restarts the two seconds rather than being hidden by the first one's wait.
        _bannerDelay.CancelDelay();
        _bannerDelay.Wait(GameOverBannerSeconds, _hideGameOver);
    }

    private bool Bind()
    {
        var manager = GameplayManager.Instance;
        if (manager == null || manager.IsDestroyed)
            return false;
        _gameplayManager = manager;
        _currentLevelCollectiblesData = manager.GetCurrentLevelCollectiblesData();

        int level = GameData.CurrentLevel;
        // Level 1 teaches the controls without a clock; every level can be paused, the first ones too.
        timerObj?.SetActive(level >= 2 || manager.isEventLevel);
        pauseButton?.GameObject.SetActive(true);

        UpdateUI();
        ShowTime();
        if (!ReferenceEquals(_boostersAppliedFor, manager))
        {
            _boosterDelay ??= Delay.Create(this);
            _boosterDelay.CancelDelay();
            _boosterDelay.Wait(BoosterDelay, _applyBoosters);
        }
        return true;
    }

    private void ApplyBoosters()
    {
        var manager = _gameplayManager;
        if (manager == null || manager.IsDestroyed || ReferenceEquals(_boostersAppliedFor, manager))
            return;
        _boostersAppliedFor = manager;
        manager.ApplyBooster();
        manager.ShowPlane();
        ShowTime();
    }

    private void ShowTime()
    {
        if (timerText != null && _gameplayManager != null)
            timerText.Content = _gameplayManager.GetFormattedTime();
    }

    private void SetTimeBackground(int index)
    {
        if (timeBg == null)
            return;
        if (index >= timeSprite.Count)
        {
            if (!_missingSpritesLogged)
                Log.Warning($"[Gameplay] The countdown has {timeSprite.Count} backgrounds; three are needed. The background stays as it is.");
            _missingSpritesLogged = true;
            return;
        }
        timeBg.Sprite = Accessibility.ColourBlind && index < safeTimeSprite.Count ? safeTimeSprite[index] : timeSprite[index];
    }

    private void HideGameOver() => gameOverInfo?.SetActive(false);

    private void HideFreeze() => timeFreezeEffect?.GameObject.SetActive(false);
}
