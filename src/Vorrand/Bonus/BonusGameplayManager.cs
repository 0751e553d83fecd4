using Vorrand.Engine.Platform;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Flow;
using Vorrand.Foundation;
using Vorrand.Gameplay;
using Vorrand.Levels;
using Extension.Scripts.Utility;

namespace Vorrand.Bonus;

/// <summary>
/// Runs one bonus level: picks a bonus asset, spawns it, owns the countdown and the run's coins, and ends the run
/// once, on the last counted object or on the time-out, fixing the payout at that moment. No revive, no life.
/// </summary>
public sealed partial class BonusGameplayManager : BaseGameplayManager, IBotLevel
{
    /// <summary>Objects instantiated per frame while the level spawns.</summary>
    public const int SpawnPerFrame = 10;

    private const int FloatingTextCount = 100;

    // Post-processing is kept for machines with more memory than this (megabytes).
    private const int PostProcessMemoryMb = 3072;

    /// <summary>The bonus manager of the scene being played.</summary>
    public static new BonusGameplayManager? Instance { get; private set; }

    /// <summary>The first input started the countdown.</summary>
    public bool hasTimerStarted;

    /// <summary>The normal level that follows this bonus level.</summary>
    public int currentLevel;
    public Transform? levelSpawnParent;

    /// <summary>Counted objects still to swallow.</summary>
    public int totalEatables;

    private Timer2? _timer;
    public PoolObject? floatingTextPrefab;
    public Transform? floatingTextParent;
    private ObjectPool<PoolObject>? _floatingTextPool;
    private readonly Dictionary<string, string?> _itemSprites = new(StringComparer.Ordinal);
    private GameManager? _gameManager;
    public GameObject? postProcessVolume;
    private GameObject? _ground;

    /// <summary>Numbers of the bonus assets to choose from.</summary>
    public List<int> bonusLevels = [];

    /// <summary>The asset number played.</summary>
    public int currentBonusLevel;

    /// <summary>Coins collected in this run.</summary>
    public int totalCoins;

    private Camera? _camera;
    private Action<bool>? _onPause;
    private Action? _onPlayerStarted;
    private Action? _onGameBegin;

    /// <summary>Whole seconds left on the countdown.</summary>
    public int TimeRemaining => _timer == null ? 0 : Math.Max(0, (int)_timer.RemainingTime);

    /// <summary>Seconds the run was given, extra time included.</summary>
    public float TotalTime => _timer?.Duration ?? 0f;

    protected override void Awake()
    {
        base.Awake();
        if (Instance == null || Instance.IsDestroyed)
            Instance = this;
        _onPause = IsGamePause;
        _onPlayerStarted = StartTimer;
        _onGameBegin = OnGameBegin;
        CreateOutcomeActions();

        _gameManager = GameManager.Instance;
        currentLevel = GameData.CurrentLevel;
        if (_gameManager != null)
            _gameManager.bonusCoins = 0;
        _camera = Camera.Main;

        currentBonusLevel = ChooseBonusLevel();
        var level = GetCurrentLevelCollectiblesData();
        // Without an asset there is nothing to time: the scene sends the player home instead.
        if (level != null)
            _timer = Timer2.Create(this, level.levelTime, true, false).AddTickCallback(_onTick).AddCompleteCallback(_onComplete);
    }

    protected override void Start()
    {
        if (floatingTextPrefab != null)
            _floatingTextPool = new ObjectPool<PoolObject>(false, floatingTextPrefab, floatingTextParent, FloatingTextCount, true);
        ApplySkin("[Bonus] No hole in the bonus scene; the skin is not applied.");
        if (_gameManager != null && currentLevel > 1)
            _gameManager.SetRatingIndex();
        if (postProcessVolume != null)
            postProcessVolume.SetActive(Device.SystemMemorySize > PostProcessMemoryMb);
    }

    protected override void OnEnable()
    {
        EventHandler.IsGamePause += _onPause;
        EventHandler.OnPlayerStartedPlaying += _onPlayerStarted;
        EventHandler.OnGameBegin += _onGameBegin;
    }

    protected override void OnDisable()
    {
        EventHandler.IsGamePause -= _onPause;
        EventHandler.OnPlayerStartedPlaying -= _onPlayerStarted;
        EventHandler.OnGameBegin -= _onGameBegin;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary>Pause from the event bus: the countdown holds while anything holds the level.</summary>
    public void IsGamePause(bool paused)
    {
        isGamePaused = paused || PauseReasons != PauseReason.None;
        if (_timer == null)
            return;
        if (isGamePaused)
            _timer.Pause();
        else
            _timer.Resume();
    }

    /// <summary>Hides the level behind the completion screen: platform, objects and hole.</summary>
    public void DisableLevel()
    {
        levelSpawnParent?.GameObject.SetActive(false);
        holeManager?.GameObject.SetActive(false);
        _ground?.SetActive(false);
    }

    /// <summary>Where the hole is on screen, in the local coordinates of <paramref name="node"/>.</summary>
    public System.Numerics.Vector2 WorldToCanvasPosition(Engine.UI.RectTransform node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var camera = _camera is { IsDestroyed: false } ? _camera : Camera.Main;
        var from = holeManager?.MoveObjectPos;
        if (camera == null || from == null)
            return System.Numerics.Vector2.Zero;
        var screen = camera.WorldToScreenPoint(from.Position);
        // The camera counts pixels from the top, the interface from the bottom.
        var point = new System.Numerics.Vector2(screen.X, Camera.ScreenSize.Y - screen.Y);
        return node.ScreenPointToLocalPoint(point, out var local) ? local : System.Numerics.Vector2.Zero;
    }

    private int ChooseBonusLevel()
    {
        // A run opened on one bonus level (--level bonus:N) plays that one.
        if (GameOptions.BonusLevel > 0)
            return GameOptions.BonusLevel;
        if (bonusLevels.Count == 0)
            return 0;
        return bonusLevels[Rng.Range(0, bonusLevels.Count)];
    }

    int IBotLevel.RevivesOffered => 0;

    bool IBotLevel.ChasesCoins => true;

    bool IBotLevel.AllObjectSpawn => allObjectSpawn;

    bool IBotLevel.IsGamePaused => isGamePaused;

    bool IBotLevel.IsOver => _outcome != BonusOutcome.Playing;

    bool IBotLevel.HasTimerStarted => hasTimerStarted;

    float IBotLevel.RaycastDistance => raycastDistance;

    List<CollectibleTag> IBotLevel.SpawnedItems => _spawned;
}
