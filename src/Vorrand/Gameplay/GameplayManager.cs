using Extension.Scripts.Utility;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Levels;

namespace Vorrand.Gameplay;

/// <summary>
/// Runs one normal or special-event level from the scene's load to its win or loss: picks the level asset,
/// spawns its platform and objects, owns the countdown, reacts to pause, freeze, extra time and revive, counts
/// the targets left and declares the outcome. Talks to the HUD and the hole through the event bus.
/// </summary>
public sealed partial class GameplayManager : BaseGameplayManager
{
    /// <summary>Objects instantiated per frame while a level spawns.</summary>
    public const int SpawnPerFrame = 10;

    private const int FloatingTextCount = 100;
    private const int AddTimeFlyCount = 3;

    // Post-processing is kept for phones with more memory than this (megabytes).
    private const int PostProcessMemoryMb = 3072;

    /// <summary>The normal-level manager of the scene being played.</summary>
    public static new GameplayManager? Instance { get; private set; }

    /// <summary>The first input happened; guards <see cref="StartGame"/>.</summary>
    public bool hasTimerStarted;
    public bool isEventLevel;

    /// <summary>The level number played (the event's own count for event levels).</summary>
    public int currentLevel;
    public LevelDifficulty levelDifficulty;
    public Transform? levelSpawnParent;

    /// <summary>Targets still to be eaten.</summary>
    public int totalEatables;

    /// <summary>Event items or coins of the level, set by the HUD from its counters.</summary>
    public int totalCollectibleEventItem;
    private Timer2? _timer;

    /// <summary>Revive offers made in this level (normal levels only).</summary>
    private int _isUseRevive;
    public PoolObject? floatingTextPrefab;
    public Transform? floatingTextParent;
    private ObjectPool<PoolObject>? _floatingTextPool;

    /// <summary>Every object spawned in this level, in spawn order.</summary>
    public List<CollectibleTag> totalCollectibleTagItems = [];
    public IStreakPlane? superPlane;
    public Transform? boostersParent;

    /// <summary>Where the extra-time object flies to (the HUD clock).</summary>
    public RectTransform? targetPos;

    /// <summary>Punched when extra time lands.</summary>
    public Transform? particleParent;
    public PoolObject? particlePrefab;
    private ObjectPool<PoolObject>? _addTimePool;

    private ILevelSession? _gameManager;

    /// <summary>Written by the freeze-time power-up for as long as it runs.</summary>
    public bool isFreezeTimeActive;
    private Camera? _camera;
    public GameObject? postProcessVolume;
    private GameObject? _ground;
    public GameObject? levelCompleteAnim;

    /// <summary>The event-level asset of this scene once looked up.</summary>
    public LevelCollectiblesData? currentEventLevelCollectiblesData;

    // The asset of a level scene opened without a game manager, loaded once.
    private LevelCollectiblesData? _standaloneLevelData;

    private Action<bool>? _onPause;
    private Action? _onFreezeStart;
    private Action? _onFreezeEnd;
    private Action? _onPlayerStarted;
    private Action? _onGameBegin;
    private Action<string, int>? _onEaten;

    // The level counts its own targets as they drop in, from the first frame on: an object can fall in the very
    // frame the HUD opens, and a target it never heard of would leave the level unwinnable.
    private readonly HashSet<string> _targetTypes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _eatenTargets = new(StringComparer.Ordinal);
    private Action<int>? _onTick;

    /// <summary>Whole seconds left on the countdown.</summary>
    public int TimeRemaining => _timer == null ? 0 : (int)_timer.RemainingTime;

    /// <summary>Seconds this attempt was given: the countdown, its extra time and every revive's countdown.</summary>
    public float TotalTime => (_timer?.Duration ?? 0f) + _earlierCountdowns;

    // Time given by the countdowns a revive replaced: a revived win is judged against all the time it took,
    // not against the few seconds of its last countdown.
    private float _earlierCountdowns;

    protected override void Awake()
    {
        base.Awake();
        if (Instance == null || Instance.IsDestroyed)
            Instance = this;

        _onPause = IsGamePause;
        _onFreezeStart = HandleTimeFreezeStart;
        _onFreezeEnd = HandleTimeFreezeEnd;
        _onPlayerStarted = StartTimer;
        _onGameBegin = OnGameBegin;
        _onEaten = OnEaten;
        _onTick = OnCountdownTick;
        CreateDelays();

        _gameManager = LevelServices.Session;
        isEventLevel = _gameManager?.IsEventLevel ?? false;
        currentLevel = isEventLevel ? GameData.EventCurrentLevel : GameData.CurrentLevel;
        _camera = Camera.Main;
        if (_gameManager != null)
        {
            _gameManager.CollectedBag = 0;
            _gameManager.FromLevelComplete = false;
        }

        var level = GetCurrentLevelCollectiblesData();
        if (level != null)
            levelDifficulty = level.levelDifficulty;
        _timer = NewCountdown(CountdownSeconds(level));
        _earlierCountdowns = 0f;
    }

    protected override void Start()
    {
        if (floatingTextPrefab != null)
            _floatingTextPool = new ObjectPool<PoolObject>(false, floatingTextPrefab, floatingTextParent, FloatingTextCount, true);
        if (particlePrefab != null)
            _addTimePool = new ObjectPool<PoolObject>(false, particlePrefab, targetPos, AddTimeFlyCount, true);

        ApplySkin("[Gameplay] No hole in the level scene; the skin is not applied.");
        if (_gameManager != null && currentLevel > 1)
            _gameManager.SetRatingIndex();

        if (postProcessVolume != null)
            postProcessVolume.SetActive(Device.SystemMemorySize > PostProcessMemoryMb);
        Analytics.LevelAnalytics.Started(this);
    }

    protected override void OnEnable()
    {
        EventHandler.IsGamePause += _onPause;
        EventHandler.OnTimeFreezeStart += _onFreezeStart;
        EventHandler.OnTimeFreezeEnd += _onFreezeEnd;
        EventHandler.OnPlayerStartedPlaying += _onPlayerStarted;
        EventHandler.OnGameBegin += _onGameBegin;
        EventHandler.OnCollectibleCollected += _onEaten;
    }

    protected override void OnDisable()
    {
        EventHandler.IsGamePause -= _onPause;
        EventHandler.OnTimeFreezeStart -= _onFreezeStart;
        EventHandler.OnTimeFreezeEnd -= _onFreezeEnd;
        EventHandler.OnPlayerStartedPlaying -= _onPlayerStarted;
        EventHandler.OnGameBegin -= _onGameBegin;
        EventHandler.OnCollectibleCollected -= _onEaten;
    }

    /// <summary>Targets of that type eaten so far in this attempt (the HUD starts its counters from it).</summary>
    public int EatenTargets(string typeId) => _eatenTargets.TryGetValue(typeId, out int eaten) ? eaten : 0;

    private void OnEaten(string typeId, int score)
    {
        if (typeId == null || !_targetTypes.Contains(typeId))
            return;
        _eatenTargets[typeId] = EatenTargets(typeId) + 1;
        UpdateTotalEatables();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary>Hides the level behind the level-complete screen: platform, objects, hole and boosters.</summary>
    public void DisableLevel()
    {
        levelSpawnParent?.GameObject.SetActive(false);
        holeManager?.GameObject.SetActive(false);
        boostersParent?.GameObject.SetActive(false);
        _ground?.SetActive(false);
    }
}
