using System.Globalization;
using Vorrand.Config;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Time;
using Vorrand.Gameplay;
using Vorrand.Levels;

namespace Vorrand.Flow;

/// <summary>
/// The run-long blackboard between the home screen, the level scenes and the screens around a level; it also
/// owns the second tick, the level asset choice, the auto-menu queue and the live-event collectible.
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>, ILevelSession, IBoosterChoice
{
    /// <summary>A bottom-bar tab switch is animating; further tab taps are ignored.</summary>
    public bool isTabChanging;

    /// <summary>This run recorded the first play date.</summary>
    public bool isFirstTime;

    /// <summary>The home screen is entered after a won level.</summary>
    public bool fromLevelComplete;

    /// <summary>Stars of the last win.</summary>
    public int winStars;

    /// <summary>Event collectibles picked up in the current level.</summary>
    public int collectedBag;

    /// <summary>Coins picked up in the current level.</summary>
    public int collectedCoins;

    /// <summary>The pre-level extra-time booster is selected.</summary>
    public bool useAddTimeBooster;

    /// <summary>The pre-level hole booster is selected.</summary>
    public bool useHoleBooster;

    /// <summary>The level starts with the triple-size boost.</summary>
    public bool preHoleSize3X;

    /// <summary>Reward multiplier chosen before the level.</summary>
    public int levelXReward;

    /// <summary>The remotely tunable values.</summary>
    public RcScriptable rcScriptable = new();

    /// <summary>The rating counter already counted since the home screen was last shown.</summary>
    public bool ratingShowInNextSession;

    /// <summary>The device memory class label.</summary>
    public string deviceRam = "";

    /// <summary>The next level is a bonus level.</summary>
    public bool isBonusLevel;

    /// <summary>The home screen is entered after a bonus level.</summary>
    public bool fromBonusLevelComplete;

    /// <summary>Coins won in the bonus level.</summary>
    public float bonusCoins;

    /// <summary>The level being played is a special-event level.</summary>
    public bool isEventLevel;

    /// <summary>The home screen is entered after an event level win.</summary>
    public bool fromEventLevel;

    /// <summary>The home screen is entered after an event level loss.</summary>
    public bool fromEventGameOver;

    /// <summary>The notification permission request is still due.</summary>
    public bool checkPermission = true;

    private float _secondAccumulator;

    protected override void Awake()
    {
        base.Awake();
        if (IsInstance)
            LevelServices.Session = this;
    }

    protected override void Start()
    {
        if (!IsInstance)
            return;
        if (string.IsNullOrEmpty(GameData.PlayerName))
            GameData.PlayerName = string.Format(CultureInfo.InvariantCulture, "Player{0}", Rng.Range(1111, 10000));
        if (GameData.IsFirstTimeUser != 1)
        {
            GameData.PlayDate = WallClock.UtcNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
            GameData.IsFirstTimeUser = 1;
            isFirstTime = true;
        }
        deviceRam = Utils.GetDeviceRamLabel();
        SetSpecialEventCalendar();
    }

    protected override void Update()
    {
        // One tick per frame at most: a long frame is worked off over the following frames.
        _secondAccumulator += GameTime.DeltaTime;
        if (_secondAccumulator >= 1f)
        {
            _secondAccumulator -= 1f;
            EventHandler.InvokeOnSecondTick();
        }
    }

    protected override void OnDestroy()
    {
        if (IsInstance && LevelServices.Session is null or GameManager)
            LevelServices.Session = null;
        base.OnDestroy();
    }

    bool ILevelSession.IsEventLevel => isEventLevel;

    LevelCollectiblesData? ILevelSession.CurrentLevelCollectiblesData => currentLevelCollectiblesData;

    LevelDataScriptable? ILevelSession.LevelData => LevelData;

    RcScriptable? ILevelSession.RcScriptable => rcScriptable;

    CollectibleData? ILevelSession.CollectibleData => collectibleData;

    EventCollectibleData? ILevelSession.EventCollectibleData => eventCollectibleData;

    bool ILevelSession.PreHoleSize3X => preHoleSize3X;

    bool ILevelSession.UseAddTimeBooster => useAddTimeBooster;

    bool ILevelSession.UseHoleBooster => useHoleBooster;

    void ILevelSession.ClearBoosterChoice()
    {
        useAddTimeBooster = false;
        useHoleBooster = false;
        preHoleSize3X = false;
    }

    int ILevelSession.CollectedBag
    {
        get => collectedBag;
        set => collectedBag = value;
    }

    bool ILevelSession.FromLevelComplete
    {
        get => fromLevelComplete;
        set => fromLevelComplete = value;
    }

    bool IBoosterChoice.UseAddTimeBooster
    {
        get => useAddTimeBooster;
        set => useAddTimeBooster = value;
    }

    bool IBoosterChoice.UseHoleBooster
    {
        get => useHoleBooster;
        set => useHoleBooster = value;
    }
}
